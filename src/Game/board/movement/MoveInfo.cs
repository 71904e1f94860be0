using System.Numerics;

namespace QDRuna.Board;

/// <summary>
/// What a falling piece carries from one step to the next: its speed, the distance it overshot the last
/// target, the direction of its last step and the cell it is heading for.
/// </summary>
public struct MoveInfo
{
    public float velocity;
    public float lengthLeft;
    public Vector2 moveEndDirection;
    public CellModel? destCell;

    public void Reset()
    {
        velocity = 0f;
        lengthLeft = 0f;
        moveEndDirection = Vector2.Zero;
        destCell = null;
    }

    public void Clone(in MoveInfo info)
    {
        velocity = info.velocity;
        lengthLeft = info.lengthLeft;
        moveEndDirection = info.moveEndDirection;
        destCell = info.destCell;
    }

    /// <summary>True while the piece is at rest and its next step starts from the start speed.</summary>
    public readonly bool HasInitialVelocity() => velocity == 0f;

    public void CheckThenSyncVelocity(in MoveInfo info)
    {
        if (velocity > info.velocity) velocity = info.velocity;
    }

    public override readonly string ToString()
        => "[MoveInfo]v:" + velocity + " destCell:" + (destCell?.pos.ToString() ?? "") + " lengthLeft:" + lengthLeft
           + " moveEndDir:" + moveEndDirection;
}
