/// <summary>The state of a live window record.</summary>
public enum WndActType
{
    none = 0,
    loading = 1,
    show = 2,
    hide = 3,
    close = 4,
    before = 5,
    unload = 6,
}
