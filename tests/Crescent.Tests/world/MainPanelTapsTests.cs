/*
 * Waits until the map's panel says it takes taps, checks that its containers are in place by then,
 * and clicks the options button once.
 */
using Kit.Utilites;

/// <summary>When the map's panel starts taking taps: the moment a window test clicks, told by the log.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MainPanelTapsTests : GameRunFixture
{
    [Fact]
    public void The_panel_takes_taps_once_its_containers_have_slid_in_and_a_single_tap_then_opens_the_options()
    {
        BootWithWins(3);
        Assert.True(RunUntilLoaded(OnMap), "the map with its panel never showed");
        var panel = Windows.GetWindowObj<MainPanel>()!;
        bool slidIn = false;
        Assert.True(RunUntil(() =>
        {
            // Refreshed in the same check as TakesTaps, so it holds the state of the very frame in
            // which taps begin. The length is tested because All is true for an empty array.
            slidIn = panel.panelTween.Length > 0 && panel.panelTween.All(p => p.recttr!.AnchoredPosition == p.startPos);
            return panel.TakesTaps();
        }, 600), "the panel never took taps");
        Assert.True(slidIn, "the panel took taps before its containers were in place");

        var at = MainPanelTemplate.ScreenPoint(MainPanelTemplate.OptionsButtonAt, Backend.SurfaceWidth, Backend.SurfaceHeight);
        Backend.SetPointer(at, true);
        // The press needs a frame of its own to be seen before the release.
        Step();
        Backend.SetPointer(at, false);
        Assert.True(RunUntil(() => WindowClassRegistry.Find(MainPanel.OptionsClass) is { } options && Windows.IsWndExists(options), 30), "one tap did not open the options");
        Assert.False(panel.TakesTaps());
    }
}
