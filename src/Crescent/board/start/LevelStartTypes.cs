/// <summary>The mood the salon's figures switch to when a level starts.</summary>
public enum MimicSwitchType { none = 0, joy = 1 }

/// <summary>A window that shows a scripted dialogue (the dialogue balloon).</summary>
public interface IDialogReceiver
{
    void SetDialog(DialogWrapData dialog);
}

public static class DialogWindowKind
{
    /// <summary>A dialogue marked to show as a window covers the map; otherwise it is a dialog over it.</summary>
    public static WndType Of(DialogWrapData dialog) => dialog.be == 1 ? WndType.window : WndType.dialog;
}
