/// <summary>Which game server the client talks to.</summary>
public enum EnvironmentType
{
    Production = 0,
    Staging = 1,
}
