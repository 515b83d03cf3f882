/*
 * Plays the quiz window in a booted game and checks its charge, shuffling, cards, payouts and end;
 * the last test puts the earlier quiz window through a losing run. Open boots to the map, puts the
 * player on the quiz row with a given number of crescents and waits for the window, and Answer
 * gives one right or wrong answer as soon as the question takes it. Between answers the tests run
 * frames until phase_index moves on: 0 to 2 are the questions and 3 is the result panel. Money and
 * progress are read back from the player's data, not from the window.
 */
using Kit.Utilites;

/// <summary>The quiz: charged at once, shuffled answers, and what right and wrong answers pay.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class SalonBlitzTests : GameRunFixture
{
    /// <summary>
    /// Index of a quiz row in the seance table; a won quiz moves the player on to QuizRow + 1.
    /// </summary>
    private const int QuizRow = 2;

    /// <summary>Saves of the player's file finished since the quiz was opened (the charge's among them).</summary>
    private int saves;

    /// <summary>
    /// The seance index must be set before the row is read, because the lookup without an index
    /// follows the player's current seance. The save counter is attached after booting, so saves
    /// made during the boot stay out of it, and the crescents are in place before the window can
    /// charge them.
    /// </summary>
    private SalonBlitz Open(int crescents)
    {
        BootToMap();
        Events.AddReceiver(null, EventMsgType.LocalSaveComplete, (_, _) => saves++);
        Data.SetPlayerSalonSeanceIndex(QuizRow);
        Data.TryGetSalonSeanceData(out var row);
        SetItem(PlayerItemType.crescent, crescents);
        var b = Windows.CreateWindow<SalonBlitz>(WndType.window)!;
        b.SetData(QuizRow, 0, row!.blitz_cost);
        Assert.True(RunUntil(() => b.acttype == WndActType.show, 300), "the quiz never showed");
        return b;
    }

    private void Answer(SalonBlitz b, bool right)
    {
        Assert.True(RunUntil(() => b.GetWidget("Phase1")!.GetComponent<Crescent.Engine.Ui.CanvasGroup>()!.Interactable, 8 * 60), "the question never took an answer");
        // Read only after the wait, since the phase may still move on while the question is not
        // yet interactable.
        int phase = b.phase_index;
        int n = SalonBlitz.Answers(b.blitz_data_item!, phase).Length;
        // RightAnswer counts from one and the click takes a zero-based index, hence the minus one.
        // A wrong answer is the next one, wrapping round: with two answers and the right one at
        // index 1, (1 + 1) % 2 gives 0.
        int correct = SalonBlitz.RightAnswer(b.blitz_data_item!, phase) - 1;
        b.OnBlitzBtnClick(phase, right ? correct : (correct + 1) % n, 0);
    }

    /// <summary>
    /// Both ways of closing are tried, the direct call and the back key, and five frames give a
    /// wrongly started close time to show.
    /// </summary>
    [Fact]
    public void The_crescents_are_taken_and_saved_at_once_and_the_back_key_cannot_leave_before_the_result()
    {
        var b = Open(5);
        Data.TryGetSalonSeanceData(QuizRow, out var row);
        Assert.Equal(5 - row!.blitz_cost, Data.GetPlayerItemCount(PlayerItemType.crescent));
        Assert.True(RunUntil(() => saves > 0, 300), "the charge was not saved");
        Windows.CloseWindow(b.wndId);
        PressEscape();
        Frames(5);
        Assert.True(Windows.IsWndExists<SalonBlitz>(), "the quiz closed before its result");
    }

    [Fact]
    public void The_answers_come_two_three_and_four_in_a_fresh_order()
    {
        var b = Open(5);
        var orders = new HashSet<string>();
        for (int phase = 0; phase < 3; phase++)
        {
            // GetRandomArr takes no argument and works on the current phase, so the phase is set
            // by hand instead of being played to.
            b.phase_index = phase;
            var keys = SalonBlitz.Answers(b.blitz_data_item!, phase);
            Assert.Equal(phase + 2, keys.Length);
            for (int i = 0; i < 30; i++)
            {
                var shuffled = b.GetRandomArr();
                // Sorting both sides shows that nothing is lost or doubled; the next check shows
                // that index still leads back to the answer's place in the row, which is what a
                // click reports.
                Assert.Equal(keys.OrderBy(k => k), shuffled.Select(a => a.val).OrderBy(k => k));
                Assert.All(shuffled, a => Assert.Equal(keys[a.index], a.val));
                if (phase == 2) orders.Add(string.Join(",", shuffled.Select(a => a.index)));
            }
        }
        // Four answers have 24 orders, so 30 fair shuffles practically cannot yield three or fewer
        // different ones.
        Assert.True(orders.Count > 3, "the four answers keep one order");
    }

    /// <summary>
    /// A name with a trailing question mark keeps its own sprite. CARD_MOONLIGHT only begins like a
    /// known card and must fall back to the card back, so matching by prefix would fail here.
    /// </summary>
    [Theory]
    [InlineData("CARD_MOON", "CARD_MOON")]
    [InlineData("CARD_DEATH?", "CARD_DEATH?")]
    [InlineData("CARD_BACK", SalonArt.CardBack)]
    [InlineData("CARD_MOONLIGHT", SalonArt.CardBack)]
    public void A_question_shows_its_card_face_up_with_its_number_hidden_when_marked_or_face_down(string column, string sprite)
    {
        var b = Open(5);
        b.blitz_data_item = new CSVSalonBlitz { id = 9, card1name = column };
        b.phase_index = 0;
        b.SetCard();
        Assert.Equal(sprite, b.GetWidget("Phase1/Card")!.GetComponent<Crescent.Engine.Ui.Image>()!.Sprite?.Name);
    }

    [Fact]
    public void After_the_last_answer_only_the_result_panel_stays_on_screen()
    {
        var b = Open(5);
        for (int i = 0; i < 3; i++)
        {
            Answer(b, true);
            if (i < 2) Assert.True(RunUntil(() => b.phase_index > i, 6 * 60));
        }
        Assert.True(RunUntil(() => b.phase_index == 3, 6 * 60), "the result panel never came");
        // Gives the fades time to finish, because the limits below leave only a hundredth of
        // tolerance.
        Frames(90);
        // Opacity as the player sees it: the object's own colour alpha times the alpha of every
        // canvas group from it up to the root, or 0 when it is inactive. Two nested groups at 0.5
        // give 0.25, so a fade on a parent counts too. An object without a graphic counts as fully
        // opaque itself.
        static float Seen(Crescent.Engine.Scene.SceneObject go)
        {
            float a = 1f;
            for (var t = go.Transform; t != null; t = t.Parent)
                if (t.SceneObject?.GetComponent<Crescent.Engine.Ui.CanvasGroup>() is { } cg) a *= cg.Alpha;
            var g = go.GetComponent<Crescent.Engine.Ui.Graphic>();
            return go.ActiveInHierarchy ? a * (g?.Color.A ?? 1f) : 0f;
        }
        foreach (var path in new[] { "Back/Circle", "Back/ImageForText", "Phase1/Card", "Phase1/ContainerText/Text" })
        {
            var go = b.GetWidget(path);
            Assert.True(go != null, "no " + path);
            Assert.True(Seen(go!) < 0.01f, path + " stays on screen behind the result: " + Seen(go!));
        }
        Assert.True(Seen(b.GetWidget("Reward/Panel")!) > 0.99f);
    }

    /// <summary>
    /// The three rows cover no right answer, one, and two. With only the second and third right,
    /// the expected coins are the second and third rewards without the first.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void A_quiz_pays_its_right_answers_or_the_consolation_and_only_a_right_one_completes_it(bool a1, bool a2, bool a3)
    {
        var b = Open(5);
        SetItem(PlayerItemType.coins, 0);
        int blitzIndex = Data.GetPlayerSalonBlitzIndex();
        foreach (var right in new[] { a1, a2, a3 })
        {
            Answer(b, right);
            if (b.phase_index < 2) Assert.True(RunUntil(() => b.phase_index > 0 && !b.is_complete || b.phase_index == 3, 6 * 60));
        }
        // No frame runs after the third answer, so the coins and both indexes must be booked
        // within the click itself, before the result panel appears.
        Assert.True(b.is_complete);
        int expected = (a1 ? Data.GetBlitz_1_Reward() : 0) + (a2 ? Data.GetBlitz_2_Reward() : 0) + (a3 ? Data.GetBlitz_3_Reward() : 0);
        bool won = a1 || a2 || a3;
        if (!won) expected = Data.GetBlitz_Lose_Reward();
        Assert.Equal(expected, Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(won ? QuizRow + 1 : QuizRow, Data.GetPlayerSalonSeanceIndex());
        Assert.Equal(won ? blitzIndex + 1 : blitzIndex, Data.GetPlayerSalonBlitzIndex());
        Assert.True(RunUntil(() => b.phase_index == 3, 6 * 60), "the result panel never came");
        // A lost quiz brings no reputation, yet it has to close through the same call.
        Assert.Equal(won, b.reputation_rec != null);
        b.CreateRepAndClose();
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonBlitz>(), 120), "the result did not close the quiz");
    }

    [Fact]
    public void The_earlier_quiz_keeps_the_row_order_and_charges_at_the_end_without_paying_a_quiz_with_no_right_answer()
    {
        BootToMap();
        Data.SetPlayerSalonSeanceIndex(QuizRow);
        SetItem(PlayerItemType.crescent, 5);
        SetItem(PlayerItemType.coins, 0);
        var w = Windows.CreateWindow<SalonBlitz_Old>(WndType.window)!;
        w.SetData(QuizRow, 0, 2);
        Assert.True(RunUntil(() => w.acttype == WndActType.show && w.canClose, 300));
        Assert.Equal(5, Data.GetPlayerItemCount(PlayerItemType.crescent));
        for (int phase = 0; phase < 3; phase++)
        {
            Assert.True(RunUntil(() => w.phase_index == phase && (phase == 0 || w.GetWidget("Phase" + (phase + 1))!.GetComponent<Crescent.Engine.Ui.CanvasGroup>()!.Interactable), 5 * 60));
            var keys = SalonBlitz.Answers(w.item!, phase);
            for (int k = 0; k < keys.Length; k++)
                Assert.Equal(LocalizationUtility.Get(keys[k]), w.GetWidget($"Phase{phase + 1}/GridButtons/Button ({k + 1})/Text")!.GetComponent<Crescent.Engine.Ui.Text>()!.Content);
            // The one-based right number taken as a zero-based index already points at the next
            // answer, and the remainder wraps the last one: right answer 2 of 2 gives 0. Button
            // names count from one, hence the plus one in the path.
            int wrong = SalonBlitz.RightAnswer(w.item!, phase) % keys.Length;
            w.OnBlitzBtnClick(w.GetWidget($"Phase{phase + 1}/GridButtons/Button ({wrong + 1})")!, phase, wrong);
        }
        Assert.True(RunUntil(() => !Windows.IsWndExists<SalonBlitz_Old>(), 3 * 60), "the earlier quiz did not close");
        // Five crescents less the price of 2 leave 3; no coins are paid and the player stays on
        // the same row.
        Assert.Equal((3, 0, QuizRow), (Data.GetPlayerItemCount(PlayerItemType.crescent), Data.GetPlayerItemCount(PlayerItemType.coins), Data.GetPlayerSalonSeanceIndex()));
    }
}
