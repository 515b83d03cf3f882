/// <summary>An achievement to unlock on the game service, by the platform's id.</summary>
public struct AchievGCComponent
{
    public string achievId;
}
