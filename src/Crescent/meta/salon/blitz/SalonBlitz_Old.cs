/*
 * Runs a quiz of three questions in a window whose widgets are found by path. Init loads the quiz
 * row and shows phase 0; a click on an answer is judged, animated by SetWin, and leads to the next
 * phase or, after the third, to Complete, which pays, charges, saves and closes. phase_index,
 * is_complete and the panels' Interactable flags decide which clicks count. SetData must run
 * before the last answer, since Complete reads its values. Delays come from the tweens and from
 * steps, which OnUpdate drives.
 */
using System;
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The earlier form of the quiz: answers in row order, coins from the quiz row, the crescents charged
/// at the end, a card that can be enlarged, and the result through the seance result window.
/// </summary>
public sealed class SalonBlitz_Old : BaseWindow
{
    /// <summary>
    /// Stays null when no quiz row is found; SetPhase then shows no panel and clicks are ignored.
    /// </summary>
    public CSVSalonBlitz? item;
    public int phase_index;
    public int coins_reward;
    public int start_salon_seance_index;
    public int start_salon_level_index;
    public int blitz_cost;
    public bool is_complete;
    public bool is_win_exists;
    public bool can_open_card;
    public bool can_close_card;
    public Vector2 start_card_pos;
    /// <summary>
    /// Delayed actions; they move on only while OnUpdate passes in the frame time.
    /// </summary>
    private readonly SeanceSteps steps = new();
    private DataMgr? dataMgr;
    private bool inited;

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnCardOpen), OnCardOpen);
        AddHandler(nameof(OnCardClose), OnCardClose);
    }

    /// <summary>
    /// Only stores the values. Init does not read them, so the two may run in either order.
    /// </summary>
    public void SetData(int seance_index, int level_index, int blitz_cost)
    {
        start_salon_seance_index = seance_index;
        start_salon_level_index = level_index;
        this.blitz_cost = blitz_cost;
    }

    public override void Init(bool fistTime)
    {
        if (!fistTime || inited) return;
        inited = true;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        GetWidget("Title/Container/TextGood")?.SetActive(false);
        GetWidget("Title/Container/TextBad")?.SetActive(false);
        for (int i = 1; i <= 3; i++)
        {
            GetWidget("Phase" + i)?.SetActive(false);
            GetWidget($"Progress/Grid/Item ({i})/Check")?.SetActive(false);
        }
        if (GetWidget("Card/Card")?.GetComponent<Image>() is { } big)
        {
            big.SetAlpha(0f);
            start_card_pos = big.RectTransform.AnchoredPosition;
        }
        GetWidget("Card")?.SetActive(false);
        // Has to come before SetPhase(0), which reads item and returns early while it is null.
        dataMgr?.TryGetSalonBlitzData(out item);
        SetPhase(0);
        can_open_card = true;
    }

    public void SetPhase(int index)
    {
        phase_index = index;
        if (item == null) return;
        var panel = GetWidget("Phase" + (index + 1));
        if (panel == null) return;
        panel.SetActive(true);
        var answers = SalonBlitz.Answers(item, index);
        // Walks the four fixed buttons, not the answers: with three answers Button (4) is hidden,
        // and a fifth answer would have no button.
        for (int k = 0; k < 4; k++)
        {
            var b = GetWidget($"Phase{index + 1}/GridButtons/Button ({k + 1})");
            if (b == null) continue;
            b.SetActive(k < answers.Length);
            if (k >= answers.Length) continue;
            foreach (var child in new[] { "Selected", "Good", "Bad" }) b.Transform.Find(child)?.SceneObject.SetActive(false);
            if (b.Transform.Find("Text")?.SceneObject.GetComponent<Text>() is { } t) t.Content = LocalizationUtility.Get(answers[k]);
            // k is one variable shared by the whole loop, so the listener needs its own copy;
            // otherwise each button would report position 4 when clicked.
            int phase = index, position = k;
            var button = b;
            b.GetComponent<Button>()?.AddSingleListener(() => OnBlitzBtnClick(button, phase, position));
        }
        if (GetWidget($"Phase{index + 1}/Text")?.GetComponent<Text>() is { } q) q.Content = LocalizationUtility.Get(SalonBlitz.Question(item, index));
        var card = SalonArt.Get(SalonBlitz.Shown(item, index).Sprite);
        if (GetWidget($"Phase{index + 1}/Card")?.GetComponent<Image>() is { } small) small.Sprite = card;
        if (GetWidget("Card/Card")?.GetComponent<Image>() is { } big) big.Sprite = card;
    }

    public void OnBlitzBtnClick(SceneObject button, int phase, int position)
    {
        if (item == null || is_complete || phase != phase_index) return;
        // Positions count from 0 and the right answer from 1, so the top button (position 0) is
        // right when the row says 1.
        bool right = position + 1 == SalonBlitz.RightAnswer(item, phase);
        var panel = GetWidget("Phase" + (phase + 1))?.GetComponent<CanvasGroup>();
        // Needed above all in the last phase: phase_index stays at 2 and is_complete is set only
        // after the fade, so the check above would let a second click through and add the coins
        // again.
        if (panel != null) panel.Interactable = false;
        if (right)
        {
            coins_reward += phase switch { 0 => item.coins1_reward, 1 => item.coins2_reward, _ => item.coins3_reward };
            GetWidget($"Progress/Grid/Item ({phase + 1})/Check")?.SetActive(true);
        }
        SetWin(button, right);
        if (phase < 2)
        {
            if (panel != null) tweenMgr?.CGAlpha(panel, 1f, 0f, 0.25f, true).SetDelay(2f);
            var next = GetWidget("Phase" + (phase + 2))?.GetComponent<CanvasGroup>();
            // Runs at once, so phase_index already rejects clicks from the old panel. The new
            // panel is active but transparent and locked: the old one fades from 2 to 2.25
            // seconds, the new one from 2.5 to 2.75, and only then does it accept answers.
            SetPhase(phase + 1);
            if (next != null)
            {
                next.Alpha = 0f;
                next.Interactable = false;
                tweenMgr?.CGAlpha(next, 0f, 1f, 0.25f, true).SetDelay(2.5f).OnComplete(SceneObject, () =>
                {
                    next.Interactable = true;
                    can_open_card = true;
                    panel?.SceneObject.SetActive(false);
                });
            }
            return;
        }
        can_open_card = false;
        if (panel != null)
            tweenMgr?.CGAlpha(panel, 1f, 0f, 0.5f, true).SetDelay(0.7f).OnComplete(SceneObject, () =>
            {
                panel.SceneObject.SetActive(false);
                Complete();
            });
        else Complete();
    }

    private void SetWin(SceneObject button, bool right)
    {
        if (right) is_win_exists = true;
        if (button.Transform.Find("Selected")?.SceneObject.GetComponent<Image>() is { } sel)
        {
            // The flash fades out from 0.5 to 0.6 seconds, just when the Good or Bad overlay
            // begins to fade in.
            sel.SceneObject.SetActive(true);
            tweenMgr?.UIAlpha(sel, 0f, 1f, 0.15f, true);
            tweenMgr?.UIAlpha(sel, 1f, 0f, 0.1f, true).SetDelay(0.5f);
        }
        if (GetWidget("Title/Container")?.Transform is RectTransform title)
        {
            // Reads the resting place before dropping the title to -200. The slide back ends at
            // 0.8 seconds, well before the next panel unlocks at 2.75, so the next call reads the
            // true resting place again.
            var home = title.AnchoredPosition;
            title.AnchoredPosition = new Vector2(home.X, -200);
            if (title.SceneObject.GetComponent<CanvasGroup>() is { } cg)
            {
                cg.Alpha = 1f;
                tweenMgr?.CGAlpha(cg, 1f, 0f, 0.25f, true).SetDelay(2f);
            }
            tweenMgr?.RecMove(title, new Vector3(home.X, -200, 0), new Vector3(home.X, home.Y, 0), 0.3f, true).SetDelay(0.5f);
        }
        steps.After(0.5f, () =>
        {
            GetWidget("Title/Container/TextGood")?.SetActive(right);
            GetWidget("Title/Container/TextBad")?.SetActive(!right);
        });
        if (button.Transform.Find(right ? "Good" : "Bad")?.SceneObject.GetComponent<Image>() is { } verdict)
        {
            verdict.SceneObject.SetActive(true);
            // Clears the template's alpha, or the verdict would show during the 0.6 seconds before
            // its fade starts.
            verdict.SetAlpha(0f);
            tweenMgr?.UIAlpha(verdict, 0f, 1f, 0.15f, true).SetDelay(0.6f);
        }
    }

    private void Complete()
    {
        // Setting the flag before anything is paid or charged lets the rest run only once. Without
        // dataMgr nothing happens and the window stays open.
        if (is_complete || dataMgr == null) return;
        is_complete = true;
        if (is_win_exists && dataMgr.TryGetSalonSeanceData(start_salon_seance_index, out var row) && row != null)
        {
            CDebug.LogFormat("pers wrap problem: start_salon_seance_index= set blitz complete{0}", start_salon_seance_index);
            var result = wndMgr?.CreateWindow<SalonComplete>(WndType.window);
            result?.SetData(row.rep_reward, 0, start_salon_seance_index, start_salon_level_index, SalonSeanceType.blitz);
        }
        // One right answer out of three is enough to advance both indexes, even if the seance row
        // above was not found.
        if (is_win_exists)
        {
            dataMgr.AddPlayerSalonSeanceIndex();
            dataMgr.AddPlayerSalonBlitzIndex();
        }
        if (coins_reward > 0)
        {
            var task = wndMgr?.CreateSlotRewardTask(RewardWndType.salon_blitz);
            if (task != null) task[PlayerItemType.coins] = coins_reward;
            wndMgr?.CreateWindow("Reward", WndType.window);
            dataMgr.AddPlayerItem(PlayerItemType.coins, coins_reward, true, false, true);
        }
        // Charged whatever the score, and ahead of SaveData so that the save follows the rewards
        // and the cost alike.
        dataMgr.RemovePlayerItem(PlayerItemType.crescent, blitz_cost, true, true);
        dataMgr.SaveData();
        canClose = true;
        CloseWindow();
    }

    public void OnCardOpen()
    {
        if (!can_open_card || GetWidget("Card") is not { } cardGo || GetWidget("Card/Card")?.GetComponent<Image>() is not { } big) return;
        can_open_card = false;
        cardGo.SetActive(true);
        tweenMgr?.RecMove(big.RectTransform, new Vector3(start_card_pos, 0), Vector3.Zero, 0.35f, true);
        tweenMgr?.Scale(big.RectTransform, Vector3.One, new Vector3(2, 2, 1), 0.35f, true);
        tweenMgr?.UIAlpha(big, 0f, 1f, 0.35f, true);
        if (GetWidget("Card/backBlack")?.GetComponent<Image>() is { } black) tweenMgr?.UIAlpha(black, 0f, 0.43f, 0.35f, true);
        // Closing is allowed 0.1 seconds before the 0.35 second opening ends, which is why
        // OnCardClose starts its tweens from the current position, scale and alpha, not from the
        // final ones.
        steps.After(0.25f, () => can_close_card = true);
    }

    public void OnCardClose()
    {
        if (!can_close_card || GetWidget("Card") is not { } cardGo || GetWidget("Card/Card")?.GetComponent<Image>() is not { } big) return;
        can_close_card = false;
        tweenMgr?.RecMove(big.RectTransform, big.RectTransform.AnchoredPosition3D, new Vector3(start_card_pos, 0), 0.25f, true);
        tweenMgr?.Scale(big.RectTransform, big.RectTransform.LocalScale, Vector3.One, 0.25f, true);
        tweenMgr?.UIAlpha(big, big.Color.A, 0f, 0.25f, true).OnComplete(SceneObject, () => cardGo.SetActive(false));
        if (GetWidget("Card/backBlack")?.GetComponent<Image>() is { } black) tweenMgr?.UIAlpha(black, black.Color.A, 0f, 0.25f, true);
        // Matches the 0.25 second closing tweens, so the card cannot be opened again while it is
        // still shrinking.
        steps.After(0.25f, () => can_open_card = true);
    }

    public override void OnUpdate() => steps.Run(FrameDelta);
}
