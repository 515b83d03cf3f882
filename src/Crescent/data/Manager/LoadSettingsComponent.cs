/*
 * Asks DataProcessing for one settings load, whose outcome goes to the callback.
 */
namespace Kit.Utilites;

public struct LoadSettingsComponent
{
    public Action<SettingsData?, uint, bool> callback;
}
