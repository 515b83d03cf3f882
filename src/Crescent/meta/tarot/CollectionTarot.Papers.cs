/*
 * Shows the story page beside a card and plays the sequence that follows a completed card. Each
 * animation is an entry in a pool that its Run method advances by dt, so these methods need
 * repeated calls. StartShowPaper queues the page, and OnPaperClose moves it to the hide queue
 * through HideAllPapers. OnPaperDialogCheck then either offers the next piece or starts the
 * completion, whose stages NextCompleteCard counts: 0 waits for the page to close, 1 for the
 * number animation, 2 for the firework, 3 for the return to the gallery.
 */
using System;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public partial class CollectionTarot
{
    public const float PaperShowTime = 0.45f;
    public const float PaperHideTime = 0.3f;
    public const float CardFadeTime = 0.15f;
    public const float PanelMoveTime = 0.2f;
    public const float NumberRise = 0.5f;
    public const float NumberFallWait = 0.25f;
    public const float NumberFall = 0.8f;
    public const float NextCardTime = 0.4f;

    public RectTransform? paper_tr;
    public CanvasGroup? paper_cg;
    public RectTransform?[] paper_btn_tr_arr = new RectTransform?[DataMgr.TarotPieces];
    public Text? paper_text;
    public Text? paper_title;
    public Image? paper_logo_img;
    public bool is_wait_up_tap;

    /// <summary>
    /// A page stays in paper_arr for as long as it is open, not just while it slides, so a
    /// non-empty pool is the test for an open page. HideAllPapers moves it to paper_hide_arr.
    /// </summary>
    public sPoolInfo<TarotShowPaperInfo> paper_arr = new(1);
    public sPoolInfo<TarotShowPaperInfo> paper_hide_arr = new(1);
    public sPoolInfo<TarotShowGlint> glint_arr = new(2);
    public sPoolInfo<TarotHideCompleteCardInfo> hide_cards_arr = new(8);
    public sPoolInfo<TarotHideUiCompleteCardInfo> hide_ui_arr = new(2);
    public sPoolInfo<TarotShowCompleteCardInfo> complete_arr = new(1);
    public sPoolInfo<TarotShowCompleteCardNumberInfo> number_arr = new(1);
    /// <summary>
    /// Card whose page is up, or -1. It keeps its value through the closing slide and is reset when
    /// RunHidePaper finishes.
    /// </summary>
    private int paper_card = -1;

    /// <summary>
    /// Builds the one page object that all cards share; StartShowPaper moves it to the card being
    /// read. If the template or its parent is missing, paper_tr stays null and StartShowPaper does
    /// nothing.
    /// </summary>
    private void PreparePaper()
    {
        if (Resources.Load(PaperPath) is not SceneObject template || bodytr == null) return;
        var paper = EngineObject.Instantiate(template, bodytr, false);
        paper.Name = "Paper";
        paper_tr = paper.Transform as RectTransform;
        paper_cg = paper.GetComponent<CanvasGroup>() ?? paper.AddComponent<CanvasGroup>();
        for (int i = 0; i < DataMgr.TarotPieces; i++)
        {
            paper_btn_tr_arr[i] = paper.Transform.Find("Buttons/Button (" + (i + 1) + ")") as RectTransform;
            var btn = paper_btn_tr_arr[i]?.Find("ButtonActive")?.SceneObject.GetComponent<ButtonWithExit>();
            // Each listener needs its own copy: the loop variable is shared by the lambdas and
            // would hold its final value by the time a button is pressed.
            int piece = i;
            btn?.SetListener(() => OnPaperButton(piece));
        }
        paper_text = paper.Transform.Find("Text")?.SceneObject.GetComponent<Text>();
        paper_title = paper.Transform.Find("TextTitle")?.SceneObject.GetComponent<Text>();
        paper_logo_img = paper.Transform.Find("Logo")?.SceneObject.GetComponent<Image>();
        // The page has inactive children, so they are included in the search; otherwise their
        // buttons would miss their parameters.
        foreach (var button in paper.GetComponentsInChildren<BaseButton>(includeInactive: true)) button.SetParam(wndId, _world, this);
        paper.SetActive(false);
    }

    public bool IsPaperOpen => paper_arr.Count > 0;

    /// <summary>
    /// Opens the page of one piece after tmwait. It prepares texts, buttons and fades at once,
    /// while the slide, the sounds and the centring of the card wait for RunShowPaper.
    /// </summary>
    public void StartShowPaper(int card, int piece, float tmwait)
    {
        if (paper_tr == null || (uint)card >= (uint)view_arr.Count) return;
        var v = view_arr[card];
        if (v.card_tr == null || v.main_tr == null) return;
        paper_tr.SetParent(v.main_tr.Transform, false);
        paper_tr.SetAsFirstSibling();
        if (paper_logo_img != null) paper_logo_img.Sprite = wndMgr?.GetSpriteTarotNumber("TarotLogo" + (card + 1));
        // The card's page is already open, so a second entry would restart its slide and sounds.
        for (int i = 0; i < paper_arr.Count; i++) if (paper_arr[i].card_tr == v.card_tr) return;
        start_inertia = false;
        start_hover = false;
        // Cancels a closing slide still under way. It works on the same page object and would
        // switch it off and reset paper_card at its end.
        paper_hide_arr.Clear();
        paper_arr.AddItem(new TarotShowPaperInfo
        {
            tm_show = PaperShowTime, tm_wait = tmwait, is_show = true, view_index = card, piece_index = piece,
            paper_tr = paper_tr, card_tr = v.card_tr, paper_cg = paper_cg,
        });
        paper_card = card;
        paper_tr.SceneObject.SetActive(true);
        if (paper_cg != null) paper_cg.Alpha = 0f;
        if (tap_to_close_cg != null)
        {
            tap_to_close_cg.SceneObject.SetActive(true);
            tap_to_close_cg.Alpha = 0f;
        }
        // If the press that opened the page is still held, its release must not close the page
        // again; OnPaperClose refuses until OnTapEnd clears this flag.
        is_wait_up_tap = EngineContext.CurrentOrNull?.Input.PointerDown == true;
        HideOthers(card, tmwait, true);
        PreparePaperButtons(card);
        SelectPaperButton(card, piece);
        analyticMgr?.D2DTarotRead(LocNum, Placement, card + 1, piece + 1);
    }

    private void PreparePaperButtons(int card)
    {
        var v = view_arr[card];
        for (int i = 0; i < paper_btn_tr_arr.Length; i++)
        {
            var b = paper_btn_tr_arr[i];
            if (b == null) continue;
            // Buttons past the card's piece count are switched off. The others show their active
            // face when the piece is bought and their disabled face when it is not.
            bool exists = i < v.PieceCount;
            b.SceneObject.SetActive(exists);
            if (!exists) continue;
            b.Find("ButtonActive/Selected")?.SceneObject.SetActive(false);
            b.Find("ButtonActive")?.SceneObject.SetActive(v.buy_arr[i]);
            b.Find("ButtonDisable")?.SceneObject.SetActive(!v.buy_arr[i]);
        }
        var row = paper_btn_tr_arr[0]?.Parent;
        if (row != null) WindowParts.CentreRow(row, 130);
    }

    private void OnPaperButton(int piece)
    {
        // The order matters: paper_card must be known to be valid before it indexes the cards, and
        // piece must be in range before it indexes buy_arr.
        if (paper_card < 0 || (uint)piece >= (uint)view_arr[paper_card].PieceCount || !view_arr[paper_card].buy_arr[piece]) return;
        SelectPaperButton(paper_card, piece);
        ShowGlint(paper_card, piece, 0f);
        PlayPieceSound(paper_card, piece);
    }

    public int SelectedPaperPiece { get; private set; } = -1;

    /// <summary>
    /// Fills the page with one piece's text and title, found by localization key, and marks its
    /// button as the only selected one. It doesn't check whether the piece is bought; OnPaperButton
    /// does that for presses.
    /// </summary>
    public void SelectPaperButton(int card, int piece)
    {
        SelectedPaperPiece = piece;
        if (paper_text != null) paper_text.Content = LocalizationUtility.Get(PageKey(card, piece));
        if (paper_title != null) paper_title.Content = LocalizationUtility.Get(TitleKey(card, piece));
        for (int i = 0; i < paper_btn_tr_arr.Length; i++)
            paper_btn_tr_arr[i]?.Find("ButtonActive/Selected")?.SceneObject.SetActive(i == piece);
        analyticMgr?.D2DTarotView(LocNum, Placement, card + 1, piece + 1);
    }

    /// <summary>
    /// Keys count from 1: card 0, piece 2 gives a1_p3 here and a1_pt3 for the title.
    /// </summary>
    public static string PageKey(int card, int piece) => "a" + (card + 1) + "_p" + (piece + 1);
    public static string TitleKey(int card, int piece) => "a" + (card + 1) + "_pt" + (piece + 1);

    private void PlayPieceSound(int card, int piece)
    {
        if ((uint)card >= (uint)tarot_rows.Length) return;
        var row = tarot_rows[card];
        string? name = piece switch { 0 => row.sound_1, 1 => row.sound_2, 2 => row.sound_3, 3 => row.sound_4, 4 => row.sound_5, _ => null };
        // The table holds event names as text. An empty name, or one that doesn't parse as a
        // WwiseName, plays nothing.
        if (!string.IsNullOrEmpty(name) && Enum.TryParse<WwiseName>(name, out var w)) soundMgr?.SendWwiseEvent(w, 0f);
    }

    /// <summary>
    /// Indexed by card. RunShowPaper checks the bounds, so a card beyond the eighth opens without a
    /// state event.
    /// </summary>
    private static readonly WwiseName[] CardStates =
    [
        WwiseName.taro_state_card_1, WwiseName.taro_state_card_2, WwiseName.taro_state_card_3, WwiseName.taro_state_card_4,
        WwiseName.taro_state_card_5, WwiseName.taro_state_card_6, WwiseName.taro_state_card_7, WwiseName.taro_state_card_8,
    ];

    /// <summary>
    /// Slides the card body left and the page right by half_paper while the page fades in. Finished
    /// entries aren't removed, since their presence keeps the page open; they go on writing the
    /// same end values.
    /// </summary>
    private void RunShowPaper(float dt)
    {
        for (int i = paper_arr.Count - 1; i >= 0; i--)
        {
            ref var p = ref paper_arr.GetByRefItem(i);
            if (p.tm_wait > 0f)
            {
                p.tm_wait -= dt;
                continue;
            }
            // Marks the first step after the wait: the sounds, the glint and the centring below
            // must happen once for each opening.
            if (!p.is_sound)
            {
                p.is_sound = true;
                soundMgr?.SendWwiseEvent(WwiseName.taro_card_fold, 0f);
                if ((uint)p.view_index < (uint)CardStates.Length) soundMgr?.SendWwiseEvent(CardStates[p.view_index], 0f);
                ShowGlint(p.view_index, p.piece_index, 0f);
                PlayPieceSound(p.view_index, p.piece_index);
                SetScrollPos(view_arr[p.view_index].r_pos);
                // Only positions are updated, because a full pass would run AfterIndexSelect and
                // change the read button while a page is open. view_index is therefore set by
                // hand, before the two calls that depend on it.
                SetNewPos(false, true);
                view_index = p.view_index;
                CheckSiblingIndex();
                PrepareView();
            }
            p.curtm_show += dt;
            float t = Math.Clamp(p.curtm_show / p.tm_show, 0f, 1f);
            if (p.card_tr != null) p.card_tr.AnchoredPosition = new Vector2(-half_paper * t, 0);
            if (p.paper_tr != null) p.paper_tr.AnchoredPosition = new Vector2(half_paper * t, 0);
            if (p.paper_cg != null) p.paper_cg.Alpha = t;
            if (tap_to_close_cg != null) tap_to_close_cg.Alpha = t;
        }
    }

    /// <summary>
    /// Closes the page only once it has fully slid in and the press that opened it has been
    /// released. Taps that come earlier are dropped, not remembered. The count is tested before
    /// entry 0 is read.
    /// </summary>
    public void OnPaperClose()
    {
        if (is_hover && start_hover) return;
        if (is_wait_up_tap || paper_arr.Count == 0) return;
        if (paper_arr[0].curtm_show < paper_arr[0].tm_show || paper_arr[0].tm_wait > 0f) return;
        HideAllPapers();
        if (view_index == 0 && SelectedPaperPiece == 0)
        {
            analyticMgr?.Tutorial(19);
            analyticMgr?.Tutorial(20);
        }
    }

    /// <summary>
    /// Turns open entries into closing ones. The elapsed time restarts for the new direction, and
    /// is_sound is cleared so that RunHidePaper plays the fold sound again.
    /// </summary>
    public void HideAllPapers()
    {
        for (int i = paper_arr.Count - 1; i >= 0; i--)
        {
            var p = paper_arr[i];
            p.is_show = false;
            p.is_hide = true;
            p.tm_show = PaperHideTime;
            p.curtm_show = 0f;
            p.is_sound = false;
            p.tm_wait = 0f;
            paper_hide_arr.AddItem(p);
        }
        paper_arr.Clear();
        // While a dialog is shown the follow-up is put off through a short wait; otherwise the
        // next offer or the completion starts right away.
        if (is_show_dialog) tm_wait_before_dialog = 0.1f;
        else OnPaperDialogCheck();
        if ((uint)view_index < (uint)view_arr.Count)
        {
            var v = view_arr[view_index];
            foreach (var g in v.glint_cg_arr)
            {
                if (g == null) continue;
                g.Alpha = 0f;
                g.SceneObject.SetActive(false);
            }
            // Drops the running glint fade too, or RunGlints would raise the alpha that has just
            // been set to 0.
            glint_arr.Clear();
            ShowReadBtn(v.LastUncovered() >= 0);
        }
        soundMgr?.SendWwiseEvent(WwiseName.taro_state_workshop, 0f);
    }

    /// <summary>
    /// Runs the opening slide backwards from full displacement, so it fits a page that was fully
    /// open, which OnPaperClose makes sure of.
    /// </summary>
    private void RunHidePaper(float dt)
    {
        for (int i = paper_hide_arr.Count - 1; i >= 0; i--)
        {
            ref var p = ref paper_hide_arr.GetByRefItem(i);
            if (!p.is_sound)
            {
                p.is_sound = true;
                soundMgr?.SendWwiseEvent(WwiseName.taro_card_fold, 0f);
            }
            p.curtm_show += dt;
            float t = Math.Clamp(p.curtm_show / p.tm_show, 0f, 1f);
            if (p.card_tr != null) p.card_tr.AnchoredPosition = new Vector2(-half_paper * (1f - t), 0);
            if (p.paper_tr != null) p.paper_tr.AnchoredPosition = new Vector2(half_paper * (1f - t), 0);
            if (p.paper_cg != null) p.paper_cg.Alpha = 1f - t;
            if (tap_to_close_cg != null) tap_to_close_cg.Alpha = 1f - t;
            if (t < 1f) continue;
            // p refers to the pool slot itself, so the page is switched off before RemoveItem
            // changes what that slot holds.
            p.paper_tr?.SceneObject.SetActive(false);
            tap_to_close_cg?.SceneObject.SetActive(false);
            paper_hide_arr.RemoveItem(i);
            paper_card = -1;
        }
    }

    /// <summary>
    /// Lights the glint of one piece and turns off the others on the card. Clearing the pool first
    /// stops an earlier fade from lighting a second piece. The sound plays even if the chosen piece
    /// has no glint object.
    /// </summary>
    public void ShowGlint(int card, int piece, float wait)
    {
        if ((uint)card >= (uint)view_arr.Count) return;
        var v = view_arr[card];
        glint_arr.Clear();
        for (int i = 0; i < v.glint_cg_arr.Length; i++)
        {
            var g = v.glint_cg_arr[i];
            if (g == null) continue;
            if (i == piece)
            {
                g.SceneObject.SetActive(true);
                glint_arr.AddItem(new TarotShowGlint { cg = g, tm_wait = wait, tm_move = 0.25f, start_alpha = g.Alpha });
            }
            else
            {
                g.Alpha = 0f;
                g.SceneObject.SetActive(false);
            }
        }
        soundMgr?.SendWwiseEvent(WwiseName.taro_card_stars, 0f);
    }

    private void RunGlints(float dt)
    {
        // Walks backwards, as the other pool loops here do, so that removing an entry doesn't
        // disturb those still to be visited.
        for (int i = glint_arr.Count - 1; i >= 0; i--)
        {
            ref var g = ref glint_arr.GetByRefItem(i);
            if (g.tm_wait > 0f)
            {
                g.tm_wait -= dt;
                continue;
            }
            g.cur_tm_move += dt;
            float t = Math.Clamp(g.cur_tm_move / g.tm_move, 0f, 1f);
            // Starts from the alpha it had when queued: from 0.4, half of the time brings it to
            // 0.7. A glint already lit therefore doesn't flash off first.
            if (g.cg != null) g.cg.Alpha = g.start_alpha + (1f - g.start_alpha) * t;
            if (t >= 1f) glint_arr.RemoveItem(i);
        }
    }

    /// <summary>The other cards fade and the top panels leave (or come back).</summary>
    private void HideOthers(int card, float wait, bool hide, bool check_tips = false)
    {
        for (int i = 0; i < view_arr.Count; i++)
        {
            var v = view_arr[i];
            // The card being read keeps its alpha. Inactive cards are left out as well, since
            // nobody sees them fade.
            if (i == card || !v.is_ready || v.is_hide || v.card_cg == null) continue;
            hide_cards_arr.AddItem(new TarotHideCompleteCardInfo { cg = v.card_cg, tmwait = wait, tmmove = CardFadeTime, from = hide ? 1f : 0f, to = hide ? 0f : 1f });
        }
        var up = new Vector2(0, disable_y);
        if (top_left_rec != null)
            hide_ui_arr.AddItem(new TarotHideUiCompleteCardInfo { rec = top_left_rec, from = hide ? Vector2.Zero : up, to = hide ? up : Vector2.Zero, tmwait = wait, tmmove = PanelMoveTime });
        // Only this entry carries check_tips, so that two returning panels cause a single
        // EnableTips call, at the end of the right one's move.
        if (top_right_rec != null)
            hide_ui_arr.AddItem(new TarotHideUiCompleteCardInfo { rec = top_right_rec, from = hide ? Vector2.Zero : up, to = hide ? up : Vector2.Zero, tmwait = wait, tmmove = PanelMoveTime, check_tips = !hide && check_tips });
    }

    /// <summary>
    /// Each entry first uses up its wait, then fades. Time left over from the frame that ends the
    /// wait is not carried into the fade, which starts on the next call.
    /// </summary>
    private void RunHideCards(float dt)
    {
        for (int i = hide_cards_arr.Count - 1; i >= 0; i--)
        {
            ref var h = ref hide_cards_arr.GetByRefItem(i);
            if (h.tmwait > 0f)
            {
                h.tmwait -= dt;
                continue;
            }
            h.curtmmove += dt;
            float t = Math.Clamp(h.curtmmove / h.tmmove, 0f, 1f);
            if (h.cg != null) h.cg.Alpha = h.from + (h.to - h.from) * t;
            if (t >= 1f) hide_cards_arr.RemoveItem(i);
        }
    }

    private void RunHideUi(float dt)
    {
        for (int i = hide_ui_arr.Count - 1; i >= 0; i--)
        {
            ref var h = ref hide_ui_arr.GetByRefItem(i);
            if (h.tmwait > 0f)
            {
                h.tmwait -= dt;
                continue;
            }
            h.curtmmove += dt;
            float t = Math.Clamp(h.curtmmove / h.tmmove, 0f, 1f);
            if (h.rec != null) h.rec.AnchoredPosition = Vector2.Lerp(h.from, h.to, t);
            if (t < 1f) continue;
            // Copied before RemoveItem, because h refers to the slot being removed. EnableTips
            // comes last, when the panel is back in place.
            bool tips = h.check_tips;
            hide_ui_arr.RemoveItem(i);
            if (tips) EnableTips();
        }
    }

    /// <summary>What follows a closed page: the next piece on offer, or the completion's next stage.</summary>
    public void OnPaperDialogCheck()
    {
        // -1 stands for no completion in progress. From stage 1 on nothing happens here, because
        // the timers of the number and stage loops drive the sequence.
        int stage = complete_arr.Count == 0 ? -1 : complete_arr[0].stage;
        if (stage < 0)
        {
            HideOthers(view_index, 0.1f, false, true);
            if ((uint)view_index < (uint)view_arr.Count && !IsLocked(view_index))
            {
                int first = view_arr[view_index].FirstCovered();
                if (first >= 0)
                {
                    // Must be set before StartShowBtn, which reads it to write the price.
                    piece_index = first;
                    StartShowBtn();
                    SelectImage(view_index, first);
                }
            }
        }
        else if (stage == 0) NextCompleteCard(0.4f);
    }

    /// <summary>
    /// Arms the completion at stage 0, where it waits until the page closes and OnPaperDialogCheck
    /// moves it on. A second call during a running sequence changes nothing, so there is at most
    /// one entry.
    /// </summary>
    public void StartCompleteCard()
    {
        if (complete_arr.Count == 0) complete_arr.AddItem(new TarotShowCompleteCardInfo { stage = 0 });
    }

    /// <summary>
    /// Raises the stage by one. Going from 0 to 1 the wait goes to the number entry; going to 2 or
    /// 3 it is stored on the stage. Leaving frame rounding aside, a run takes 0.4 wait, 0.5 rise,
    /// 0.25 pause, 0.8 fall, 2 firework and 1 more wait, 4.95 in all.
    /// </summary>
    public void NextCompleteCard(float tmwait)
    {
        for (int i = 0; i < complete_arr.Count; i++)
        {
            ref var c = ref complete_arr.GetByRefItem(i);
            int from = c.stage;
            c.stage++;
            if (from == 1 || c.stage == 2 || c.stage == 3) c.tmwait = tmwait;
            if (from != 0 || (uint)view_index >= (uint)view_arr.Count) continue;
            var v = view_arr[view_index];
            Canvas? canvas = null;
            if (v.card_tr != null)
            {
                // Gives the card body its own sorting order for the sequence. RunCompleteStages
                // destroys this canvas at stage 2, returning the card to the normal order.
                canvas = v.card_tr.SceneObject.GetComponent<Canvas>() ?? v.card_tr.SceneObject.AddComponent<Canvas>();
                canvas.OverrideSorting = true;
                canvas.SortingOrder = 500;
            }
            number_arr.AddItem(new TarotShowCompleteCardNumberInfo
            {
                main_rec = v.main_number_go?.Transform as RectTransform, img = v.body_number_go?.GetComponent<Image>(),
                main_number_go = v.main_number_go, body_number_go = v.body_number_go, particle_go = v.particles_number_go,
                canvas = canvas, is_up = true, tmwait = tmwait, tmmove = NumberRise,
            });
        }
    }

    /// <summary>The back ease-in-out curve of the number's fall.</summary>
    public static float BackInOut(float f)
    {
        const float s = 2.5949095f;
        float x = 2f * Math.Clamp(f, 0f, 1f);
        // The curve overshoots at both ends. At f = 0.25 x is 0.5 and the result about -0.1, so
        // with NumberY -500 the number first rises by about 50 before it falls. f = 0.5 gives 0.5,
        // and f = 1 gives exactly 1.
        if (x < 1f) return x * x * ((s + 1f) * x - s) / 2f;
        x -= 2f;
        return (x * x * ((s + 1f) * x + s) + 2f) / 2f;
    }

    /// <summary>
    /// Plays the number in two phases held by one entry: it grows from scale 1 to 3 while Y goes
    /// from 100 to 0, pauses, then shrinks back while falling to NumberY. Both phases meet at scale
    /// 3 and Y 0, so there is no jump between them.
    /// </summary>
    private void RunCompleteNumber(float dt)
    {
        for (int i = number_arr.Count - 1; i >= 0; i--)
        {
            ref var n = ref number_arr.GetByRefItem(i);
            if (n.tmwait > 0f)
            {
                n.tmwait -= dt;
                continue;
            }
            if (!n.is_enabled)
            {
                n.is_enabled = true;
                n.main_number_go?.SetActive(true);
                n.body_number_go?.SetActive(true);
            }
            if (!n.is_sound)
            {
                n.is_sound = true;
                soundMgr?.SendWwiseEvent(WwiseName.jingle_taro_salute, 0f);
            }
            n.curtmmove += dt;
            float t = Math.Clamp(n.curtmmove / n.tmmove, 0f, 1f);
            if (n.is_up)
            {
                float s = 1f + 2f * t;
                if (n.main_rec != null)
                {
                    n.main_rec.LocalScale = new Vector3(s, s, 1f);
                    n.main_rec.AnchoredPosition = new Vector2(0, 100f * (1f - t));
                }
                if (t < 1f) continue;
                // The same entry is reused for the fall, so its wait, duration and elapsed time
                // must all be set anew; is_sound stays set and the jingle isn't repeated.
                n.is_up = false;
                n.tmwait = NumberFallWait;
                n.tmmove = NumberFall;
                n.curtmmove = 0f;
                continue;
            }
            float sc = 3f - 2f * t;
            if (n.main_rec != null)
            {
                n.main_rec.LocalScale = new Vector3(sc, sc, 1f);
                n.main_rec.AnchoredPosition = new Vector2(0, NumberY * BackInOut(t));
            }
            if (t < 1f) continue;
            n.particle_go?.SetActive(true);
            wndMgr?.StartFirework();
            number_arr.RemoveItem(i);
            // Moves the completion from stage 1 to 2 and gives the firework its 2 of running time
            // before RunCompleteStages stops it.
            NextCompleteCard(2f);
        }
    }

    private void RunCompleteStages(float dt)
    {
        for (int i = complete_arr.Count - 1; i >= 0; i--)
        {
            ref var c = ref complete_arr.GetByRefItem(i);
            // Stages 0 and 1 have no timer here: the closing page ends the first and the number
            // animation the second.
            if (c.stage < 2) continue;
            if (c.tmwait > 0f)
            {
                c.tmwait -= dt;
                continue;
            }
            if (c.stage == 2)
            {
                if ((uint)view_index < (uint)view_arr.Count)
                {
                    var canvas = view_arr[view_index].card_tr?.SceneObject.GetComponent<Canvas>();
                    if (canvas != null) Destroy(canvas);
                }
                wndMgr?.StopFirework();
                // Raises the stage to 3 and sets the wait before the return to the gallery; the
                // rest of the loop body belongs to that later stage.
                NextCompleteCard(1f);
                continue;
            }
            // Runs before the scroll starts, while view_index is still the completed card, which
            // was not faded and so must be left out of the fade-in.
            HideOthers(view_index, 0.1f, false, true);
            int next = view_index + 1;
            // After the last card there is nowhere to scroll, so the row stays put and the
            // particles keep running. Otherwise the scroll makes SetNewPos select the next card,
            // which brings up its offer.
            if (next < view_arr.Count)
            {
                view_arr[view_index].particles_number_go?.SetActive(false);
                StartScroll(next, NextCardTime);
            }
            complete_arr.RemoveItem(i);
            CompletedAt = EngineContext.CurrentOrNull?.Clock.Time ?? 0f;
        }
    }

    /// <summary>When the last completion sequence ended, in game time.</summary>
    public float CompletedAt { get; private set; } = -1f;
}
