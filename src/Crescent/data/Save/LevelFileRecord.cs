using System.Text.Json;

/// <summary>A level record inside the save envelope: the card model's own JSON form carried as a stored record.</summary>
public sealed class LevelFileRecord : BaseData
{
    public GameWrapData? level;

    public LevelFileRecord() { }

    public LevelFileRecord(GameWrapData level) => this.level = level;

    public override string ToJson() => LevelJson.ToJson(level ?? new GameWrapData());

    /// <summary>An unreadable or unsafe level throws, so the loader reports it and the caller's fallback applies.</summary>
    public override void FromJson(string text) =>
        level = LevelJson.Parse(text, "level file") ?? throw new JsonException("the level record is unreadable");
}
