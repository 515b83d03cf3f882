/*
 * Animates the dialogue window from timers held in pools of structs. A Create method adds an entry
 * with a wait and a duration; Step, called from OnUpdate, counts the wait down, moves the value
 * and drops the entry once its time is up. The alpha, scale and colour creators replace a pending
 * entry for the same target and go on from its current value, so the target does not jump. Step
 * also runs the tap-hint wait, the closing countdown and the safe-area check.
 */
using System;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public partial class Baloon
{
    /// <summary>
    /// tm_wait is used up first, then cur_tm_move grows from 0 towards tm_move. The entry is a
    /// struct, so the step methods change it through GetByRefItem; progress written to a copy would
    /// be lost.
    /// </summary>
    public struct MoveInfo { public RectTransform? rec; public Vector2 from, to; public float tm_wait, tm_move, cur_tm_move; }
    /// <summary>
    /// cur is the value last reached, equal to from until the wait is over. A replacing entry takes
    /// it as its own start.
    /// </summary>
    public struct GraphicAlphaMoveInfo { public Graphic? graphic; public float from, to, cur, tm_wait, tm_move, cur_tm_move; }
    public struct CGAlphaMoveInfo { public CanvasGroup? cg; public float from, to, cur, tm_wait, tm_move, cur_tm_move; }
    public struct TextMoveInfo { public float tm_wait, tm_move, cur_tm_move; public TextJuice? baloon_juiced; }
    public struct ScaleMove { public float tm_wait, tm_move, cur_tm_move, from, to, cur; public Transform? tr; }
    public struct ColorMove { public float tm_wait, tm_move, cur_tm_move, from, to, cur; public Graphic? gr; }
    public struct HideDelMove { public float tm_wait, tm_move, cur_tm_move; public Image? img; }
    public struct WaitNextMoveInfo { public float tm_wait; }

    public sealed class PersInfo
    {
        public string pers_name = "";
        public int replica_index;
        public Transform? tr;
        public Image? image;
        public bool is_left;
    }

    public sealed class CenterInfo
    {
        public string name = "";
        public int replica_index;
        public CanvasGroup? cg;
        public Transform? tr;
        public bool is_show;
    }

    /// <summary>
    /// The clamp stops a late frame from overshooting: Lerp(0.9, 1, 1.2) gives 1, not 1.02.
    /// </summary>
    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);

    public void CreateMoveInfo(RectTransform rec, Vector2 from, Vector2 to, float tm_move, float tm_wait)
    {
        move_pool.AddItem(new MoveInfo { rec = rec, from = from, to = to, tm_move = tm_move, tm_wait = tm_wait });
        // The start is applied now, not after tm_wait, so on opening the panel already sits at
        // BackLowered during its 0.1 wait.
        rec.AnchoredPosition = from;
    }

    public void CreateAlphaInfo(Graphic? graphic, float from, float to, float tm_move, float tm_wait)
    {
        if (graphic == null) return;
        for (int i = graphic_alpha_pool.Count - 1; i >= 0; i--)
            if (graphic_alpha_pool[i].graphic == graphic)
            {
                // The running fade wins over the passed from. If a character is at 0.4 of its
                // fade-in when the closing fade from 1 to 0 is requested, it fades from 0.4
                // instead of flashing to 1.
                from = graphic_alpha_pool[i].cur;
                graphic_alpha_pool.RemoveItem(i);
            }
        graphic_alpha_pool.AddItem(new GraphicAlphaMoveInfo { graphic = graphic, from = from, to = to, cur = from, tm_move = tm_move, tm_wait = tm_wait });
        SetAlpha(graphic, from);
    }

    public void CreateAlphaCGInfo(CanvasGroup? cg, float from, float to, float tm_move, float tm_wait)
    {
        if (cg == null) return;
        for (int i = cgalpha_pool.Count - 1; i >= 0; i--)
            if (cgalpha_pool[i].cg == cg)
            {
                // As with graphics, from counts only when no fade of this group is pending, even
                // one that is still waiting.
                from = cgalpha_pool[i].cur;
                cgalpha_pool.RemoveItem(i);
            }
        cgalpha_pool.AddItem(new CGAlphaMoveInfo { cg = cg, from = from, to = to, cur = from, tm_move = tm_move, tm_wait = tm_wait });
        cg.Alpha = from;
    }

    public void CreateScaleMove(Transform? tr, float to, float tm_move, float tm_wait)
    {
        if (tr == null) return;
        // Only X is read because StepScales writes X and Y alike. Nothing is applied here, so the
        // target keeps its scale until the wait ends.
        float from = tr.LocalScale.X;
        for (int i = scale_move_pool.Count - 1; i >= 0; i--)
            if (scale_move_pool[i].tr == tr)
            {
                from = scale_move_pool[i].cur;
                scale_move_pool.RemoveItem(i);
            }
        scale_move_pool.AddItem(new ScaleMove { tr = tr, from = from, to = to, cur = from, tm_move = tm_move, tm_wait = tm_wait });
    }

    public void CreateColorMove(Graphic? gr, float to, float tm_move, float tm_wait)
    {
        if (gr == null)
        {
            EngineLog.Error("Baloon color move graphic is null dialog");
            return;
        }
        // Red stands for the whole colour, since SetGrey writes three equal channels. A target
        // tinted with unequal channels would turn grey on its first step.
        float from = gr.Color.R;
        for (int i = color_move_pool.Count - 1; i >= 0; i--)
            if (color_move_pool[i].gr == gr)
            {
                from = color_move_pool[i].cur;
                color_move_pool.RemoveItem(i);
            }
        color_move_pool.AddItem(new ColorMove { gr = gr, from = from, to = to, cur = from, tm_move = tm_move, tm_wait = tm_wait });
    }

    /// <summary>
    /// Keeps the colour channels, just as SetGrey keeps alpha, so a fade and a dimming can run on
    /// one image together.
    /// </summary>
    private static void SetAlpha(Graphic g, float a)
    {
        var c = g.Color;
        g.Color = new Color(c.R, c.G, c.B, a);
    }

    private static void SetGrey(Graphic g, float v) => g.Color = new Color(v, v, v, g.Color.A);

    /// <summary>One frame: <paramref name="dt"/> is the frame time, <paramref name="smooth"/> the smoothed one.</summary>
    public void Step(float dt, float smooth)
    {
        StepMoves(dt, smooth);
        StepTexts(dt);
        StepHideDel(dt);
        if (wait_next)
        {
            // OnClickNext refuses taps while wait_next is set. The hint's fade sits in the else
            // branch and so begins a frame later: after a 0.95 wait it is fully visible at about
            // 1.1.
            tm_wait_next -= dt;
            if (tm_wait_next <= 0f)
            {
                wait_next = false;
                show_next = true;
                tm_show_next = 0.15f;
                cur_tm_show_next = 0f;
            }
        }
        else if (show_next)
        {
            cur_tm_show_next += smooth;
            if (tap_to_next_cg != null) tap_to_next_cg.Alpha = Math.Clamp(cur_tm_show_next / tm_show_next, 0f, 1f);
            if (cur_tm_show_next >= tm_show_next) show_next = false;
        }
        if (wait_close)
        {
            tm_wait_close -= dt;
            // The call clears wait_close, so it happens once per countdown. The rest of Step still
            // runs after it in the same frame.
            if (tm_wait_close <= 0f) OnCloseCountdownEnd();
        }
        StepAlphas(dt, smooth);
        StepScales(dt);
        StepColors(dt);
        var safe = GetSafeArea();
        if (!safe.Equals(last_safe_area))
        {
            last_safe_area = safe;
            ApplySafeArea(safe);
        }
    }

    private void StepMoves(float dt, float smooth)
    {
        // Walking from the end keeps RemoveItem(i) from making the loop skip an entry; the other
        // step methods do the same.
        for (int i = move_pool.Count - 1; i >= 0; i--)
        {
            ref var m = ref move_pool.GetByRefItem(i);
            if (m.rec == null || !IsAlive(m.rec))
            {
                move_pool.RemoveItem(i);
                continue;
            }
            m.tm_wait -= dt;
            if (m.tm_wait > 0f) continue;
            m.cur_tm_move += smooth;
            // A zero duration jumps straight to the end instead of dividing by zero. For the
            // rising panel, 0.2 of 0.4 gives t = 0.5 and Y = -500 + 719.1 * 0.5 = -140.45.
            float t = m.tm_move <= 0f ? 1f : Math.Clamp(m.cur_tm_move / m.tm_move, 0f, 1f);
            m.rec.AnchoredPosition = m.from + (m.to - m.from) * t;
            if (m.cur_tm_move > m.tm_move) move_pool.RemoveItem(i);
        }
    }

    private void StepTexts(float dt)
    {
        for (int i = text_move_pool.Count - 1; i >= 0; i--)
        {
            ref var r = ref text_move_pool.GetByRefItem(i);
            r.tm_wait -= dt;
            if (r.tm_wait > 0f) continue;
            r.cur_tm_move += dt;
            if (r.cur_tm_move > r.tm_move)
            {
                // The entry leaves without reaching the division below, so the full text has to be
                // set here or the last letters could stay clear.
                r.baloon_juiced?.SetProgress(1f);
                text_move_pool.RemoveItem(i);
                continue;
            }
            r.baloon_juiced?.SetProgress(r.cur_tm_move / r.tm_move);
        }
    }

    private void StepHideDel(float dt)
    {
        for (int i = hide_del_pool.Count - 1; i >= 0; i--)
        {
            ref var h = ref hide_del_pool.GetByRefItem(i);
            h.tm_wait -= dt;
            if (h.tm_wait > 0f) continue;
            h.cur_tm_move += dt;
            // The figure has already left pers_pool, so this entry alone carries it to its end: it
            // fades from 1 to 0, then its scene object is destroyed. IsAlive covers an image
            // destroyed earlier.
            if (h.img != null && IsAlive(h.img)) SetAlpha(h.img, 1f - Math.Clamp(h.cur_tm_move / h.tm_move, 0f, 1f));
            if (h.cur_tm_move <= h.tm_move) continue;
            if (h.img != null) Destroy(h.img.SceneObject);
            hide_del_pool.RemoveItem(i);
        }
    }

    private void StepAlphas(float dt, float smooth)
    {
        for (int i = graphic_alpha_pool.Count - 1; i >= 0; i--)
        {
            ref var a = ref graphic_alpha_pool.GetByRefItem(i);
            a.tm_wait -= dt;
            if (a.tm_wait > 0f) continue;
            // Waits run on the plain frame time, while the fade itself runs on the smoothed one,
            // as in StepMoves.
            a.cur_tm_move += smooth;
            a.cur = a.tm_move <= 0f ? a.to : Lerp(a.from, a.to, a.cur_tm_move / a.tm_move);
            if (a.graphic != null && IsAlive(a.graphic)) SetAlpha(a.graphic, a.cur);
            if (a.cur_tm_move > a.tm_move) graphic_alpha_pool.RemoveItem(i);
        }
        for (int i = cgalpha_pool.Count - 1; i >= 0; i--)
        {
            ref var a = ref cgalpha_pool.GetByRefItem(i);
            a.tm_wait -= dt;
            if (a.tm_wait > 0f) continue;
            a.cur_tm_move += smooth;
            a.cur = a.tm_move <= 0f ? a.to : Lerp(a.from, a.to, a.cur_tm_move / a.tm_move);
            if (a.cg != null && IsAlive(a.cg)) a.cg.Alpha = a.cur;
            if (a.cur_tm_move > a.tm_move) cgalpha_pool.RemoveItem(i);
        }
    }

    private void StepScales(float dt)
    {
        for (int i = scale_move_pool.Count - 1; i >= 0; i--)
        {
            ref var s = ref scale_move_pool.GetByRefItem(i);
            s.tm_wait -= dt;
            if (s.tm_wait > 0f) continue;
            s.cur_tm_move += dt;
            s.cur = s.tm_move <= 0f ? s.to : Lerp(s.from, s.to, s.cur_tm_move / s.tm_move);
            if (s.tr != null && IsAlive(s.tr)) s.tr.LocalScale = new Vector3(s.cur, s.cur, 1f);
            // Checked after the value is written, so the frame that reaches tm_move still applies
            // the end scale before the entry goes.
            if (s.tm_move <= s.cur_tm_move) scale_move_pool.RemoveItem(i);
        }
    }

    private void StepColors(float dt)
    {
        for (int i = color_move_pool.Count - 1; i >= 0; i--)
        {
            ref var c = ref color_move_pool.GetByRefItem(i);
            c.tm_wait -= dt;
            if (c.tm_wait > 0f) continue;
            c.cur_tm_move += dt;
            c.cur = c.tm_move <= 0f ? c.to : Lerp(c.from, c.to, c.cur_tm_move / c.tm_move);
            if (c.gr != null && IsAlive(c.gr)) SetGrey(c.gr, c.cur);
            if (c.tm_move <= c.cur_tm_move) color_move_pool.RemoveItem(i);
        }
    }
}
