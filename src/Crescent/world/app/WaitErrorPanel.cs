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

    /// <summary>The run's panel, the step it retries and what it names.</summary>
    private sealed class State
    {
        public SceneObject? Panel;
        public Action? Retry;
        public string Message = "";
    }

    private static State Run => RunState<State>.Current;

    public static bool IsShown => Run.Panel is var panel && EngineObject.IsAlive(panel) && panel!.ActiveSelf;

    public static string Message => Run.Message;

    public static void Show(string missing, Action retry)
    {
        var run = Run;
        run.Message = missing;
        run.Retry = retry;
        var root = SceneObject.Find(UiRoot.CanvasName);
        if (!EngineObject.IsAlive(run.Panel)) run.Panel = root == null ? null : Build(root.Transform);
        if (run.Panel == null) return;
        run.Panel.SetActive(true);
        var text = run.Panel.Transform.Find("Box/Text")?.SceneObject.GetComponent<Text>();
        if (text != null) text.Content = "Still waiting for\n" + missing;
    }

    public static void Hide()
    {
        var panel = Run.Panel;
        if (EngineObject.IsAlive(panel)) panel!.SetActive(false);
    }

    /// <summary>Presses retry: the panel goes and the waiting step asks again.</summary>
    public static void Retry()
    {
        Hide();
        Run.Retry?.Invoke();
    }

    public static void Reset()
    {
        var run = Run;
        if (EngineObject.IsAlive(run.Panel)) EngineObject.Destroy(run.Panel!);
        run.Panel = null;
        run.Retry = null;
        run.Message = "";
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
