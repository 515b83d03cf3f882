/*
 * Holds the quiz's state, builds the window and turns a data row into questions, shuffled answers
 * and cards. SetData must come before Init, which finds the widgets, loads the row and charges
 * blitz_cost; OnAfterActive then plays the entrance and deals the first question. SetText binds
 * each button to OnBlitzBtnClick, and from there the answering code advances phase_index and calls
 * SetText again. Delays go through steps and the tween manager, so both halves of the class share
 * one timeline. Widgets looked up as nullable are skipped when absent.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// A quick quiz of three tarot questions paid in crescents: two, three and then four answers in a
/// fresh order each time. Right answers earn coins and any right answer completes the seance; a quiz
/// without one earns consolation coins and leaves the seance to be tried again.
/// </summary>
public sealed partial class SalonBlitz : BaseWindow
{
    /// <summary>
    /// The parts of one answer button: main_rec is slid and switched on or off, main_cg fades the
    /// whole button, and the images show the selection and the verdict.
    /// </summary>
    public struct BtnInfo
    {
        public RectTransform main_rec;
        public CanvasGroup main_cg;
        public Text text;
        public Image sel_img, check_green, check_red, good, bad;
    }

    public struct CheckInfo
    {
        public RectTransform main_rec;
        public Image back, red, green;
    }

    /// <summary>
    /// An answer with its zero-based place in the row, kept through the shuffle so that the click
    /// can be compared with RightAnswer.
    /// </summary>
    public struct AnswerInfo
    {
        public string val;
        public int index;
    }

    public int start_salon_seance_index;
    public int start_salon_level_index;
    public int blitz_cost;
    public CSVSalonBlitz? blitz_data_item;
    /// <summary>
    /// Zero to two while questions are asked, three once NextPhase goes on to the reward.
    /// </summary>
    public int phase_index;
    /// <summary>
    /// Running total over the phases, paid out once by OnComplete.
    /// </summary>
    public int coins_reward;
    public bool is_win_exists;
    public bool is_complete;
    /// <summary>
    /// One entry per question: 1 for a right answer, otherwise 0.
    /// </summary>
    public int[] analytic_answers = new int[3];
    public RectTransform? reputation_rec;
    public int reputation_count;
    public BtnInfo[] btn_arr = [];
    public CheckInfo[] check_arr = [];
    /// <summary>The window's delayed steps, advanced by its frame time.</summary>
    public readonly SeanceSteps steps = new();

    private DataMgr? dataMgr;
    private AnalyticMgr? analyticMgr;
    private bool inited;
    private CanvasGroup? back;
    private RectTransform? circle;
    private Image? questionBack;
    private CanvasGroup? phase1;
    private Image? card;
    private Text? questionText;
    private CanvasGroup? reward;
    /// <summary>
    /// Negative is off, zero turns the circle slowly, and a positive value is the seconds left
    /// before the slow turn resumes.
    /// </summary>
    private float slowTurnWait = -1f;
    /// <summary>
    /// Seconds into the quick spin, or negative when there is none.
    /// </summary>
    private float fastTurn = -1f;
    /// <summary>
    /// Seconds into the card's turn, or negative when it lies still; cardTurnWait delays its start.
    /// </summary>
    private float cardTurn = -1f;
    private float cardTurnWait;
    private bool leaving;
    /// <summary>
    /// Positions of the progress marks as laid out, taken in Init before any animation moves them.
    /// </summary>
    private Vector2[] markHomes = [];

    protected override void RegisterHandlers() => AddHandler(nameof(CreateRepAndClose), CreateRepAndClose);

    /// <summary>
    /// Init charges the cost and looks up the seance by its index, so these values have to be in
    /// place before it runs.
    /// </summary>
    public void SetData(int seance_index, int level_index, int cost)
    {
        start_salon_seance_index = seance_index;
        start_salon_level_index = level_index;
        blitz_cost = cost;
    }

    /// <summary>Once the crescents are charged the quiz is left only through its result.</summary>
    public override bool BeforeCloseCheck() => !inited || leaving;

    /// <summary>
    /// Works on the first opening only, and inited guards it further, because a second pass would
    /// charge the crescents again.
    /// </summary>
    public override void Init(bool fistTime)
    {
        if (!fistTime || inited) return;
        inited = true;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        back = GetWidget("Back")?.GetComponent<CanvasGroup>();
        circle = GetWidget("Back/Circle")?.Transform as RectTransform;
        questionBack = GetWidget("Back/ImageForText")?.GetComponent<Image>();
        phase1 = GetWidget("Phase1")?.GetComponent<CanvasGroup>();
        card = GetWidget("Phase1/Card")?.GetComponent<Image>();
        questionText = GetWidget("Phase1/ContainerText/Text")?.GetComponent<Text>();
        reward = GetWidget("Reward")?.GetComponent<CanvasGroup>();
        reward?.SceneObject.SetActive(false);
        if (phase1 != null)
        {
            phase1.Alpha = 0f;
            phase1.Interactable = false;
        }
        if (back != null) back.Alpha = 0f;
        var checks = new List<CheckInfo>();
        // A missing mark is skipped, so check_arr can be shorter than three and its users check
        // the length.
        for (int i = 1; i <= 3; i++)
        {
            var mark = GetWidget($"Progress/Grid/Item ({i})");
            if (mark == null) continue;
            checks.Add(new CheckInfo
            {
                main_rec = (RectTransform)mark.Transform,
                back = mark.Transform.Find("Image")!.SceneObject.GetComponent<Image>()!,
                green = mark.Transform.Find("Check")!.SceneObject.GetComponent<Image>()!,
                red = mark.Transform.Find("CheckRed")!.SceneObject.GetComponent<Image>()!,
            });
        }
        check_arr = checks.ToArray();
        markHomes = new Vector2[check_arr.Length];
        for (int i = 0; i < check_arr.Length; i++) markHomes[i] = check_arr[i].main_rec.AnchoredPosition;
        var buttons = new List<BtnInfo>();
        for (int i = 1; i <= 4; i++)
        {
            var b = GetWidget($"Phase1/GridButtons/Item ({i})/Button");
            if (b == null) continue;
            // The named children are required: a button without one of them fails here with a null
            // reference.
            Image Img(string name) => b.Transform.Find(name)!.SceneObject.GetComponent<Image>()!;
            buttons.Add(new BtnInfo
            {
                main_rec = (RectTransform)b.Transform,
                main_cg = b.GetComponent<CanvasGroup>() ?? b.AddComponent<CanvasGroup>(),
                text = b.Transform.Find("Text")!.SceneObject.GetComponent<Text>()!,
                sel_img = Img("Selected"), check_green = Img("CheckGreen"), check_red = Img("CheckRed"), good = Img("Good"), bad = Img("Bad"),
            });
        }
        btn_arr = buttons.ToArray();
        // Buttons start fully transparent so that nothing shows before ButtonsIn fades them in.
        foreach (var b in btn_arr)
        {
            ResetButton(b);
            b.main_cg.Alpha = 0f;
        }
        dataMgr?.TryGetSalonBlitzData(out blitz_data_item);
        Sound(WwiseName.music_state_salon_quiz);
        // The count is taken before the charge for the start event, while the spend event below
        // gets the count read again afterwards.
        int held = dataMgr?.GetPlayerItemCount(PlayerItemType.crescent) ?? 0;
        dataMgr?.RemovePlayerItem(PlayerItemType.crescent, blitz_cost, true, true);
        dataMgr?.SaveData();
        if (Row() is { } row)
        {
            var (location, placement) = MapLevel();
            // Row returns a value only when dataMgr exists, which is why the null check can be
            // waived here.
            int now = dataMgr!.GetPlayerItemCount(PlayerItemType.crescent);
            analyticMgr?.D2DMoonSpend(location, placement, row.id, blitz_cost, now);
            analyticMgr?.D2DBlitzStart(location, placement, row.id, held);
        }
    }

    /// <summary>
    /// Clears the marks of the previous answer and leaves the button active; SetText switches it
    /// off again when the phase has fewer answers.
    /// </summary>
    private static void ResetButton(BtnInfo b)
    {
        foreach (var img in new[] { b.sel_img, b.check_green, b.check_red, b.good, b.bad }) img.SceneObject.SetActive(false);
        b.main_rec.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Plays the entrance on one timeline: the background at once, the phase at 0.5 s, the card at
    /// 0.75 s, the text at 1 s, the marks from 1.1 s and the buttons from 1.6 s. Clicks are
    /// accepted from 2 s.
    /// </summary>
    public override void OnAfterActive()
    {
        if (back != null) tweenMgr?.CGAlpha(back, back.Alpha, 1f, 0.25f, true);
        if (phase1 != null)
        {
            tweenMgr?.CGAlpha(phase1, 0f, 1f, 0.25f, true).SetDelay(0.5f);
            var p = phase1;
            steps.After(2f, () => p.Interactable = true);
        }
        StartCardTurn(0.75f);
        TextIn(1f);
        for (int i = 0; i < check_arr.Length; i++)
        {
            var c = check_arr[i];
            c.red.SceneObject.SetActive(false);
            c.green.SceneObject.SetActive(false);
            c.back.SetAlpha(0f);
            var home = markHomes[i];
            // Marks rise from 300 below to height zero and start 0.1 s apart; only the X of the
            // stored position is used.
            Slide(c.main_rec, new Vector3(home.X, -300, 0), new Vector3(home.X, 0, 0), 0.25f, 1.1f + 0.1f * i, Easing.Ease.Linear);
            tweenMgr?.UIAlpha(c.back, 0f, 1f, 0.25f, true).SetDelay(1.1f + 0.1f * i);
        }
        // The answers must be dealt before ButtonsIn, which passes over inactive buttons.
        SetText();
        ButtonsIn(1.6f);
        // Zero starts the slow turn of the circle without a wait.
        slowTurnWait = 0f;
        Sound(WwiseName.salon_quiz_question, 0.25f);
    }

    /// <summary>
    /// Alpha drops to zero at once and the tweens start after wait, so the new text stays hidden
    /// during the delay.
    /// </summary>
    private void TextIn(float wait)
    {
        if (questionText != null)
        {
            questionText.SetAlpha(0f);
            Slide(questionText.RectTransform, new Vector3(0, 500, 0), Vector3.Zero, 0.25f, wait, Easing.Ease.Linear);
            tweenMgr?.UIAlpha(questionText, 0f, 1f, 0.25f, true).SetDelay(wait);
        }
        if (questionBack != null)
        {
            questionBack.SetAlpha(0f);
            tweenMgr?.UIAlpha(questionBack, 0f, 1f, 0.25f, true).SetDelay(wait);
        }
    }

    /// <summary>
    /// Brings in the active buttons one after another, 0.1 s apart: with a wait of 0.6 s the third
    /// starts at 0.8 s. Each is made transparent first, as its fade begins late.
    /// </summary>
    private void ButtonsIn(float wait)
    {
        for (int j = 0; j < btn_arr.Length; j++)
        {
            var b = btn_arr[j];
            if (!b.main_rec.SceneObject.ActiveSelf) continue;
            b.main_cg.Alpha = 0f;
            Slide(b.main_rec, new Vector3(500, 0, 0), Vector3.Zero, 0.35f, wait + 0.1f * j, Easing.Ease.EaseOutBack);
            tweenMgr?.CGAlpha(b.main_cg, 0f, 1f, 0.3f, true).SetDelay(wait + 0.1f * j);
        }
    }

    /// <summary>
    /// The rect is put at its start at once, because the delayed tween would otherwise leave it at
    /// its old place until the wait is over.
    /// </summary>
    private void Slide(RectTransform rt, Vector3 from, Vector3 to, float tm, float wait, Easing.Ease ease)
    {
        rt.AnchoredPosition = new Vector2(from.X, from.Y);
        tweenMgr?.RecMove(rt, from, to, tm, true).SetDelay(wait).SetEase(ease);
    }

    /// <summary>The question of the phase and its answers, shuffled, on the first buttons.</summary>
    public void SetText()
    {
        if (blitz_data_item == null) return;
        if (questionText != null) questionText.Content = LocalizationUtility.Get(Question(blitz_data_item, phase_index));
        // Every button is cleared and hidden first, so a phase with two answers leaves the third
        // and fourth off.
        foreach (var b in btn_arr)
        {
            ResetButton(b);
            b.main_rec.SceneObject.SetActive(false);
        }
        var answers = GetRandomArr();
        // The listener keeps this copy, not the field, which lets OnBlitzBtnClick tell a click for
        // an earlier question from a current one.
        int phase = phase_index;
        for (int k = 0; k < answers.Length && k < btn_arr.Length; k++)
        {
            var b = btn_arr[k];
            b.main_rec.SceneObject.SetActive(true);
            b.text.Content = LocalizationUtility.Get(answers[k].val);
            // Copies made inside the loop give each listener its own numbers; capturing k itself
            // would hand them all its final value.
            int answer = answers[k].index, btn = k;
            if (b.main_rec.SceneObject.GetComponent<Button>() is { } button) button.AddSingleListener(() => OnBlitzBtnClick(phase, answer, btn));
        }
    }

    /// <summary>
    /// Phases other than 0 and 1 read the third question, and an empty column gives an empty key
    /// instead of null.
    /// </summary>
    public static string Question(CSVSalonBlitz row, int phase) => phase switch
    {
        0 => row.question1 ?? "",
        1 => row.question2 ?? "",
        _ => row.question3 ?? "",
    };

    /// <summary>The answers of a phase in row order: two, three, then four.</summary>
    public static string[] Answers(CSVSalonBlitz row, int phase) => phase switch
    {
        0 => [row.answer1_1 ?? "", row.answer1_2 ?? ""],
        1 => [row.answer2_1 ?? "", row.answer2_2 ?? "", row.answer2_3 ?? ""],
        _ => [row.answer3_1 ?? "", row.answer3_2 ?? "", row.answer3_3 ?? "", row.answer3_4 ?? ""],
    };

    /// <summary>
    /// The number counts from one in row order, before the shuffle, so callers add one to an
    /// AnswerInfo index to compare.
    /// </summary>
    public static int RightAnswer(CSVSalonBlitz row, int phase) => phase switch
    {
        0 => row.answer1_n,
        1 => row.answer2_n,
        _ => row.answer3_n,
    };

    /// <summary>The card column's value for the face down: a question about a card or a suit may show no face at all.</summary>
    public const string FaceDown = "CARD_BACK";

    /// <summary>The card a question shows: a face, a face with "?" for its number, or the back.</summary>
    public readonly record struct ShownCard(SalonCards Card, bool FaceUp, bool Numeral)
    {
        /// <summary>
        /// The back wins over the other two; a numbered face uses the enum name as its sprite key,
        /// so CARD_DEATH asks for "CARD_DEATH".
        /// </summary>
        public string Sprite => !FaceUp ? SalonArt.CardBack : Numeral ? Card.ToString() : SalonArt.NumberHidden(Card);
    }

    /// <summary>
    /// A phase's card column: a card name ("CARD_DEATH"), the name and "?" to hide its number ("CARD_DEATH?"),
    /// or <see cref="FaceDown"/>. Anything else shows the back, so a broken row never shows a wrong face.
    /// </summary>
    public static ShownCard Shown(CSVSalonBlitz row, int phase)
    {
        // Spaces around the name are dropped first, so that a trailing blank does not hide the "?"
        // from the test below.
        string name = (phase switch { 0 => row.card1name, 1 => row.card2name, _ => row.card3name })?.Trim() ?? "";
        bool numeral = !name.EndsWith('?');
        string key = numeral ? name : name[..^1];
        // CARD_FOOL only fills the field here: with FaceUp false neither Sprite nor SetCard looks
        // at the card.
        if (name == FaceDown) return new ShownCard(SalonCards.CARD_FOOL, false, false);
        // Enum.TryParse also accepts plain numbers and comma lists. The prefix test turns away a
        // bare "5", and IsDefined turns away a combination that matches no card.
        if (key.StartsWith("CARD_", StringComparison.Ordinal) && Enum.TryParse<SalonCards>(key, out var card) && Enum.IsDefined(card))
            return new ShownCard(card, true, numeral);
        CDebug.LogFormat("blitz {0}: unknown card \"{1}\" of question {2}, its back is shown", row.id, name, phase + 1);
        return new ShownCard(SalonCards.CARD_FOOL, false, false);
    }

    /// <summary>
    /// Draws answers from a shrinking list, so each appears once. With A, B, C and draws 2, 0, 0
    /// the result is C, A, B with indexes 2, 0, 1; if the row's right number is 1, the second
    /// button is the right one.
    /// </summary>
    public AnswerInfo[] GetRandomArr()
    {
        if (blitz_data_item == null) return [];
        var left = new List<AnswerInfo>();
        var keys = Answers(blitz_data_item, phase_index);
        for (int i = 0; i < keys.Length; i++) left.Add(new AnswerInfo { val = keys[i], index = i });
        var result = new AnswerInfo[left.Count];
        for (int n = 0; n < result.Length; n++)
        {
            int at = EngineContext.CurrentRandom.Range(0, left.Count);
            result[n] = left[at];
            left.RemoveAt(at);
        }
        return result;
    }

    /// <summary>
    /// Looks up the seance the window was opened for, so it still finds the same row after
    /// OnComplete has moved the player's index on. It is null without a data manager or a matching
    /// row.
    /// </summary>
    private CSVSalonSeanceData? Row() => dataMgr != null && dataMgr.TryGetSalonSeanceData(start_salon_seance_index, out var r) ? r : null;

    /// <summary>
    /// Place of the player for the analytics events; the location is reported from one, so index 4
    /// becomes 5.
    /// </summary>
    private (int location, int placement) MapLevel()
    {
        var level = dataMgr?.GetLevelInfo() ?? default;
        return (level.loc_level_index + 1, level.level_table_id);
    }

    /// <summary>
    /// tm_wait is the delay in seconds, handed to the sound manager and not queued in steps;
    /// without a manager the call does nothing.
    /// </summary>
    private void Sound(WwiseName name, float tm_wait = 0f) => soundMgr?.SendWwiseEvent(name, tm_wait, 0f);
}
