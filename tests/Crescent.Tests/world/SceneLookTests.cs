/*
 * Takes one game run through the slot machine, the tarot workshop, the salon and the event, and
 * checks the colour of single pixels in each. Enter steps to a scene with drawing switched off,
 * Shot switches it on and draws one frame, and the Pixel calls then read that frame, so they have
 * to follow Shot. Between scenes the run returns to the map, and tips that would cover the checked
 * points are marked beforehand or cleared. With a folder set in the environment the drawn frames
 * are also saved as PNG files.
 */
using Crescent.Engine.Backend;
using Kit.Utilites;

/// <summary>Each feature scene drawn at 1280 x 800 and checked at points its layout fixes.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class SceneLookTests : GameRunFixture
{
    // only the checked frames are drawn
    public SceneLookTests() : base(rasterize: true) => Backend.Rasterize = false;

    /// <summary>
    /// Read once when the class is first used. Null means that no pictures are written; otherwise
    /// the folder has to exist, since File.WriteAllBytes does not create it.
    /// </summary>
    private static readonly string? ShotFolder = Environment.GetEnvironmentVariable("CRESCENT_SCENE_SHOTS");

    /// <summary>
    /// Draws the frame even when no folder is set, because the pixel checks need it. Drawing stays
    /// on afterwards until Enter or the test switches it off.
    /// </summary>
    private void Shot(string name)
    {
        Backend.Rasterize = true;
        Frames(1);
        if (ShotFolder == null) return;
        var pixels = Backend.ReadSurface()!;
        File.WriteAllBytes(Path.Combine(ShotFolder, name + ".png"), PngEncoder.Encode(Backend.SurfaceWidth, Backend.SurfaceHeight, pixels));
    }

    /// <summary>
    /// Compares channel by channel and ignores alpha. A difference equal to tol still counts as
    /// near: with tol 20, red 100 and 120 match, 100 and 121 do not.
    /// </summary>
    private static bool Near(Rgba a, Rgba b, int tol = 40) => Math.Abs(a.R - b.R) <= tol && Math.Abs(a.G - b.G) <= tol && Math.Abs(a.B - b.B) <= tol;

    private void Enter(Action start, Func<bool> arrived)
    {
        Backend.Rasterize = false;
        start();
        Assert.True(RunUntil(arrived, 900), "the scene never showed");
        // Ninety frames give the scene one and a half seconds to finish its opening movement
        // before it is drawn.
        Frames(90);
    }

    [Fact]
    public void The_slot_machine_tarot_workshop_salon_and_event_draw_their_own_looks()
    {
        BootToMap();
        Data.SetCustomTipsActive(7);
        Data.SetCustomTipsComplete(8);
        SetItem(PlayerItemType.chips, 5);
        // Both halves are needed: the location object can exist while the switch is still running,
        // so its type alone would end the wait too early.
        Enter(() => Windows.GetWindowObj<MainPanel>()!.OnSlot(), () => !Locations.IsSlotLocation() && Locations.GetCurrentLocObj<SlotLocation>() != null);
        Shot("slot");
        // the middle row of the reels: three light tiles on the cream drum, the crimson hall at the sides
        var drum = Pixel(640, 400 - 30);
        Assert.True(drum.R > 150 && drum.G > 120, "the drum behind the reels: " + drum);
        var hall = Pixel(40, 300);
        // The checks compare channels with each other or with loose bounds rather than exact
        // colours, so small changes in shading do not break them.
        Assert.True(hall.R > hall.B && hall.R > hall.G, "the crimson hall: " + hall);
        var frame = Pixel(640, 90);
        Assert.True(frame.R > 100 && frame.G < 90, "the machine's top frame: " + frame);

        Windows.GetWindowObj<SlotMachine>()!.OnSlotClose();
        Assert.True(RunUntil(() => !Locations.IsNextLocation() && OnMap(), 900));
        Frames(30);
        Enter(() => Locations.StartTaroLocation(), () => !Locations.IsTaroLocation() && Locations.GetCurrentLocObj<TaroLocation>() != null);
        Shot("tarot");
        // the workbench beside the collection, which opens over the middle of the workshop
        var wood = Pixel(100, 630);
        Assert.True(wood.R > wood.B + 15 && wood.R > wood.G + 15, "the workshop's warm wood: " + wood);
        // the workshop's greeting tip and what it queues are taken as a player would before leaving
        foreach (int tip in new[] { 13, 3, 5, 12 })
        {
            Data.SetCustomTipsComplete(tip);
            Windows.RemoveCustomTips(tip);
        }
        // Closes whichever tip window is still open after the removals; with none open the call is
        // skipped.
        Windows.GetWindowObj<CustomTips>()?.ClearAndClose();

        Locations.StartNextLocation(Data.GetPlayerLoc(), false);
        Assert.True(RunUntil(() => !Locations.IsNextLocation() && OnMap(), 900));
        Frames(30);
        foreach (int tip in new[] { 17, 25, 26, 28 }) Data.SetCustomTipsActive(tip);
        Enter(() => Locations.StartSalonLocation(), () => !Locations.IsSalonLocation() && Locations.GetCurrentLocObj<SalonLocation>() != null);
        Shot("salon");
        var wall = Pixel(40, 200);
        Assert.True(wall.B > wall.G && wall.R > wall.G, "the salon's violet wall: " + wall);
        var table = Pixel(640, 600);
        // Passes when at least one channel differs from the wall by more than 20, so it relies on
        // the wall pixel read just before from the same frame.
        Assert.False(Near(table, wall, 20), "the table in front of the client: " + table);
        var face = Pixel(600, 235);
        Assert.True(face.R > 200 && face.G > 150, "the client's face: " + face);

        Locations.StartNextLocation(Data.GetPlayerLoc(), false);
        Assert.True(RunUntil(() => !Locations.IsNextLocation() && OnMap(), 900));
        Frames(30);
        Backend.Rasterize = false;
        // The event starts from a request flag and not from a call, so the test waits first for
        // the switch to begin and then for it to end. Enter is not used here, which is why drawing
        // is switched off by hand above.
        DeveloperEntry.Run.EventRequested = true;
        Assert.True(RunUntil(() => Locations.IsTLELocation(), 300));
        Assert.True(RunUntil(() => !Locations.IsTLELocation() && Locations.GetCurrentLocObj<TLELocation>() != null, 900));
        Frames(90);
        Shot("event");
        var sky = Pixel(100, 100);
        Assert.True(sky.B > sky.R + 40, "the event's night sky: " + sky);
    }
}
