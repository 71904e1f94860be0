/*
 * Keeps a collectible's kind, spans, facing and occurrence, and draws it stretched over its
 * rectangle from the start cell. Edits go through the property setters, which apply the span and
 * facing rules, while Deserialize and CopyFrom write the fields directly and so take values as
 * they come. On the board UpdateView also registers a start flag with the grid, and
 * OnRemoveFromCell deletes it. Adding or removing a collection can make the LEElement on the same
 * cell redraw.
 */
using Platform;
using System.Numerics;
using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// A multi-cell collectible under "collection", on the start cell of its rectangle (rows and columns counted
/// upwards and rightwards from it): its kind, spans, facing and how surely it occurs. Spans set by hand are capped
/// at 7; a duck is always square, and a unicorn faces up when it is taller than wide.
/// </summary>
public sealed class LECollection : LECellProperty
{
    public const string Key = "collection";
    public const int MaxSpan = 7;
    const float FourThirds = 4f / 3f;

    public CollectionType _type;
    public int _directionIndex;
    public int _rowSpan = 1;
    public int _colSpan = 1;
    public int _occurrence;

    PropertyInputView? _rowInput, _colInput;

    /// <summary>
    /// The setter never stores None but replaces it with ToyUnicorn. Loading writes the field
    /// instead, so None can still be held, and UpdateView then shows nothing.
    /// </summary>
    public CollectionType type
    {
        get => _type;
        set => _type = value == CollectionType.None ? CollectionType.ToyUnicorn : value;
    }

    /// <summary>
    /// An index outside 0 to 3 reads as None, while the setter stores a valid index by falling back
    /// to 0.
    /// </summary>
    public Direction direction
    {
        get => _directionIndex is >= 0 and < 4 ? fourDirections[_directionIndex] : Direction.None;
        set => _directionIndex = GetFourDirectionIndex(value, 0);
    }

    public int rowSpan
    {
        get => _rowSpan;
        set
        {
            // Only the upper limit applies to every kind. A duck given 9 becomes 7 by 7 and one
            // given 0 becomes 1 by 1; a unicorn of 3 rows by 2 columns turns Up, and one of 2 by 2
            // turns Left.
            _rowSpan = Math.Min(value, MaxSpan);
            if (_type == CollectionType.ToyDuck) _rowSpan = _colSpan = Math.Max(1, _rowSpan);
            else if (_type == CollectionType.ToyUnicorn) direction = _rowSpan > _colSpan ? Direction.Up : Direction.Left;
        }
    }

    public int colSpan
    {
        get => _colSpan;
        set
        {
            // Mirrors rowSpan, so the facing comes out the same whichever span is set last.
            _colSpan = Math.Min(value, MaxSpan);
            if (_type == CollectionType.ToyDuck) _rowSpan = _colSpan = Math.Max(1, _colSpan);
            else if (_type == CollectionType.ToyUnicorn) direction = _colSpan < _rowSpan ? Direction.Up : Direction.Left;
        }
    }

    public int occurrence => _occurrence;

    /// <summary>Brings a template's values under the setters' rules.</summary>
    protected override void Awake()
    {
        // The kind comes first because the span setters branch on it, and the spans come last
        // because they decide a unicorn's facing. For a duck of 3 rows by 5 columns the row span
        // wins: it sets both to 3 before colSpan is read.
        type = _type;
        direction = direction;
        rowSpan = _rowSpan;
        colSpan = _colSpan;
    }

    public override string PropertyName() => "Collection";

