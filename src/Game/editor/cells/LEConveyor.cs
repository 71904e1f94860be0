/*
 * Models a belt by two indexes into fourDirections, one for entry and one for exit; whether it is
 * straight, mirrored or rotated is worked out from them on demand and not stored. UpdateDirection
 * changes the two directions during a stroke and redraws once the piece has started. UpdateView
 * picks the straight or turning picture, mirrors and rotates it, and shows the link numbers as
 * flags. Links below 1 count as none, both in the saved record and on the board.
 */
using Platform;
using System.Numerics;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// A piece of conveyor belt under "conveyor": the travel direction at its entry and at its exit, and the link
/// numbers of both ends (0 for none). Brush strokes lay straight belts and turn them where the stroke turns.
/// </summary>
public sealed class LEConveyor : LECellProperty
{
    public const string Key = "conveyor";
    public const string InFlagName = "InIDFlag";
    public const string OutFlagName = "OutIDFlag";

    public int _inDirectionIndex;
    public int _outDirectionIndex;
    public int _teleInId;
    public int _teleOutId;

    public Direction inDirection
    {
        // The index is used unchecked and must stay within fourDirections; Store and Deserialize
        // both keep it there.
        get => fourDirections[_inDirectionIndex];
        set => Store(ref _inDirectionIndex, value);
    }

    public Direction outDirection
    {
        get => fourDirections[_outDirectionIndex];
        set => Store(ref _outDirectionIndex, value);
    }

    /// <summary>
    /// The dot product is non-zero when both directions lie on one axis, so opposite directions
    /// count as straight too.
    /// </summary>
    public bool isStraight => Vector2.Dot(DirectionUtil.dirToV2(inDirection), DirectionUtil.dirToV2(outDirection)) != 0;

    /// <summary>Whether the belt is drawn mirrored: a turning belt whose exit turns clockwise from its entry.</summary>
    public bool isMirrored
    {
        get
        {
            // A straight belt has a cross product of 0, which the test below would count as
            // mirrored, so it leaves first.
            if (isStraight) return false;
            var o = DirectionUtil.dirToV2(outDirection);
            var i = DirectionUtil.dirToV2(inDirection);
            // The sign of exit cross entry decides. An entry vector of (0, 1) with an exit of (1,
            // 0) gives 1 and is not mirrored; with an exit of (-1, 0) it gives -1 and is mirrored.
            return o.X * i.Y - o.Y * i.X <= 0;
        }
    }

    static void Store(ref int index, Direction value)
    {
        int found = Array.IndexOf(fourDirections, value);
        // A value outside fourDirections, such as None, leaves the old index in place, unlike
        // loading, which falls back to index 0.
        if (found >= 0) index = found;
    }

    public override string PropertyName() => "Conveyor";

    /// <summary>
    /// Applies a stroke's direction and returns whether the belt changed. None changes nothing.
    /// </summary>
    public override bool UpdateDirection(Direction direction, bool isOut, bool reset)
    {
        if (direction == Direction.None) return false;
        var (inBefore, outBefore) = (_inDirectionIndex, _outDirectionIndex);
        var d = DirectionUtil.dirToV2(direction);
        var vi = DirectionUtil.dirToV2(inDirection);
        var vo = DirectionUtil.dirToV2(outDirection);
        // A reset, or a direction along a straight belt's own axis, lays the belt straight; the
        // opposite direction reverses it.
        if (reset || (Vector2.Dot(vi, vo) != 0 && Vector2.Dot(d, vi) != 0))
        {
            inDirection = direction;
            outDirection = direction;
        }
        else if (Vector2.Dot(vi, vo) != 0)
        {
            // A direction across a straight belt bends it at one end: Right to Right, given Up
            // with isOut, enters Right and leaves Up.
            if (isOut) outDirection = direction;
            else inDirection = direction;
        }
        else if (MathF.Abs(Vector2.Dot(d, vi)) == 1) inDirection = direction;
        else if (MathF.Abs(Vector2.Dot(d, vo)) == 1) outDirection = direction;
        // Indexes are compared, so repeating the direction an end already has returns false and
        // skips the redraw.
        if (_inDirectionIndex == inBefore && _outDirectionIndex == outBefore) return false;
        if (isStarted) UpdateView();
        return true;
    }

