/// <summary>What a tween entity carries: the pooled record of one kind.</summary>
public struct TweenEntry<T> where T : class
{
    public T? record;
}
