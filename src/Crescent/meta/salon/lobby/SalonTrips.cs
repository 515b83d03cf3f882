using Kit.Utilites;

/// <summary>The salon's ways out and in: back to the player's map location, or into the salon.</summary>
public static class SalonTrips
{
    public static void ToMap(int location) => WorldModelLocator.GetModelInstance<LocationMgr>()?.StartNextLocation(location, false);

    public static void ToSalon() => WorldModelLocator.GetModelInstance<LocationMgr>()?.StartSalonLocation();
}

/// <summary>Gives a tip overlay its built-in tip.</summary>
public static class SalonTips
{
    public static void SetTips(BaseWindow? tips, int id) => (tips as ITipsDataReceiver)?.SetTipsData(id);
}
