using System;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// The panel shown when a start-up step has waited too long: it names what is missing and offers to
/// try again or to quit. It lies above every window, on the root canvas.
/// </summary>
public static class WaitErrorPanel
{
    public const string ObjectName = "WaitErrorPanel";
    public const int SortOrder = 900;

    private static SceneObject? _panel;
    private static Action? _retry;

    public static bool IsShown => EngineObject.IsAlive(_panel) && _panel!.ActiveSelf;

    public static string Message { get; private set; } = "";

    public static void Show(string missing, Action retry)
    {
        Message = missing;
        _retry = retry;
        var root = SceneObject.Find(UiRoot.CanvasName);
        if (!EngineObject.IsAlive(_panel)) _panel = root == null ? null : Build(root.Transform);
        if (_panel == null) return;
        _panel.SetActive(true);
        var text = _panel.Transform.Find("Box/Text")?.SceneObject.GetComponent<Text>();
        if (text != null) text.Content = "Still waiting for\n" + missing;
    }

    public static void Hide()
    {
        if (EngineObject.IsAlive(_panel)) _panel!.SetActive(false);
    }

    /// <summary>Presses retry: the panel goes and the waiting step asks again.</summary>
    public static void Retry()
    {
        Hide();
        _retry?.Invoke();
    }

    public static void Reset()
    {
        if (EngineObject.IsAlive(_panel)) EngineObject.Destroy(_panel!);
        _panel = null;
        _retry = null;
        Message = "";
    }

    private static SceneObject Build(Transform parent)
    {
        var obj = UiBuild.Object(ObjectName, parent);
        obj.Rect().StretchToParent();
        UiBuild.SortedCanvas(obj, SortOrder);
        obj.AddComponent(new Image { Color = new Crescent.Engine.Render.Color(0f, 0f, 0f, 0.8f) });
        var box = UiBuild.Image("Box", obj.Transform, UiPalette.Panel);
        box.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 420));
        // drawn larger than its layout units, so it reads on the 2600-unit-wide landscape canvas
        box.RectTransform.LocalScale = new System.Numerics.Vector3(1.6f, 1.6f, 1f);
        var text = UiBuild.Text("Text", box.Transform, "", 34, UiPalette.Cream);
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -130), new Vector2(540, 200));
        var retry = UiBuild.Button("Retry", box.Transform, "Retry", UiPalette.Teal, UiPalette.Cream, 34);
        ((RectTransform)retry.Transform).Place(new Vector2(0.5f, 0f), new Vector2(-140, 80), new Vector2(240, 90));
        retry.OnClick.AddListener(Retry);
        var quit = UiBuild.Button("Quit", box.Transform, "Quit", UiPalette.Red, UiPalette.Cream, 34);
        ((RectTransform)quit.Transform).Place(new Vector2(0.5f, 0f), new Vector2(140, 80), new Vector2(240, 90));
        quit.OnClick.AddListener(GameQuit.QuitNow);
        return obj;
    }
}
