using Crescent.Engine.Backend;

namespace Crescent.Desktop.Tests;

/// <summary>
/// Level 4 of a profile past the first levels: its step's wild card is taken, the deck is drawn dry, which offers
/// undo and five extra cards on the panel (a headless run, to keep the window suite short), and in the real window
/// a scripted click on undo brings the last drawn card back to the deck.
/// </summary>
[Collection("Window")]
public class LevelBoosterWindowTests
{
    private const string Seed = "3";
    private const int WildTap = 940, DrawFrom = 980, Draws = 20, DrawStep = 40, DryFrame = 1860;
    // where the panel lays them out on a 1280 x 800 window: the buttons' upper left parts, away from labels and badges
    // (undo spans about 858..940 and five cards 953..1033 across, from 663 down; the wild card stands taller at 730..845)
    private static readonly (int X, int Y) Undo = (899, 680), UndoBody = (866, 670), Add5Body = (960, 670), WildSpot = (788, 697), WildBody = (752, 616);
    private static readonly (int X, int Y) DeckBack = (483, 714);

    private static string[] Script()
    {
        // the map's play button, the briefing's, the wild card the level's step points at, then the deck until it is
        // empty (the profile has seen the map's dialogues)
        var lines = new List<string>
        {
            "360 600 715 down", "364 600 715 up", "490 640 560 down", "494 640 560 up",
            $"{WildTap} {WildSpot.X} {WildSpot.Y} down", $"{WildTap + 4} {WildSpot.X} {WildSpot.Y} up",
        };
        for (int k = 0; k < Draws; k++)
        {
            int f = DrawFrom + DrawStep * k;
            lines.AddRange([$"{f} 505 680 down", $"{f + 4} 505 680 up"]);
        }
        return lines.ToArray();
    }

    private static (Screenshot Shot, string Log) Run(DesktopProcess.TempDir dir, string name, string[] script, int frames, bool headless)
    {
        var data = dir.File(name + "-data");
        var p = DesktopProcess.Run(["--data-dir", data, "tool", "profile", "--wins", "3", "--coins", "500", "--dialogues-seen"]);
        Assert.True(p.ExitCode == 0, p.Stderr);
        var input = dir.File(name + ".txt");
        File.WriteAllLines(input, script);
        var shot = dir.File(name + ".png");
        string[] args = ["--frames", frames.ToString(), "--seed", Seed, "--log", "--data-dir", data, "--input", input, "--screenshot", shot];
        var r = DesktopProcess.Run(headless ? ["--headless", .. args] : args);
        Assert.True(r.ExitCode == 0, r.Stderr);
        return (Screenshot.Load(shot), r.Stderr);
    }

    private static bool Button(Rgba c) => c.B > c.R + 30 && c.B > c.G + 30;

    private static bool Backdrop(Rgba c) => c.R >= c.B;

    [WindowFact]
    public void A_dry_deck_offers_undo_and_five_cards_and_a_click_on_undo_returns_the_last_card()
    {
        using var dir = new DesktopProcess.TempDir();
        var (dry, log) = Run(dir, "dry", Script(), DryFrame, headless: true);
        Assert.Contains("deal-in done", log);
        Assert.Equal((1280, 800), (dry.Width, dry.Height));
        Assert.True(Button(dry.At(UndoBody.X, UndoBody.Y)), $"no undo button after the draws: {dry.At(UndoBody.X, UndoBody.Y)}");
        Assert.True(Button(dry.At(Add5Body.X, Add5Body.Y)), $"no five-cards button on the empty deck: {dry.At(Add5Body.X, Add5Body.Y)}");
        // the level that teaches the wild card keeps offering it, and the drawn-out deck leaves its place empty
        Assert.True(Button(dry.At(WildBody.X, WildBody.Y)), $"no wild button: {dry.At(WildBody.X, WildBody.Y)}");
        Assert.True(Backdrop(dry.At(DeckBack.X, DeckBack.Y)), $"the deck is not empty: {dry.At(DeckBack.X, DeckBack.Y)}");

        var script = Script().Concat([$"{DryFrame + 10} {Undo.X} {Undo.Y} down", $"{DryFrame + 14} {Undo.X} {Undo.Y} up"]).ToArray();
        var (undone, _) = Run(dir, "undo", script, DryFrame + 100, headless: false);
        Assert.Equal((1280, 800), (undone.Width, undone.Height));
        var back = undone.At(DeckBack.X, DeckBack.Y);
        Assert.True(back.B > back.R && back.R < 140, $"the last card did not come back to the deck: {back}");
        // the deck has a card again, so five cards are withdrawn; undo stays offered for the draws before
        Assert.True(Backdrop(undone.At(Add5Body.X, Add5Body.Y)), $"five cards still offered: {undone.At(Add5Body.X, Add5Body.Y)}");
        Assert.True(Button(undone.At(UndoBody.X, UndoBody.Y)), $"no undo button in the window: {undone.At(UndoBody.X, UndoBody.Y)}");
        Assert.True(Button(undone.At(WildBody.X, WildBody.Y)), $"no wild button in the window: {undone.At(WildBody.X, WildBody.Y)}");
    }
}
