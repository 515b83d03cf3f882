/// <summary>
/// Adds nothing to ParentProcessing except a type of its own.
/// </summary>
public class GameProcessing : ParentProcessing
{
}
