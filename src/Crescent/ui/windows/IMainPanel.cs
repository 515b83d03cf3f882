/// <summary>What the window framework asks of the location's main panel.</summary>
public interface IMainPanel
{
    void BlockAllPanelOnCameraMoveTop();
    void UnBlockAndRemovePanel();
}
