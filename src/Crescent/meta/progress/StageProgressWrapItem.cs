/*
 * Shows one stage in the scrolling list by switching on one of three faces and giving its icon the
 * stage's picture. SetData is the entry point: it stores the data, looks up the faces on the first
 * call only and then has SetImage choose face and sprite. The same object can be given another
 * stage later, so each call sets the state of all three faces.
 */
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;
using Kit.WrapContent;

/// <summary>One stage picture of the list, shown on the face of its state: done, current or ahead.</summary>
public sealed class StageProgressWrapItem : Behaviour, IBaseItem<StageProgressData>
{
    public StageProgressData data;
    /// <summary>
    /// Set by the first SetData; the child lookups are not repeated after that, so the faces must
    /// already exist by then.
    /// </summary>
    public bool init;
    public WindowMgr? wnd_mgr;
    public SceneObject? complete_go;
    public SceneObject? current_go;
    public SceneObject? uncomplete_go;
    public Image? complete_img;
    public Image? current_img;
    public Image? uncomplete_img;

    /// <summary>
    /// Stages count from 0 and names from 1 with two digits: stage 0 gives "LocPG_01", stage 9
    /// "LocPG_10". StageArt registers through these same two methods, which keeps both ends equal.
    /// </summary>
    public static string GreyName(int stage) => "LocPG_" + (stage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(2, '0');
    public static string ColourName(int stage) => "LocP_" + (stage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(2, '0');

    /// <summary>
    /// The index plays no part; the picture follows from the data alone.
    /// </summary>
    public void SetData(int index, StageProgressData data)
    {
        this.data = data;
        if (!init)
        {
            init = true;
            wnd_mgr = WorldModelLocator.GetModelInstance<WindowMgr>();
            complete_go = Transform.Find("Complete")?.SceneObject;
            current_go = Transform.Find("Current")?.SceneObject;
            uncomplete_go = Transform.Find("Uncomplete")?.SceneObject;
            complete_img = complete_go?.Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
            current_img = current_go?.Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
            uncomplete_img = uncomplete_go?.Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
        }
        SetImage();
    }

    private void SetImage()
    {
        string grey = GreyName(data.stage);
        string colour = ColourName(data.stage);
        CDebug.Log("stage sprite: sprite_name=" + grey + " sprite_name_act=" + colour);
        var greySprite = wnd_mgr?.GetSpriteCashe(grey);
        var colourSprite = wnd_mgr?.GetSpriteCashe(colour);
        // The values are those Progress assigns by comparing a stage with the player's place. Any
        // other type would leave the faces and pictures of the previous data in place. Only stages
        // still ahead use the grey sprite.
        switch (data.type)
        {
            case 0:
                Faces(true, false, false);
                if (complete_img != null) complete_img.Sprite = colourSprite;
                break;
            case 1:
                Faces(false, true, false);
                if (current_img != null) current_img.Sprite = colourSprite;
                break;
            case 2:
                Faces(false, false, true);
                if (uncomplete_img != null) uncomplete_img.Sprite = greySprite;
                break;
        }
    }

    /// <summary>
    /// Sets all three at once, so a reused item cannot keep the face of its former stage.
    /// </summary>
    private void Faces(bool complete, bool current, bool uncomplete)
    {
        complete_go?.SetActive(complete);
        current_go?.SetActive(current);
        uncomplete_go?.SetActive(uncomplete);
    }

    public void Show(bool show) => SceneObject.SetActive(show);
    /// <summary>
    /// The list's size and scroll actions change nothing on this item; the empty methods are there
    /// because IBaseItem asks for them.
    /// </summary>
    public void SetSize(float size) { }
    public void SetAction(ViewAction action) { }
    public void SetAction(float tm_action, float tm_cur, ViewAction action) { }
}
