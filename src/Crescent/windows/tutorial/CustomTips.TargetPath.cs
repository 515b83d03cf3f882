using System.Collections.Generic;

public partial class CustomTips
{
    /// <summary>The widget the player is to tap: the first target, else the first pointed-at or lifted widget.</summary>
    public static string? TargetPath(CustomTipsData data) =>
        First(data.path_to_btn_obj) ?? First(data.path_to_arrow_obj) ?? First(data.path_to_canvas_obj);

    private static string? First(List<string>? paths) => paths is { Count: > 0 } ? paths[0] : null;

    private bool TargetShown(bool hitTest) =>
        TipTarget.IsShown(wndMgr, Data.wndName, TargetPath(Data), hitTest ? SceneObject : null, hitTest);
}
