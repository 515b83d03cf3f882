using System.Text.RegularExpressions;
using Crescent.Engine.Backend;

namespace Crescent.Desktop.Tests;

/// <summary>The first level of a fresh profile in the real window, dealt from a fixed seed.</summary>
[Collection("Window")]
public class LevelWindowTests(LevelWindowTests.DealtRun dealtRun) : IClassFixture<LevelWindowTests.DealtRun>
{
    private const string Seed = "2";
    private const int DealtFrames = 420;

    public sealed record Dealt(Screenshot Shot, (int X, int Y) Hand, (int X, int Y)[] Playable, (int X, int Y) Deck);

    /// <summary>The dealt level both tests start from, run once for the class.</summary>
    public sealed class DealtRun : IDisposable
    {
        private readonly DesktopProcess.TempDir _dir = new();
        private readonly Lazy<Dealt> _dealt;
        public DealtRun() => _dealt = new(() => RunDealt(_dir));
        public Dealt Get() => _dealt.Value;
        public void Dispose() => _dir.Dispose();
    }

    private static Dealt RunDealt(DesktopProcess.TempDir dir)
    {
        var shot = dir.File("dealt.png");
        var r = DesktopProcess.Run(["--frames", DealtFrames.ToString(), "--seed", Seed, "--log", "--data-dir", MapScreen.WriteFirstRunProfile(dir.File("data")), "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var m = Regex.Match(r.Stderr, @"deal-in done: hand=\w+@(\d+),(\d+) playable=\[([^\]]*)\] deck=(\d+),(\d+)");
        Assert.True(m.Success, "the deal-in did not finish in the window:\n" + r.Stderr);
        var playable = Regex.Matches(m.Groups[3].Value, @"@(\d+),(\d+)")
            .Select(p => (int.Parse(p.Groups[1].Value), int.Parse(p.Groups[2].Value))).ToArray();
        return new Dealt(Screenshot.Load(shot), (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value)), playable,
            (int.Parse(m.Groups[4].Value), int.Parse(m.Groups[5].Value)));
    }

    // a face-up card is light near its lower left corner, away from its rank and suit; the first level
    // opens with a tutorial step whose dim back halves the field's brightness
    private static void AssertFace(Screenshot png, (int X, int Y) at, string what)
    {
        var c = png.At(at.X - 40, at.Y + 60);
        if (c.R <= 200) c = Lit(c);
        Assert.True(c.R > 200 && c.G > 190 && c.B > 165, $"{what} at {at}: no card face, got {c}");
    }

    /// <summary>A pixel of the dealt field as it shows without the tutorial's dim back (half its colour over 5, 3, 15).</summary>
    private static Rgba Lit(Rgba c) => new((byte)Math.Clamp(2 * c.R - 5, 0, 255), (byte)Math.Clamp(2 * c.G - 3, 0, 255), (byte)Math.Clamp(2 * c.B - 15, 0, 255));

    [WindowFact]
    public void After_the_deal_in_the_cards_lie_where_the_level_put_them()
    {
        var d = dealtRun.Get();
        Assert.Equal((1280, 800), (d.Shot.Width, d.Shot.Height));
        AssertFace(d.Shot, d.Hand, "hand card");
        foreach (var p in d.Playable) AssertFace(d.Shot, p, "playable card");
        // the deck shows the patterned back: purple, not the light face
        var back = d.Shot.At(d.Deck.X - 22, d.Deck.Y + 34);
        Assert.True(back.B > back.R && back.R < 140, $"deck at {d.Deck}: no card back, got {back}");
        Assert.True(d.Deck.X < d.Hand.X, "the deck lies left of the hand");
    }

    [WindowFact]
    public void A_scripted_click_on_a_playable_card_moves_it_to_the_hand()
    {
        using var dir = new DesktopProcess.TempDir();
        var d = dealtRun.Get();
        Assert.NotEmpty(d.Playable);
        var card = d.Playable[0];
        // near the card's top edge, where no card lies once it has gone; the first taps step the level's tips on
        int x = card.X, y = card.Y - 60;
        var lines = new List<string>();
        for (int f = DealtFrames; f < DealtFrames + 240; f += 40) lines.AddRange([$"{f} {x} {y} down", $"{f + 4} {x} {y} up"]);
        var input = dir.File("clicks.txt");
        File.WriteAllLines(input, lines);
        var shot = dir.File("played.png");
        var r = DesktopProcess.Run(["--frames", (DealtFrames + 300).ToString(), "--seed", Seed, "--data-dir", MapScreen.WriteFirstRunProfile(dir.File("data2")), "--input", input, "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var played = Screenshot.Load(shot);

        // the hand now shows the card's own face, pixel for pixel as it lay on the field (under the tip's back or not)
        // judged at the card itself: a tip may lift the card it points at above its dim back
        bool dim = d.Shot.At(card.X - 40, card.Y + 60).R <= 200;
        Rgba DealtAt(int x, int y) => dim ? Lit(d.Shot.At(x, y)) : d.Shot.At(x, y);
        int same = 0, total = 0;
        for (int dy = -36; dy <= 36; dy += 3)
        for (int dx = -24; dx <= 24; dx += 3, total++)
            if (Screenshot.Near(played.At(d.Hand.X + dx, d.Hand.Y + dy), DealtAt(card.X + dx, card.Y + dy), 30)) same++;
        Assert.True(same > total * 9 / 10, $"the hand shows another card: {same} of {total} pixels match the played card");
        // and the card has left its place on the field
        Assert.False(Screenshot.Near(played.At(card.X - 22, card.Y - 60), DealtAt(card.X - 22, card.Y - 60), 12),
            "the played card still lies on the field");
    }
}
