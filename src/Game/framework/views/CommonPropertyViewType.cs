/*
 * Tells counters apart by the kind their views return from GetPropertyViewType.
 */
namespace QDRuna;

public enum CommonPropertyViewType
{
    Star = 0,
    TimeLimitedDecorActivityInspiration = 1,
    Gold = 2,
}