    public override List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        var rows = base.GetPropertyInfoView(true);
        AddNumberInputRow(rows, "In ID", _teleInId, n => _teleInId = n);
        // Edits only store the number; the cell's record gets it when Serialize runs.
        AddNumberInputRow(rows, "Out ID", _teleOutId, n => _teleOutId = n);
        return rows;
    }

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LEConveyor c) return false;
        (_inDirectionIndex, _outDirectionIndex, _teleInId, _teleOutId) = (c._inDirectionIndex, c._outDirectionIndex, c._teleInId, c._teleOutId);
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isNull: false };

    /// <summary>Reads the belt; a direction other than the four main ones reads as Up.</summary>
    public override bool Deserialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isNull: false } record) return false;
        _outDirectionIndex = GetFourDirectionIndex((Direction)record.GetInt("outDirection", 0), 0);
        _inDirectionIndex = GetFourDirectionIndex((Direction)record.GetInt("inDirection", 0), 0);
        _teleInId = record.GetInt("teleInId", 0);
        _teleOutId = record.GetInt("teleOutId", 0);
        return base.Deserialize(cellData);
    }

    public override bool Serialize(QDJSONObject cellData)
    {
        // The existing record is updated in place, so its other keys survive.
        var record = cellData.Get(Key) is { isDict: true } held ? held : QDJSONObject.CreateDict();
        record.Set("outDirection", (int)outDirection);
        record.Set("inDirection", (int)inDirection);
        SetLink(record, "teleInId", _teleInId);
        SetLink(record, "teleOutId", _teleOutId);
        cellData.Set(Key, record);
        return true;
    }

    static void SetLink(QDJSONObject record, string key, int id)
    {
        if (id >= 1) record.Set(key, id);
        else record.Remove(key);
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other) => other is LEConveyor c
        && (c._inDirectionIndex, c._outDirectionIndex, c._teleInId, c._teleOutId) == (_inDirectionIndex, _outDirectionIndex, _teleInId, _teleOutId);

    /// <summary>The belt's rotation about the view axis; the pictures travel towards negative x.</summary>
    public float rotation => (outDirection, isMirrored) switch
    {
        (Direction.Up, false) => -90,
        (Direction.Up, true) => 90,
        (Direction.Down, false) => 90,
        (Direction.Down, true) => -90,
        (Direction.Left, false) => 0,
        (Direction.Left, true) => 180,
        (Direction.Right, false) => 180,
        _ => 0,
    };

    public override void UpdateView()
    {
        bool straight = isStraight;
        ShowSprite("LEConveyor" + (straight ? "Forward" : "Turn"));
        // Scaling applies before rotation, so a mirrored picture travels towards positive x. That
        // is why the mirrored angles in rotation differ by 180 degrees: Left needs 0 unmirrored
        // but 180 mirrored.
        Transform.LocalScale = isMirrored ? new Vector3(-1, 1, 1) : Vector3.One;
        Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
        ShowLink(_teleInId, InFlagName, new Vector3(-0.45f, 0, -0.00001f));
        ShowLink(_teleOutId, OutFlagName, straight ? new Vector3(0.45f, 0, -0.00001f) : new Vector3(0, 0.45f, -0.00001f));
    }

    void ShowLink(int id, string name, Vector3 position)
    {
        // Each end has its own flag name, so removing one flag leaves the other. Redrawing after a
        // link is cleared takes its old flag away.
        if (!isUI && id >= 1) AddIDFlag(id, Transform, position, name);
        else RemoveIDFlag(Transform, name);
    }
}
