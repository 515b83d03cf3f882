/// <summary>
/// Lets a two-dimensional table be resized and flagged as changed without knowing its element type.
/// </summary>
public interface IdPool
{
    int Y { get; }
    int X { get; }
    void Resize(int x, int y);
    bool Changed { get; set; }
}
