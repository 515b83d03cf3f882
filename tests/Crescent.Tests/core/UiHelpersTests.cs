/*
 * Checks the UI, animation and table-parsing helpers against a headless engine context, with no
 * window or graphics device. xUnit builds a new instance of the class for each test case, so the
 * context is made current before the test body builds its objects and Dispose releases it
 * afterwards. Root gives each caller a fresh canvas, and Label adds a text of known size whose
 * positions can be worked out by hand. The expected numbers follow from those sizes, so changing a
 * Place call means recalculating the assertions below it.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public sealed class UiHelpersTests : IDisposable
{
    private readonly EngineContext _context = EngineContext.CreateHeadless().MakeCurrent();

    public void Dispose() => _context.Dispose();

    private static Canvas Root() => UiBuild.Canvas("Root");

    [Fact]
    public void A_single_listener_replaces_every_earlier_one()
    {
        var button = UiBuild.Button("B", Root().Transform, "go", Color.White, Color.Black);
        var calls = new List<string>();
        button.OnClick.AddListener(() => calls.Add("template"));
        button.AddSingleListener(() => calls.Add("first"));
        // Each call has to clear what was there before, whether it came from the plain
        // OnClick.AddListener or from an earlier AddSingleListener; otherwise one press would
        // record two or three entries.
        button.AddSingleListener(() => calls.Add("second"));
        button.Press();
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void Alpha_setters_keep_the_colour()
    {
        var image = UiBuild.Image("I", Root().Transform, new Color(0.2f, 0.4f, 0.6f));
        Assert.Equal(0.25f, image.SetAlpha(0.25f).GetAlpha());
        // The alpha is changed on its own, so the red, green and blue given at creation must come
        // back exactly.
        Assert.Equal((0.2f, 0.4f, 0.6f), (image.Color.R, image.Color.G, image.Color.B));
        var sprite = new SceneObject("S").AddComponent<SpriteRenderer>();
        sprite.Color = new Color(1, 0, 0);
        Assert.Equal(new Color(1, 0, 0, 0.5f), sprite.SetAlpha(0.5f).Color);
    }

    [Fact]
    public void A_rectangle_carried_into_its_parent_s_space_is_moved_and_scaled()
    {
        var parent = UiBuild.Object("P", Root().Transform).Rect();
        var child = UiBuild.Object("C", parent).Rect();
        child.Place(new Vector2(0.5f, 0.5f), new Vector2(100, 50), new Vector2(40, 20));
        child.LocalScale = new Vector3(2, 2, 1);
        var r = child.RectRelativeTo(parent);
        var at = child.LocalPosition;
        // The 40 by 20 child at scale 2 covers 80 by 40 in the parent. Its pivot sits in the
        // middle, so the corner lies half of that, 40 and 20, below its position.
        Assert.Equal((at.X - 40, at.Y - 20, 80f, 40f), (r.X, r.Y, r.Width, r.Height));
        // The child's own origin is its pivot, so carrying zero through the matrix must land on
        // its local position, untouched by the scale.
        Assert.Equal(at, Vector3.Transform(Vector3.Zero, child.TransformTo(parent)));
    }

    private static Text Label(string content)
    {
        var text = UiBuild.Text("T", Root().Transform, content, 20, Color.White, TextAnchor.UpperLeft);
        // A width of 400 centred on the parent puts the left edge at -200, which the character
        // positions in the tests are measured from.
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100));
        return text;
    }

    [Fact]
    public void The_character_and_word_under_a_point_of_a_text()
    {
        var text = Label("hello big world");
        var g = UITextGeometry.Of(text);
        // 11 units a character on the headless backend, from the left edge at -200; the first line's top is 0
        Assert.Equal(6, UITextUtilities.GetCharacterIndexFromPosition(text, new Vector2(-132, -5), g));
        // The index is the nearest character boundary, not the cell under the point: (-132 + 200)
        // / 11 = 6.18 gives 6, while (-125 + 200) / 11 = 6.82 gives 7.
        Assert.Equal(7, UITextUtilities.GetCharacterIndexFromPosition(text, new Vector2(-125, -5), g));
        // A point above the first line yields 0 and one below the last line yields the visible
        // count, whatever its x is.
        Assert.Equal(0, UITextUtilities.GetCharacterIndexFromPosition(text, new Vector2(-132, 30), g));
        Assert.Equal(g.characterCountVisible, UITextUtilities.GetCharacterIndexFromPosition(text, new Vector2(-132, -90), g));
        // Index 6 is the b of "big", and the returned word keeps the space in front of it. Callers
        // that compare words have to allow for that.
        Assert.Equal(" big", UITextUtilities.GetWordFromCharIndex(g.Visible, 6));
        Assert.Equal("", UITextUtilities.GetCharFromIndex(g.Visible, -1));
    }

    [Fact]
    public void Lines_start_and_end_where_their_characters_do()
    {
        var text = Label("ab\ncd");
        var g = UITextGeometry.Of(text);
        Assert.Equal("ab\ncd", g.Visible);
        // Line numbers are clamped here: -1 is read as the first line, starting at 0, and 7 as the
        // last, starting at 3 just after the line break.
        Assert.Equal((0, 3), (UITextUtilities.GetLineStartPosition(g, -1), UITextUtilities.GetLineStartPosition(g, 7)));
        Assert.Equal((2, 5), (UITextUtilities.GetLineEndPosition(g, 0), UITextUtilities.GetLineEndPosition(g, 1)));
        Assert.Equal(1, UITextUtilities.GetUnclampedCharacterLineFromPosition(text, new Vector2(0, -30), g));
        // Unlike the start lookup, this one may go past the last line: a point below both lines
        // gives 2, which equals the line count.
        Assert.Equal(2, UITextUtilities.GetUnclampedCharacterLineFromPosition(text, new Vector2(0, -60), g));
        // One unit from the left edge rounds to the start of the second line, so the index is 3,
        // the position of c.
        Assert.Equal(3, UITextUtilities.GetCharacterIndexFromPosition(text, new Vector2(-199, -30), g));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Centring_in_a_scroll_view_never_leaves_the_scroll_range(float start)
    {
        var view = UiBuild.Object("View", Root().Transform).Rect();
        view.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        var content = UiBuild.Object("Content", view).Rect();
        // Content 1000 wide in a view 200 wide leaves 800 units of travel. The left anchor and
        // pivot make its children's distances count from the left edge.
        content.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(1000, 100), new Vector2(0, 0.5f));
        scroll.Content = content;
        scroll.HorizontalNormalizedPosition = start;
        var near = UiBuild.Object("Near", content).Rect().Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(20, 20));
        var far = UiBuild.Object("Far", content).Rect().Place(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(20, 20));
        // The query returns the unclamped position: far is centred at 990, so centring it needs an
        // offset of 990 - 100 = 890, and 890 / 800 is about 1.11. Only the scrolling call limits
        // the value to 1.
        Assert.True(UIUtility.GetScrollToCeneter(scroll, far, 0) > 1);
        UIUtility.ScrollToCeneter(scroll, far, 0);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);
        // Near is centred at 10, which asks for an offset of -90, about -0.11 of the travel, so
        // the scroll ends at 0.
        Assert.True(UIUtility.GetScrollToCeneter(scroll, near, 0) < 0);
        UIUtility.ScrollToCeneter(scroll, near, 0);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Clips_start_from_their_end_queue_after_the_current_one_and_measure_their_length()
    {
        var obj = new SceneObject("A");
        var anim = obj.AddComponent<LegacyAnimation>();
        anim.AddClip(new CodeClip("open", CodeMotion.FadeIn, 0.5f));
        anim.AddClip(new CodeClip("idle", CodeMotion.ScalePulse, 2f, Loop: true));
        // A clip name that was not added measures 0 instead of throwing.
        Assert.Equal((0.5f, 0f), (GlobalUtilites.GetAnimLength(anim, "open"), GlobalUtilites.GetAnimLength(anim, "none")));
        GlobalUtilites.StartAnimEnd(anim, "open");
        // Starting from the end puts the player's time at the clip's full length, 0.5.
        Assert.Equal(0.5f, anim.Player.Time);
        GlobalUtilites.StartAnim(anim, "open");
        GlobalUtilites.StartAnimQueued(anim, "idle", false);
        // Queuing must not interrupt: idle waits until open has finished, which the forty frames
        // that follow give it time to do.
        Assert.Equal("open", anim.Player.Current!.Name);
        _context.RunFrames(40);
        Assert.Equal("idle", anim.Player.Current!.Name);
        GlobalUtilites.StopAnim(anim, "idle");
        Assert.Null(anim.Player.Current);
    }

    /// <summary>
    /// In the first row star has no count after it and gets 0. In the second, spaces are trimmed,
    /// the number 7 is read as star, and text that is no known item ends up as none with count 0.
    /// Empty text gives an empty array, not null.
    /// </summary>
    [Theory]
    [InlineData("coins,5,star", new[] { PlayerItemType.coins, PlayerItemType.star }, new[] { 5, 0 })]
    [InlineData(" 7 , 3 ,,bogus, x", new[] { PlayerItemType.star, PlayerItemType.none }, new[] { 3, 0 })]
    [InlineData("", new PlayerItemType[0], new int[0])]
    public void Bank_bonus_lists_read_in_item_and_count_pairs(string text, PlayerItemType[] items, int[] counts)
    {
        var arr = CSVBankBonus.GetArr(text);
        Assert.Equal(items, arr.Select(i => i.item));
        Assert.Equal(counts, arr.Select(i => i.count));
        // Index 9 is answered from item5, parsed by the same rules as GetArr.
        Assert.Equal(items, new CSVBankBonus { item5 = text }.GetItem(9).Select(i => i.item));
    }
}
