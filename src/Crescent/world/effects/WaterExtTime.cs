using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

/// <summary>
/// Scrolls a water material from the clock: the horizontal offsets run on a twentieth of the time, the
/// vertical ones on the plain time, each the truncated remainder by 1 of time times speed.
/// </summary>
public class WaterExtTime : Behaviour
{
    public const string shaderName = "Kit/WaterExt";

    public float time, time20;
    public Vector2 mainScrollXY, distScrollXY;
    public Renderer? renderer;
    public Material? material;
    public float mainScrollX, mainScrollY, distScrollX, distScrollY;

    protected override void Start()
    {
        renderer = GetComponent<Renderer>();
        if (renderer == null) return;
        material = renderer.Material = renderer.Material?.Clone() ?? new Material();
        if (material.Shader != shaderName)
        {
            EngineLog.Warning("Shader name: " + material.Shader + " but should be " + shaderName);
            Enabled = false;
        }
        mainScrollXY = new Vector2(material.GetFloat("_MainTexScrollX"), material.GetFloat("_MainTexScrollY"));
        distScrollXY = new Vector2(material.GetFloat("_DistortionScrollX"), material.GetFloat("_DistortionScrollY"));
    }

    protected override void Update()
    {
        time = EngineContext.CurrentOrNull?.Clock.Time ?? 0f;
        Step(time);
    }

    /// <summary>The offsets at a time; the material's "_TimeWaterExt" gets them as its four values.</summary>
    public void Step(float now)
    {
        time = now;
        time20 = now * 0.05f;
        mainScrollX = (time20 * mainScrollXY.X) % 1f;
        mainScrollY = (time * mainScrollXY.Y) % 1f;
        distScrollX = (time20 * distScrollXY.X) % 1f;
        distScrollY = (time * distScrollXY.Y) % 1f;
        material?.SetColor("_TimeWaterExt", new Color(mainScrollX, mainScrollY, distScrollX, distScrollY));
    }
}
