public class ShowFieldProcessing : ParentProcessing
{
}
