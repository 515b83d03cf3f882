/*
 * Walks the conversation graph and turns its nodes into list rows, then lets taps, answers and
 * card choices move it on. TapNext and OnQuestionClick lead to AddNextNode, which fetches rows
 * through GetNextInfo and NodeToInfo and puts them into list1 or list2 by phase_index. is_question
 * holds plain taps back until OnQuestionClick or OnPhase2 clears it. The tap hint runs on a
 * countdown that AddNextNode starts and RunWaitTapToNext, called with the frame time, plays out.
 */
using System;
using System.Collections.Generic;
using Kit.Nodes;
using Kit.Nodes.TextNodes;
using Kit.Utilites;

public sealed partial class SalonSeance
{
    /// <summary>
    /// Each successful call moves the graph one node along port_index, so it cannot be used to
    /// peek. On failure the records are empty, never null.
    /// </summary>
    public bool GetNextInfo(out NodeInfo[] records, out bool is_end_node, int port_index)
    {
        records = [];
        is_end_node = true;
        if (graph == null || !graph.NextNode(out var node, out is_end_node, port_index) || node == null) return false;
        records = NodeToInfo(node);
        return true;
    }

    /// <summary>
    /// Most kinds of node give one row. A question gives a prompt row and one row per answer, so 3
    /// answers make 4 rows, and an unknown node gives none.
    /// </summary>
    public NodeInfo[] NodeToInfo(BaseNode node)
    {
        switch (node)
        {
            case SpeechClientNode c:
                return [new NodeInfo { type = TextGraph.NodeType.speech_client, key = c.key, emotion = c.emotion }];
            case SpeechSelfNode s:
                return [new NodeInfo { type = TextGraph.NodeType.speech_self, key = s.key }];
            case NarratorNode n:
                return [new NodeInfo { type = TextGraph.NodeType.narrator, key = n.key }];
            case ActionNode a:
                return [new NodeInfo { type = TextGraph.NodeType.action, card_type = a.crad, key = a.key }];
            case QuestionNode q:
            {
                bool seancePerk = TryGetAnswerResources(out var perk, out int perkCount);
                var records = new NodeInfo[q.questions.Length + 1];
                records[0] = new NodeInfo { is_select = true, type = TextGraph.NodeType.question };
                for (int i = 0; i < q.questions.Length; i++)
                {
                    // Taken by ref so the new price is written into the node itself;
                    // UsedQuestionToInfo later reads the same price from there.
                    ref var answer = ref q.questions[i];
                    // a paid answer costs the seance's perk, whatever the graph stores
                    if (answer.item_pay != PlayerItemType.none && seancePerk)
                    {
                        answer.item_pay = perk;
                        answer.count_pay = perkCount;
                    }
                    // Row i + 1 holds answer i, and question_index keeps i, the port the graph
                    // follows when that answer is picked.
                    records[i + 1] = new NodeInfo
                    {
                        type = TextGraph.NodeType.question,
                        item_pay = answer.item_pay,
                        count_pay = answer.count_pay,
                        item_reward = answer.item_reward,
                        count_reward = answer.count_reward,
                        key = answer.key,
                        question_index = i,
                    };
                }
                return records;
            }
            default:
                return [];
        }
    }

    /// <summary>
    /// Gives only the answer that was picked, for rebuilding history. A port outside the answers is
    /// logged and gives no row, so the rest of the history still shows.
    /// </summary>
    public NodeInfo[] UsedQuestionToInfo(QuestionNode node, int port)
    {
        if (port < 0 || port >= node.questions.Length)
        {
            EngineLog.Error(string.Format("questions not match questions={0}, poert={1}", node.questions.Length, port));
            return [];
        }
        var a = node.questions[port];
        return [new NodeInfo { type = TextGraph.NodeType.question, key = a.key, item_pay = a.item_pay, count_pay = a.count_pay, question_index = port }];
    }

