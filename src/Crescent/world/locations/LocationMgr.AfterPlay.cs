/// <summary>The mark a finished level leaves for the map; the match writes it, the map's notices read it.</summary>
public partial class LocationMgr
{
    public ref AfterPlayMoveComponent SetCheckAfterPlay() => ref AfterPlayMarks.Add(_world);
}
