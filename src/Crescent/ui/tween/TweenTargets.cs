using System.Numerics;
using Crescent.Engine.Render;

public interface ITweenTarget
{
    bool IsGone { get; }
}

public interface ITweenRect : ITweenTarget
{
    Vector2 AnchoredPosition { get; set; }
}

public interface ITweenCanvasGroup : ITweenTarget
{
    float Alpha { get; set; }
}

public interface ITweenColored : ITweenTarget
{
    Color Color { get; set; }
}

public interface ITweenMesh : ITweenTarget
{
    Color[]? Colors { get; set; }
    void MarkDynamic();
}

public interface ITweenText : ITweenTarget
{
    string Text { get; set; }
}

public interface ITweenCircle : ITweenTarget
{
    int Progress { get; set; }
}
