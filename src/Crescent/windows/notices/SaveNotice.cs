using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The line "Progress cannot be saved: REASON" on the map and on the won level's window: shown while the player
/// file's saves fail (or are refused for a key that does not open the saved progress), gone once a save works.
/// It reads the data manager's save state only when that changes, so a frame with nothing new costs a compare.
/// </summary>
public sealed class SaveNotice
{
    public const string Name = "SaveNotice";
    public static readonly Color TextColor = new(1f, 0.72f, 0.66f);

    private SceneObject? _go;
    private Text? _text;
    private int _seen = int.MinValue;

    /// <summary>An inactive panel with its "Text" stretched over it; the caller places the returned rectangle.</summary>
    public static RectTransform Build(Transform parent, float fontSize)
    {
        var panel = UiBuild.Image(Name, parent, Color.White, Presentation.Current.Sprites.GetSprite("Panel"));
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = false;
        var text = UiBuild.Text("Text", panel.Transform, "", fontSize, TextColor);
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RectTransform.StretchToParent();
        text.RectTransform.SizeDelta = new Vector2(-fontSize, 0);
        panel.SceneObject.SetActive(false);
        return panel.RectTransform;
    }

    public void Bind(SceneObject? notice)
    {
        _go = notice;
        _text = notice?.Transform.Find("Text")?.SceneObject.GetComponent<Text>();
        _seen = int.MinValue;
    }

    /// <summary>Shows or hides the line after the save state changed.</summary>
    public void Refresh(DataMgr? data)
    {
        if (_go == null || data == null || data.ProgressSaveVersion == _seen) return;
        _seen = data.ProgressSaveVersion;
        string? reason = data.ProgressSaveProblem();
        if (reason != null && _text != null)
            _text.Content = string.Format(LocalizationUtility.Get("save_fail_notice"), LocalizationUtility.Get(reason));
        _go.SetActive(reason != null);
    }

    public bool IsShown => _go?.ActiveSelf == true;
    public string ShownText => IsShown ? _text?.Content ?? "" : "";
}
