/// <summary>Fixed anchor points of UI elements.</summary>
public enum WndElAnchor
{
    none = 0,
    center = 1,
    left = 2,
    right = 3,
    top = 4,
    bottom = 5,
    field_bottom = 6,
}