    /// <summary>
    /// port_index is the picked answer, or 0 for a plain tap; tm_wait delays the new rows and their
    /// sound.
    /// </summary>
    public void AddNextNode(int port_index, float tm_wait)
    {
        // The first step after the main question returns to the full conversation before the graph
        // moves. The 0.35 s wait lets the 0.25 s panel fades finish before the new line comes in.
        if (main_question_answered && phase_index == 1)
        {
            OnPhase4();
            tm_wait = 0.35f;
        }
        // A graph with nothing left is treated as a regular end, so the seance is settled and not
        // given up.
        if (!GetNextInfo(out var records, out bool is_end_node, port_index))
        {
            CDebug.Log("salon seance: can't find node");
            OnSeanceComplete();
            return;
        }
        float side = 0;
        foreach (var r in records)
        {
            switch (r.type)
            {
                case TextGraph.NodeType.speech_client:
                    Scene?.MovePersEmotion(r.emotion, 0.8f);
                    Scene?.SoundPersEmotion(r.emotion, 0.8f);
                    EnableToNextTextWait();
                    side = -1;
                    break;
                case TextGraph.NodeType.action:
                    // A card choice is handled like an open question: plain taps are held back and
                    // only OnActionClick leads on.
                    is_question = true;
                    if (infoText != null) infoText.Content = LocalizationUtility.Get(r.key);
                    DisableToNextTextWait();
                    break;
                case TextGraph.NodeType.question:
                    is_question = true;
                    DisableToNextTextWait();
                    break;
                default:
                    EnableToNextTextWait();
                    if (r.type == TextGraph.NodeType.speech_self) side = 1;
                    break;
            }
        }
        switch (phase_index)
        {
            case 0:
                list1?.AddDataItemMove(records, tm_wait, side);
                break;
            case 3:
                list1?.AddDataItemMove(records, tm_wait, side);
                // Brings the hint one second sooner than tm_to_next, which EnableToNextTextWait
                // has just loaded. For a question it changes nothing, since the countdown is off.
                tm_next_wait -= 1f;
                break;
            case 1:
                if (is_question)
                {
                    list2?.CreateHideAll(0.15f, tm_wait);
                    var shown = records;
                    // The new rows join 0.15 s after tm_wait, the time given to hiding the old
                    // ones, and the fade-in is set 0.05 s later so that it finds them in the list.
                    steps.After(tm_wait + 0.15f, () => list2?.AddDataItemMove(shown, 0, 0));
                    list2?.AddItemsFadeIn(0.5f, tm_wait + 0.2f);
                }
                else
                {
                    list2?.AddDataItemMove(records, tm_wait, side);
                    tm_next_wait -= 1f;
                }
                break;
        }
        // once the last line is shown the conversation is over: the seance ends as finished now, so the close
        // button no longer asks to give it up, and the tap hint says that a tap leaves
        if (is_end_node || graph?.IsOver() == true)
        {
            OnSeanceComplete();
            // A last node that is a question or an action has left the countdown off, so it is
            // started here.
            if (!is_next_wait)
            {
                FadeHintOut();
                is_next_wait = true;
                tm_next_wait = 0f;
            }
            // The hint must not invite a tap that TapNext would still refuse: with 0.5 s left on
            // the hint and 1 s on the close wait, it waits 1 s.
            tm_next_wait = Math.Max(tm_next_wait, tm_wait_close_by_complete);
        }
        // The last row decides the sound; an empty set counts as end and falls to the default
        // whoosh.
        var last = records.Length > 0 ? records[^1].type : TextGraph.NodeType.end;
        var sound = last switch
        {
            TextGraph.NodeType.question => WwiseName.ui_salon_answer_appear,
            TextGraph.NodeType.action => WwiseName.ui_button_tarrot_spread,
            TextGraph.NodeType.narrator => WwiseName.salon_entrance_drone,
            _ => WwiseName.ui_salon_dialogue_whoosh,
        };
        Sound(sound, tm_wait);
    }

    public void OnWrapClick() => TapNext(true);

    public void OnClickNextPhase1() => TapNext(list1 == null || !list1.IsBusy());

    public void OnClickNextPhase2() => TapNext(list2 == null || !list2.IsBusy());

    /// <summary>
    /// After the end a tap can only close the window, once the close wait has run out. Before it, a
    /// tap steps on along port 0, unless a question is open, clicks are off or the list is still
    /// moving.
    /// </summary>
    private void TapNext(bool listIdle)
    {
        if (seance_complete)
        {
            if (can_close_by_complete && tm_wait_close_by_complete < 0f) CloseByComplete();
            return;
        }
        if (is_question || !can_click || !listIdle) return;
        AddNextNode(0, 0);
        Sound(WwiseName.ui_salon_tap);
    }

    /// <summary>
    /// Action nodes have no row in the list, so GetLastQuestionIndexes subtracts this count to turn
    /// a history position into a row position.
    /// </summary>
    public int GetActionCount()
    {
        int n = 0;
        foreach (var node in graph?.GetNodeHistory() ?? []) if (node is ActionNode) n++;
        return n;
    }

    /// <summary>
    /// Finds the rows of the newest question, counting one row for each earlier node that is not an
    /// action. With history speech, action, narrator, question and two answers, the question is at
    /// 3, less one action gives row 2, so indexes are 2, 3, 4 and port 1 selects 4. Call it before
    /// the graph steps on, or later nodes shift the count.
    /// </summary>
    public bool GetLastQuestionIndexes(int port_index, out int[] indexes, out int select, out NodeInfo answered)
    {
        indexes = [];
        select = 0;
        answered = default;
        var history = graph?.GetNodeHistory();
        if (history == null) return false;
        int k = -1;
        for (int i = history.Length - 1; i >= 0; i--)
            if (history[i] is QuestionNode)
            {
                k = i;
                break;
            }
        if (k < 0) return false;
        var q = (QuestionNode)history[k];
        int at = k - GetActionCount();
        var list = new List<int>(q.questions.Length + 1) { at };
        for (int i = 0; i < q.questions.Length; i++) list.Add(at + 1 + i);
        indexes = list.ToArray();
        select = at + 1 + port_index;
        string key = port_index >= 0 && port_index < q.questions.Length ? q.questions[port_index].key : "";
        answered = new NodeInfo { type = TextGraph.NodeType.question_selected, key = key, phase_index = phase_index };
        return true;
    }

