public class HideFieldProcessing : ParentProcessing
{
}
