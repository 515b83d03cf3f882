/*
 * Carries a SettingsData record with its iteration and a compress flag; it has no encrypt choice.
 */
namespace Kit.Utilites;

public struct SaveSettingsComponent
{
    public SettingsData data;
    public uint iteration;
    public bool compress;
}
