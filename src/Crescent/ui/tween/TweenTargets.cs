public interface ITweenTarget
{
    bool IsGone { get; }
}

public interface ITweenCanvasGroup : ITweenTarget
{
    float Alpha { get; set; }
}
