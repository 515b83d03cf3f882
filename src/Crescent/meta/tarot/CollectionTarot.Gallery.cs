/*
 * Runs the scrollable row of tarot cards: loading them, laying them out around the scroll position
 * and choosing what the centred card offers. StartLoad queues requests; RunLoading polls them,
 * builds each card with BuildCard and opens the gallery once none is pending. Drags, inertia and
 * timed scrolls change scroll_delta_pos through SetScrollPos, then call SetNewPos, which places
 * the cards and hands a new nearest card to AfterIndexSelect. That method sets view_index, on
 * which visibility, sibling order, the price button and the read button depend.
 */
using System;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public partial class CollectionTarot
{
    public const float DragThreshold = 40f;
    public const float CardSwing = 900f;
    public const float InertiaStop = 0.01f;
    public const float InertiaDecay = 0.12f;
    public const float CentreTime = 0.15f;
    public const float WooshGap = 0.07f;
    public const float NumberY = -500f;
    public const float ApplyY = -505f;

    /// <summary>
    /// Top end of the scroll range. An empty or one-card list gives 0, and SetScrollPos then pins
    /// the position to 0.
    /// </summary>
    public float ScrollMax => delta_scroll * Math.Max(0, view_arr.Count - 1);

    /// <summary>The number of pieces a row has: its costs above 0; 0 outside the table.</summary>
    public int GetTarotPathCount(int index)
    {
        // The cast turns a negative index into a huge number, so this one test rejects both ends
        // of the range.
        if ((uint)index >= (uint)tarot_rows.Length) return 0;
        int n = 0;
        for (int p = 0; p < DataMgr.TarotPieces; p++) if (DataMgr.GetTarotPieceCost(tarot_rows[index], p) > 0) n++;
        return n;
    }

    /// <summary>
    /// Answers 0 for a card or piece out of range, so callers may pass unchecked indices.
    /// </summary>
    public int GetPieceCost(int card, int piece) =>
        (uint)card < (uint)tarot_rows.Length && (uint)piece < DataMgr.TarotPieces ? DataMgr.GetTarotPieceCost(tarot_rows[card], piece) : 0;

    /// <summary>
    /// Requests the cards that are neither loading nor built. A repeated call adds no second
    /// request for those, while a card whose load failed has both flags clear and is asked for
    /// again. Paths count from 1, so index 0 loads number 1.
    /// </summary>
    private void StartLoad()
    {
        if (loadMgr == null) return;
        for (int i = 0; i < view_arr.Count; i++)
        {
            ref var v = ref view_arr.GetByRefItem(i);
            if (v.is_loading || v.is_ready) continue;
            v.act_cmp = loadMgr.PrepareDefLoadActComponent(LoadType.Resources, string.Format(CardPath, i + 1), ObjectType.Default, (Action<EcsEntityRef>?)null);
            v.is_loading = true;
            is_loading = true;
        }
    }

    /// <summary>
    /// Polls the pending requests and does nothing once is_loading is clear. The closing steps run
    /// in the one call that finds no card still waiting, so a slow card delays the opening of the
    /// whole gallery.
    /// </summary>
    private void RunLoading()
    {
        if (!is_loading) return;
        bool any = false;
        for (int i = 0; i < view_arr.Count; i++)
        {
            ref var v = ref view_arr.GetByRefItem(i);
            if (!v.is_loading) continue;
            // A vanished request can't become ready. Clearing the card's flag here keeps it from
            // holding the gallery behind the lock screen; the card just stays unbuilt, and the
            // later loops skip it because is_ready is false.
            if (!v.act_cmp.IsAlive || !v.act_cmp.Has<LoadActComponent>())
            {
                v.is_loading = false;
                EngineLog.Error(string.Format("{0} card {1} lost its load request", GetType().Name, i + 1));
                continue;
            }
            ref var req = ref v.act_cmp.Get<LoadActComponent>();
            if (!req.ready)
            {
                any = true;
                continue;
            }
            var template = req.obj as SceneObject;
            req.acttype = LoadActType.used;
            v.is_loading = false;
            if (template == null)
            {
                EngineLog.Error(string.Format("{0} card {1} has no object", GetType().Name, i + 1));
                continue;
            }
            BuildCard(ref v, template);
        }
        if (any) return;
        is_loading = false;
        // Must precede the choice of the start card, which reads last_unlocked_index, and that
        // index depends on the bought pieces BuildCard has just recorded.
        PrepareLockedInfo();
        // Opens on the furthest card that can be bought. The inner Max keeps the upper bound from
        // dropping to -1 on an empty list, where Clamp would throw.
        int start = Math.Clamp(last_unlocked_index, 0, Math.Max(0, view_arr.Count - 1));
        SetScrollPos(start < view_arr.Count ? view_arr[start].r_pos : 0f);
        // Sets view_index before SetNewPos runs, so that call finds the start card already
        // selected and doesn't select it a second time.
        AfterIndexSelect(start);
        PrepareLockedInfo();
        PrepareView();
        SetStaticPos();
        SetNewPos(false, false);
        CheckSiblingIndex();
        wndMgr?.CloseWindow<LockScreen>();
        EnableTips();
    }

    /// <summary>
    /// Instantiates one card and fills its view record. Parts missing from the template leave null
    /// fields, which the other methods test for. The card ends inactive with is_hide set; the two
    /// must agree, because PrepareView activates only cards marked hidden.
    /// </summary>
    private void BuildCard(ref TarotViewInfo v, SceneObject template)
    {
        int i = v.tarot_index;
        var card = EngineObject.Instantiate(template, body_tr, false);
        card.Name = "Tarot" + (i + 1);
        v.main_tr = card;
        v.card_tr = card.Transform.Find("Body") as RectTransform;
        if (v.card_tr != null) v.card_cg = v.card_tr.SceneObject.GetComponent<CanvasGroup>() ?? v.card_tr.SceneObject.AddComponent<CanvasGroup>();
        // Border and number hang under the body so that they move with it when a page slides the
        // body aside; without a body they go on the card root.
        var under = (Transform?)v.card_tr ?? card.Transform;
        if (Resources.Load(BorderPath) is SceneObject border)
        {
            var b = EngineObject.Instantiate(border, under, false);
            b.Name = "Border";
            v.border_img = b.GetComponent<Image>();
        }
        if (Resources.Load(NumberPath) is SceneObject number)
        {
            var n = EngineObject.Instantiate(number, under, false);
            n.Name = "Number";
            if (n.Transform is RectTransform nr) nr.AnchoredPosition = new Vector2(0, NumberY);
            v.main_number_go = n;
            v.body_number_go = n.Transform.Find("Number")?.SceneObject;
            var img = v.body_number_go?.GetComponent<Image>();
            if (img != null) img.Sprite = wndMgr?.GetSpriteTarotNumber("Tarot_Number" + (i + 1));
            v.particles_number_go = n.Transform.Find("Particles")?.SceneObject;
            n.SetActive(false);
        }
        var imgs = new System.Collections.Generic.List<Image>();
        var bought = new System.Collections.Generic.List<bool>();
        var sparkles = new System.Collections.Generic.List<SceneObject?>();
        var glints = new System.Collections.Generic.List<CanvasGroup?>();
        var shines = new System.Collections.Generic.List<Image?>();
        // Child names count from 1 while star counts and arrays count from 0. A missing child is
        // skipped for all five lists together, so they keep equal lengths and one index addresses
        // the same piece in each.
        for (int p = 1; p <= DataMgr.TarotPieces; p++)
        {
            var piece = card.Transform.Find("Body/Peace" + p);
            if (piece == null) continue;
            var img = piece.SceneObject.GetComponent<Image>() ?? piece.SceneObject.AddComponent<Image>();
            bool has = (dataMgr?.GetTarotStarCount(i, p - 1) ?? 0) > 0;
            // A bought piece is made transparent rather than inactive, because its glint, sparkles
            // and shine are children of the same object and must still be able to show.
            if (has) SetAlpha(img, 0f);
            piece.SceneObject.SetActive(true);
            var sp = piece.Find("Sparkles")?.SceneObject;
            sp?.SetActive(false);
            var glint = piece.Find("Glint")?.SceneObject.GetComponent<CanvasGroup>();
            if (glint != null)
            {
                glint.Alpha = 0f;
                glint.SceneObject.SetActive(false);
            }
            imgs.Add(img);
            bought.Add(has);
            sparkles.Add(sp);
            glints.Add(glint);
            shines.Add(piece.Find("Shine")?.SceneObject.GetComponent<Image>());
        }
        v.img_arr = imgs.ToArray();
        v.buy_arr = bought.ToArray();
        v.sparcles_go = sparkles.ToArray();
        v.glint_cg_arr = glints.ToArray();
        v.shine_arr = shines.ToArray();
        v.full_img = card.Transform.Find("Body/Full")?.SceneObject.GetComponent<Image>();
        card.SetActive(false);
        v.is_ready = true;
        v.is_hide = true;
    }

    private static void SetAlpha(Graphic g, float a)
    {
        var c = g.Color;
        g.Color = new Color(c.R, c.G, c.B, a);
    }

    /// <summary>
    /// The first card and every complete card are unlocked; the cards up to the one after the last complete
    /// card can be bought; the apply button sits on the first incomplete one.
    /// </summary>
    public void PrepareLockedInfo()
    {
        // Recomputed from scratch on each call. With five cards of which 0 and 1 are complete, the
        // index ends at 2, so card 2 can be bought although its is_unlocked stays false. With all
        // five complete, Min holds it at 4. Cards not yet built count as neither complete nor
        // incomplete.
        last_unlocked_index = 0;
        bool placed = false;
        for (int i = 0; i < view_arr.Count; i++)
        {
            ref var v = ref view_arr.GetByRefItem(i);
            v.is_unlocked = i == 0;
            if (!v.is_ready) continue;
            // Both tests are needed: a card without pieces has nothing covered either, and would
            // otherwise pass as complete.
            if (v.FirstCovered() < 0 && v.PieceCount > 0)
            {
                v.is_unlocked = true;
                last_unlocked_index = Math.Min(i + 1, view_arr.Count - 1);
            }
            else if (!placed && main_btn_tr != null && v.main_tr != null)
            {
                // on the card itself ("Body/TarotN/ButtonApply"), where the entry tips look for it
                placed = true;
                main_btn_tr.SetParent(v.main_tr.Transform, false);
                main_btn_tr.AnchoredPosition = new Vector2(0, ApplyY);
            }
        }
    }

    /// <summary>
    /// Goes by last_unlocked_index, not by the is_unlocked flag, so the card after the last
    /// complete one is open for buying. Indices outside the list, negative ones included, count as
    /// locked.
    /// </summary>
    public bool IsLocked(int card) => (uint)card >= (uint)view_arr.Count || card > last_unlocked_index;

    /// <summary>
    /// Sets the resting state of the number plates: off on locked cards, on without particles on
    /// complete ones. An unlocked incomplete card is left alone and keeps the inactive plate
    /// BuildCard gave it.
    /// </summary>
    private void SetStaticPos()
    {
        for (int i = 0; i < view_arr.Count; i++)
        {
            ref var v = ref view_arr.GetByRefItem(i);
            if (!v.is_ready || v.main_number_go == null) continue;
            if (IsLocked(i)) v.main_number_go.SetActive(false);
            else if (v.IsComplete)
            {
                v.main_number_go.SetActive(true);
                v.body_number_go?.SetActive(true);
                v.particles_number_go?.SetActive(false);
            }
        }
    }

    /// <summary>Where a card sits for a distance d from the centre, in scroll units.</summary>
    public static (float X, float Scale, float Brightness) CardLayout(float d)
    {
        // At d = 0 the card is centred at full size and brightness. At d = 0.2 X is about -529,
        // the scale 0.81 and the brightness 0.85. At d = 0.5 X reaches -900 and the scale 0; just
        // past that the scale turns negative.
        float c = MathF.Abs(d);
        float b = 1f - 0.5f * Math.Clamp(MathF.Sin(MathF.PI * c / 2f), 0f, 1f);
        return (-CardSwing * MathF.Sin(MathF.PI * d), MathF.Cos(MathF.PI * c), b);
    }

    /// <summary>
    /// Places the built cards for the current scroll position and finds the one nearest the centre;
    /// on a tie the lower index wins, since only a smaller distance replaces it. With only_pos the
    /// tint and the selection are left alone, so the caller must set view_index itself, as
    /// RunShowPaper does.
    /// </summary>
    public void SetNewPos(bool is_sound, bool only_pos)
    {
        int candidate = -1;
        float best = float.MaxValue;
        for (int i = 0; i < view_arr.Count; i++)
        {
            ref var v = ref view_arr.GetByRefItem(i);
            if (!v.is_ready || v.main_tr == null) continue;
            // A card further along the row has the larger r_pos, so d is negative and CardLayout
            // puts it on the right.
            float d = scroll_delta_pos - v.r_pos;
            var (x, scale, b) = CardLayout(d);
            var tr = v.main_tr.Transform;
            tr.LocalPosition = new Vector3(x, 0, 0);
            tr.LocalScale = new Vector3(scale, scale, 1f);
            if (!only_pos)
            {
                var tint = new Color(b, b, b, 1f);
                // Bought pieces are left out because the tint has alpha 1 and would make them
                // opaque again, covering the picture they revealed.
                for (int p = 0; p < v.img_arr.Length; p++)
                    if (!v.buy_arr[p]) v.img_arr[p].Color = tint;
                if (v.border_img != null) v.border_img.Color = tint;
                if (v.full_img != null) v.full_img.Color = tint;
            }
            float c = MathF.Abs(d);
            if (c < best)
            {
                best = c;
                candidate = i;
            }
        }
        // Stops when no card is built or the nearest is already selected, so selection work and
        // sound happen only on a change of card.
        if (candidate < 0 || candidate == view_index) return;
        if (!only_pos) AfterIndexSelect(candidate);
        if (is_sound) PlayWooshIndex();
    }

    private void PlayWooshIndex()
    {
        float now = EngineContext.CurrentOrNull?.Clock.UnscaledTime ?? 0f;
        // Compares with the card that last sounded, so it must run after view_index has changed. A
        // fast scroll is thinned out: a card reached 0.05 s after the last sound stays silent, one
        // reached 0.08 s after it sounds. A negative woosh_time switches the gap test off.
        if (view_index == woosh_index || (woosh_time >= 0f && now - woosh_time < WooshGap)) return;
        woosh_index = view_index;
        woosh_time = now;
        soundMgr?.SendWwiseEvent(WwiseName.taro_card_untap, 0f);
    }

    /// <summary>
    /// Keeps only the cards within two places of view_index active: at index 3 those are 1 to 5.
    /// is_hide mirrors the active state, and HideOthers reads it to leave inactive cards out of its
    /// fades.
    /// </summary>
    public void PrepareView()
    {
        for (int i = 0; i < view_arr.Count; i++)
        {
            ref var v = ref view_arr.GetByRefItem(i);
            if (!v.is_ready || v.main_tr == null) continue;
            bool near = Math.Abs(i - view_index) <= 2;
            if (near && v.is_hide)
            {
                v.main_tr.SetActive(true);
                v.is_hide = false;
            }
            else if (!near)
            {
                v.main_tr.SetActive(false);
                v.is_hide = true;
            }
        }
    }

    /// <summary>
    /// Asks for the last sibling place for the centred card and one place lower for each step away
    /// from it. With eight children and view_index 3, card 3 asks for place 7, cards 2 and 4 for
    /// place 6.
    /// </summary>
    public void CheckSiblingIndex()
    {
        if (body_tr == null) return;
        int n = body_tr.ChildCount;
        for (int i = 0; i < view_arr.Count; i++)
        {
            ref var v = ref view_arr.GetByRefItem(i);
            if (!v.is_ready || v.main_tr == null) continue;
            v.main_tr.Transform.SetSiblingIndex(Math.Max(0, n - 1 - Math.Abs(i - view_index)));
        }
    }

    private void OnInput()
    {
        if (interactiveState != InteractiveState.start) return;
        // Stage 0 still lets touches through: the page of the last piece is open then, and
        // OnTapEnd must be able to clear is_wait_up_tap or the page could not be closed.
        if (complete_arr.Count > 0 && complete_arr[0].stage > 0) return;
        var input = EngineContext.CurrentOrNull?.Input;
        if (input == null || input.TouchCount != 1) return;
        var touch = input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began: OnTapStart(touch.Position); break;
            case TouchPhase.Moved: OnTapHover(touch.Position); break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled: OnTapEnd(); break;
        }
    }

    private bool IsTipsShown() => wndMgr?.IsWndActiveExists(WndType.tips) == true;

    /// <summary>
    /// A new touch takes over from whatever was moving the row: inertia and the timed scroll stop
    /// and old speed samples are dropped. start_hover records whether this touch may scroll at all,
    /// which an open page or a tips window forbids.
    /// </summary>
    public void OnTapStart(Vector2 pos)
    {
        is_hover = false;
        start_inertia = false;
        is_scroll_center = false;
        velocity = 0f;
        velocity_pool.Clear();
        start_mouse_pos = pos;
        last_mouse_pos = pos;
        start_hover = paper_arr.Count == 0 && !IsTipsShown();
        for (int i = 0; i < tooltips_arr.Count; i++) tooltips_arr.GetByRefItem(i).closetmwait = 0f;
    }

    public void OnTapHover(Vector2 pos)
    {
        Vector2 from = UiPos(last_mouse_pos);
        Vector2 to = UiPos(pos);
        last_mouse_pos = pos;
        // Passing the threshold marks the touch as a drag, which OnTapEnd requires for inertia.
        // The row itself follows the finger from the first move. The threshold is measured in
        // screen units, the scroll step below in UI units.
        if (MathF.Abs(MathF.Abs(start_mouse_pos.X) - MathF.Abs(pos.X)) > DragThreshold) is_hover = true;
        if (complete_arr.Count > 0 || !start_hover || view_arr.Count == 0) return;
        // A page or tips window can open while the finger is down; the touch then loses its right
        // to scroll until the next OnTapStart.
        if (paper_arr.Count > 0 || IsTipsShown())
        {
            start_hover = false;
            start_inertia = false;
            return;
        }
        // Works out to -0.0005 per UI unit: a move of 100 to the right gives 100 / 40 = 2.5, times
        // -0.02 = -0.05, so dragging right goes back towards the first card.
        float change = (to.X - from.X) / 40f * (0.2f / -10f);
        SetScrollPos(scroll_delta_pos + change);
        float dt = FrameDelta;
        // Samples are speeds per unit of time, without sign; dir carries the direction. A zero
        // frame time is skipped to avoid dividing by it.
        if (dt > 0f) velocity_pool.AddItem(MathF.Abs(change) / dt);
        // Taken from the whole travel since the touch began, not from the last move.
        dir = pos.X > start_mouse_pos.X ? 1f : -1f;
        SetNewPos(true, false);
    }

    private Vector2 UiPos(Vector2 screen)
    {
        if (wndMgr == null) return screen;
        var p = wndMgr.ScreenToUISpace(screen);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Turns a real drag into inertia, then releases the touch. The flags at the end are cleared
    /// for a plain tap too, since OnPaperClose refuses while is_wait_up_tap is set.
    /// </summary>
    public void OnTapEnd()
    {
        if (complete_arr.Count == 0 && is_hover && start_hover && velocity_pool.Count > 0)
        {
            float sum = 0f;
            for (int i = 0; i < velocity_pool.Count; i++) sum += velocity_pool[i];
            // The mean speed times the frame time gives a step per frame, the unit OnInertia
            // expects. With a mean of 2.5 and a frame of 0.02 the step is 0.05, above 0.045, so
            // the whoosh plays.
            velocity = sum / velocity_pool.Count * FrameDelta;
            start_inertia = true;
            if (velocity > 0.045f) soundMgr?.SendWwiseEvent(WwiseName.taro_card_whoosh, 0f);
        }
        start_hover = false;
        is_wait_up_tap = false;
    }

    /// <summary>
    /// Keeps the position within 0 and ScrollMax. Hitting an end also zeroes the velocity, so the
    /// next OnInertia call falls below InertiaStop and starts centring instead of pushing against
    /// the edge.
    /// </summary>
    public void SetScrollPos(float value)
    {
        if (value < 0f)
        {
            value = 0f;
            velocity = 0f;
        }
        else if (value > ScrollMax)
        {
            value = ScrollMax;
            velocity = 0f;
        }
        scroll_delta_pos = value;
    }

    public void AddScrollPos(float delta) => SetScrollPos(scroll_delta_pos + delta);

    private void OnInertia(float dt)
    {
        if (!start_inertia) return;
        if (velocity < InertiaStop)
        {
            start_inertia = false;
            StartScrollToCentre();
            return;
        }
        // The minus matches the drag: dir is 1 for a move to the right, which lowers the position.
        SetScrollPos(scroll_delta_pos - velocity * dir);
        SetNewPos(true, false);
        // Leaves 12% of the velocity after a full second, however many frames that second has.
        // Starting from 0.05 it drops below InertiaStop after about 0.76 s.
        velocity *= MathF.Pow(InertiaDecay, dt);
    }

    public void StartScrollToCentre() => StartScroll(view_index, CentreTime);

    /// <summary>
    /// Starts a straight-line scroll from the present position, replacing one already running. An
    /// index outside the list is ignored and leaves a running scroll as it was.
    /// </summary>
    public void StartScroll(int card, float time)
    {
        if ((uint)card >= (uint)view_arr.Count) return;
        scroll_center_from = scroll_delta_pos;
        scroll_center_to = view_arr[card].r_pos;
        scroll_center_time = time;
        scroll_center_curtime = 0f;
        is_scroll_center = true;
    }

    private void RunScrollCenter(float dt)
    {
        if (!is_scroll_center) return;
        scroll_center_curtime += dt;
        // Very short times jump to the target, which also avoids dividing by zero. The clamp makes
        // the last step land exactly on the card even when a long frame overshoots.
        float pos = scroll_center_time < 0.01f ? scroll_center_to
            : scroll_center_from + (scroll_center_to - scroll_center_from) * Math.Clamp(scroll_center_curtime / scroll_center_time, 0f, 1f);
        SetScrollPos(pos);
        SetNewPos(false, false);
        if (scroll_center_curtime > scroll_center_time) is_scroll_center = false;
    }

    public void AfterIndexSelect(int card)
    {
        // Set first, because the two calls below read view_index. An index outside the list is
        // still stored, but no button changes for it.
        view_index = card;
        CheckSiblingIndex();
        PrepareView();
        if ((uint)card >= (uint)view_arr.Count) return;
        var v = view_arr[card];
        if (v.IsComplete)
        {
            HideBtn();
            DeselectImage();
            ShowReadBtn(true);
            return;
        }
        // FirstCovered is negative when nothing is covered; the floor of 0 keeps piece_index
        // usable for a card without pieces.
        piece_index = Math.Max(0, v.FirstCovered());
        if (IsLocked(card))
        {
            HideBtn();
            DeselectImage();
            ShowReadBtn(false);
            return;
        }
        // The offer waits while a purchase, a page or a dialog is under way; when a page closes,
        // OnPaperDialogCheck brings it back.
        if (buy_arr.Count == 0 && paper_arr.Count == 0 && !is_show_dialog) ShowPieceOffer(card);
        ShowReadBtn(v.LastUncovered() >= 0);
    }

    private void ShowPieceOffer(int card)
    {
        var v = view_arr[card];
        if (!v.is_ready || piece_index >= v.PieceCount) return;
        SelectImage(card, piece_index);
        StartShowBtn();
    }

    /// <summary>
    /// Shows the price button once. The price is written only on showing, so view_index and
    /// piece_index must be set beforehand, and a new price needs HideBtn first to clear
    /// is_btn_ready.
    /// </summary>
    public void StartShowBtn()
    {
        if (main_btn_tr == null || is_btn_ready) return;
        is_btn_ready = true;
        main_btn_tr.SceneObject.SetActive(true);
        if (cost_star_text != null) cost_star_text.Content = GetPieceCost(view_index, piece_index).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (main_btn_tr.Find("Button") is { } button) TarotTemplates.LayOutApply(button);
    }

    public void HideBtn()
    {
        is_btn_ready = false;
        main_btn_tr?.SceneObject.SetActive(false);
    }

    public bool IsReadShown { get; private set; }

    private void ShowReadBtn(bool show)
    {
        IsReadShown = show;
        if (read_btn_cg == null) return;
        // Clicks are switched at once while the alpha takes 0.1 to follow, so a button that is
        // fading out no longer reacts.
        read_btn_cg.Interactable = show;
        read_btn_cg.BlocksRaycasts = show;
        if (tweenMgr == null) read_btn_cg.Alpha = show ? 1f : 0f;
        else tweenMgr.CGAlpha(read_btn_cg, read_btn_cg.Alpha, show ? 1f : 0f, 0.1f, true);
    }

    public void SelectImage(int card, int piece)
    {
        if ((uint)card >= (uint)view_arr.Count) return;
        var v = view_arr[card];
        if ((uint)piece >= (uint)v.PieceCount) return;
        // Gives each piece its own slot: if TarotPieces is 5, card 2 piece 3 has key 13. The
        // material is made on first selection and reused afterwards.
        int key = card * DataMgr.TarotPieces + piece;
        var m = material_pool[key] ??= new MaterialInfo(selected_shader) { image = v.img_arr[piece], shine = v.shine_arr[piece] };
        m.show_up = true;
        m.show_down = false;
        m.tmmove = 0.2f;
        m.curtmmove = 0f;
        // Fading starts from the present values, so reselecting a piece halfway through its
        // fade-out causes no jump.
        m.start_value_fade = m.value_fade;
        m.start_value_intensity = m.value_intensity;
        v.img_arr[piece].Material = m.material;
        is_show_selected = true;
    }

    public void DeselectImage()
    {
        foreach (var m in material_pool)
        {
            if (m == null || m.value_fade <= 0.001f) continue;
            m.start_value_fade = m.value_fade;
            m.show_up = false;
            m.show_down = true;
            m.curtmmove = 0f;
            // The fade-out lasts in proportion to what is left: from FadeTop it takes 1, from half
            // of it 0.5.
            m.tmmove = Math.Clamp(m.value_fade / TarotShine.FadeTop, 0f, 1f);
            m.start_value_intensity = m.value_intensity;
        }
    }

    private void RunSelectedShine(float dt)
    {
        foreach (var m in material_pool)
        {
            if (m == null || (!m.show_up && !m.show_down)) continue;
            m.curtmmove += dt;
            // A duration of 0 counts as finished, which avoids dividing by zero.
            float f = m.tmmove <= 0f ? 1f : Math.Clamp(m.curtmmove / m.tmmove, 0f, 1f);
            float toFade = m.show_up ? TarotShine.FadeTop : 0f;
            float toIntensity = m.show_up ? TarotShine.IntensityTop : 0f;
            m.value_fade = m.start_value_fade + (toFade - m.start_value_fade) * f;
            m.value_intensity = m.start_value_intensity + (toIntensity - m.start_value_intensity) * f;
            // Applied before the flags are cleared, so the end values reach the material on the
            // last pass.
            TarotShine.Apply(m);
            if (m.curtmmove > m.tmmove)
            {
                m.show_up = false;
                m.show_down = false;
            }
        }
    }
}
