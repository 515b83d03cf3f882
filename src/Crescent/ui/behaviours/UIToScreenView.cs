using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>Tracks where its element is on the screen, as a viewport position from 0 to 1.</summary>
public class UIToScreenView : Behaviour
{
    public RectTransform? rect;
    public Camera? cam;
    public Vector2 view;

    protected override void Start()
    {
        rect = Transform as RectTransform;
        cam = GetComponentInParent<Canvas>()?.RootCanvas.WorldCamera;
    }

    protected override void Update()
    {
        if (rect == null || cam == null) return;
        var v = cam.WorldToViewportPoint(rect.Position);
        view = new Vector2(v.X, v.Y);
    }
}
