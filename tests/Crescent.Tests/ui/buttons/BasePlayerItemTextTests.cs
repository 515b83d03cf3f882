/*
 * Checks how a coin label follows the player's item count: the delayed count up, the immediate
 * count down, the plain jump, the infinity sign and the text formatting. The animated tests store
 * a starting count in the shared data model, open a window through OpenCounter, change the count,
 * then step frames and compare the label's text. The starting count must be set before the window
 * opens, so that the label settles on it first. The last two theories call the formatting and step
 * arithmetic directly, without a window.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level
public sealed class BasePlayerItemTextTests : WindowFixture
{
    /// <summary>
    /// One sixteenth of a second is exact in binary, so frame sums have no rounding drift: 4 frames
    /// make a quarter second and 8 make a half.
    /// </summary>
    private const float Dt = 0.0625f;
    private DataMgr _data => WorldModelLocator.GetModelInstance<DataMgr>()!;

    private Text OpenCounter(bool isCounter = true)
    {
        RegisterTemplate(nameof(TestWindow), body =>
        {
            var label = UiBuild.Text("Coins", body.Transform, "", 30, Color.White);
            var counter = label.SceneObject.AddComponent<BasePlayerItemText>();
            counter.itemtype = PlayerItemType.coins;
            counter.isCounter = isCounter;
        });
        // Set before the window exists because the number of counting steps depends on the
        // smoothed frame time; at this value it is 4.
        Context.Clock.SmoothDeltaTime = Dt;
        Mgr.CreateWindow<TestWindow>(WndType.window);
        Frames(8, Dt);
        return Mgr.GetWindowObj<TestWindow>()!.GetWidget("Coins")!.GetComponent<Text>()!;
    }

    /// <summary>
    /// Reads the label after each frame, so the list holds every intermediate value and not just
    /// the last one.
    /// </summary>
    private List<string> Labels(Text label, int frames)
    {
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            Frame(Dt);
            seen.Add(label.Content);
        }
        return seen;
    }

    [Fact]
    public void A_rise_waits_half_a_second_then_counts_up_in_quarter_second_steps()
    {
        _data.SetPlayerItemCount(PlayerItemType.coins, 100);
        var label = OpenCounter();
        Assert.Equal("100", label.Content);
        _data.AddPlayerItem(PlayerItemType.coins, 60, false, false, true);
        var seen = Labels(label, 12);
        // Seven frames still show 100 and the eighth, at 0.5 s, shows the first step. The rise of
        // 60 over 4 steps adds 15 a frame, and the last entry proves that it stops at 160.
        Assert.Equal(Enumerable.Repeat("100", 7).Concat(["115", "130", "145", "160", "160"]), seen);
    }

    [Fact]
    public void A_drop_counts_down_at_once()
    {
        _data.SetPlayerItemCount(PlayerItemType.coins, 160);
        var label = OpenCounter();
        _data.RemovePlayerItem(PlayerItemType.coins, 60, false, true);
        Assert.Equal(["145", "130", "115", "100", "100"], Labels(label, 5));
    }

    [Fact]
    public void A_plain_label_jumps_to_the_new_count()
    {
        _data.SetPlayerItemCount(PlayerItemType.coins, 5);
        var label = OpenCounter(isCounter: false);
        _data.AddPlayerItem(PlayerItemType.coins, 20, false, false, true);
        Frame(Dt);
        Assert.Equal("25", label.Content);
    }

    [Fact]
    public void An_infinity_marker_shows_the_sign_until_it_is_cleared()
    {
        _data.SetPlayerItemCount(PlayerItemType.coins, 7);
        var label = OpenCounter();
        Mgr.SetUIInfinity(PlayerItemType.coins);
        Frame(Dt);
        // The sign is checked after two frames, while clearing it below is expected to show within
        // one.
        Frame(Dt);
        Assert.Equal("\u221E", label.Content);
        Mgr.ClearUIInfinity();
        Frame(Dt);
        Assert.Equal("7", label.Content);
    }

    /// <summary>
    /// A count listed in textarr is replaced by its fixed text before the template is filled, so 0
    /// gives "none coins". Grouping uses the narrow no-break space, and the malformed template
    /// "x{0" falls back to the bare number.
    /// </summary>
    [Theory]
    [InlineData(0, "", false, "0")]
    [InlineData(150000, "", false, "150000")]
    [InlineData(150000, "", true, "150\u202F000")]
    [InlineData(2500000, "{0} coins", true, "2\u202F500\u202F000 coins")]
    [InlineData(0, "{0} coins", false, "none coins")]
    [InlineData(3, "x{0", false, "3")]
    public void Labels_fill_the_template_with_a_fixed_text_or_the_formatted_count(int count, string template, bool numFormat, string expected)
    {
        var counter = new SceneObject("c", new RectTransform()).AddComponent<BasePlayerItemText>();
        counter.textTemplate = template;
        counter.isNumFormat = numFormat;
        counter.textarr = [new BasePlayerItemText.TextInfo { count = 0, text = "none" }];
        // Without this the first row would read "none" instead of "0".
        if (template == "") counter.textarr = [];
        Assert.Equal(expected, counter.GetLabelText(count));
    }

    /// <summary>
    /// A quarter second divided by the frame time: 0.25 / 0.02 is 12.5 and gives 12, while 0.25 /
    /// 0.5 is below one and is raised to 1. A zero frame time also gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.0625f, 4)]
    [InlineData(0.02f, 12)]
    [InlineData(0.5f, 1)]
    [InlineData(0f, 1)]
    public void Counting_takes_a_quarter_second_of_frames_and_at_least_one(float smooth, int steps) =>
        Assert.Equal(steps, BasePlayerItemText.Steps(smooth));
}
