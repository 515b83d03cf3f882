using System.Globalization;
using System.Text.RegularExpressions;

namespace Crescent.Desktop.Tests;

/// <summary>A played card in flight in the real window, caught by a screenshot at a known frame of a scripted run.</summary>
[Collection("Window")]
public class LevelFlightWindowTests
{
    private const string Seed = "2";
    // just after the deal-in, before the first tip dims the field: the dealt shot is the played card's own look
    private const int DealtFrames = 390;

    private sealed record Flight(int Frame, float FromX, float FromY, float ToX, float ToY, float Unit);

    // the light face, or the red or ink of the big suit sign in its middle
    private static bool Face(Crescent.Engine.Backend.Rgba c) =>
        (c.R > 200 && c.G > 190 && c.B > 165) || (c.R > 170 && c.G < 90 && c.B < 100) || (c.R < 60 && c.G < 60 && c.B < 80);

    // the same colour, or that colour evenly darkened: a tip after the played card keeps the field under its dim back
    private static bool SameUnderDim(Crescent.Engine.Backend.Rgba now, Crescent.Engine.Backend.Rgba was)
    {
        if (Screenshot.Near(now, was, 24)) return true;
        float k = (now.R + now.G + now.B) / MathF.Max(1f, was.R + was.G + was.B);
        return k is > 0.3f and < 1f && MathF.Abs(now.R - k * was.R) <= 16 && MathF.Abs(now.G - k * was.G) <= 16 && MathF.Abs(now.B - k * was.B) <= 16;
    }

    [WindowFact]
    public void A_clicked_card_hops_over_the_field_on_its_way_and_lands_on_the_hand()
    {
        using var dir = new DesktopProcess.TempDir();
        var dealtShot = dir.File("dealt.png");
        var dealt = DesktopProcess.Run(["--frames", DealtFrames.ToString(), "--seed", Seed, "--log", "--data-dir", MapScreen.WriteFirstRunProfile(dir.File("d0")), "--screenshot", dealtShot]);
        Assert.True(dealt.ExitCode == 0, dealt.Stderr);
        var m = Regex.Match(dealt.Stderr, @"deal-in done: hand=\w+@(\d+),(\d+) playable=\[\w+@(\d+),(\d+)");
        Assert.True(m.Success, "no playable card after the deal-in:\n" + dealt.Stderr);
        int cx = int.Parse(m.Groups[3].Value), cy = int.Parse(m.Groups[4].Value);

        // clicks near the card's top edge until one is taken; the run logs where and when the flight starts
        var lines = new List<string>();
        for (int f = DealtFrames; f < DealtFrames + 240; f += 40) lines.AddRange([$"{f} {cx} {cy - 30} down", $"{f + 4} {cx} {cy - 30} up"]);
        var input = dir.File("clicks.txt");
        File.WriteAllLines(input, lines);
        var played = DesktopProcess.Run(["--frames", (DealtFrames + 300).ToString(), "--seed", Seed, "--log", "--data-dir", MapScreen.WriteFirstRunProfile(dir.File("d1")), "--input", input]);
        Assert.True(played.ExitCode == 0, played.Stderr);
        var fm = Regex.Match(played.Stderr, @"card flight: id=\d+ frame=(\d+) from=(-?\d+),(-?\d+) to=(-?\d+),(-?\d+) unit=([\d.]+)");
        Assert.True(fm.Success, "no card flew to the hand:\n" + played.Stderr);
        float F(int g) => float.Parse(fm.Groups[g].Value, CultureInfo.InvariantCulture);
        var flight = new Flight(int.Parse(fm.Groups[1].Value), F(2), F(3), F(4), F(5), F(6));
        Assert.True(Math.Abs(flight.FromX - cx) < 4 && Math.Abs(flight.FromY - cy) < 4, $"the flight starts at {flight.FromX},{flight.FromY}, not at the card {cx},{cy}");

        // a quarter second into the half-second flight: half way across, at the top of its hop
        var midShot = dir.File("mid.png");
        var mid = DesktopProcess.Run(["--frames", (flight.Frame + 15).ToString(), "--seed", Seed, "--data-dir", MapScreen.WriteFirstRunProfile(dir.File("d2")), "--input", input, "--screenshot", midShot]);
        Assert.True(mid.ExitCode == 0, mid.Stderr);
        var png = Screenshot.Load(midShot);
        var before = Screenshot.Load(dealtShot);
        float backY = (flight.ToY - flight.FromY) * -0.0876975f; // the eased travel at t = 0.5 backs off below its start
        int ax = (int)((flight.FromX + flight.ToX) / 2), ay = (int)(flight.FromY + backY - 240 * flight.Unit);
        // the face (light, or the colour of its suit sign) covers the point, where the dealt field showed the backdrop
        int lit = 0, changed = 0;
        for (int dy = -12; dy <= 12; dy += 4)
        for (int dx = -12; dx <= 12; dx += 4)
        {
            var now = png.At(ax + dx, ay + dy);
            if (Face(now)) lit++;
            if (!Screenshot.Near(now, before.At(ax + dx, ay + dy), 40)) changed++;
        }
        Assert.True(lit >= 6 && changed >= 40, $"no card at the top of the hop ({ax},{ay}): {lit} face points, {changed} of 49 changed");
        // the hand still shows the card it had: the flight has not landed
        var hx = (int)flight.ToX;
        var hy = (int)flight.ToY;
        Assert.True(Screenshot.Near(png.At(hx - 22, hy + 34), before.At(hx - 22, hy + 34), 24), "the hand changed before the card landed");

        // after the flight the card lies on the hand
        var endShot = dir.File("end.png");
        var end = DesktopProcess.Run(["--frames", (flight.Frame + 40).ToString(), "--seed", Seed, "--data-dir", MapScreen.WriteFirstRunProfile(dir.File("d3")), "--input", input, "--screenshot", endShot]);
        Assert.True(end.ExitCode == 0, end.Stderr);
        var landed = Screenshot.Load(endShot);
        int same = 0, total = 0;
        for (int dy = -36; dy <= 36; dy += 6)
        for (int dx = -24; dx <= 24; dx += 6, total++)
            if (SameUnderDim(landed.At(hx + dx, hy + dy), before.At(cx + dx, cy + dy))) same++;
        Assert.True(same > total * 8 / 10, $"the hand does not show the played card: {same} of {total}");
    }
}
