/*
 * Boots to the map and checks which location atlases have been baked by then.
 */
using Crescent.Engine.Render;

[Collection(GlobalStateCollection.Name)]
public sealed class LocationAtlasTests : GameRunFixture
{
    [Fact]
    public void The_map_bakes_the_atlas_of_the_location_it_shows_and_no_other()
    {
        BootToMap();
        var sprites = Presentation.Of(Context).Sprites;
        string shown = Locations.GetCurrentLocObj<MainLocation>()!.GetLocStr();
        // Checked first, because a run that baked nothing at all would pass the loop below.
        Assert.True(sprites.IsBaked(LocationScenes.AtlasOf(shown)), shown + " is not baked");
        foreach (var bundle in LocationScenes.Bundles)
            if (bundle != shown) Assert.False(sprites.IsBaked(LocationScenes.AtlasOf(bundle)), bundle + " was baked");
    }
}
