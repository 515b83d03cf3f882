/// <summary>Marker: the main panel is to become interactive.</summary>
public struct StartInteractiveMainPanel
{
}
