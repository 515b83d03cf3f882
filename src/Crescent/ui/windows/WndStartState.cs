/// <summary>The state a new window takes once its template is in place.</summary>
public enum WndStartState
{
    show = 0,
    hide = 1,
}