    public void OnQuestionClick(int port_index, PlayerItemType item_pay, int count_pay, PlayerItemType item_reward, int count_reward)
    {
        CDebug.LogFormat("index clicked index={0}, phase={1}, can_click={2}", port_index, phase_index, can_click);
        if (!can_click || seance_complete) return;
        // an answer out of reach never counts, whoever calls
        if (item_pay != PlayerItemType.none && (dataMgr?.GetPlayerItemCount(item_pay) ?? 0) < count_pay) return;
        // The main question takes one answer; a second click would pay and count again.
        if (phase_index == 1 && main_question_answered) return;
        // Cleared before the graph moves, because AddNextNode sets it again when the next node is
        // another question.
        is_question = false;
        total_answers++;
        // the answer is booked before the walk follows it: an answer that leads straight to the end is paid too
        used_resources.AddItem(new QuestionBalanceInfo { item_pay = item_pay, count_pay = count_pay, item_reward = item_reward, count_reward = count_reward });
        if (item_pay != PlayerItemType.none)
        {
            this.item_pay = item_pay;
            this.count_pay = count_pay;
            // The price is taken and saved at once, while the reward waits in used_resources until
            // SetCompleteBalance grants it.
            dataMgr?.RemovePlayerItem(item_pay, count_pay, true, true);
            dataMgr?.SaveData();
        }
        if (phase_index == 1) AnswerMainQuestion(port_index);
        else
        {
            list1?.BlockAllButtons();
            // The question's rows are located while it is still the newest node in the history, so
            // this stands before AddNextNode.
            if (GetLastQuestionIndexes(port_index, out var indexes, out int select, out var answered))
                list1?.CreateHideQuestion(answered, indexes, select);
            AddNextNode(port_index, 0.35f);
        }
        Sound(WwiseName.ui_salon_answer_choice);
        if (TryGetRow(out var row))
        {
            var (location, placement) = MapLevel();
            // Read after the payment: with 5 items and a price of 2, it reports 3.
            int held = item_pay == PlayerItemType.none ? 0 : dataMgr?.GetPlayerItemCount(item_pay) ?? 0;
            analyticMgr?.SeanceAnswers(location, placement, row!.persname, start_salon_seance_index + 1, dataMgr?.GetLastSalonLevel() ?? 1,
                total_answers, port_index + 1, item_pay, item_pay == PlayerItemType.none ? 0 : count_pay, held);
        }
    }

    public void OnActionClick(SalonCards card_type, string key)
    {
        if (seance_complete) return;
        seance_card_type = card_type;
        switch (phase_index)
        {
            case 0:
                // The spread is already open. phase3 becomes active only after phase1 has faded,
                // so the list's buttons are blocked as well to cover that gap.
                if (phase3 != null && phase3.ActiveSelf) break;
                OnPhase3(card_type, key);
                list1?.BlockAllButtons();
                break;
            case 1:
                list2?.BlockAllButtons();
                break;
        }
        Sound(WwiseName.button_click);
    }

    public void EnableToNextTextWait()
    {
        is_next_wait = true;
        tm_next_wait = tm_to_next;
        FadeHintOut();
    }

    public void DisableToNextTextWait()
    {
        is_next_wait = false;
        FadeHintOut();
    }

    /// <summary>
    /// Leaves an invisible hint alone, so no tween is started for nothing.
    /// </summary>
    private void FadeHintOut()
    {
        if (tapHint != null && tapHint.Alpha > 0.0001f) tweenMgr?.CGAlpha(tapHint, tapHint.Alpha, 0f, 0.1f, true);
    }

    /// <summary>
    /// Counts down once and then switches itself off, so the hint animation starts a single time.
    /// The hint first goes to 0.4, the value where the endless pulse between 0.4 and 1 begins,
    /// which avoids a jump.
    /// </summary>
    public void RunWaitTapToNext(float dt)
    {
        if (!is_next_wait) return;
        tm_next_wait -= dt;
        if (tm_next_wait >= 0f) return;
        is_next_wait = false;
        if (tapHint == null || tweenMgr == null) return;
        var hint = tapHint;
        tweenMgr.CGAlpha(hint, hint.Alpha, 0.4f, 1f, true).SetEase(Easing.Ease.EaseInSine).OnComplete(SceneObject, () =>
            tweenMgr.CGAlpha(hint, 0.4f, 1f, 2f, true).SetEase(Easing.Ease.EaseInOut).SetLoop(LoopType.PingPong, -1));
    }
}
