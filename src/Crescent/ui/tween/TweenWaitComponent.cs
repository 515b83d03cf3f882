/// <summary>A wait: no target, only a completion callback at its end.</summary>
public sealed class TweenWaitComponent : TweenBaseComponent;
