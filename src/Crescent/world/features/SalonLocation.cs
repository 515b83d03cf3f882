/*
 * Builds the salon scene, runs it frame by frame and clears up when it unloads. SetSettings reads
 * the seance and level indexes and requests the bundles, then Init places the loaded objects under
 * back_main_tr and pers_tr; OnUpdate does nothing until Init has set its flag. Decor that the next
 * level adds, and the next client, are placed hidden beside the current ones. Init leaves the room
 * enlarged and the client transparent, and ScaleOutOnStart and ScaleShowPersOnStart bring both to
 * their normal look. Placed decor is recorded in tr_pool, where FindTr looks it up by name.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// The fortune teller's salon: the decor of the current salon level, the client at the table, a dark
/// overlay and the screen blur. The salon windows drive it through its public operations; it is the scene
/// the seance windows drive (<see cref="ISalonScene"/>).
/// </summary>
public partial class SalonLocation : BaseLocation, ISalonScene
{
    public const string LobbyClass = LocationProcessing.SalonLobbyClass;
    public const string DefaultBack = "Salon";
    public const string DefaultPersBack = "SalonTable1";

    public Transform? back_main_tr;
    public Transform? pers_tr;
    public SpriteRenderer? location_black;
    public readonly List<LocTrInfo> tr_pool = new();
    public readonly List<ChangeLevelOut> level_out_pool = new();
    public readonly List<ChangeLevelIn> level_in_pool = new();
    public readonly List<ChangeLocMove> loc_move_pool = new();
    public string cads_bundle_name = SalonScenes.CardsBundle;
    public BaseWindow? console;
    /// <summary>
    /// Pending requests for tips 25 and 26, consumed by ShowDefaultWindows on an idle frame.
    /// </summary>
    public bool show_tips_25, show_tips_26;
    /// <summary>
    /// Read once in SetSettings and used again by Init, so the names Init looks up are the names
    /// that were requested.
    /// </summary>
    private int seanceIndex, levelIndex;
    private string curPers = "", nextPers = "";

    public enum TrType { loc_back = 0, pers_back = 1, pers = 2 }

    public struct LocTrInfo
    {
        public Transform tr;
        public string name;
        public TrType type;
    }

    /// <summary>
    /// This is a struct kept in a List, so reading an element gives a copy; a changed timer has to
    /// be written back to the list to take effect.
    /// </summary>
    public struct ChangeLevelOut
    {
        public string name;
        public SpriteRenderer[] sr_arr;
        public float tm_wait, tm_move, cur_tm_move;
    }

    public struct ChangeLevelIn
    {
        public string name;
        public SpriteRenderer[] sr_arr;
        public float tm_wait, tm_move, cur_tm_move;
    }

    public struct ChangeLocMove
    {
        public int state;
        public List<string> back_names, pers_back_names;
        public float tm_wait;
    }

    private ISalonLobby? Lobby => console as ISalonLobby;
    /// <summary>
    /// Zero without an engine context, so time-driven steps get no elapsed time instead of failing.
    /// </summary>
    private static float Dt => EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;

    public override void SetSettings()
    {
        PrepareConsole<MainPanel>(true);
        FeatureConsoles.PrepareHidden(wndMgr, GameProcessing.GameConsoleClass);
        seanceIndex = dataMgr?.GetPlayerSalonSeanceIndex() ?? 0;
        levelIndex = dataMgr?.GetPlayerSalonLevelIndex() ?? 0;
        GetBackNames(levelIndex, out var backs, out var persBacks);
        foreach (var n in backs) Request(n);
        foreach (var n in persBacks) Request(n);
        // Decor that only the next level has is requested as well, because Init places it hidden.
        // When there is no next level the call returns false and nothing more is requested.
        if (GetCurNextBackNames(levelIndex, out var enableBack, out _, out var enablePers, out _))
        {
            foreach (var n in enableBack) Request(n);
            foreach (var n in enablePers) Request(n);
        }
        Request(cads_bundle_name);
        curPers = GetNewPersName(seanceIndex);
        if (curPers.Length > 0)
        {
            Request(curPers);
            CDebug.LogFormat("seance location problem: get pers name for salon_seance_index={0}, name={1}", seanceIndex, curPers);
        }
        else CDebug.LogFormat("seance location problem: can't get pers name for salon_seance_index={0}", seanceIndex);
        nextPers = GetNextPersName(seanceIndex);
        // Two seances in a row may have the same client, whose bundle was already requested above.
        if (nextPers.Length > 0 && nextPers != curPers)
        {
            Request(nextPers);
            CDebug.LogFormat("seance location problem: next_pers_name={0}", nextPers);
        }
    }

    private void Request(string bundle) => AddResInfo(MainLocation.BundleLoadType, bundle, ObjectType.Bundle, LocationMgr.go_type);

    /// <summary>The decor of a salon level; a level without a row falls back to the plain room and table.</summary>
    public bool GetBackNames(int salon_level_index, out List<string> back_arr, out List<string> pers_back_arr)
    {
        if (dataMgr != null && dataMgr.TryGetSalonLevelData(salon_level_index, out var row) && row != null)
        {
            back_arr = Split(row.configback);
            pers_back_arr = Split(row.configpers);
            return true;
        }
        back_arr = [DefaultBack];
        pers_back_arr = [DefaultPersBack];
        return false;
    }

    /// <summary>
    /// Turns a comma-separated config value into names, dropping blanks: "a, b,,c" gives a, b and
    /// c. Null or empty text gives an empty list, not the default decor.
    /// </summary>
    private static List<string> Split(string? list)
    {
        var names = new List<string>();
        if (string.IsNullOrEmpty(list)) return names;
        foreach (var part in list.Split(','))
        {
            string n = part.Trim();
            if (n.Length > 0) names.Add(n);
        }
        return names;
    }

    /// <summary>
    /// Compares the decor of a level with that of the level after it. If the current list is Salon,
    /// back_1 and the next is Salon, back_2, then back_2 is enabled, back_1 is disabled and Salon
    /// appears in neither list because it stays. Without a row for the next level the result is
    /// false and the four lists are empty.
    /// </summary>
    public bool GetCurNextBackNames(int start_salon_level_index, out List<string> enable_back_arr, out List<string> disable_back_arr,
        out List<string> enable_pers_arr, out List<string> disable_pers_arr)
    {
        enable_back_arr = [];
        disable_back_arr = [];
        enable_pers_arr = [];
        disable_pers_arr = [];
        GetBackNames(start_salon_level_index, out var curBack, out var curPersBack);
        if (!GetBackNames(start_salon_level_index + 1, out var nextBack, out var nextPersBack))
        {
            CDebug.Log("level problem: can't find next");
            return false;
        }
        foreach (var n in nextBack) if (!curBack.Contains(n)) enable_back_arr.Add(n);
        foreach (var n in nextPersBack) if (!curPersBack.Contains(n)) enable_pers_arr.Add(n);
        foreach (var n in curBack) if (!nextBack.Contains(n)) disable_back_arr.Add(n);
        foreach (var n in curPersBack) if (!nextPersBack.Contains(n)) disable_pers_arr.Add(n);
        return true;
    }

    /// <summary>The scale that makes the 4096 x 2048 room cover the 3D camera's view; 1 without a camera record.</summary>
    public float FittedScale()
    {
        var cam = wndMgr?.GetCameraCmp();
        if (cam?.camera3d is not { } camera || cam.Value.camera3dTr is not { } tr) return 1f;
        var corner = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
        var centre = tr.LocalPosition;
        // The view's corner minus its centre gives half the width and half the height, which is
        // what BackdropScale receives here.
        return MainLocation.BackdropScale(corner.X - centre.X, corner.Y - centre.Y);
    }

    private Vector3 PersCameraPos() => wndMgr?.GetCameraCmp()?.salon_pers_camera?.Transform.LocalPosition ?? Vector3.Zero;

    /// <summary>
    /// The order matters: the two parents must exist before MakeDecor attaches anything to them,
    /// and the client must exist before its sprites are made transparent.
    /// </summary>
    public override void Init()
    {
        soundMgr?.SendWwiseEvent(WwiseName.taro_state_workshop, 0f);
        soundMgr?.SendWwiseEvent(WwiseName.music_state_salon, 0f);
        float s = FittedScale();
        var back = new SceneObject("back_main");
        back.Transform.SetParent(Transform, false);
        back_main_tr = back.Transform;
        var pers = new SceneObject("pers_main");
        pers.Transform.SetParent(Transform, false);
        pers_tr = pers.Transform;
        back_main_tr.LocalScale = new Vector3(s, s, 0f);
        pers_tr.LocalScale = new Vector3(s, s, 0f);
        var cam = PersCameraPos();
        // The client's side is centred on its own camera in x and y, while its depth stays as it
        // was.
        pers_tr.LocalPosition = new Vector3(cam.X, cam.Y, pers_tr.LocalPosition.Z);
        wndMgr?.GetCameraCmp()?.salon_pers_camera?.SceneObject.SetActive(true);
        CreateLocationBlack();
        GetBackNames(levelIndex, out var backs, out var persBacks);
        foreach (var n in backs) MakeDecor(n, TrType.loc_back, true);
        foreach (var n in persBacks) MakeDecor(n, TrType.pers_back, true);
        if (GetCurNextBackNames(levelIndex, out var enableBack, out _, out var enablePers, out _))
        {
            foreach (var n in enableBack) MakeDecor(n, TrType.loc_back, false);
            foreach (var n in enablePers) MakeDecor(n, TrType.pers_back, false);
        }
        var client = CreatePersFromResource(curPers);
        if (client != null) CreatePersEmotion(client);
        // The next client waits inactive; when both names are equal, the object made above already
        // serves.
        if (nextPers.Length > 0 && nextPers != curPers) CreatePersFromResource(nextPers)?.SceneObject.SetActive(false);
        CDebug.Log("salon restart problem: create lobby");
        console = FeatureConsoles.PrepareHidden(wndMgr, LobbyClass);
        // Starts 1.3 times larger than the fit, ready for ScaleOutOnStart: a fitted scale of 0.5
        // begins at 0.65 and shrinks to 0.5.
        back_main_tr.LocalScale = new Vector3(1.3f * s, 1.3f * s, 0f);
        pers_tr.LocalScale = new Vector3(1.3f * s, 1.3f * s, 0f);
        // Alpha goes to 0 and the other colour channels are kept, so ScaleShowPersOnStart can fade
        // the client in by alpha alone.
        if (client != null)
            foreach (var sr in GetPersBodySprites(client)) sr.Color = sr.Color with { A = 0f };
        // Set last, because OnUpdate must not run its steps on a half-built scene.
        init = true;
    }

    /// <summary>Puts a loaded decor object under its parent; a missing resource is logged and left out.</summary>
    private Transform? MakeDecor(string name, TrType type, bool active)
    {
        var res = locMgr?.GetResInfo(locId, name, ObjectType.Bundle);
        // Covers a resource that was not found, one that is not a scene object, and one that has
        // already been destroyed.
        if (res?.obj is not SceneObject go || !EngineObject.IsAlive(go))
        {
            EngineLog.Error(string.Format(type == TrType.loc_back ? "can't get back name={0}" : "can't get pers back name={0}", name));
            return null;
        }
        go.Transform.SetParent(type == TrType.loc_back ? back_main_tr : pers_tr, false);
        go.SetActive(active);
        tr_pool.Add(new LocTrInfo { tr = go.Transform, name = name, type = type });
        return go.Transform;
    }

    /// <summary>
    /// Returns the index of the first entry with this name, or -1 if there is none, so callers must
    /// test the result before indexing tr_pool.
    /// </summary>
    public int FindTr(string name)
    {
        for (int i = 0; i < tr_pool.Count; i++)
            if (tr_pool[i].name == name) return i;
        return -1;
    }

    public override void ScaleLocation()
    {
        float s = FittedScale();
        if (back_main_tr != null) back_main_tr.LocalScale = new Vector3(s, s, 0f);
    }

    /// <summary>
    /// A finished seance whose result has not been shown takes precedence over a start dialog. The
    /// result is marked as shown only if its window was created, so a failure is tried again at the
    /// next start. The gift check follows whichever branch ran.
    /// </summary>
    public override void AfterStart()
    {
        if (dataMgr == null) return;
        if (dataMgr.IsPlayerSalonSeanceComplete() && !dataMgr.IsPlayerSalonSeanceShowComplete())
        {
            if (LaterWindows.Create(wndMgr, SalonCloseClass, WndType.window) != null)
            {
                dataMgr.SetPlayerSalonSeanceShowComplete();
                dataMgr.SaveData();
            }
        }
        else if (dataMgr.GetDialogOnSeanceLocationStart(out var dialog) && dialog != null) ShowBaloon(dialog);
        GiveFirstVisitGift();
    }

    public const string SalonCloseClass = "SalonClose";

    /// <summary>The first visit gives 5 wands, 5 pentacles and 5 cups, once per player.</summary>
    public bool GiveFirstVisitGift()
    {
        // The saved "show open" mark is the once-only guard; it is set after the items are added
        // and stored in the same save.
        if (dataMgr == null || dataMgr.IsPlayerSalonSeanceShowOpen()) return false;
        dataMgr.AddPlayerItem(PlayerItemType.wands, 5, true, false, true);
        dataMgr.AddPlayerItem(PlayerItemType.pentacles, 5, true, false, true);
        dataMgr.AddPlayerItem(PlayerItemType.cups, 5, true, false, true);
        dataMgr.SetPlayerSalonSeanceShowOpen();
        dataMgr.SaveData();
        return true;
    }

    /// <summary>
    /// Opens the dialog in a balloon and records it as complete. False means that no window was
    /// created and the dialog remains unrecorded, which lets ShowDefaultWindows go on to its next
    /// candidate.
    /// </summary>
    private bool ShowBaloon(DialogWrapData dialog)
    {
        var wnd = LaterWindows.Create(wndMgr, GameProcessing.BaloonClass, DialogWindowKind.Of(dialog));
        if (wnd == null) return false;
        (wnd as IDialogReceiver)?.SetDialog(dialog);
        dataMgr?.SetDialogComplete(dialog);
        dataMgr?.SaveData();
        return true;
    }

    public override void OnUpdate()
    {
        if (!init) return;
        // Read once so that the steps below advance by the same amount of time.
        float dt = Dt;
        RunSalonPos(dt);
        RunEmotions(dt);
        RunBackBlack(dt);
        RunChangePers(dt);
        RunLocMove(dt);
        RunLevelOut(dt);
        RunLevelIn(dt);
        RunFadePers(dt);
        RunSeanceCompleteResult(dt);
        // Tested after the steps, so it sees the state they leave behind in this frame and not
        // that of the previous one.
        if (IsReadyToDefaultWnd()) ShowDefaultWindows();
    }

    /// <summary>
    /// Undoes what outlives the scene objects: the lobby console is closed, the client camera that
    /// Init switched on goes off, the blur is hidden and the music returns to the lobby state.
    /// </summary>
    public override void OnUnload()
    {
        FeatureConsoles.Close(wndMgr, LobbyClass);
        wndMgr?.GetCameraCmp()?.salon_pers_camera?.SceneObject.SetActive(false);
        wndMgr?.HideBlur3dCam();
        soundMgr?.SendWwiseEvent(WwiseName.music_state_lobby, 0f);
    }

    /// <summary>After the transition: the room zooms out from 1.3 to its fitted scale.</summary>
    public void ScaleOutOnStart()
    {
        float s = FittedScale();
        var to = new Vector3(s, s, 0f);
        // With no tween manager the scale jumps straight to its end value, so the room is not left
        // enlarged.
        if (tweenMgr == null)
        {
            if (back_main_tr != null) back_main_tr.LocalScale = to;
            if (pers_tr != null) pers_tr.LocalScale = to;
            return;
        }
        if (back_main_tr != null) tweenMgr.Scale(back_main_tr, back_main_tr.LocalScale, to, 0.45f, true).SetEase(Easing.Ease.EaseOutCubic);
        if (pers_tr != null) tweenMgr.Scale(pers_tr, pers_tr.LocalScale, to, 0.45f, true).SetEase(Easing.Ease.EaseOutCubic);
    }

    /// <summary>The lobby's portraits, then the client fades in.</summary>
    public void ScaleShowPersOnStart(float tm_wait)
    {
        Lobby?.CreatePersGrid(tm_wait);
        int at = FindTr(GetNewPersName(dataMgr?.GetPlayerSalonSeanceIndex() ?? 0));
        if (at < 0 || tweenMgr == null) return;
        // The fade begins a quarter of a second after the portraits' wait and lasts another
        // quarter: with tm_wait at 0.5 it runs from 0.75 to 1.0 seconds.
        foreach (var sr in GetPersBodySprites(tr_pool[at].tr))
            tweenMgr.SpriteAlpha(sr, sr.Color.A, 1f, 0.25f, true).SetDelay(tm_wait + 0.25f);
    }
}
