// Whether the ice can take the last hand card (LastHandIceCheck).
public partial class GameFieldInfo
{
    public int[] GetLastHandIceError() => ice_check.GetLastHandIceError();
}
