/// <summary>The notice that every seance of the salon is done; its text and close button come from its template.</summary>
public sealed class SalonClose : BaseWindow
{
}
