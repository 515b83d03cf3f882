/*
 * Swaps the salon's decor when a level rises. ChangeLevel queues a fade-out for every name to drop
 * and a single move for the names to add. The three runners then advance those queues by the time
 * step: RunLocMove loads and places what is missing, RunLevelIn raises its alpha, and RunLevelOut
 * lowers the old decor's alpha, destroys it and unloads its bundle. Objects are found by name in
 * tr_pool, which the client code also uses, so an index into it is good only until the next add or
 * removal.
 */
using System;
using System.Collections.Generic;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

public partial class SalonLocation
{
    /// <summary>A risen salon level: the decor it drops fades out, the decor it adds arrives and fades in.</summary>
    public void ChangeLevel(int start_salon_seance_index, int start_salon_level_index, float tm_wait)
    {
        Lobby?.AddSalonSeanceLevel(start_salon_seance_index, tm_wait);
        // When no names come back for this level the decor stays as it is, though the lobby has
        // already been told of the new level.
        if (!GetCurNextBackNames(start_salon_level_index, out var enableBack, out var disableBack, out var enablePers, out var disablePers)) return;
        foreach (var name in disableBack) QueueOut(name, tm_wait);
        foreach (var name in disablePers) QueueOut(name, tm_wait);
        loc_move_pool.Add(new ChangeLocMove { state = 0, back_names = enableBack, pers_back_names = enablePers, tm_wait = tm_wait });
    }

    private void QueueOut(string name, float tm_wait)
    {
        int at = FindTr(name);
        if (at < 0) return;
        // The sprites are gathered now but the object is looked up by name again at the end,
        // because tr_pool may shift during the wait and the fade.
        level_out_pool.Add(new ChangeLevelOut { name = name, sr_arr = AllSprites(tr_pool[at].tr), tm_wait = tm_wait, tm_move = 0.3f });
    }

    private static SpriteRenderer[] AllSprites(Transform tr) => tr.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

    private static void SetAlpha(SpriteRenderer[] arr, float a)
    {
        // A sprite may have been destroyed with its owner since the array was filled, so dead ones
        // are passed over.
        foreach (var sr in arr)
            if (EngineObject.IsAlive(sr)) sr.Color = sr.Color with { A = a };
    }

    private void RunLevelOut(float dt)
    {
        // Walking backwards lets RemoveAt drop the current entry without skipping one not yet
        // visited.
        for (int i = level_out_pool.Count - 1; i >= 0; i--)
        {
            var r = level_out_pool[i];
            // The call that uses up the wait does not fade yet; the fade starts from zero on the
            // next call and any overshoot is dropped.
            if (r.tm_wait > 0f)
            {
                r.tm_wait -= dt;
                level_out_pool[i] = r;
                continue;
            }
            r.cur_tm_move += dt;
            // At 0.15 s of 0.3 s the alpha is 0.5. A zero duration goes straight to 0 and avoids
            // dividing by zero.
            SetAlpha(r.sr_arr, r.tm_move <= 0f ? 0f : 1f - Math.Clamp(r.cur_tm_move / r.tm_move, 0f, 1f));
            if (r.cur_tm_move < r.tm_move)
            {
                level_out_pool[i] = r;
                continue;
            }
            int at = FindTr(r.name);
            if (at >= 0)
            {
                Destroy(tr_pool[at].tr.SceneObject);
                tr_pool.RemoveAt(at);
            }
            locMgr?.UnloadResources(locId, MainLocation.BundleLoadType, r.name);
            level_out_pool.RemoveAt(i);
        }
    }

    private void RunLevelIn(float dt)
    {
        for (int i = level_in_pool.Count - 1; i >= 0; i--)
        {
            var r = level_in_pool[i];
            r.cur_tm_move += dt;
            SetAlpha(r.sr_arr, r.tm_move <= 0f ? 1f : Math.Clamp(r.cur_tm_move / r.tm_move, 0f, 1f));
            if (r.cur_tm_move < r.tm_move) level_in_pool[i] = r;
            else level_in_pool.RemoveAt(i);
        }
    }

    /// <summary>
    /// Alpha is set to 0 at once, so the decor is not seen at full strength before RunLevelIn first
    /// touches it.
    /// </summary>
    private void QueueIn(string name)
    {
        int at = FindTr(name);
        if (at < 0) return;
        var arr = AllSprites(tr_pool[at].tr);
        SetAlpha(arr, 0f);
        level_in_pool.Add(new ChangeLevelIn { name = name, sr_arr = arr, tm_move = 0.25f });
    }

    private void RunLocMove(float dt)
    {
        for (int i = loc_move_pool.Count - 1; i >= 0; i--)
        {
            var r = loc_move_pool[i];
            if (r.tm_wait > 0f)
            {
                r.tm_wait -= dt;
                loc_move_pool[i] = r;
                continue;
            }
            if (r.state == 0)
            {
                // Decor already in tr_pool needs no loading and is shown in this same call; with
                // both lists empty the entry simply ends here.
                if (AllKnown(r.back_names) && AllKnown(r.pers_back_names))
                {
                    foreach (var n in r.back_names) Arrive(n);
                    foreach (var n in r.pers_back_names) Arrive(n);
                    loc_move_pool.RemoveAt(i);
                    continue;
                }
                foreach (var n in r.back_names) Request(n);
                foreach (var n in r.pers_back_names) Request(n);
                _world?.Flush();
                locMgr?.StartLoadResources(locId);
                r.state = 1;
                loc_move_pool[i] = r;
                continue;
            }
            locMgr?.GetLoadResources(locId);
            // State 1 polls on every call and keeps the entry queued until the location's
            // resources are ready.
            if (locMgr?.IsResourceReady(locId) != true) continue;
            // Names that already have an object are not built twice; they still go through Arrive
            // below with the new ones.
            foreach (var n in r.back_names)
                if (FindTr(n) < 0) MakeDecor(n, TrType.loc_back, true);
            foreach (var n in r.pers_back_names)
                if (FindTr(n) < 0) MakeDecor(n, TrType.pers_back, true);
            foreach (var n in r.back_names) Arrive(n);
            foreach (var n in r.pers_back_names) Arrive(n);
            loc_move_pool.RemoveAt(i);
        }
    }

    private bool AllKnown(List<string> names)
    {
        foreach (var n in names)
            if (FindTr(n) < 0) return false;
        return true;
    }

    private void Arrive(string name)
    {
        int at = FindTr(name);
        if (at < 0) return;
        tr_pool[at].tr.SceneObject.SetActive(true);
        QueueIn(name);
    }
}
