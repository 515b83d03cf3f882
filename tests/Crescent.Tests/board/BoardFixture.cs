using Crescent.Engine;
using Crescent.Engine.Scene;
using static FieldFixture;

/// <summary>A headless engine with the field templates, a field root and a level model shown by a view system.</summary>
internal sealed class BoardFixture : IDisposable
{
    public readonly EngineContext Context;
    public readonly SceneObject Field;
    public GameFieldInfo Model = null!;

    public BoardFixture(bool rasterize = false)
    {
        var backend = new Crescent.Engine.Backend.HeadlessBackend(rasterize: rasterize);
        backend.Open("Crescent", out _);
        Context = EngineContext.CreateHeadless(backend);
        FieldTemplates.RegisterAll();
        Field = new SceneObject("FieldMain");
    }

    /// <summary>Two field cards (one covering the other), the hand card and three deck cards.</summary>
    public static GameWrapData SmallLevel() => Level(
        Card(1, -300, 100, 0, CardType.c_5, SuitType.heart),
        Card(2, 300, 100, 0, CardType.c_9, SuitType.clubs),
        Card(3, 300, 40, 5, CardType.c_k, SuitType.spades),
        Hand(10, CardType.c_6, SuitType.diamonds),
        Deck(20, CardType.c_2, SuitType.spades),
        Deck(21, CardType.c_3, SuitType.heart),
        Deck(22, CardType.c_4, SuitType.clubs));

    public T Bind<T>(T system, GameWrapData? level = null, Transform? canvas = null) where T : ViewChildProcessing
    {
        Model = Play(level ?? SmallLevel());
        system.InitField(Model, Field.Transform, canvas, 650);
        return system;
    }

    public void Dispose() => Context.Dispose();
}
