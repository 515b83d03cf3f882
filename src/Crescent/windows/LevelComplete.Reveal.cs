/*
 * Advances the reveal from the timers and flags that Init primes. UpdateChest waits, flies the
 * chest and, on landing, raises particle_moved and continue_wait, which let UpdateSparks and
 * UpdateContinue begin. UpdateCoins and UpdateAlphas run on waits of their own, counted from the
 * first update. The steps are timed in seconds, except the coin count, which adds a fixed amount
 * per frame.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

// The reveal, one step per frame: the chest's flight, the coin count-up, the side sparks, the fades.
public partial class LevelComplete
{
    /// <summary>
    /// Seconds before a clone is destroyed. With a new one every 1 to 2 s, about 7 to 14 live on
    /// each side at once.
    /// </summary>
    public const float SparkLife = 14f;

    private void UpdateChest(float dt)
    {
        // Once the wait is used up this branch is not entered again, so clearing chest_moved on
        // landing ends the flight for good. The frame that crosses the limit falls through and
        // starts flying at once.
        if (chest_curwaittime < chest_waittime)
        {
            chest_curwaittime += dt;
            if (chest_curwaittime < chest_waittime) return;
            chest_moved = true;
        }
        if (!chest_moved) return;
        chest_curtime += dt;
        // Runs on the first flight frame only: the panel's chest is switched off as this window's
        // own copy, hidden since Init, is switched on.
        if (!chest_anim_started)
        {
            chest_anim_started = true;
            StartChestAnim();
            game_console?.EnableChest(false);
            main_chest_rec?.SceneObject.SetActive(true);
            soundMgr?.SendWwiseEvent(WwiseName.levelcomplete_start, 0f);
        }
        float t = MathF.Min(chest_curtime / chest_time, 1f);
        var land = LevelCompleteTemplate.ChestLanding;
        // X and Y ease differently, so the path bends, and EaseOutBack carries Y a little past the
        // landing point before it settles.
        var pos = new Vector2(
            strt_chest_pos.X + (land.X - strt_chest_pos.X) * Easing.EaseInOutQuad(t),
            strt_chest_pos.Y + (land.Y - strt_chest_pos.Y) * Easing.EaseOutBack(t));
        if (main_chest_rec != null) main_chest_rec.AnchoredPosition = pos;
        if (particles_fly_rec != null)
        {
            particles_fly_rec.AnchoredPosition = pos;
            float s = Math.Clamp(1f + 1.8f * t, 0f, 1f);
            particles_fly_rec.LocalScale = new Vector3(s, s, 0f);
        }
        if (chest_body_tr != null)
        {
            // Grows from 25, the scale Init sets, to 100; halfway through, the cubic ease gives
            // 0.5 and so 62.5.
            float s = 25f + 75f * Math.Clamp(Easing.EaseInOutCubic(t), 0f, 1f);
            chest_body_tr.LocalScale = new Vector3(s, s, 0f);
        }
        if (t > 0.75f && !is_particle_fly_stopped)
        {
            is_particle_fly_stopped = true;
            particles_fly?.SetActive(false);
        }
        // Landing happens once, and clearing chest_moved below keeps it so. The flags raised here
        // are read by later steps of the same frame.
        if (chest_curtime > chest_time)
        {
            continue_wait = true;
            continue_curtime = 0f;
            if (main_chest_rec != null) main_chest_rec.AnchoredPosition = land;
            soundMgr?.SendWwiseEvent(WwiseName.levelcomplete_stop, 0f);
            chest_moved = false;
            particle_moved = true;
            // Each side draws its own first delay so that the two do not spark in step.
            tmwait_left = sparkRandom?.Range(0.01f, 0.7f) ?? 0.3f;
            tmwait_right = sparkRandom?.Range(0.01f, 0.7f) ?? 0.3f;
        }
    }

    // the drawn chest has no clips: it rocks once as it opens, and the lid's clip is asked for when the opening wait ends
    private void StartChestAnim()
    {
        // The sound waits tmShow seconds when tweens exist; without them it plays immediately.
        if (tweenMgr != null) tweenMgr.Wait(tmShow, SceneObject, () => soundMgr?.PlaySound(SoundName.chestopen, 1f));
        else soundMgr?.PlaySound(SoundName.chestopen, 1f);
        if (tweenMgr != null && chest_body_tr != null)
            tweenMgr.Rotate(chest_body_tr, new Vector3(0, 0, -8f), Vector3.Zero, 0.3f, true).SetEase(Easing.Ease.EaseOutBack);
    }

    private void UpdateCoins(float dt)
    {
        if (!coins_started) return;
        if (coins_cur_wait_time < coins_wait_time)
        {
            coins_cur_wait_time += dt;
            if (coins_cur_wait_time < coins_wait_time) return;
        }
        if (!coins_started_sound)
        {
            // Sent once before the first step; the matching stop goes out when the total is
            // reached.
            coins_started_sound = true;
            soundMgr?.SendWwiseEvent(WwiseName.money_from_chest_center_start, 0f);
        }
        // The step is per frame, not per second; CoinStep has already sized it to the frame time.
        coins_val += coins_delta_val;
        // The step seldom divides the reward evenly, so the last one is cut back to the exact
        // total. With a zero reward the count ends on its first frame.
        if (coins_val >= total_coins)
        {
            coins_val = total_coins;
            coins_started = false;
            soundMgr?.SendWwiseEvent(WwiseName.money_from_chest_center_stop, 0f);
        }
        SetCoinsLabel(coins_val);
    }

    private void UpdateSparks(float dt)
    {
        if (!particle_moved || spark_template == null) return;
        tmwait_left -= dt;
        tmwait_right -= dt;
        if (tmwait_left <= 0f) tmwait_left = Spark(particle_left);
        if (tmwait_right <= 0f) tmwait_right = Spark(particle_right);
    }

    /// <summary>
    /// Returns the delay to the next spark even when there is no parent, so the caller's timer is
    /// rearmed and does not fire every frame.
    /// </summary>
    private float Spark(Transform? parent)
    {
        float next = sparkRandom?.Range(1f, 2f) ?? 1.5f;
        if (parent == null || spark_template == null) return next;
        var clone = Instantiate(spark_template, parent);
        clone.Transform.LocalPosition = Vector3.Zero;
        clone.Transform.LocalRotation = Quaternion.Identity;
        clone.Transform.LocalScale = Vector3.One;
        clone.SetActive(true);
        tweenMgr?.Scale(clone.Transform, new Vector3(0.3f, 0.3f, 1f), new Vector3(1.4f, 1.4f, 1f), 0.6f, true).SetEase(Easing.Ease.EaseOutBack);
        Destroy(clone, SparkLife);
        return next;
    }

    private void UpdateAlphas(float dt)
    {
        // Walks backwards because finished entries are removed inside the loop, and a removal must
        // not make it skip one still to be visited.
        for (int i = sg_move_pool.Count - 1; i >= 0; i--)
        {
            // Taken by reference so that the timers advance in the pooled struct and not in a
            // copy.
            ref var r = ref sg_move_pool.GetByRefItem(i);
            r.tm_wait -= dt;
            if (r.tm_wait > 0f) continue;
            r.cur_tm_move += dt;
            if (r.sg != null)
            {
                var c = r.sg.Color;
                // A zero duration jumps straight to the end value. For the chest's fade from 1 to
                // 0 over 0.15 s, 0.06 s gives k = 0.4 and alpha 0.6.
                float k = r.tm_move > 0f ? Math.Clamp(r.cur_tm_move / r.tm_move, 0f, 1f) : 1f;
                c.A = r.from + (r.to - r.from) * k;
                r.sg.Color = c;
            }
            if (r.cur_tm_move >= r.tm_move) sg_move_pool.RemoveItem(i);
        }
    }

    private void UpdateContinue(float dt)
    {
        if (!continue_wait) return;
        continue_curtime += dt;
        // Counted from the landing: 0.15 s wait, 1 s flight and 2.2 s here bring the button in
        // about 3.35 s after updates begin.
        if (continue_curtime < ContinueDelay) return;
        continue_wait = false;
        if (btn_next_game_main_go == null) return;
        btn_next_game_main_go.SetActive(true);
        if (btn_next_game_main_go.Transform is RectTransform rt)
        {
            // Placed at the hidden position before the slide starts, so the button does not flash
            // at its resting place.
            rt.AnchoredPosition = ContinueHidden;
            tweenMgr?.RecMove(rt, new Vector3(ContinueHidden, 0), Vector3.Zero, ContinueSlide, true).SetEase(Easing.Ease.EaseOutQuad);
        }
    }
}
