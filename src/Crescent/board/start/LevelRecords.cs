/// <summary>Removed with the level records; nothing creates it.</summary>
public struct LevelStartCondComponent
{
    public bool bytap_loc;
}

/// <summary>The player tapped to skip the waits of the win sequence.</summary>
public struct QuickGameCompleteComponent { }
