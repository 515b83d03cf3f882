/*
 * Ordered log thresholds: ModelLog counts as on only below level3.
 */
namespace Kit.Utilites;

public enum LogLevel
{
    level0 = 0,
    level1 = 1,
    level2 = 2,
    level3 = 3,
    nolog = 4,
}
