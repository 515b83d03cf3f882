/// <summary>Outcome of a slot spin.</summary>
public enum SlotRewardType
{
    none = 0, coins1 = 1, coins2 = 2, undo = 3, plus = 4, free = 5, wild = 6, coins1_1 = 7, coins1_2 = 8, coins2_1 = 9, coins2_2 = 10,
}

/// <summary>Kind of a salon seance.</summary>
public enum SalonSeanceType { blitz = 0, seance = 1 }

/// <summary>What a salon decor level changes.</summary>
public enum SalonDecoreType { pers = 0, back = 1 }

/// <summary>The time-limited events; one kind exists.</summary>
public enum TLEType { tle = 0 }

/// <summary>Achievements, one per map location.</summary>
public enum AchievType { none = 0, achLoc01 = 1, achLoc02, achLoc03, achLoc04, achLoc05, achLoc06, achLoc07, achLoc08, achLoc09 }

/// <summary>Screen orientation of the settings.</summary>
public enum OrientationType { horizontal = 0, vertical = 1, auto = 2 }
