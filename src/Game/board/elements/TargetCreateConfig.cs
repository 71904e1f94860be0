/*
 * Plain data describing one goal icon: which item, target and sub-type it is for, and how it is
 * drawn.
 */
using System.Numerics;

namespace QDRuna.Board;

/// <summary>The top-bar icon of a level goal.</summary>
public sealed class TargetCreateConfig
{
    public string targetName = "";
    public ItemType itemType;
    public TargetType targetType;
    public int subType;
    public string defaultSkinName = "";
    public string defaultPathByLevelBarTop = "";
    /// <summary>
    /// Starts at one because a default vector is zero, which would scale the icon to nothing.
    /// </summary>
    public Vector3 defaultScaleByLevelBarTop = Vector3.One;
    public Vector3 defaultPosByLevelBarTop;
}
