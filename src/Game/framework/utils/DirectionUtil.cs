/*
 * Translates between Direction values, their integers and grid step vectors, with dirToV2 as the
 * one table that the vector conversions rest on. The reverse lookup v2ToDir searches that table,
 * and the integer forms chain through the enum. Input that matches no direction gives None or the
 * zero vector.
 */
using System.Numerics;

namespace QDRuna.Utils;

/// <summary>
/// Conversions between directions, their numbers and their step vectors (x to the right, y upwards;
/// diagonals are not normalised).
/// </summary>
public static class DirectionUtil
{
    /// <summary>
    /// A distance, so it is squared where it meets DistanceSquared: 1e-5 becomes 1e-10.
    /// </summary>
    const float VectorTolerance = 1e-5f;

    /// <summary>
    /// Steps lie at least 1 apart, so no vector matches two entries; a direction left out here is
    /// never found by v2ToDir.
    /// </summary>
    static readonly Direction[] MatchOrder =
    [
        Direction.Up, Direction.Down, Direction.Left, Direction.Right,
        Direction.LeftUp, Direction.RightUp, Direction.LeftDown, Direction.RightDown,
    ];

    public static Vector2 v2None => Vector2.Zero;
    public static Vector2 v2LeftUp => new(-1, 1);
    public static Vector2 v2RightUp => new(1, 1);
    public static Vector2 v2LeftDown => new(-1, -1);
    public static Vector2 v2RightDown => new(1, -1);

    public static Vector2 dirToV2(Direction dir) => dir switch
    {
        Direction.Up => new Vector2(0, 1),
        Direction.Down => new Vector2(0, -1),
        Direction.Left => new Vector2(-1, 0),
        Direction.Right => new Vector2(1, 0),
        Direction.LeftUp => v2LeftUp,
        Direction.RightUp => v2RightUp,
        Direction.LeftDown => v2LeftDown,
        Direction.RightDown => v2RightDown,
        _ => Vector2.Zero,
    };

    /// <summary>The direction whose step vector equals the vector (tiny float differences tolerated); None otherwise.</summary>
    public static Direction v2ToDir(Vector2 v)
    {
        // Length matters: (2, 0) or a normalised diagonal such as (0.707, 0.707) matches nothing
        // and gives None.
        foreach (var dir in MatchOrder)
            if (Vector2.DistanceSquared(dirToV2(dir), v) < VectorTolerance * VectorTolerance) return dir;
        return Direction.None;
    }

    /// <summary>
    /// An enum cast accepts any int, so the range test is what turns 0, 9 or -1 into None.
    /// </summary>
    public static Direction intToDir(int dir) => dir is >= 1 and <= 8 ? (Direction)dir : Direction.None;

    public static Vector2 intToV2(int dir) => dirToV2(intToDir(dir));

    public static int dirToInt(Direction dir) => (int)dir;

    public static int v2ToInt(Vector2 v) => (int)v2ToDir(v);

    public static Direction GetOppositeDiretion(Direction dir) => dir switch
    {
        Direction.Up => Direction.Down,
        Direction.Down => Direction.Up,
        Direction.Left => Direction.Right,
        Direction.Right => Direction.Left,
        Direction.LeftUp => Direction.RightDown,
        Direction.RightUp => Direction.LeftDown,
        Direction.LeftDown => Direction.RightUp,
        Direction.RightDown => Direction.LeftUp,
        _ => Direction.None,
    };

    /// <summary>
    /// Up with Down is true, Up with Left false; None pairs only with None.
    /// </summary>
    public static bool isSameLine(Direction dir1, Direction dir2) => dir1 == dir2 || dir1 == GetOppositeDiretion(dir2);
}
