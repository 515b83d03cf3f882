/// <summary>Marker: the main panel stays non-interactive.</summary>
public struct InteractiveMainPanelComponent
{
}
