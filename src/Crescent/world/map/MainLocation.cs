/*
 * Runs the map location from loading to unloading. SetSettings picks the bundle name and requests
 * it, and Init must come later, since it fetches the loaded scene by that same name and keeps the
 * transforms of its two halves. OnUpdate then offers developer requests first and the map's
 * notices after them. ShowBack and HideBack fade the level half in and out over the map half. If
 * the bundle gave no scene, the transforms stay null and the methods that use them skip that work.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// The map location: the current map's backdrop, the main panel, and the notices the map opens one
/// at a time while nothing covers it. Levels are played on top of it, over its "BackCore" half.
/// </summary>
public partial class MainLocation : BaseLocation
{
    public int loc_index;
    public Transform? back_main_tr;
    public Transform? back_meta_tr;
    public Transform? back_game_tr;
    public bool is_jingle_sound;
    public int piggi_bank_last_chance_time;
    private string bundleName = "";

    /// <summary>Code-built bundles are scene templates of the resource store.</summary>
    public const LoadType BundleLoadType = LoadType.AsyncResorces;

    public override void SetSettings()
    {
        loc_index = dataMgr?.GetPlayerLoc() ?? 0;
        PrepareConsole<MainPanel>(true);
        PrepareLaterConsole(GameProcessing.GameConsoleClass);
        // Set before the bake and the request below; Init and BakeBackAhead use the stored name
        // later.
        bundleName = BundleOf(dataMgr);
        CDebug.LogFormat("start load location=[{0}]", bundleName);
        LocationScenes.BakeMapHalfAhead(bundleName);
        WorldSprites.BakeMapAtlasAhead();
        // Init looks the resource up by this name and object type, so the two calls must agree.
        AddResInfo(BundleLoadType, bundleName, ObjectType.Bundle, LocationMgr.go_type);
    }

    /// <summary>The bundle of the player's map location.</summary>
    public static string BundleOf(DataMgr? data)
    {
        string name = data?.GetLocationBundleName() ?? "";
        return string.IsNullOrEmpty(name) ? LocationScenes.DefaultBundle : name;
    }

    private void PrepareLaterConsole(string className)
    {
        // A registered class gets a hidden window straight away; any other goes through
        // LaterWindows by name.
        var type = WindowClassRegistry.Find(className);
        if (type != null) wndMgr?.CreateHideWindow(type, WndType.console, 0, "");
        else LaterWindows.Create(wndMgr, className, WndType.console);
    }

    public override void Init()
    {
        var res = locMgr?.GetResInfo(locId, bundleName, ObjectType.Bundle);
        // A null or an object of another type fails this test. The error is logged, and setup
        // still completes without a backdrop.
        if (res?.obj is SceneObject back)
        {
            back_main_tr = back.Transform;
            back_main_tr.SetParent(Transform, true);
            back_meta_tr = back_main_tr.Find(LocationScenes.BackMetaName);
            back_game_tr = back_main_tr.Find(LocationScenes.BackCoreName);
            // Both halves are built active, and the level half sorts at -99 against the map's
            // -100, so left on it would cover the map.
            back_game_tr?.SceneObject.SetActive(false);
        }
        else EngineLog.Error(string.Format("location bundle [{0}] gave no scene object", bundleName));
        // Has to follow the lookup above, because it returns early while back_main_tr is null.
        ScaleLocation();
        piggi_bank_last_chance_time = dataMgr?.GetConstVal(ConstType.piggy_last_chance_time) ?? 0;
        init = true;
    }

    public override void AfterStart()
    {
        StartCoreLevelOnStart();
        PlayAmbience();
    }

    public override void ShowPanel()
    {
        wndMgr?.ShowWindow<MainPanel>();
        ShowDefaultWindows();
    }

    public override void OnUpdate()
    {
        // The entry is tried when the map is idle and no level has started. Success ends the
        // update, so no notice opens in the same frame; a null matchMgr fails the comparison with
        // false.
        if (DeveloperEntry.EventRequested && IsReadyToDefaultWnd() && matchMgr?.IsGameStarted() == false && DeveloperEntry.TryEnter(locMgr)) return;
        if (DeveloperWindows.Requested != null && IsReadyToDefaultWnd() && matchMgr?.IsGameStarted() == false && DeveloperWindows.TryOpen(wndMgr)) return;
        RunDefultWindowOnMeta();
        RunPlayerProgressWindowOnGame();
    }

    public override void OnStartInteractive()
    {
        if (matchMgr == null || locMgr == null) return;
        if (matchMgr.IsGameStarted()) return;
        // A dialogue opened here returns before the after-play flag is cleared.
        // IsReadyToDefaultWnd refuses while that flag is up, so the map's notices wait too.
        if (CheckStartAfterPlayDialog()) return;
        if (!locMgr.IsCheckAftrePlay()) return;
        wndMgr?.StopWaitPlayMainPanelBtn();
        wndMgr?.StartInteractiveMainPanel();
        locMgr.ClearCheckAfterPlay();
    }

    public override void OnUnload()
    {
        wndMgr?.GetWindowObj<MainPanel>()?.ClearStarPool();
        // A destroyed engine object can still sit behind a non-null reference, hence the IsAlive
        // test.
        if (back_game_tr != null && EngineObject.IsAlive(back_game_tr.SceneObject)) Destroy(back_game_tr.SceneObject);
    }

    /// <summary>Fits the 4096 x 2048 backdrop so it covers the 3D camera's whole view.</summary>
    public override void ScaleLocation()
    {
        var cam = wndMgr?.GetCameraCmp();
        if (cam == null || back_main_tr == null) return;
        var camera = cam.Value.camera3d;
        var camTr = cam.Value.camera3dTr;
        if (camera == null || camTr == null) return;
        // Viewport point (1, 1) is the view's top right corner, so its distance from the camera's
        // position gives half the width and half the height.
        var corner = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
        var centre = camTr.LocalPosition;
        float s = BackdropScale(corner.X - centre.X, corner.Y - centre.Y);
        back_main_tr.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>
    /// The larger ratio wins, so the backdrop covers both directions and the excess is cropped.
    /// With halves of 5 and 10 the ratios are 10/4096 = 0.0024 and 20/2048 = 0.0098; the second
    /// makes the picture 20 high and 40 wide, and a 10 wide view sees its middle quarter.
    /// </summary>
    public static float BackdropScale(float halfWidth, float halfHeight) =>
        MathF.Max(2f * halfWidth / LocationScenes.DesignWidth, 2f * halfHeight / LocationScenes.DesignHeight);

    /// <summary>In the first levels the map starts the next level by itself, free of charge.</summary>
    public bool StartCoreLevelOnStart()
    {
        if (dataMgr == null || matchMgr == null || !dataMgr.IsCoreGameplay()) return false;
        var info = dataMgr.GetPlayerLevelInfo();
        // Held by ref so that the settings below land in the start request itself and not in a
        // local copy. They are filled in before the Flush.
        ref var start = ref matchMgr.ShowGame();
        start.checklife = false;
        start.fast_play_level_num = info.level_num;
        start.nolevelstart = true;
        start.piggy_bank_enable = false;
        _world?.Flush();
        return true;
    }

    public void PlayAmbience()
    {
        string name = dataMgr?.GetLocationAmbience() ?? "";
        // An empty or unknown name does not parse and falls back to ambience_nolocation. The match
        // is case-sensitive.
        var ev = Enum.TryParse<WwiseName>(name, out var parsed) ? parsed : WwiseName.ambience_nolocation;
        soundMgr?.SendWwiseEvent(ev, 0f);
    }

    /// <summary>A level is on its way: its backdrop half is baked ahead (in a window) for <see cref="ShowBack"/>.</summary>
    public void BakeBackAhead() => LocationScenes.BakeLevelHalfAhead(bundleName);

    /// <summary>The level start shows the level's backdrop half over the map.</summary>
    public void ShowBack(string backName, float seconds)
    {
        // Activated first, because ActiveSprites skips inactive objects and would find nothing to
        // fade.
        back_game_tr?.SceneObject.SetActive(true);
        foreach (var sr in ActiveSprites(back_game_tr)) tweenMgr?.SpriteAlpha(sr, 0f, 1f, seconds, true);
        // The map half stays on under the fade and goes off when it ends. Without a tween manager
        // the swap is immediate.
        if (tweenMgr == null) back_meta_tr?.SceneObject.SetActive(false);
        else tweenMgr.Wait(seconds, SceneObject, () => back_meta_tr?.SceneObject.SetActive(false));
    }

    public void HideBack(string backName, float seconds)
    {
        // The map half returns before the level half fades, so there is a picture behind it as it
        // turns transparent.
        back_meta_tr?.SceneObject.SetActive(true);
        back_game_tr?.SceneObject.SetActive(true);
        foreach (var sr in ActiveSprites(back_game_tr)) tweenMgr?.SpriteAlpha(sr, 1f, 0f, seconds, true);
        if (tweenMgr == null) back_game_tr?.SceneObject.SetActive(false);
        else tweenMgr.Wait(seconds, SceneObject, () => back_game_tr?.SceneObject.SetActive(false));
    }

    private static IEnumerable<SpriteRenderer> ActiveSprites(Transform? root)
    {
        // A null root yields nothing, so both fades can run without a loaded backdrop.
        if (root == null) yield break;
        foreach (var sr in root.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: false)) yield return sr;
    }

    public string GetLocStr() => bundleName;

    public void ActivateTips() { }
}
