using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>The blur of the 3D camera fading in or out.</summary>
public struct BlurCamera3dComponent
{
    public bool isshow;
    public bool init;
    public bool active;
    public float tmshow;
    public float curtmshow;
    public float curblurval;
    public float from;
    public float to;
    public SceneObject? blurgo;
    public ScreenBlur? blurcmp;
}
