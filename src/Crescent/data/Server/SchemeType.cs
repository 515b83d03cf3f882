/// <summary>Transport of the game server.</summary>
public enum SchemeType
{
    https = 0,
    http = 1,
}
