public partial class GameFieldInfo
{
    // editor views of the developer tools; the level editor fills these in
    public void CreateFieldBoundView() { }
    public void CreateModColorView() { }
}
