public partial class BaseButton
{
    /// <summary>The standard click actions a template gives its buttons.</summary>
    public enum ClickActionType
    {
        none = 0,
        close = 1,
        soundpause = 2,
        musicpause = 3,
        sendmes = 4,
        cheatlc = 5,
        sendmeswobj = 6,
        callback_only = 7,
        vabrationpause = 8,
        fullscreen = 9,
    }
}
