/*
 * Forwards the check of loaded values to _checks, a LoadedValueChecks.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly LoadedValueChecks _checks;

        internal void CheckLoadedValues() => _checks.CheckLoadedValues();
    }
}
