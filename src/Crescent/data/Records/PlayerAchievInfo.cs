/// <summary>An earned achievement.</summary>
public class PlayerAchievInfo : BaseData<PlayerAchievInfo>
{
    public int id;

    /// <summary>
    /// The cast is unchecked, so an id without an enum name survives.
    /// </summary>
    public AchievType achievId { get => (AchievType)id; set => id = (int)value; }
}
