/// <summary>Lifecycle step of a location record.</summary>
public enum LocActType
{
    none = 0,
    loading = 1,
    show = 2,
    hide = 3,
    close = 4,
    unload_to_next = 5,
    unload_to_slot = 6,
    unload_to_taro = 7,
    unload_to_tle = 8,
    unload_to_salon = 9,
}
