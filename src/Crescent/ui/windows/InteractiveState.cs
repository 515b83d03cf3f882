/// <summary>
/// Holds the direction of the window's last StartInteractive call.
/// </summary>
public enum InteractiveState
{
    none = 0,
    start = 1,
    end = 2,
}
