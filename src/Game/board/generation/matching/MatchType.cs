/*
 * Names the pattern a MatchModel holds, each value a separate bit.
 */
namespace QDRuna.Board;

public enum MatchType
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Foursquare = 4,
}
