using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>
/// Sets the alpha of its renderer's shared material every frame: every object drawn with that material
/// takes it.
/// </summary>
public class MatColor : Behaviour
{
    public const string ColorName = "_Color";

    public float alpha = 1f;
    public Color col = Color.White;
    public Material? mat;

    protected override void Awake()
    {
        mat = GetComponent<Renderer>()?.Material;
        col = Color.White.WithAlpha(alpha);
        mat?.SetColor(ColorName, col);
    }

    protected override void Update()
    {
        col = col.WithAlpha(alpha);
        mat?.SetColor(ColorName, col);
    }
}
