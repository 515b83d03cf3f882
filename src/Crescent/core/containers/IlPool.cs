/// <summary>
/// Lets a counted list be resized, cleared and flagged as changed without knowing its element type.
/// </summary>
public interface IlPool
{
    int Count { get; }
    void Resize(int count);
    bool Changed { get; set; }
    void Clear();
}
