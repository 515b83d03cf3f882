/*
 * Plays the card spread that follows the opening talk, then sets up the main question and takes
 * its answer. FindSpreadElements must run before InitSpread, which draws card_index and lays the
 * flying card on that slot. OnPhase3 schedules the whole show through steps, and the tap it
 * finally allows leads by OnClickNextPhase3 to OnPhase2. AnswerMainQuestion shows the reply and
 * sets main_question_answered, which makes the next AddNextNode go to OnPhase4, where
 * HistoryToInfo supplies the full conversation.
 */
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Nodes;
using Kit.Nodes.TextNodes;
using Kit.Utilites;

public sealed partial class SalonSeance
{
    public const int SlotCount = 19;
    /// <summary>The main question's lines centre over this long; its panel takes taps once they stand still.</summary>
    public const float MainQuestionSettle = 0.5f;
    public const string SpreadTrigger = "Start";

    /// <summary>
    /// Index 0 is the slot named Cards01. An entry stays null when its widget is not found, so
    /// users check for that.
    /// </summary>
    public RectTransform?[] cards = new RectTransform?[SlotCount];
    /// <summary>
    /// True only from the moment the tap hint is fully shown until the tap that uses it.
    /// </summary>
    public bool phase3_click_ready;
    /// <summary>
    /// Null until SetFlyCard receives the landed card; the card click handlers do nothing before
    /// that.
    /// </summary>
    public RectTransform? fly_card_rec;
    public SeanceSpreadAnimator? center_anim;
    public Image? back_img;
    public Image? table_img;

    /// <summary>
    /// The card as it lies in the spread, placed on the drawn slot; fly_card_rec is the field for
    /// the card after landing.
    /// </summary>
    private RectTransform? flyCard;
    private CanvasGroup? flyCardCg;
    private CanvasGroup? spreadCenter;
    private CanvasGroup? spreadInfo;
    private Text? spreadInfoText;
    private CanvasGroup? spreadHint;

    private void FindSpreadElements()
    {
        // The number is one ahead of the index and has two digits: index 0 looks up Cards01 and
        // index 18 Cards19.
        for (int i = 0; i < SlotCount; i++)
            cards[i] = GetWidget(string.Format("SafeAria/Center/Phase3/Center/Cards{0:00}/Card (1)", i + 1))?.Transform as RectTransform;
        var center = GetWidget("SafeAria/Center/Phase3/Center");
        center_anim = center?.GetComponent<SeanceSpreadAnimator>();
        spreadCenter = center?.GetComponent<CanvasGroup>();
        flyCard = GetWidget("SafeAria/Center/Phase3/FlyCard")?.Transform as RectTransform;
        flyCardCg = flyCard?.SceneObject.GetComponent<CanvasGroup>();
        spreadInfo = GetWidget("SafeAria/Center/Phase3/Info")?.GetComponent<CanvasGroup>();
        spreadInfoText = GetWidget("SafeAria/Center/Phase3/Info/Image/Text")?.GetComponent<Text>();
        spreadHint = GetWidget("SafeAria/Center/Phase3/TapToContinueText")?.GetComponent<CanvasGroup>();
        back_img = GetWidget("SafeAria/Center/Black")?.GetComponent<Image>();
        table_img = bodytr?.Find("Aria/Table")?.SceneObject.GetComponent<Image>();
    }

    /// <summary>The spread starts hidden; the drawn slot is chosen now, and the flying card lies on it.</summary>
    private void InitSpread()
    {
        phase3?.SetActive(false);
        if (spreadCenter != null) spreadCenter.Alpha = 0f;
        if (flyCardCg != null) flyCardCg.Alpha = 0f;
        // The clamp keeps the slot within 1 to 12 whether or not Range can return its upper bound.
        card_index = DrawCardIndex(EngineContext.CurrentRandom.Range(1, 13));
        if (flyCard != null && cards[card_index] is { } slot)
        {
            flyCard.Position = slot.Position;
            flyCard.Rotation = slot.Rotation;
        }
    }

