/*
 * Checks the rows of the seance chat and the portraits of the lobby, partly through plain
 * functions and partly in a running seance. Row heights and price texts are compared with expected
 * values case by case, while the locked answer is reached by tapping through a real seance with no
 * pentacles in hand. The portrait test builds its item by hand on the map and feeds it one client
 * after another, so state left from the previous data would show. The seance helpers come from
 * SeanceRun.
 */
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Nodes;
using Kit.Utilites;

/// <summary>The seance chat rows and the lobby portraits.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class SalonListItemTests : SeanceRun
{
    /// <summary>
    /// The height cases need this text low enough that its height plus 90 stays under 260, and the
    /// next one high enough to pass 260; both are asserted before use, so an edited translation
    /// fails with a clear message.
    /// </summary>
    private const string OneLine = "seance_tanya_1_05";
    private const string Long = "seance_tanya_1_02";

    [Fact]
    public void Rows_are_as_tall_as_their_text_plus_their_room_and_a_paid_short_answer_is_260()
    {
        var s = Open(0);
        var list = List(s, 1);
        // Measures with the same function and text models as the list, so the expected heights
        // depend on the added room and not on a font's exact size.
        float Text(Text? model, string key) => MainSalonWrapContent.GetTextHeigth(model, LocalizationUtility.Get(key));
        float line = Text(list.answer_text, OneLine);
        Assert.True(line > 0 && line + 90 < 260, "the one-line answer is not one line");
        float tall = Text(list.answer_text, Long);
        Assert.True(tall + 90 > 260, "the fixture's long text is too short");
        // A chosen question is 106 and an action 218 whatever their text. An open answer is its
        // text plus 90, but a paid one never less than 260: the short text is lifted to 260, the
        // long one keeps its own height. Spoken and narrated rows add 78, and the end row takes no
        // space.
        var cases = new (NodeInfo Row, float Height)[]
        {
            (new NodeInfo { is_select = true, type = TextGraph.NodeType.question }, 106),
            (new NodeInfo { type = TextGraph.NodeType.action, key = OneLine }, 218),
            (new NodeInfo { type = TextGraph.NodeType.question, key = OneLine, item_pay = PlayerItemType.cups, count_pay = 1 }, 260),
            (new NodeInfo { type = TextGraph.NodeType.question, key = OneLine }, line + 90),
            (new NodeInfo { type = TextGraph.NodeType.question, key = Long, item_pay = PlayerItemType.cups, count_pay = 1 }, tall + 90),
            (new NodeInfo { type = TextGraph.NodeType.question_selected, key = OneLine }, line + 90),
            (new NodeInfo { type = TextGraph.NodeType.speech_client, key = Long }, Text(list.client_text, Long) + 78),
            (new NodeInfo { type = TextGraph.NodeType.narrator, key = Long }, Text(list.client_text, Long) + 78),
            (new NodeInfo { type = TextGraph.NodeType.speech_self, key = Long }, Text(list.owner_text, Long) + 78),
            (new NodeInfo { type = TextGraph.NodeType.end }, 0),
        };
        foreach (var (row, height) in cases) Assert.Equal(height, list.GetItemSize(row), 3);
    }

    /// <summary>
    /// Enough in hand shows the price alone, and holding exactly the price counts as enough (3 of
    /// 3). Holding 1 of 3 puts the held count in red before the price.
    /// </summary>
    [Theory]
    [InlineData(PlayerItemType.pentacles, 1, 2, "1")]
    [InlineData(PlayerItemType.cups, 3, 3, "3")]
    [InlineData(PlayerItemType.cups, 3, 1, "<color=red>1</color>/3")]
    [InlineData(PlayerItemType.sword, 2, 0, "<color=red>0</color>/2")]
    [InlineData(PlayerItemType.none, 0, 0, "")]
    public void An_answer_price_shows_the_held_count_in_red_when_short(PlayerItemType kind, int count, int held, string text) =>
        Assert.Equal(text, SalonWrapItem.PriceText(kind, count, held));

    [Fact]
    public void An_answer_out_of_reach_uses_the_disabled_row_shows_the_row_perk_and_cannot_be_chosen()
    {
        var s = Open(0);
        SetItem(PlayerItemType.pentacles, 0);
        // Taps on until a question with answers is up. The limit of 40 taps turns a seance that
        // never asks into a failed assertion instead of an endless loop.
        for (int guard = 0; guard < 40 && !(s.is_question && Answers(s).Length > 0); guard++)
        {
            Assert.True(RunUntil(() => s.can_click && !List(s, 1).IsBusy(), 600));
            s.OnClickNextPhase1();
            Frames(2);
        }
        // The list has to come to rest before its rows are collected, as they are still being
        // placed while it is busy.
        Assert.True(RunUntil(() => !List(s, 1).IsBusy(), 300));
        var rows = s.GetWidget("SafeAria/Center/Phase1/Scroll View/Viewport/Content")!.GetComponentsInChildren<SalonWrapItem>()
            .Where(r => r.data.type == TextGraph.NodeType.question && !r.data.is_select).ToArray();
        // Single also asserts that this question offers exactly one paid and one free answer;
        // another script at this point would fail here.
        var paid = rows.Single(r => r.data.item_pay != PlayerItemType.none);
        var free = rows.Single(r => r.data.item_pay == PlayerItemType.none);
        Assert.StartsWith("AnswerDisabled", paid.bodytr!.SceneObject.Name);
        // its one button is the row's back, which only says why the answer is locked
        Assert.Equal("Back", paid.bodytr.SceneObject.GetComponentInChildren<Button>()!.SceneObject.Name);
        // The row costs one pentacle and none is held, so the text is the short form 0/1; the free
        // row hides its price altogether.
        Assert.Equal("<color=red>0</color>/1", paid.bodytr.Find("Perk/Text")!.SceneObject.GetComponent<Text>()!.Content);
        Assert.Equal(SalonArt.Get("pentacles_m"), paid.bodytr.Find("Perk/Icon")!.SceneObject.GetComponent<Image>()!.Sprite);
        Assert.False(free.bodytr!.Find("Perk/Text")!.SceneObject.ActiveSelf);

        // Blocking must also reach the free answer, which could be chosen until now.
        paid.BlockButtons();
        free.BlockButtons();
        Assert.False(free.bodytr.Find("Button")!.SceneObject.GetComponent<Button>()!.Interactable);

        // even a call from elsewhere cannot choose it
        int answers = s.total_answers;
        s.OnQuestionClick(paid.data.question_index, paid.data.item_pay, paid.data.count_pay, paid.data.item_reward, paid.data.count_reward);
        Assert.Equal(answers, s.total_answers);
    }

    [Fact]
    public void The_first_portrait_and_a_quiz_portrait_open_nothing_and_a_quiz_portrait_keeps_its_images()
    {
        // The item is given no image references, so it has to find these children by their names;
        // they are built before the component is added.
        BootToMap();
        var obj = UiBuild.Object("Item");
        var active = UiBuild.Image("PersActive", obj.Transform, Crescent.Engine.Render.Color.White);
        var inactive = UiBuild.Image("PersInactive", obj.Transform, Crescent.Engine.Render.Color.White);
        UiBuild.Image("Shadow", obj.Transform, Crescent.Engine.Render.Color.White);
        var item = obj.AddComponent<SalonLobbyWrapItem>();

        item.SetData(new SalonLobbyPersInfo { is_blitz = true, salon_seance_index = 2 });
        item.SetActive(true, 0);
        Assert.True(item.GetData().is_active);
        Assert.Equal((true, false), (active.SceneObject.ActiveSelf, inactive.SceneObject.ActiveSelf));
        item.OnClick();
        // Row 0 is an ordinary client, not a quiz, and still opens nothing. Both clicks are made
        // before the frames run, so one check covers the two.
        item.SetData(new SalonLobbyPersInfo { salon_seance_index = 0, pers_name = "TANYA" });
        item.OnClick();
        Frames(5);
        Assert.False(Windows.IsWndExists<SalonClientInfo>() || Windows.IsActWndExists<SalonClientInfo>());

        item.SetData(new SalonLobbyPersInfo { salon_seance_index = 3, pers_name = "SUNNY", rep_count = 30, path_to_graph = "Twine/seance_sunny_1" });
        // The quiz had switched the same item to its active picture; new data without is_active
        // must switch it back.
        Assert.Equal((false, true), (active.SceneObject.ActiveSelf, inactive.SceneObject.ActiveSelf));
        item.OnClick();
        Assert.True(RunUntil(() => Windows.GetWindowObj<SalonClientInfo>() is { acttype: WndActType.show }, 300), "a waiting client's card did not open");
        // The reputation of 30 set on the portrait has to arrive in the opened card.
        Assert.Equal(30, Windows.GetWindowObj<SalonClientInfo>()!.reputation);
    }
}
