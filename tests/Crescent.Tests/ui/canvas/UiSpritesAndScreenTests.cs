/*
 * Pins down WindowMgr's static helpers: sprite names, canvas scale, anchors, and the window's size
 * and full-screen mode. The name tests also look the names up in freshly registered atlases, so a
 * renamed sprite fails here. The screen tests swap in a ScreenModeRecord and read back the
 * resolution WindowMgr asked for. WindowMgr keeps the last size and the display in static state,
 * so the constructor and Dispose reset both around each test.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public sealed class UiSpriteNameTests
{
    /// <summary>
    /// Coin frames keep their index, unlike the star frames below, which are numbered one higher.
    /// </summary>
    [Theory]
    [InlineData(7, "CoinsAnim_07")]
    [InlineData(16, "CoinsAnim_16")]
    [InlineData(1, "CoinsAnim_01")]
    public void Coin_frames_are_padded_to_two_digits(int index, string name) => Assert.Equal(name, WindowMgr.GetCoinsSpriteName(index));

    /// <summary>
    /// Indices 0 to 15 map to frames 1 to 16. Index 16 would give a seventeenth frame, so it
    /// returns the first.
    /// </summary>
    [Theory]
    [InlineData(0, "StarAnim_01")]
    [InlineData(16, "StarAnim_01")]
    [InlineData(1, "StarAnim_02")]
    [InlineData(15, "StarAnim_16")]
    public void Star_frames_shift_by_one_and_fall_back_to_the_first(int index, string name) => Assert.Equal(name, WindowMgr.GetStarSpriteName(index));

    /// <summary>
    /// An empty string means that the table has no sprite for the item. The crescent has none in
    /// any of the three.
    /// </summary>
    [Theory]
    [InlineData(PlayerItemType.star, "Star_M", "", "")]
    [InlineData(PlayerItemType.score, "UI_Score", "", "")]
    [InlineData(PlayerItemType.wild, "Wild_M", "Wild_M", "Wild_74")]
    [InlineData(PlayerItemType.coins, "Coins_M", "Coins_M", "")]
    [InlineData(PlayerItemType.chips, "Chips_M", "Chips_M", "Chips_74")]
    [InlineData(PlayerItemType.crescent, "", "", "")]
    public void Item_sprites_follow_the_three_tables(PlayerItemType item, string main, string big, string small)
    {
        Assert.Equal(main, WindowMgr.GetUIPlayerItemSpriteName(item));
        Assert.Equal(big, WindowMgr.GetUIPlayerItem_154SpriteName(item));
        Assert.Equal(small, WindowMgr.GetUIPlayerItem74SpriteName(item));
    }

    [Fact]
    public void Badges_run_from_one_to_twenty_five()
    {
        var names = WindowMgr.GetUIBadgeSpriteNames();
        Assert.Equal(25, names.Length);
        Assert.Equal("UI_Badge001", names[0]);
        Assert.Equal("UI_Badge025", names[^1]);
    }

    [Fact]
    public void Every_sprite_name_the_interface_and_the_cards_ask_for_is_drawn()
    {
        var reg = new SpriteRegistry();
        UiAtlasArt.Register(reg);
        var ui = reg.GetAtlas(UiAtlasNames.AtlasUI)!;
        foreach (var item in Enum.GetValues<PlayerItemType>())
            foreach (var name in new[] { WindowMgr.GetUIPlayerItemSpriteName(item), WindowMgr.GetUIPlayerItem74SpriteName(item) })
                if (name != "") Assert.NotNull(ui.GetSprite(name));
        // Runs to 16 inclusive to cover the fallback index; the coin loop below starts at 1
        // because its frames are not shifted.
        for (int i = 0; i <= 16; i++) Assert.NotNull(ui.GetSprite(WindowMgr.GetStarSpriteName(i)));
        var coins = reg.GetAtlas(UiAtlasNames.AtlasCoinsAnim)!;
        for (int i = 1; i <= 16; i++) Assert.NotNull(coins.GetSprite(WindowMgr.GetCoinsSpriteName(i)));
        var field = reg.GetAtlas(UiAtlasNames.AtlasField)!;
        foreach (var name in new[] { "CardOpen", "CardClose", "CardOpenSuitRed", "CardOpenSuitBlack", "Suit1", "Suit4_Big", "SuitBlockSuit2", "CardNumberB_12", "CardNumberR_14", "CardPlusNumbers_9", "BonusNumbers_0" })
            Assert.NotNull(field.GetSprite(name));
    }
}

public sealed class CanvasScaleTests
{
    [Fact]
    public void The_real_scale_takes_the_tighter_side_of_the_reference_size()
    {
        float scale = WindowMgr.GetCanvasRealScale(2600, 1300, 5, 1920, 1080);
        // At 2600 wide, 1920 / 2600 = 0.738 is below 1080 / 1300 = 0.831, so width decides the
        // scale.
        Assert.Equal(MathF.Min(1920f / 2600, 1080f / 1300) * 10 / 1080, scale, 6);
        Assert.Equal(0.006838f, scale, 5);
        float narrow = WindowMgr.GetCanvasRealScale(2000, 1300, 5, 1920, 1080);
        // At 2000 wide the width ratio rises to 0.96 and height decides instead: 0.831 / 0.738 =
        // 1.125.
        Assert.Equal(1.125f, narrow / scale, 3);
    }

    [Theory]
    [InlineData(WndElAnchor.left, 0f, 1f)]
    [InlineData(WndElAnchor.right, 1f, 1f)]
    [InlineData(WndElAnchor.top, 0.5f, 1f)]
    [InlineData(WndElAnchor.bottom, 0.5f, 0f)]
    [InlineData(WndElAnchor.field_bottom, 0.5f, 0.5f)]
    [InlineData(WndElAnchor.none, 0.5f, 0.5f)]
    public void Fixed_anchors_put_both_anchors_on_one_point(WndElAnchor anchor, float x, float y)
    {
        using var context = Crescent.Engine.EngineContext.CreateHeadless();
        var rt = new SceneObject("e", new RectTransform()).Rect();
        // Moved off centre first, so that the last assertion proves SetAnchor itself puts the
        // pivot back to the middle.
        rt.Pivot = Vector2.Zero;
        WindowMgr.SetAnchor(rt, anchor);
        Assert.Equal(new Vector2(x, y), rt.AnchorMin);
        Assert.Equal(new Vector2(x, y), rt.AnchorMax);
        Assert.Equal(new Vector2(0.5f, 0.5f), rt.Pivot);
    }
}

public sealed class ScreenModeTests : IDisposable
{
    private readonly ScreenModeRecord _screen = new(1920, 1080);

    public ScreenModeTests()
    {
        // Clears sizes remembered from an earlier test; otherwise the first WindowSizeChanged
        // would be compared with them.
        WindowMgr.ResetScreenMemory();
        WindowMgr.Display.Screen = _screen;
    }

    public void Dispose()
    {
        WindowMgr.ResetScreenMemory();
        WindowMgr.Display.Screen = new ScreenModeRecord();
    }

    /// <summary>
    /// In these rows the side that moved further decides, and the other follows at 16 to 10. From
    /// 1280 by 800 to 1440 by 1000 the height moved 200 against 160, so 1000 * 1.6 gives 1600. In
    /// the first row the width decides, but 900 / 1.6 is under 640, so the minimum size applies.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 900, 700, 1024, 640)]
    [InlineData(1280, 800, 1600, 800, 1600, 1000)]
    [InlineData(1280, 800, 1280, 1000, 1600, 1000)]
    [InlineData(1280, 800, 1440, 1000, 1600, 1000)]
    public void A_dragged_window_stays_at_sixteen_by_ten_and_at_least_1024_by_640(int w0, int h0, int w, int h, int ew, int eh)
    {
        WindowMgr.WindowSizeChanged(w0, h0);
        WindowMgr.WindowSizeChanged(w, h);
        Assert.Equal((ew, eh), _screen.WindowSize);
        Assert.False(_screen.FullScreen);
        // The remembered size is the one the user dragged to, not the corrected one.
        Assert.Equal((w, h), (WindowMgr.PrevWidth, WindowMgr.PrevHeight));
    }

    [Fact]
    public void Nothing_changes_in_full_screen_or_for_the_remembered_size()
    {
        WindowMgr.WindowSizeChanged(1280, 800);
        int sets = _screen.SetCount;
        WindowMgr.WindowSizeChanged(1280, 800);
        _screen.SetResolution(1920, 1080, true);
        WindowMgr.WindowSizeChanged(900, 700);
        // The one extra set is the test's own SetResolution call; neither WindowSizeChanged after
        // the count was taken may add another.
        Assert.Equal(sets + 1, _screen.SetCount);
    }

    [Fact]
    public void Leaving_full_screen_without_a_remembered_size_opens_a_window_two_thirds_high_and_stores_the_mode()
    {
        using var services = Crescent.Engine.Platform.PlatformServices.CreateForTests(Directory.CreateTempSubdirectory("crescent-screen-").FullName);
        Crescent.Engine.Platform.PlatformServices.Current = services;
        try
        {
            _screen.SetResolution(1920, 1080, true);
            WindowMgr.SwitchFullScreen();
            // Two thirds of 1080 is 720, and 720 * 1.6 gives the width of 1152.
            Assert.Equal((1152, 720), _screen.WindowSize);
            Assert.False(_screen.FullScreen);
            // The default of -1 tells a stored 0 from a key that was never written.
            Assert.Equal(0, services.Prefs.GetInt(WindowMgr.FullScreenKey, -1));
            WindowMgr.SwitchFullScreen();
            Assert.True(_screen.FullScreen);
            Assert.Equal((1920, 1080), _screen.WindowSize);
            // Current is static, so it is cleared even when an assertion fails, and before the
            // services are disposed at the end of the method.
            Assert.Equal(1, services.Prefs.GetInt(WindowMgr.FullScreenKey));
        }
        finally { Crescent.Engine.Platform.PlatformServices.Current = null!; }
    }
}