    /// <summary>The drawn slot, 1 to 12: never the first slot nor the right end of the fan.</summary>
    public static int DrawCardIndex(int random) => System.Math.Clamp(random, 1, 12);

    /// <summary>
    /// Every delay below counts from this call: the fan opens at 1 s, the card leaves at 3.5 s, the
    /// other cards fade at 5 s and the hint comes at 5.5 s. phase_index stays 0 throughout.
    /// </summary>
    public void OnPhase3(SalonCards card_type, string key)
    {
        phase3_click_ready = false;
        seance_card_type = card_type;
        // Keeps plain taps from stepping the graph while the spread plays.
        is_question = true;
        // The panels swap only after phase1 has faded out; without a canvas group to fade they
        // swap at once.
        if (phase1?.GetComponent<CanvasGroup>() is { } p1)
            tweenMgr?.CGAlpha(p1, 1f, 0f, 0.15f, true).OnComplete(SceneObject, () =>
            {
                phase3?.SetActive(true);
                phase1?.SetActive(false);
            });
        else
        {
            phase3?.SetActive(true);
            phase1?.SetActive(false);
        }
        ShowFade(back_img, 0.45f, 0.15f);
        ShowFade(table_img, 1f, 0.15f);
        if (spreadInfoText != null) spreadInfoText.Content = LocalizationUtility.Get(key);
        ShowCloseArea(false);
        Scene?.MovePersLocToPhase2();
        Sound(WwiseName.ui_salon_entrance);
        Scene?.SetCardSoundState(card_type, 5f);
        if (spreadCenter != null) tweenMgr?.CGAlpha(spreadCenter, 0f, 1f, 0.1f, true);
        if (spreadInfo != null)
        {
            // Made active but transparent, so the later tweens only have to raise the alpha.
            spreadInfo.SceneObject.SetActive(true);
            spreadInfo.Alpha = 0f;
        }
        if (spreadHint != null)
        {
            spreadHint.SceneObject.SetActive(true);
            spreadHint.Alpha = 0f;
        }
        steps.After(1f, () =>
        {
            center_anim?.SetTrigger(SpreadTrigger);
            Sound(WwiseName.salon_tarot_card_spread, 0.2f);
            Sound(WwiseName.salon_tarot_card_spread, 0.4f);
            Sound(WwiseName.salon_tarot_card_spread, 0.6f);
        });
        steps.After(3.5f, StartCardFlight);
        steps.After(5f, () =>
        {
            if (spreadInfo != null) tweenMgr?.CGAlpha(spreadInfo, 0f, 1f, 0.2f, true);
            for (int i = 0; i < SlotCount; i++)
            {
                // The drawn slot is skipped because StartCardFlight switched it off at 3.5 s, and
                // missing slots are passed over.
                if (i == card_index || cards[i] == null) continue;
                foreach (var img in cards[i]!.SceneObject.GetComponentsInChildren<Image>(includeInactive: false))
                    tweenMgr?.UIAlpha(img, 1f, 0f, 0.25f, true);
            }
        });
        steps.After(5.5f, () =>
        {
            if (spreadHint == null || tweenMgr == null)
            {
                phase3_click_ready = true;
                return;
            }
            // Taps count only once the hint is fully visible, about 5.7 s in. With no hint to
            // show, they count from 5.5 s.
            tweenMgr.CGAlpha(spreadHint, 0f, 1f, 0.2f, true).OnComplete(SceneObject, () => phase3_click_ready = true);
        });
    }

    /// <summary>
    /// Counterpart of FadeAndHide. The alpha is zeroed first, so the image does not start from the
    /// value its last fade left.
    /// </summary>
    private void ShowFade(Image? img, float to, float tm)
    {
        if (img == null) return;
        img.SceneObject.SetActive(true);
        img.SetAlpha(0f);
        tweenMgr?.UIAlpha(img, 0f, to, tm, true);
    }

