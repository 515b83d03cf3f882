/*
 * Starts a level from the map and collects every field atlas in use by sprite renderers and images
 * across all scenes. Exactly one may turn up, and it must be the one the map already had, so
 * starting a level causes no second bake.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class FieldAtlasTests : GameRunFixture
{
    [Fact]
    public void A_level_draws_its_cards_and_panel_from_one_bake_of_the_field_atlas()
    {
        BootToMap();
        var sprites = Presentation.Of(Context).Sprites;
        var onMap = sprites.GetAtlas(FieldSprites.Atlas);
        // Taken by ref, so the flags below land in the stored component before the flush.
        ref var start = ref Match.ShowGame();
        start.checklife = false;
        start.nolevelstart = true;
        WorldMgr.GetWorld()!.Flush();
        Assert.True(RunUntil(() => Match.IsGame() && Match.is_data_complete && Match.GetFieldInfo() != null && !Match.IsGameShowInProgress()), "the level never started");
        Frames(60);
        var atlases = new HashSet<SpriteAtlas>();
        // Visits inactive objects too, since it follows the transforms and not the active state.
        void Walk(SceneObject obj)
        {
            if (obj.GetComponent<SpriteRenderer>() is { Sprite: { } s } && s.Atlas.Name == FieldSprites.Atlas) atlases.Add(s.Atlas);
            if (obj.GetComponent<Crescent.Engine.Ui.Image>() is { Sprite: { } i } && i.Atlas.Name == FieldSprites.Atlas) atlases.Add(i.Atlas);
            for (int c = 0; c < obj.Transform.ChildCount; c++) Walk(obj.Transform.GetChild(c).SceneObject);
        }
        var graph = Context.Scenes;
        for (int s = 0; s < graph.SceneCount; s++)
            foreach (var root in graph.GetSceneAt(s).RootObjects) Walk(root);
        foreach (var root in graph.Persistent.RootObjects) Walk(root);
        // Guards against passing because no field sprite was found.
        Assert.NotEmpty(atlases);
        Assert.Single(atlases);
        Assert.Same(onMap, atlases.Single());
    }
}
