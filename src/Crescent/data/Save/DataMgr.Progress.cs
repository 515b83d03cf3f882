/*
 * Hands the progress description over to _save, adding nothing itself.
 */
using System.Globalization;

namespace Kit.Utilites
{
    public partial class DataMgr
    {
        public string DescribeProgress() => _save.DescribeProgress();
    }
}
