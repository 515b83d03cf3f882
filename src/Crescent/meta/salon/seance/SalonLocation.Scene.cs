/// <summary>The salon location is the scene the seance windows drive.</summary>
public partial class SalonLocation : ISalonScene
{
}
