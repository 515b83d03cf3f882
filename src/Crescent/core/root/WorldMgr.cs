using Crescent.Engine.Ecs;

/// <summary>
/// What the folders below the boot may ask of the world's root: whether it is up, its entity world, the
/// player's country and a new lookup of it. The boot (app/) makes the world and runs the lookup.
/// </summary>
public partial class WorldMgr : Singleton<WorldMgr>
{
    private bool init;
    private EcsWorld? _world;
    private string current_country = "";

    public static bool IsInit() => Instance?.init ?? false;

    public static EcsWorld? GetWorld() => Instance?._world;

    public string GetCountryName() => current_country;

    public void StartCountryQuery() => BeginCountryQuery();

    partial void BeginCountryQuery();
}