    private void StartCardFlight()
    {
        if (flyCard == null) return;
        if (flyCardCg != null) flyCardCg.Alpha = 1f;
        if (cards[card_index] is { } slot)
        {
            // the fan has settled by now: the card leaves from where its slot ended up
            flyCard.Position = slot.Position;
            flyCard.Rotation = slot.Rotation;
            // The flying card now stands in for the slot; leaving both on would show the drawn
            // card twice.
            slot.SceneObject.SetActive(false);
        }
        // The target is a local position, so it goes together with the phase2 transform it is
        // measured in; without phase2Card the card heads for that panel's origin.
        var end = phase2Card?.LocalPosition ?? Vector3.Zero;
        wndMgr?.CreateSeanceCardMove(flyCard, phase2?.Transform ?? Transform, end.X, end.Y, (int)seance_card_type);
        Sound(WwiseName.salon_tarot_card_unfold);
    }

    public void OnClickNextPhase3()
    {
        if (!phase3_click_ready) return;
        wndMgr?.SetSeanceCardMovelick();
        FadeOutGroup(spreadInfo, 0.2f);
        FadeOutGroup(spreadHint, 0.2f);
        FadeOutGroup(spreadCenter, 0.2f);
        // Makes the tap count once; a second one would schedule OnPhase2 again and step the graph
        // further.
        phase3_click_ready = false;
        Sound(WwiseName.salon_tarot_loop_stop);
        Sound(WwiseName.ui_salon_close_tarot);
        // Waits as long as the three fades above, so phase3 is switched off only when they are
        // done.
        steps.After(0.2f, OnPhase2);
    }

    private void FadeOutGroup(CanvasGroup? cg, float tm)
    {
        if (cg != null) tweenMgr?.CGAlpha(cg, cg.Alpha, 0f, tm, true);
    }

    /// <summary>The drawn card lands in panel 2 and becomes the button that opens its reading.</summary>
    public void SetFlyCard(RectTransform card)
    {
        // Without the panel fly_card_rec is not set, and the card clicks stay without effect.
        if (phase2 == null) return;
        // The local pose is saved and written back after the change of parent, so the card has the
        // same local values under phase2 as it arrived with.
        var local = card.LocalPosition;
        var rot = card.LocalRotation;
        var scale = card.LocalScale;
        card.SetParent(phase2.Transform, false);
        card.LocalPosition = local;
        card.LocalRotation = rot;
        card.LocalScale = scale;
        fly_card_rec = card;
        var cg = card.SceneObject.GetComponent<CanvasGroup>();
        if (cg != null)
        {
            cg.Alpha = 1f;
            cg.Interactable = true;
            cg.BlocksRaycasts = true;
        }
        // Reuses a button the card already has, so the card does not collect a second one.
        var button = card.SceneObject.GetComponent<Button>() ?? card.SceneObject.AddComponent<Button>();
        button.AddSingleListener(OnPhase2CardClick);
        button.Interactable = true;
    }

    /// <summary>Phase 1: the lead-in line and the main question.</summary>
    public void OnPhase2()
    {
        // The value is one less than the number in the method's name: OnPhase2 sets 1 and OnPhase4
        // sets 3.
        phase_index = 1;
        phase1?.SetActive(false);
        phase3?.SetActive(false);
        phase2?.SetActive(true);
        if (phase2?.GetComponent<CanvasGroup>() is { } p2) p2.Alpha = 1f;
        is_question = false;
        var history = graph?.GetNodeHistory() ?? [];
        int firstAction = System.Array.FindIndex(history, n => n is ActionNode);
        // The normal case is that the first action is also the newest node: for speech, action it
        // is found at 1 and the length is 2. Anything else takes the fallback branch.
        if (firstAction >= 0 && firstAction == history.Length - 1)
        {
            DisableToNextTextWait();
            NodeInfo[] lead = [];
            NodeInfo[] question = [];
            // Steps on to the next question. Each line on the way replaces lead, so only the one
            // right before the question is shown here; the skipped ones remain in the graph's
            // history and appear when OnPhase4 rebuilds it.
            while (GetNextInfo(out var records, out _, 0))
            {
                if (System.Array.Exists(records, r => r.type == TextGraph.NodeType.question))
                {
                    question = records;
                    break;
                }
                if (records.Length > 0) lead = records;
            }
            list2?.ClearItems();
            list2?.AddDataItem(lead);
            list2?.AddDataItem(question);
            list2?.MoveItemsToMiddle(MainQuestionSettle, 0f);
            list2?.AddItemsFadeIn(0.25f, 0.1f);
            // If the graph ran out before a question, plain taps stay allowed so the player is not
            // stuck.
            is_question = question.Length > 0;
            // no longer than the lines move: an answer that stands still on screen takes the tap it is given
            BlockPanel(phase2, MainQuestionSettle);
            can_click = true;
            ShowCloseArea(true);
        }
        else
        {
            EngineLog.Error("seance can't find last action");
            list2?.ClearItems();
            // Fallback: shows the conversation so far and, after half a second, steps on as a tap
            // would.
            list2?.AddDataItem(HistoryToInfo(out _));
            list2?.BlockAllButtons();
            ShowCloseArea(true);
            steps.After(0.5f, () =>
            {
                can_click = true;
                AddNextNode(0, 0);
                if (fly_card_rec?.SceneObject.GetComponent<Button>() is { } b) b.Interactable = true;
            });
        }
    }

