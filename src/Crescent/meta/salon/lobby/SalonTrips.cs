using Kit.Utilites;

/// <summary>The salon's ways out and in: back to the player's map location, or into the salon.</summary>
public static class SalonTrips
{
    public static void ToMap(int location) => CDebug.LogFormat("salon: back to map location {0}", location);

    public static void ToSalon() => CDebug.Log("salon: open the salon");
}

/// <summary>Gives a tip overlay its built-in tip.</summary>
public static class SalonTips
{
    public static void SetTips(BaseWindow? tips, int id) => CDebug.LogFormat("salon: tip {0} for {1}", id, tips?.GetType().Name ?? "none");
}
