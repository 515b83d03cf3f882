/// <summary>What kind of window a request or record is; decides which windows share the screen.</summary>
public enum WndType
{
    none = 0,
    window = 1,
    console = 2,
    tips = 3,
    dialog = 4,
    lockscreen = 5,
    top_loading = 6,
}
