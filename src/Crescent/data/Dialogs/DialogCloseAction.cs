/// <summary>What happens when a dialogue closes.</summary>
public enum DialogCloseAction
{
    none = 0,
    start_tarot = 1,
}
