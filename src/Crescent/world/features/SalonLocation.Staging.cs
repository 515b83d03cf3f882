/*
 * Moves the salon's client and room: changes of client, their emotions, camera-like moves of
 * client and room, the dark overlay, and the sounds that go with them. Public methods mostly queue
 * an entry in a pool, and the matching Run method advances it by the time step, writes colour or
 * placement, and removes it when done. Entries are structs, so a runner copies one out, changes it
 * and must store it back. Clients live in tr_pool by name, as decor does, and share its loading
 * calls. CreatePersEmotion must have run for a client before its emotions can be shown.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

public partial class SalonLocation
{
    /// <summary>
    /// Position and scale have separate clocks, durations and easings; the entry ends when both
    /// clocks have run out.
    /// </summary>
    public struct MoveInfo
    {
        public Easing.Ease ease_scale, ease_move;
        public Vector3 from_pos, to_pos, from_scale, to_scale;
        public float cur_tm_pos, cur_tm_scale, tm_pos, tm_scale;
        public Transform tr;
    }

    /// <summary>
    /// Fade of one emotion sprite's alpha. The init flag marks that the wait is over and the
    /// sprite's object has been switched on.
    /// </summary>
    public struct MoveEmotion
    {
        public bool init;
        public SalonEmotion emotion;
        public SpriteRenderer sprite;
        public float tm_wait, tm_move, cur_tm_move, from, to, cur;
    }

    /// <summary>
    /// Fade of the dark overlay; cur holds the alpha last written, between 0 and 0.5.
    /// </summary>
    public struct MoveBlack
    {
        public bool init;
        public float from, to, cur, tm_move, cur_tm_move;
    }

    /// <summary>
    /// Exchange of one client for another. State 0 finds or requests the next client, state 1 waits
    /// for it and removes the old one, state 2 fades the new one in. If created is still false in
    /// state 2, nobody takes the seat.
    /// </summary>
    public struct ChangePersMove
    {
        public string cur_pers_name, next_pers_name;
        public SpriteRenderer[] sr_arr, next_sr_arr;
        public bool created, load_complete;
        public int state;
        public float tm_wait, tm_move, cur_tm_move;
    }

    /// <summary>
    /// One entry per sprite; entries of the same client share main_go, which is switched off when a
    /// fade ends.
    /// </summary>
    public struct FadePersMove
    {
        public string pers_name;
        public SceneObject main_go;
        public SpriteRenderer sr;
        public float from, to, tm_wait, tm_move, cur_tm_move;
    }

    public readonly List<MoveInfo> move_pool = new();
    public readonly List<MoveEmotion> emotion_pool = new();
    public readonly List<MoveBlack> black_pool = new();
    public readonly List<ChangePersMove> pers_change_pool = new();
    public readonly List<FadePersMove> fade_out_pers_pool = new();
    /// <summary>
    /// Holds the emotion sprites of the client last given to CreatePersEmotion, so a change of
    /// client replaces the whole set.
    /// </summary>
    public readonly Dictionary<SalonEmotion, SpriteRenderer> pers_emotion = new();
    public SalonEmotion last_emotion;
    /// <summary>
    /// Placement saved by MovePersLocToPhase2 and used as the target by MovePersLocFromPhase2.
    /// </summary>
    public Vector2 last_pers_pos, last_back_pos, last_pers_scale, last_back_scale;
    private readonly Dictionary<string, Sprite?> sprite_dic = new(StringComparer.Ordinal);

    /// <summary>
    /// Null both without a data manager and for an index that has no row, so callers can probe past
    /// the end of the table.
    /// </summary>
    private CSVSalonSeanceData? SeanceRow(int index) =>
        dataMgr != null && dataMgr.TryGetSalonSeanceData(index, out var row) ? row : null;

    /// <summary>
    /// Once the player has completed the salon seances the answer is empty for any index, which
    /// ChangePers takes as nobody coming.
    /// </summary>
    public string GetNewPersName(int start_salon_seance_index) =>
        dataMgr?.IsPlayerSalonSeanceComplete() == true ? "" : SeanceRow(start_salon_seance_index)?.persname ?? "";

    /// <summary>
    /// Rows without a client are skipped and the first missing row ends the search. If row 4 has no
    /// name and row 5 has one, asking from 3 returns the name in row 5.
    /// </summary>
    public string GetNextPersName(int start_salon_seance_index)
    {
        for (int i = start_salon_seance_index + 1; SeanceRow(i) is { } row; i++)
            if (!string.IsNullOrEmpty(row.persname)) return row.persname;
        return "";
    }

    /// <summary>
    /// Unlike GetNewPersName this ignores completion, so the client of the last seance can still be
    /// found and faded out.
    /// </summary>
    public string GetCurrentPersName(int start_salon_seance_index) => SeanceRow(start_salon_seance_index)?.persname ?? "";

    /// <summary>
    /// Without a data manager the index is -1; a missing row makes the comparison false.
    /// </summary>
    public bool IsCurrentSeanceBlitz() => SeanceRow(dataMgr?.GetPlayerSalonSeanceIndex() ?? -1)?.type == SalonSeanceType.blitz;

    /// <summary>The client's object from its loaded bundle; none for an empty name or a missing bundle.</summary>
    public Transform? CreatePersFromResource(string pers_name)
    {
        if (string.IsNullOrEmpty(pers_name)) return null;
        var res = locMgr?.GetResInfo(locId, pers_name, ObjectType.Bundle);
        if (res?.obj is not SceneObject go || !EngineObject.IsAlive(go))
        {
            EngineLog.Error(string.Format("salon: no loaded client [{0}]", pers_name));
            return null;
        }
        // The loaded object itself is placed in the scene, keeping its local placement under
        // pers_tr. Its entry in tr_pool is what lets FindTr reach it for later fades and removal.
        go.Transform.SetParent(pers_tr, false);
        tr_pool.Add(new LocTrInfo { tr = go.Transform, name = pers_name, type = TrType.pers });
        return go.Transform;
    }

    /// <summary>
    /// Emotion sprites are recognised by object name, which must match a SalonEmotion member
    /// exactly, case included. The first sprite of a given name wins, and other sprites are taken
    /// as the body.
    /// </summary>
    public void CreatePersEmotion(Transform tr)
    {
        pers_emotion.Clear();
        foreach (var sr in tr.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (Enum.TryParse<SalonEmotion>(sr.SceneObject.Name, out var e) && e != SalonEmotion.none && !pers_emotion.ContainsKey(e))
            {
                pers_emotion[e] = sr;
                sr.Color = sr.Color with { A = 0f };
            }
        SetPersEmotion(SalonEmotion.none);
        // Resetting this keeps the next MovePersEmotion from fading out an emotion that belonged
        // to the previous client.
        last_emotion = SalonEmotion.none;
    }

    /// <summary>
    /// Switches at once, without a fade. CreatePersEmotion never stores none as a key, so passing
    /// none turns every emotion off.
    /// </summary>
    public void SetPersEmotion(SalonEmotion emotion)
    {
        foreach (var (e, sr) in pers_emotion)
        {
            bool on = e == emotion;
            sr.SceneObject.SetActive(on);
            sr.Color = sr.Color with { A = on ? 1f : 0f };
        }
    }

    public List<SpriteRenderer> GetPersBodySprites(Transform tr) => [.. tr.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)];

    /// <summary>
    /// Cross-fades from the last emotion to this one. The wait delays the new sprite alone; the old
    /// one starts to fade immediately. Asking for none, or for an emotion this client lacks, just
    /// fades the old one out.
    /// </summary>
    public void MovePersEmotion(SalonEmotion emotion, float tm_wait)
    {
        // Fades still running are dropped, and the new ones start from the alpha their sprites
        // have at this moment.
        emotion_pool.RemoveAll(r => r.tm_move > 0f);
        if (pers_emotion.TryGetValue(emotion, out var sr))
            emotion_pool.Add(new MoveEmotion { emotion = emotion, sprite = sr, tm_wait = tm_wait, tm_move = 0.25f, from = sr.Color.A, to = 1f });
        // Repeating the current emotion must not also queue its fade-out, hence the first test.
        if (last_emotion != emotion && pers_emotion.TryGetValue(last_emotion, out var old))
            emotion_pool.Add(new MoveEmotion { emotion = last_emotion, sprite = old, tm_move = 0.25f, from = old.Color.A, to = 0f });
        last_emotion = emotion;
    }

    private void RunEmotions(float dt)
    {
        for (int i = emotion_pool.Count - 1; i >= 0; i--)
        {
            var r = emotion_pool[i];
            // The sprite may be destroyed with its client while the fade is waiting or running.
            if (!EngineObject.IsAlive(r.sprite))
            {
                emotion_pool.RemoveAt(i);
                continue;
            }
            if (r.tm_wait > 0f)
            {
                r.tm_wait -= dt;
                emotion_pool[i] = r;
                continue;
            }
            // The sprite's object is inactive while its emotion is off, so it is switched on when
            // the wait ends, before its alpha is written.
            if (!r.init)
            {
                r.init = true;
                r.sprite.SceneObject.SetActive(true);
            }
            r.cur_tm_move += dt;
            // Linear blend: from 0.2 to 1 at half the duration gives 0.6.
            r.cur = r.from + Clamp01(r.cur_tm_move, r.tm_move) * (r.to - r.from);
            r.sprite.Color = r.sprite.Color with { A = r.cur };
            if (r.cur_tm_move < r.tm_move)
            {
                emotion_pool[i] = r;
                continue;
            }
            emotion_pool.RemoveAt(i);
            // A faded-in emotion stays active; one that reached zero has its object switched off.
            if (r.cur < 0.000001f) r.sprite.SceneObject.SetActive(false);
        }
    }

    /// <summary>clamp(t / d) with a zero duration jumping to the end.</summary>
    private static float Clamp01(float t, float d) => d <= 0.000001f ? 1f : Math.Clamp(t / d, 0f, 1f);

    /// <summary>
    /// Queues the exchange between this seance's client and the next one's. Nothing is queued when
    /// both names are equal, so the same client stays seated; an empty next name means the seat is
    /// left empty.
    /// </summary>
    public void ChangePers(int start_salon_seance_index, float tm_wait)
    {
        string cur = GetNewPersName(start_salon_seance_index);
        string next = GetNewPersName(start_salon_seance_index + 1);
        CDebug.LogFormat("seance location problem: from={0}, to={1}", cur, next);
        if (cur == next) return;
        // The current client may have no object, in which case there is nothing to hide and the
        // exchange goes on with an empty array.
        int at = FindTr(cur);
        pers_change_pool.Add(new ChangePersMove
        {
            cur_pers_name = cur,
            next_pers_name = next,
            sr_arr = at >= 0 ? AllSprites(tr_pool[at].tr) : [],
            next_sr_arr = [],
            tm_wait = tm_wait,
        });
    }

    private void RunChangePers(float dt)
    {
        for (int i = pers_change_pool.Count - 1; i >= 0; i--)
        {
            var r = pers_change_pool[i];
            if (r.tm_wait > 0f)
            {
                r.tm_wait -= dt;
                pers_change_pool[i] = r;
                continue;
            }
            r.cur_tm_move += dt;
            switch (r.state)
            {
                case 0:
                    r.state = 1;
                    // A zero duration makes Clamp01 return 1 in state 1, so the old client's alpha
                    // drops to 0 on that state's first call instead of fading.
                    r.tm_move = 0f;
                    r.cur_tm_move = 0f;
                    int at = FindTr(r.next_pers_name);
                    CDebug.LogFormat("change pers problem: ready index={0}, next_pers_name={1}", at, r.next_pers_name);
                    // An object already in tr_pool is used without loading. An empty name counts
                    // as loaded but leaves created false; any other name is requested, and state 1
                    // polls for it.
                    if (at >= 0) Arrived(ref r, tr_pool[at].tr);
                    else if (string.IsNullOrEmpty(r.next_pers_name)) r.load_complete = true;
                    else
                    {
                        Request(r.next_pers_name);
                        _world?.Flush();
                        CDebug.LogFormat("load res problem: start locId={0}", locId);
                        locMgr?.StartLoadResources(locId);
                    }
                    break;
                case 1:
                    SetAlpha(r.sr_arr, 1f - Clamp01(r.cur_tm_move, r.tm_move));
                    if (!r.load_complete)
                    {
                        locMgr?.GetLoadResources(locId);
                        // The object can be made only once the location's resources are ready;
                        // until then load_complete stays false and this state repeats.
                        if (locMgr?.IsResourceReady(locId) == true && CreatePersFromResource(r.next_pers_name) is { } made) Arrived(ref r, made);
                    }
                    if (!r.load_complete) break;
                    CDebug.LogFormat("change pers problem: unload index={0}, cur_pers_name={1}", FindTr(r.cur_pers_name), r.cur_pers_name);
                    // The old client is looked up only after the new one has arrived, because its
                    // index may have changed while the load was running. It stays in tr_pool,
                    // invisible, until then.
                    int old = FindTr(r.cur_pers_name);
                    if (old >= 0)
                    {
                        Destroy(tr_pool[old].tr.SceneObject);
                        tr_pool.RemoveAt(old);
                        locMgr?.UnloadResources(locId, MainLocation.BundleLoadType, r.cur_pers_name);
                    }
                    r.state = 2;
                    r.tm_move = 0.25f;
                    r.cur_tm_move = 0f;
                    break;
                default:
                    // With nobody to seat, the exchange ends here without a fade or the sit-down
                    // sound.
                    if (!r.created)
                    {
                        pers_change_pool.RemoveAt(i);
                        continue;
                    }
                    SetAlpha(r.next_sr_arr, Clamp01(r.cur_tm_move, 0.25f));
                    // The sound is sent when the fade has finished, so it marks a client who is
                    // fully visible.
                    if (r.cur_tm_move >= 0.25f)
                    {
                        pers_change_pool.RemoveAt(i);
                        soundMgr?.SendWwiseEvent(WwiseName.guest_character_sitdown, 0f);
                        continue;
                    }
                    break;
            }
            pers_change_pool[i] = r;
        }
    }

    /// <summary>
    /// Prepares the next client for the fade in state 2. Alpha goes to 0 before the object is
    /// activated, so the client does not flash up at full strength. The emotions are set up first,
    /// which leaves their objects inactive while the body fades in.
    /// </summary>
    private void Arrived(ref ChangePersMove r, Transform next)
    {
        CreatePersEmotion(next);
        r.next_sr_arr = AllSprites(next);
        SetAlpha(r.next_sr_arr, 0f);
        next.SceneObject.SetActive(true);
        r.created = true;
        r.load_complete = true;
    }

    /// <summary>The client of a finished seance leaves, unless the next seance brings the same client.</summary>
    public void FadeOutPers(int start_salon_seance_index, float tm_wait)
    {
        // The name comes from the row itself; after the last seance GetNewPersName would be empty
        // and the client would not be found.
        string cur = GetCurrentPersName(start_salon_seance_index);
        MovePersEmotion(SalonEmotion.none, 0f);
        if (GetNewPersName(start_salon_seance_index + 1) == cur) return;
        int at = FindTr(cur);
        if (at < 0) return;
        var go = tr_pool[at].tr.SceneObject;
        // Every sprite gets the same wait and duration, so they end together, each fading from its
        // own current alpha.
        foreach (var sr in AllSprites(tr_pool[at].tr))
            fade_out_pers_pool.Add(new FadePersMove { pers_name = cur, main_go = go, sr = sr, from = sr.Color.A, to = 0f, tm_wait = tm_wait, tm_move = 0.25f });
        soundMgr?.SendWwiseEvent(WwiseName.guest_character_disappear, tm_wait, 0f);
    }

    private void RunFadePers(float dt)
    {
        for (int i = fade_out_pers_pool.Count - 1; i >= 0; i--)
        {
            var r = fade_out_pers_pool[i];
            if (r.tm_wait > 0f)
            {
                r.tm_wait -= dt;
                fade_out_pers_pool[i] = r;
                continue;
            }
            r.cur_tm_move += dt;
            // The start alpha is kept per sprite, so one that was at 0.5 is at 0.25 halfway
            // through.
            if (EngineObject.IsAlive(r.sr)) r.sr.Color = r.sr.Color with { A = r.from + Clamp01(r.cur_tm_move, r.tm_move) * (r.to - r.from) };
            if (r.cur_tm_move < r.tm_move)
            {
                fade_out_pers_pool[i] = r;
                continue;
            }
            // The client is hidden, not destroyed, and keeps its place in tr_pool; RunChangePers
            // destroys it and unloads its bundle when the exchange runs.
            if (EngineObject.IsAlive(r.main_go)) r.main_go.SetActive(false);
            fade_out_pers_pool.RemoveAt(i);
        }
    }

    /// <summary>
    /// Gives -1 when the transform has no running move. The callers use this to refuse a second
    /// move, since two entries would both write the same transform.
    /// </summary>
    private int GetMoveIndex(Transform? tr)
    {
        for (int i = 0; i < move_pool.Count; i++)
            if (move_pool[i].tr == tr) return i;
        return -1;
    }

    /// <summary>
    /// Starts from the transform's present placement and takes 0.7 s for both position and scale.
    /// </summary>
    private void QueueMove(Transform tr, Vector3 toPos, Vector3 toScale, Easing.Ease scaleEase, Easing.Ease moveEase) =>
        move_pool.Add(new MoveInfo
        {
            tr = tr, from_pos = tr.LocalPosition, to_pos = toPos, from_scale = tr.LocalScale, to_scale = toScale,
            tm_pos = 0.7f, tm_scale = 0.7f, ease_scale = scaleEase, ease_move = moveEase,
        });

    /// <summary>
    /// Ignored while the room is already moving. Z is kept, so the room's depth does not change.
    /// </summary>
    public void MoveLocToPos(float pos_x, float pos_y, float scale_x, float scale_y)
    {
        if (back_main_tr == null || GetMoveIndex(back_main_tr) >= 0) return;
        QueueMove(back_main_tr, new Vector3(pos_x, pos_y, back_main_tr.LocalPosition.Z), new Vector3(scale_x, scale_y, 1f), Easing.Ease.Linear, Easing.Ease.EaseOutQuad);
    }

    /// <summary>
    /// Brings the room back to the local origin at the fitted scale, not to wherever the last move
    /// began.
    /// </summary>
    public void MoveLocFromPos()
    {
        if (back_main_tr == null || GetMoveIndex(back_main_tr) >= 0) return;
        float s = FittedScale();
        QueueMove(back_main_tr, new Vector3(0f, 0f, back_main_tr.LocalPosition.Z), new Vector3(s, s, 1f), Easing.Ease.EaseInQuad, Easing.Ease.EaseOutQuad);
    }

    public void MovePersToPos(float pos_x, float pos_y, float scale_x, float scale_y)
    {
        if (pers_tr == null || GetMoveIndex(pers_tr) >= 0) return;
        QueueMove(pers_tr, new Vector3(pos_x, pos_y, pers_tr.LocalPosition.Z), new Vector3(scale_x, scale_y, 1f), Easing.Ease.EaseOutQuad, Easing.Ease.EaseOutQuad);
    }

    /// <summary>
    /// Returns the client to the camera's client position at the fitted scale, keeping Z; ignored
    /// while a client move is running.
    /// </summary>
    public void MovePersFromPos()
    {
        if (pers_tr == null || GetMoveIndex(pers_tr) >= 0) return;
        float s = FittedScale();
        var c = PersCameraPos();
        QueueMove(pers_tr, new Vector3(c.X, c.Y, pers_tr.LocalPosition.Z), new Vector3(s, s, 1f), Easing.Ease.EaseOutQuad, Easing.Ease.EaseOutQuad);
    }

    /// <summary>The framing of a seance's second phase, at once: the client aside, the room zoomed in.</summary>
    public void MovePersLocToPhase2()
    {
        if (pers_tr == null || back_main_tr == null) return;
        // The placement is saved before anything is changed, as MovePersLocFromPhase2 returns to
        // it.
        last_pers_pos = new Vector2(pers_tr.LocalPosition.X, pers_tr.LocalPosition.Y);
        last_back_pos = new Vector2(back_main_tr.LocalPosition.X, back_main_tr.LocalPosition.Y);
        last_pers_scale = new Vector2(pers_tr.LocalScale.X, pers_tr.LocalScale.Y);
        last_back_scale = new Vector2(back_main_tr.LocalScale.X, back_main_tr.LocalScale.Y);
        var c = PersCameraPos();
        // The shift depends on how far the client stands from the camera's client position. At a
        // distance of 2 the client moves by -6 in X and the room by +1; at 0 neither shifts and
        // the room is just scaled to 4.
        float d = Vector2.Distance(last_pers_pos, new Vector2(c.X, c.Y));
        pers_tr.LocalPosition = pers_tr.LocalPosition with { X = pers_tr.LocalPosition.X - 3f * d };
        back_main_tr.LocalPosition = back_main_tr.LocalPosition with { X = back_main_tr.LocalPosition.X + 0.5f * d };
        back_main_tr.LocalScale = new Vector3(4f, 4f, 1f);
    }

    /// <summary>
    /// Needs MovePersLocToPhase2 first, as the saved pairs are zero until then. They hold X and Y,
    /// so Z is given as 0 for both position and scale.
    /// </summary>
    public void MovePersLocFromPhase2()
    {
        if (pers_tr == null || back_main_tr == null) return;
        QueueMove(back_main_tr, new Vector3(last_back_pos, 0f), new Vector3(last_back_scale, 0f), Easing.Ease.EaseInQuad, Easing.Ease.EaseOutQuad);
        QueueMove(pers_tr, new Vector3(last_pers_pos, 0f), new Vector3(last_pers_scale, 0f), Easing.Ease.EaseOutQuad, Easing.Ease.EaseOutQuad);
    }

    private void RunSalonPos(float dt)
    {
        for (int i = move_pool.Count - 1; i >= 0; i--)
        {
            var r = move_pool[i];
            r.cur_tm_scale += dt;
            r.cur_tm_pos += dt;
            if (EngineObject.IsAlive(r.tr))
            {
                // At the end the exact target is written instead of an eased value, so no rounding
                // is left over, and a zero duration is not divided by.
                r.tr.LocalScale = r.cur_tm_scale >= r.tm_scale || r.tm_scale <= 0f ? r.to_scale
                    : r.from_scale + (r.to_scale - r.from_scale) * Easing.EaseTween(r.ease_scale, r.cur_tm_scale / r.tm_scale);
                r.tr.LocalPosition = r.cur_tm_pos >= r.tm_pos || r.tm_pos <= 0f ? r.to_pos
                    : r.from_pos + (r.to_pos - r.from_pos) * Easing.EaseTween(r.ease_move, r.cur_tm_pos / r.tm_pos);
            }
            // The clocks also run for a destroyed transform, so its entry still leaves the pool.
            if (r.cur_tm_scale >= r.tm_scale && r.cur_tm_pos >= r.tm_pos) move_pool.RemoveAt(i);
            else move_pool[i] = r;
        }
    }

    public void CreateLocationBlack()
    {
        // A template that is already loaded is preferred; otherwise it is loaded directly.
        var template = loadMgr?.GetResource(SalonScenes.BlackPath) as SceneObject ?? Resources.Load<SceneObject>(SalonScenes.BlackPath);
        if (template == null || back_main_tr == null) return;
        // As a child of the room the overlay follows the room's moves and scale. It starts
        // transparent and inactive until RunBackBlack switches it on.
        var go = EngineObject.Instantiate(template, back_main_tr, false);
        location_black = go.GetComponent<SpriteRenderer>();
        if (location_black != null) location_black.Color = location_black.Color with { A = 0f };
        go.SetActive(false);
    }

    /// <summary>
    /// Fades the overlay to an alpha of 0.5 or back to 0 over 0.2 s. An entry is added only when
    /// the pool is empty; otherwise the running one is given the new direction.
    /// </summary>
    public void EnableBlack(bool enable)
    {
        float from = enable ? 0f : 0.5f, to = enable ? 0.5f : 0f;
        if (black_pool.Count == 0)
        {
            black_pool.Add(new MoveBlack { from = from, to = to, tm_move = 0.2f });
            return;
        }
        var r = black_pool[0];
        r.from = from;
        r.to = to;
        r.cur_tm_move = (from + (to - from) * r.cur) * 0.2f;
        black_pool[0] = r;
    }

    private void RunBackBlack(float dt)
    {
        for (int i = black_pool.Count - 1; i >= 0; i--)
        {
            var r = black_pool[i];
            if (!r.init)
            {
                r.init = true;
                location_black?.SceneObject.SetActive(true);
            }
            r.cur_tm_move += dt;
            r.cur = r.from + Clamp01(r.cur_tm_move, r.tm_move) * (r.to - r.from);
            if (location_black != null) location_black.Color = location_black.Color with { A = r.cur };
            if (r.cur_tm_move <= r.tm_move)
            {
                black_pool[i] = r;
                continue;
            }
            black_pool.RemoveAt(i);
            // After fading to 0 the overlay is switched off; after fading to 0.5 it stays active.
            if (r.cur < 0.0001f) location_black?.SceneObject.SetActive(false);
        }
    }

    public void Blur() => wndMgr?.ShowBlur3dCam();
    public void UnBlur() => wndMgr?.HideBlur3dCam();

    /// <summary>A salon sprite by name, looked up once (a missing one is remembered as none too).</summary>
    public Sprite? GetSprite(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (sprite_dic.TryGetValue(name, out var s)) return s;
        // The registry is asked first whether it has the name, so an unknown name yields null and
        // not a lookup in GetSprite.
        var reg = Presentation.Current.Sprites;
        s = reg.Contains(name) ? reg.GetSprite(name) : null;
        sprite_dic[name] = s;
        return s;
    }

    public Sprite? GetCardSprite(string name) => GetSprite(name);
    /// <summary>
    /// The enum member's name doubles as the sprite name, so renaming a card member breaks its
    /// picture.
    /// </summary>
    public Sprite? GetCardSprite(SalonCards card) => GetCardSprite(card.ToString());

    /// <summary>
    /// Names are matched exactly, in capitals; a client not listed here makes no sound.
    /// </summary>
    public void SwitchPersSoundEmotion(string pers_name)
    {
        WwiseName? ev = pers_name switch
        {
            "TANYA" => WwiseName.guest_character_tanya,
            "SUNNY" => WwiseName.guest_character_sunny,
            "DANIEL" => WwiseName.guest_character_daniel,
            "DAFNA" => WwiseName.guest_character_daphna,
            "BENKING" => WwiseName.guest_character_benking,
            "REDSWAN" => WwiseName.guest_character_redswan,
            "BEATRIX" => WwiseName.guest_character_beatrix,
            _ => null,
        };
        if (ev is { } e) soundMgr?.SendWwiseEvent(e, 0f);
    }

    /// <summary>
    /// Picks the sound from the ending of the emotion's name, so a new member ending in _SAD gets
    /// the sadness sound without a change here. Values outside 1 to 30 have no sound, and names
    /// that match no rule get the idle one.
    /// </summary>
    public static WwiseName? EmotionSound(SalonEmotion emotion)
    {
        int v = (int)emotion;
        if (v < 1 || v > 30) return null;
        string n = emotion.ToString();
        // This must come before the _SMILE test, which would otherwise give this emotion the
        // happiness sound.
        if (emotion == SalonEmotion.BEATRIX_SMILE) return WwiseName.guest_character_agitation;
        if (n.EndsWith("_SMILE", StringComparison.Ordinal)) return WwiseName.guest_character_happiness;
        if (n.EndsWith("_DOUBT", StringComparison.Ordinal)) return WwiseName.guest_character_doubt;
        if (n.EndsWith("_ANGER", StringComparison.Ordinal)) return WwiseName.guest_character_anger;
        if (n.EndsWith("_SAD", StringComparison.Ordinal)) return WwiseName.guest_character_sadness;
        if (emotion == SalonEmotion.SUNNY_LOOK) return WwiseName.guest_character_look;
        if (emotion == SalonEmotion.SUNNY_CALM) return WwiseName.guest_character_calm;
        return WwiseName.guest_character_idle;
    }

    public void SoundPersEmotion(SalonEmotion emotion, float tm_wait)
    {
        if (EmotionSound(emotion) is { } ev) soundMgr?.SendWwiseEvent(ev, tm_wait, 0f);
    }

    /// <summary>
    /// Starts the tarot loop and then sends the event for the card, both with the same wait. Card
    /// names must begin with the five characters CARD_, which are cut off by length.
    /// </summary>
    public void SetCardSoundState(SalonCards card, float tm_wait)
    {
        CDebug.LogFormat("card sound satet problem: card={0}", card);
        soundMgr?.SendWwiseEvent(WwiseName.salon_tarot_loop_start, tm_wait, 0f);
        // A card named CARD_X becomes taro_state_card_x. If WwiseName has no member spelled
        // exactly so, the loop plays without a card state.
        string state = "taro_state_card_" + card.ToString()["CARD_".Length..].ToLowerInvariant();
        if (Enum.TryParse<WwiseName>(state, out var ev)) soundMgr?.SendWwiseEvent(ev, tm_wait, 0f);
    }
}
