using Crescent.Engine;
using Kit.Utilites;

/// <summary>The small meta-game windows and the tarot collection, with their templates.</summary>
public static class MetaWindows
{
    public static void Register(EngineContext context)
    {
        WindowClassRegistry.Register<Wipe>();
        Template(context, WindowMgr.GetWndResPath(nameof(Wipe)), WipeTemplate.Build);
        WindowClassRegistry.Register<CollectionTarot>();
        WindowClassRegistry.Register<Info1>();
        Template(context, WindowMgr.GetWndResPath(nameof(CollectionTarot)), TarotTemplates.BuildWindow);
        Template(context, WindowMgr.GetWndResPath(nameof(Info1)), TarotTemplates.BuildInfo);
        Template(context, CollectionTarot.BorderPath, TarotTemplates.BuildBorder);
        Template(context, CollectionTarot.NumberPath, TarotTemplates.BuildNumber);
        Template(context, CollectionTarot.PaperPath, TarotTemplates.BuildPaper);
        // the collection's own card objects replace any plain stand-in registered for the workshop scene
        for (int i = 0; i < TarotArt.CardCount; i++)
        {
            int card = i;
            context.Resources.RegisterTemplate(string.Format(CollectionTarot.CardPath, card + 1), () => TarotTemplates.BuildCard(card, PieceCount(card)));
        }
        WindowClassRegistry.Register<Progress>();
        WindowClassRegistry.Register<PlayerProgressNotify>();
        WindowClassRegistry.Register<PlayerProgress>();
        Template(context, WindowMgr.GetWndResPath(nameof(Progress)), ProgressTemplates.BuildProgress);
        Template(context, WindowMgr.GetWndResPath(nameof(PlayerProgressNotify)), ProgressTemplates.BuildNotify);
        Template(context, WindowMgr.GetWndResPath(nameof(PlayerProgress)), ProgressTemplates.BuildChoice);
        TarotArt.Register(context);
        StageArt.Register(context);
        SlotConsoleTemplates.Register(context);
        EventTemplates.Register(context);
    }

    // the card's template decides how many pieces it has: as many as its row has costs
    private static int PieceCount(int card)
    {
        var rows = WorldModelLocator.GetModelInstance<DataMgr>()?.GetCSVTable<CSVTarotData>(DataMgr.TarotPath);
        if (rows == null || card >= rows.Length) return DataMgr.TarotPieces;
        int n = 0;
        for (int p = 0; p < DataMgr.TarotPieces; p++) if (DataMgr.GetTarotPieceCost(rows[card], p) > 0) n++;
        return n == 0 ? DataMgr.TarotPieces : n;
    }

    private static void Template(EngineContext context, string path, System.Func<Crescent.Engine.Scene.SceneObject> builder)
    {
        if (!context.Resources.HasTemplate(path)) context.Resources.RegisterTemplate(path, builder);
    }
}