    /// <summary>
    /// Turns off only Interactable and gives it back after tm seconds; BlocksRaycasts is left as it
    /// is.
    /// </summary>
    private void BlockPanel(SceneObject? panel, float tm)
    {
        if (panel?.GetComponent<CanvasGroup>() is not { } cg) return;
        cg.Interactable = false;
        steps.After(tm, () => cg.Interactable = true);
    }

    private void AnswerMainQuestion(int port_index)
    {
        if (list2 != null)
        {
            int count = list2.GetItemsData().Length;
            list2.SetPinned(count - 1);
            list2.BlockAllButtons();
            if (GetLastQuestionIndexes(port_index, out var indexes, out _, out var answered))
            {
                // the prompt and the answers are the newest lines; the lead-in line, when there is one, is older
                int n = indexes.Length;
                int offset = System.Math.Max(0, count - n);
                // The indexes from the graph count the whole history, but list2 holds only the
                // lead-in and the question, so they are renumbered from its end. With 4 rows and a
                // question of 3, offset is 1 and the indexes become 1, 2, 3; port 1 then selects
                // 3.
                for (int i = 0; i < n; i++) indexes[i] = offset + i;
                int select = port_index + 1 < n ? offset + port_index + 1 : 0;
                list2.CreateHideQuestion(answered, indexes, select);
            }
        }
        // The graph steps to the reply now, but its row is added after 1 s, and taps return after
        // 3 s, when the reply has had time to be read.
        if (GetNextInfo(out var records, out _, port_index))
        {
            list2?.MoveItemsToMiddle(0.5f, 0f);
            steps.After(1f, () =>
            {
                list2?.AddDataItemMove(records, 0f, 1f);
                list2?.MoveItemsToMiddle(0.5f, 0.5f);
            });
            steps.After(3f, () =>
            {
                EnableToNextTextWait();
                can_click = true;
            });
        }
        // Makes the next AddNextNode call OnPhase4 first, and OnQuestionClick refuse another
        // answer in this phase.
        main_question_answered = true;
        can_click = false;
        Sound(WwiseName.ui_salon_important_answer);
    }

    /// <summary>The whole conversation so far as answered lines; actions add nothing, the last one's card is given back.</summary>
    private NodeInfo[] HistoryToInfo(out SalonCards lastCard)
    {
        // Used when the history holds no action; otherwise the latest action overwrites it.
        lastCard = seance_card_type;
        var list = new List<NodeInfo>();
        foreach (var node in graph?.GetNodeHistory() ?? [])
        {
            switch (node)
            {
                case ActionNode a:
                    lastCard = a.crad;
                    break;
                case QuestionNode q:
                    // The graph remembers which port was taken, so only that answer is listed,
                    // retyped as question_selected to set it apart from an open question.
                    foreach (var r in UsedQuestionToInfo(q, graph!.GetNodeHistoryPort(q)))
                        list.Add(r with { type = TextGraph.NodeType.question_selected });
                    break;
                default:
                    list.AddRange(NodeToInfo(node));
                    break;
            }
        }
        return list.ToArray();
    }
}
