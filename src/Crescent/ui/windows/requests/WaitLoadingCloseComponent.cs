/// <summary>Marker: the level flow waits until the loading cover closes.</summary>
public struct WaitLoadingCloseComponent
{
}
