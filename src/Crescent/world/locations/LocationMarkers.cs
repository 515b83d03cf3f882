/// <summary>The last level of a map location was won: the map moves on to the next one.</summary>
public struct SwitchToNextLocation { }

/// <summary>The main panel's player level must be redrawn once the map is back.</summary>
public struct UpdatePlayerWinLevelComponent { }

public struct CheckNextNode { }
