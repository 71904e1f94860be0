/*
 * Ties the exit flag in a cell's record to a marker drawn on the cell. Reading accepts the record
 * only when the flag is present, not null and true; writing sets it to true and removal deletes
 * the key. A change of the cell's direction reruns the view update, which recomputes the marker's
 * place and angle.
 */
using System.Numerics;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// Marks a cell as an exit of the board ("isExit"), where leaving elements are taken off. The marker sits on the
/// edge the cell's flow points to, turned to face out of it.
/// </summary>
public sealed class LEExit : LECellProperty
{
    public const string Key = "isExit";
    public const string SpriteName = "LEExit";
    const float EdgeOffset = 0.7f;

    public override string PropertyName() => "Exit";

    /// <summary>
    /// An exit adds no state of its own, so two exits are equal whatever their cells' directions.
    /// </summary>
    public override bool Equals(LECellProperty? other) => other is LEExit;

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LEExit) return false;
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => IsExit(cellData);

    public override bool Deserialize(QDJSONObject cellData) => IsExit(cellData) && base.Deserialize(cellData);

    static bool IsExit(QDJSONObject cellData) => cellData.Get(Key) is { isNull: false } value && value.b;

    public override bool Serialize(QDJSONObject cellData)
    {
        cellData.Set(Key, true);
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override void OnCellDirectionChanged(Direction direction) => UpdateView();

    public override void UpdateView()
    {
        SetSprite(LEAssets.current?.GetSprite(SpriteName));
        // A palette marker stays unrotated, and returning here avoids reading the cell view's
        // direction.
        if (isUI)
        {
            Transform.LocalEulerAngles = Vector3.Zero;
            return;
        }
        // The unrotated sprite serves the downward exit, so Right turns it 90 degrees
        // counter-clockwise at x = 0.7; Down and Direction.None share the last case.
        var (x, y, angle) = cellView!.direction switch
        {
            Direction.Right => (EdgeOffset, 0f, 90f),
            Direction.Left => (-EdgeOffset, 0f, 270f),
            Direction.Up => (0f, EdgeOffset, 180f),
            _ => (0f, -EdgeOffset, 0f),
        };
        Transform.LocalPosition = new Vector3(x, y, Transform.LocalPosition.Z);
        Transform.LocalEulerAngles = new Vector3(0, 0, angle);
    }
}
