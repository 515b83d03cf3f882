using Crescent.Engine.Backend;

namespace Crescent.Desktop.Tests;

/// <summary>
/// The tarot collection in the real window: the stage button takes a three-win profile to the workshop,
/// whose gallery shows the first card centred with its neighbours to the right; the apply button buys the
/// first piece and its page opens beside the card.
/// </summary>
[Collection("Window")]
public class TarotCollectionWindowTests
{
    private const int Click = 300;
    private const int GalleryShown = Click + 400;
    // the workshop's greeting tip passes on the first tap; the apply tip it opens takes the second
    private const int ApplyClick = GalleryShown + 10;
    private const int ApplyAgain = ApplyClick + 60;
    // the purchase's reward window comes after 1 s; its continue button sends the player back to the page
    private const int RewardClose = ApplyAgain + 120;
    private const int PageShown = RewardClose + 120;
    private const int ContinueX = 640, ContinueY = 547;
    // the apply button under the centred card, and the stage button at the map's left edge
    private const int ApplyX = 600, ApplyY = 643;

    private static (int X, int Y) StageButton() => MapScreen.Near(MainPanelTemplate.StageButtonAt, 0, 0);

    private static Screenshot Run(DesktopProcess.TempDir dir, string name, int frames, params string[] script)
    {
        var input = dir.File(name + ".txt");
        File.WriteAllLines(input, script);
        var shot = dir.File(name + ".png");
        MapScreen.WriteProfile(dir.File(name + "-data"));
        var r = DesktopProcess.Run(["--frames", frames.ToString(), "--data-dir", dir.File(name + "-data"), "--input", input, "--screenshot", shot]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        return Screenshot.Load(shot);
    }

    private static bool Gold(Rgba c) => c.R > 200 && c.G > 140 && c.B < 120;
    private static bool Dusk(Rgba c) => c.R < 90 && c.G < 60 && c.B < 110 && c.B > c.G;
    private static int Luma(Rgba c) => c.R + c.G + c.B;

    [WindowFact]
    public void The_gallery_centres_the_first_card_and_its_page_opens_beside_it()
    {
        using var dir = new DesktopProcess.TempDir();
        var (sx, sy) = StageButton();
        string[] toWorkshop = [$"{Click} {sx} {sy} down", $"{Click + 6} {sx} {sy} up"];

        var gallery = Run(dir, "gallery", GalleryShown, toWorkshop);
        Assert.True(Dusk(gallery.At(200, 420)), "the collection's back, left of the cards: " + gallery.At(200, 420));
        Assert.True(gallery.CountNear(500, 176, 780, 186, new Rgba(242, 194, 79, 255), 60) > 150, "the centred card's gold frame");
        // the workshop's greeting balloon sits on the apply button below the card until the first tap
        var greeting = gallery.At(ApplyX, ApplyY + 20);
        Assert.True(greeting.R > 220 && greeting.G > 210 && greeting.B > 180, "the greeting over the apply button: " + greeting);
        // the neighbour to the right is smaller and darker than the centred card
        Assert.True(Luma(gallery.At(900, 540)) < Luma(gallery.At(640, 540)), "the right neighbour is not darker");
        Assert.True(Dusk(gallery.At(1200, 400)), "nothing beyond the second neighbour: " + gallery.At(1200, 400));
        Assert.Null(ReferenceImages.Compare("tarot-gallery", dir.File("gallery.png")));

        var page = Run(dir, "page", PageShown, [.. toWorkshop, $"{ApplyClick} {ApplyX} {ApplyY} down", $"{ApplyClick + 6} {ApplyX} {ApplyY} up",
            $"{ApplyAgain} {ApplyX} {ApplyY} down", $"{ApplyAgain + 6} {ApplyX} {ApplyY} up",
            $"{RewardClose} {ContinueX} {ContinueY} down", $"{RewardClose + 6} {ContinueX} {ContinueY} up"]);
        var paper = page.At(860, 520);
        Assert.True(paper.R > 200 && paper.G > 180 && paper.B > 130, "the page's paper right of the card: " + paper);
        // the card moved left, its first piece uncovered: the face's sky shows at its top
        var sky = page.At(320, 225);
        Assert.True(sky.B > sky.R && sky.B > 150, "the uncovered top of the card, moved left: " + sky);
        Assert.True(Dusk(page.At(640, 700)) || Luma(page.At(640, 700)) < 150, "the apply button went away while the page shows: " + page.At(640, 700));
    }
}
