/// <summary>The time-spent timers of the locations; reported by member name.</summary>
public enum AnalyticTimerType { Levels = 0, Challenge = 1, Taro = 2, Shop = 3, Slots = 4, Lobby = 5, TLE = 6, Salon = 7 }
