/*
 * Sets up the event location and keeps it going while the player is there. SetSettings prepares
 * the consoles hidden and requests the backdrop bundle; Init then takes that bundle's object,
 * finds its two looks and shows the one that matches IsComplete. OnUpdate tries to open a queued
 * tip whenever no match, window or pending check stands in the way. ShowBackOnCompleteLTE fades
 * one look into the other, and OnUnload closes the two event consoles and puts the lobby music
 * state back.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// The event location: a backdrop with a running look ("Back1") and a complete look ("Back2"), the event
/// lobby and level path consoles, and the tutorial tips due while the player is here.
/// </summary>
public class TLELocation : BaseLocation
{
    public const string PanelClass = "TLEPanel";
    public const string LevelsClass = "TLELevels";
    public const string PanelAsset = "TLE_Lobby";
    public const string LevelsAsset = "TLE_Levels";

    public Transform? back_main_tr;
    public SceneObject? back1_go, back2_go;
    /// <summary>
    /// The bundle request in SetSettings and the lookup in Init both use this name, so it must not
    /// change between the two.
    /// </summary>
    public string back_name = "TLE1";

    public override void SetSettings()
    {
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        PrepareConsole<MainPanel>(true);
        FeatureConsoles.PrepareHidden(wndMgr, GameProcessing.GameConsoleClass);
        FeatureConsoles.PrepareHidden(wndMgr, PanelClass, PanelAsset);
        FeatureConsoles.PrepareHidden(wndMgr, LevelsClass, LevelsAsset);
        AddResInfo(MainLocation.BundleLoadType, back_name, ObjectType.Bundle, LocationMgr.go_type);
    }

    /// <summary>
    /// Without a data manager this is false, so the running look is the fallback.
    /// </summary>
    public bool IsComplete => dataMgr?.IsTLE1Complete(TLEType.tle) == true;

    public override void Init()
    {
        var res = locMgr?.GetResInfo(locId, back_name, ObjectType.Bundle);
        if (res?.obj is SceneObject back)
        {
            back_main_tr = back.Transform;
            back1_go = back_main_tr.Find("Back1")?.SceneObject;
            back2_go = back_main_tr.Find("Back2")?.SceneObject;
            back_main_tr.SetParent(Transform, false);
        }
        else EngineLog.Error(string.Format("event location: bundle [{0}] gave no scene object", back_name));
        ScaleLocation();
        bool complete = IsComplete;
        back2_go?.SetActive(complete);
        back1_go?.SetActive(!complete);
        soundMgr?.SendWwiseEvent(WwiseName.music_state_newyear, 0f);
        // Set even when the bundle gave no object: the location then goes on without a backdrop,
        // which is why the methods that touch its parts check for null.
        init = true;
    }

    public override void AfterStart() => soundMgr?.SendWwiseEvent(WwiseName.ambience_newyearevent, 0f);

    /// <summary>
    /// Enlarges the backdrop only on screens longer than 2:1, whichever way the screen is turned.
    /// 2400 x 1000 gives r = 2.4 and a scale of 1.2; 1920 x 1080 gives about 1.78 and stays at 1.
    /// The inner Max keeps a zero-sized screen from dividing by zero.
    /// </summary>
    public override void ScaleLocation()
    {
        if (back_main_tr == null) return;
        var screen = Presentation.Current.Screen;
        float r = System.MathF.Max(screen.Width, screen.Height) / System.MathF.Max(1f, System.MathF.Min(screen.Width, screen.Height));
        float s = r > 2.000001f ? r / 2f : 1f;
        back_main_tr.LocalScale = new Vector3(s, s, 1f);
    }

    public override void ShowPanel()
    {
        LaterWindows.Show(wndMgr, PanelClass);
        LaterWindows.Show(wndMgr, LevelsClass);
    }

    public override void OnStartInteractive()
    {
        // While this check is pending IsReadyToDefaultWnd stays false, so no tip can open until it
        // is cleared.
        if (locMgr?.IsCheckAftrePlay() == true) locMgr.ClearCheckAfterPlay();
    }

    public override void OnUpdate()
    {
        if (matchMgr == null || matchMgr.IsGameStarted() || matchMgr.IsGameShowInProgress()) return;
        if (IsReadyToDefaultWnd()) ActivateCustomTips();
    }

    public bool IsReadyToDefaultWnd()
    {
        if (wndMgr == null || locMgr == null || matchMgr == null) return false;
        return acttype == LocActType.show
            && interactiveState == InteractiveState.start
            && !locMgr.IsCheckAftrePlay()
            && !wndMgr.IsAnyActWndExists()
            && !wndMgr.IsWndActiveExists(WndType.tips)
            && !matchMgr.IsBisyGame();
    }

    /// <summary>Opens the first queued tip as the map does: an id that is only a progress mark leaves the queue.</summary>
    public bool ActivateCustomTips()
    {
        // A missing window manager gives -1, which fails the test below, so Open is reached only
        // with a manager and a positive id.
        int id = wndMgr?.GetCustomTipsId() ?? -1;
        return id > 0 && CustomTips.Open(wndMgr, id) != null;
    }

    public bool ShowDefaultWindows() => ActivateCustomTips();

    /// <summary>After the winning level that completes the event the running look fades away over the complete one.</summary>
    public void ShowBackOnCompleteLTE()
    {
        if (!IsComplete || back1_go == null) return;
        // Must come before the sprite search, which skips inactive objects and would find nothing
        // under a hidden look.
        back1_go.SetActive(true);
        back2_go?.SetActive(true);
        foreach (var sr in back1_go.GetComponentsInChildren<SpriteRenderer>(includeInactive: false))
        {
            if (tweenMgr == null) sr.Color = sr.Color with { A = 0f };
            else tweenMgr.SpriteAlpha(sr, 1f, 0f, 0.5f, true);
        }
        // The wait is as long as the 0.5 s fade, so the look is switched off only once it is
        // transparent.
        if (tweenMgr == null) back1_go.SetActive(false);
        else tweenMgr.Wait(0.5f, SceneObject, () => back1_go?.SetActive(false));
    }

    /// <summary>Raises the complete look's sprites by two sorting steps.</summary>
    public void SetBackDepth()
    {
        if (back2_go == null) return;
        // The step is added to the current order, so a second call raises the sprites again: 3
        // becomes 5, then 7. Inactive sprites are included, so it also works while this look is
        // hidden.
        foreach (var sr in back2_go.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sr.SortingOrder += 2;
    }

    public override void OnUnload()
    {
        FeatureConsoles.Close(wndMgr, PanelClass);
        FeatureConsoles.Close(wndMgr, LevelsClass);
        soundMgr?.SendWwiseEvent(WwiseName.music_state_lobby, 0f);
    }
}
