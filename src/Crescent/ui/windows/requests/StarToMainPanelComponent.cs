/// <summary>Stars flying to the main panel's counter.</summary>
public struct StarToMainPanelComponent
{
}