    public override List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        var rows = base.GetPropertyInfoView(true);
        if (_type == CollectionType.ToyUnicorn)
        {
            // The inputs are kept so that EndSpanEdit can correct the text they show.
            _rowInput = AddNumberInputRow(rows, "Row Span", _rowSpan, n => EndSpanEdit(n, true));
            _colInput = AddNumberInputRow(rows, "Col Span", _colSpan, n => EndSpanEdit(n, false));
        }
        AddDropdownRow(rows, "Occurrence", _toyOccurrenceSgtring, _occurrence, i => _occurrence = i);
        return rows;
    }

    /// <summary>Stores an entered span and shows the stored value where it differs from what the inputs hold.</summary>
    public void EndSpanEdit(int entered, bool isRow)
    {
        if (isRow) rowSpan = entered;
        else colSpan = entered;
        var (own, ownValue, other, otherValue) = isRow ? (_rowInput, _rowSpan, _colInput, _colSpan) : (_colInput, _colSpan, _rowInput, _rowSpan);
        // Entering 9 stores 7, so the input is set to 7. That is a changed text and is reported
        // again, and the second pass finds 7 equal to the stored span, which ends the cycle. The
        // other input is compared only when the entered value stood.
        if (entered != ownValue) own?.SetInputValue(Text(ownValue));
        else if (other != null && other.numberValue != otherValue) other.SetInputValue(Text(otherValue));
    }

    static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void OnAddToCell()
    {
        if (!isUI) CheckToUpdateOthers();
        base.OnAddToCell();
    }

    public override void OnRemoveFromCell()
    {
        if (isUI || LevelEditorController.current is not { } controller) return;
        // Takes back the flag that UpdateView placed for this cell; without this the grid would
        // keep marking a collection that is gone.
        if (cellView?.model is { } model) controller.grid?.DeleteCollectionStartFlag(model.row, model.col);
        CheckToUpdateOthers();
    }

    /// <summary>A mice box or antique box on this cell looks different with its collection, so it redraws once the change settles.</summary>
    void CheckToUpdateOthers()
    {
        if (cellView?.GetProperty<LEElement>() is not { } element) return;
        // Only the matching pairs matter: Mice with MiceBox and Antique with AntiqueBox.
        if ((_type == CollectionType.Mice && element.type == ElementType.MiceBox) || (_type == CollectionType.Antique && element.type == ElementType.AntiqueBox))
            element.DelayUpdateView(0);
    }

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LECollection c) return false;
        (_type, _directionIndex, _rowSpan, _colSpan, _occurrence) = (c._type, c._directionIndex, c._rowSpan, c._colSpan, c._occurrence);
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isNull: false };

    /// <summary>Reads the record as it stands; a missing kind reads as None and missing spans as 1.</summary>
    public override bool Deserialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isNull: false } record) return false;
        _type = (CollectionType)record.GetInt("type", 0);
        _rowSpan = record.GetInt("rowSpan", 1);
        _colSpan = record.GetInt("colSpan", 1);
        // The record holds a Direction value, not an index, so it is converted here and back again
        // in Serialize.
        _directionIndex = GetFourDirectionIndex((Direction)record.GetInt("direction", 0), 0);
        _occurrence = record.GetInt("occurrence", 0);
        return base.Deserialize(cellData);
    }

    public override bool Serialize(QDJSONObject cellData)
    {
        // An existing record is reused, so keys this class does not write are kept.
        var record = cellData.Get(Key) is { isDict: true } held ? held : QDJSONObject.CreateDict();
        record.Set("type", (int)_type);
        record.Set("rowSpan", _rowSpan);
        record.Set("colSpan", _colSpan);
        record.Set("direction", (int)direction);
        record.Set("occurrence", _occurrence);
        cellData.Set(Key, record);
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other) => other is LECollection c
        && (c._type, c._directionIndex, c._rowSpan, c._colSpan, c._occurrence) == (_type, _directionIndex, _rowSpan, _colSpan, _occurrence);

    /// <summary>The picture and size factor of the collectible; a unicorn's envelope follows its row-to-column ratio.</summary>
    public (string sprite, float scale) Look()
    {
        if (_type != CollectionType.ToyUnicorn) return (_type.ToString(), 1);
        // The smaller span is raised to at least 1 so the division below cannot be by zero.
        int big = Math.Max(_rowSpan, _colSpan), small = Math.Max(1, Math.Min(_rowSpan, _colSpan));
        float q = (float)big / small;
        // The ratio is a float, hence the 0.01 margins. A 2 by 2 gives scale 1, 2 by 4 gives 2,
        // and 4 by 6 has ratio 1.5 and gives 2. Ratios without a picture, such as 5 by 2, use the
        // square one at scale 1.
        if (q > 0.99f && q < 1.01f) return ("envelope1x1", _colSpan * 0.5f);
        if (q > 1.99f && q < 2.01f) return ("envelope1x2", small);
        if (q > 1.49f && q < 1.51f) return ("envelope2x3", small * 0.5f);
        // Within the span limit of 7 only 3 by 4 has this ratio, so a fixed scale of 1 is enough.
        if (q > FourThirds - 0.01f && q < FourThirds + 0.01f) return ("envelope3x4", 1);
        return ("envelope1x1", 1);
    }

    public override void UpdateView()
    {
        if (_type == CollectionType.None)
        {
            // Returns before the flag is added, so a collection of no kind sets no start flag.
            SetSprite(null);
            return;
        }
        var (sprite, s) = Look();
        ShowSprite(sprite);
        var scale = Vector3.One;
        if (!isUI)
        {
            var position = new Vector3(0, 0, Transform.LocalPosition.Z);
            if (_type == CollectionType.ToyUnicorn)
            {
                scale = new Vector3(s, s, 1);
                // Moves the picture from the start cell to the middle of the rectangle: 3 columns
                // by 2 rows shift it by (1, 0.5).
                position = new Vector3(_colSpan * 0.5f - 0.5f, _rowSpan * 0.5f - 0.5f, position.Z);
            }
            else if (_type == CollectionType.ToyDuck)
            {
                // A loaded duck may not be square, so the smaller span sets its size; 2 gives
                // scale 2 and a shift of 0.5 both ways.
                int k = Math.Min(_rowSpan, _colSpan);
                scale = new Vector3(k, k, k);
                position = new Vector3(k * 0.5f - 0.5f, k * 0.5f - 0.5f, position.Z);
            }
            Transform.LocalPosition = position;
        }
        else if (_type == CollectionType.ToyUnicorn) scale = new Vector3(0.5f, 1, 1);
        // Up and None leave the picture unturned, so a wide unicorn, which faces Left, is the one
        // turned by 90 degrees.
        Transform.LocalEulerAngles = new Vector3(0, 0, direction switch { Direction.Down => 180, Direction.Left => 90, Direction.Right => 270, _ => 0 });
        Transform.LocalScale = scale;
        if (!isUI && cellView?.model is { } model)
            LevelEditorController.current?.grid?.AddCollectionStartFlag(model.row, model.col, _rowSpan, _colSpan, _occurrence);
    }
}
