/*
 * Prepares the tarot workshop around its collection window. SetSettings reads the tarot table and
 * requests the backdrop bundle and one card object per row; Init attaches the loaded backdrop,
 * scales it to the camera and sets the music states. OnUnload closes the collection window and
 * returns the music to the lobby state.
 */
using System;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// The tarot workshop: only a backdrop; the collection window is the screen the player works in. It loads
/// one card object per tarot row for that window.
/// </summary>
public class TaroLocation : BaseLocation
{
    public const string CardPathFormat = "Windows/Element/Tarot/Tarot{0}";

    public CSVTarotData[] data = [];
    public Transform? back_main_tr;
    public string back_name = "Workshop";

    public override void SetSettings()
    {
        PrepareConsole<MainPanel>(true);
        FeatureConsoles.PrepareHidden(wndMgr, GameProcessing.GameConsoleClass);
        FeatureConsoles.PrepareHidden(wndMgr, LocationProcessing.CollectionTarotClass);
        // A missing table becomes an empty array, so the loop below requests no cards. The table
        // must be read before that loop, since its length sets the number of requests.
        data = dataMgr?.GetCSVTable<CSVTarotData>() ?? [];
        AddResInfo(MainLocation.BundleLoadType, back_name, ObjectType.Bundle, LocationMgr.go_type);
        for (int n = 1; n <= data.Length; n++)
            AddResInfo(LoadType.AsyncResorces, CardPath(n), ObjectType.Default, LocationMgr.go_type);
    }

    /// <summary>
    /// Cards are numbered by position from 1, not by anything in the row: three rows ask for
    /// Tarot1, Tarot2 and Tarot3.
    /// </summary>
    public static string CardPath(int n) => string.Format(CardPathFormat, n);

    public override void Init()
    {
        var res = locMgr?.GetResInfo(locId, back_name, ObjectType.Bundle);
        if (res?.obj is SceneObject back)
        {
            back_main_tr = back.Transform;
            back_main_tr.SetParent(Transform, false);
        }
        else EngineLog.Error(string.Format("tarot workshop: bundle [{0}] gave no scene object", back_name));
        ScaleLocation();
        soundMgr?.SendWwiseEvent(WwiseName.music_state_taro, 0f);
        soundMgr?.SendWwiseEvent(WwiseName.taro_state_workshop, 0f);
        // Reached without a backdrop too; the error is logged and the location still counts as set
        // up.
        init = true;
    }

    /// <summary>Covers the 3D camera's view with the 4096 x 2048 backdrop; nothing without a camera record.</summary>
    public override void ScaleLocation()
    {
        var cam = wndMgr?.GetCameraCmp();
        if (cam == null || back_main_tr == null || cam.Value.camera3d == null || cam.Value.camera3dTr == null) return;
        // Viewport point (1, 1) is the upper right corner, so its distance from the camera gives
        // half the visible width and half the height, which BackdropScale turns into one scale for
        // both axes.
        var corner = cam.Value.camera3d.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
        var centre = cam.Value.camera3dTr.LocalPosition;
        float s = MainLocation.BackdropScale(corner.X - centre.X, corner.Y - centre.Y);
        back_main_tr.LocalScale = new Vector3(s, s, 1f);
    }

    public override void OnUnload()
    {
        FeatureConsoles.Close(wndMgr, LocationProcessing.CollectionTarotClass);
        soundMgr?.SendWwiseEvent(WwiseName.music_state_lobby, 0f);
    }
}
