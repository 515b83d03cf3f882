using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>Holds the name of a level whose picture was uploaded; its upload runs only in the editor.</summary>
public sealed class Screenshot : Behaviour
{
    public string levelName = "";
    public bool isEditor;
    public string pathScreenshot = "";
    public UiRect rectScreenshot;
    public Routine? corScreenshot;
    public MatchMgr? matchMgr;
    public GameViewUtils.GameViewSizeType gameViewType;
    public string notify = "";

    public void SetLevelName(string levelName)
    {
        this.levelName = levelName;
        notify = levelName + " uploaded!";
    }

    public void SetIsEditor(bool value) => isEditor = value;
}
