/*
 * Runtime state of one conveyor cell, built from its ConveyorConfig. Directions and teleport ids
 * are fixed at construction, while id, position and isLowered are set later.
 */
using System.Numerics;

namespace QDRuna.Board;

/// <summary>The conveyor of one cell: where its content leaves and comes from, its belt and its teleports.</summary>
public sealed class Conveyor
{
    GridPosition _pos;

    public int id = -1;
    public Vector2 outDirection { get; }
    public Vector2 inDirection { get; }
    public int teleInId { get; }
    public int teleOutId { get; }
    public bool isLowered { get; set; }

    public Conveyor(ConveyorConfig config)
    {
        outDirection = config.outDirection;
        inDirection = config.inDirection;
        teleInId = config.teleInId;
        teleOutId = config.teleOutId;
    }

    public GridPosition pos => _pos;
    /// <summary>
    /// Ids of 0 or less mean no teleport, matching the 0 the config reads for a missing key.
    /// </summary>
    public bool isTeleIn => teleInId > 0;
    public bool isTeleOut => teleOutId > 0;
    public bool HasTele => teleInId >= 1 || teleOutId > 0;
    public bool isTurn => outDirection != inDirection;
    /// <summary>
    /// The sign of the cross product of out and in: out (1, 0) with in (0, 1) gives 1, so true;
    /// parallel directions give 0, so a straight cell is false.
    /// </summary>
    public bool isClockWise => outDirection.X * inDirection.Y - outDirection.Y * inDirection.X > 0;

    public void SetPosition(int row, int col) => _pos = new GridPosition(row, col);

    public static string GetConveyorViewResource(bool isTurn) => isTurn ? "ConveyorTurn" : "ConveyorForward";

    public override string ToString() => $"[Conveyor: outd:{outDirection} ind:{inDirection} teleId:{teleInId}]";
}
