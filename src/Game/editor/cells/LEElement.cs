/*
 * Models one element on a cell as a flat set of values whose meaning depends on the type: the sub
 * type, for instance, is a count, a group number or a state for different kinds. Deserialize and
 * Serialize translate these values to and from the "element" object, leaving default values out.
 * The panel rows edit the fields directly through callbacks. UpdateView then builds a sprite name
 * from the values, scales the sprite over the span and shows a number flag for the numbered kinds.
 */
using System.Globalization;
using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// One board element on a cell (a piece, a special piece or an element-type obstacle), under the cell's
/// "element" object. A large element is anchored at its lowest row and column and covers its span upwards and
/// rightwards; trigger kinds store their hit points plus 100.
/// </summary>
public sealed class LEElement : LECellProperty
{
    public const string Key = "element";
    public const int _minAddStep = 1;
    public const int _maxAddStep = 5;
    /// <summary>
    /// Added on saving and subtracted on loading for the kinds isTrigger accepts: 2 hit points are
    /// stored as 102 and read back as 2. Both sides must use the same offset.
    /// </summary>
    const int TriggerHpOffset = 100;
    const int RandomBombKinds = 5;
    const int AntiqueCollection = 4;
    const int MiceCollection = 3;

    public ElementType _type;
    public int _subType;
    public ElementColor _color;
    public int _hp = 1;
    public int _rowSpan = 1;
    public int _colSpan = 1;
    /// <summary>
    /// An index into fourDirections, or -1 for an element without a direction. UpdateDirection
    /// leaves a -1 alone, so a brush stroke can't give such an element a direction.
    /// </summary>
    public int _directionIndex = -1;
    public ElementColor _targetColor;
    public int _targetNum;
    /// <summary>
    /// Saved only for a Jelly of sub type 1, where it also ends the sprite name.
    /// </summary>
    public int _colorGroupId;
    /// <summary>
    /// One flag per bomb kind; Deserialize leaves it null unless the element is a random bomb.
    /// </summary>
    public bool[]? _randomBomb;

    public ElementType type => _type;
    public int subType => _subType;
    public ElementColor color => _color;
    public int hp => _hp;
    public int rowSpan => _rowSpan;
    public int colSpan => _colSpan;
    public ElementColor targetColor => _targetColor;
    public int targetNum => _targetNum;
    public int colorGroupId => _colorGroupId;
    public bool[]? randomBomb => _randomBomb;

    public Direction direction
    {
        get => _directionIndex < 0 ? Direction.None : fourDirections[_directionIndex];
        // IndexOf gives -1 for a value outside the table, so assigning Direction.None clears the
        // direction.
        set => _directionIndex = Array.IndexOf(fourDirections, value);
    }

    public override string PropertyName() => "Element";

    public bool IsRandomBomb() => _type == ElementType.Bomb && _subType == (int)BombType.RandomBomb;

    public bool IsSameType(ElementConfig config) => config.type == _type && config.subType == _subType && config.color == _color;

    /// <summary>
    /// For these kinds the sub type is a number shown on a flag over the sprite, so SpriteName
    /// leaves it out of the name.
    /// </summary>
    static bool IsNumbered(ElementType type) => type is ElementType.Button or ElementType.Clock or ElementType.Door or ElementType.Telephone or ElementType.Lawnmower;

    /// <summary>
    /// Replaces the values except the direction, which keeps its old index. An AddStep starts at
    /// sub type 1 whatever is passed. The flag array is kept by reference, so the caller shares it
    /// with this element.
    /// </summary>
    public void SetData(ElementType type, int subtype, ElementColor color, int hp, int rowSpan, int colSpan,
        ElementColor targetColor, int targetNum, int colorGroupId, bool[]? randomBomb)
    {
        (_type, _subType, _color, _hp, _rowSpan, _colSpan) = (type, type == ElementType.AddStep ? 1 : subtype, color, hp, rowSpan, colSpan);
        (_targetColor, _targetNum, _colorGroupId, _randomBomb) = (targetColor, targetNum, colorGroupId, randomBomb);
        if (isStarted) UpdateView();
    }

    public override bool UpdateDirection(Direction direction, bool isOut, bool reset)
    {
        if (direction == Direction.None || _directionIndex < 0) return false;
        int before = _directionIndex;
        this.direction = direction;
        // The setter turns an unknown direction into -1; putting the old index back keeps a stroke
        // from wiping the direction, and the call then reports no change.
        if (_directionIndex < 0) _directionIndex = before;
        if (_directionIndex == before) return false;
        if (isStarted) UpdateView();
        return true;
    }

    public override bool Equals(LECellProperty? other)
        => other is LEElement e && e._type == _type && e._subType == _subType && e._color == _color && e._hp == _hp
           && e._rowSpan == _rowSpan && e._colSpan == _colSpan && e._directionIndex == _directionIndex
           && e._targetColor == _targetColor && e._targetNum == _targetNum && e._colorGroupId == _colorGroupId
           && SameRandomBomb(e._randomBomb, _randomBomb);

    /// <summary>
    /// Compares the flags by content, since two copies of one bomb hold different arrays. Null
    /// equals only null, not an empty array.
    /// </summary>
    static bool SameRandomBomb(bool[]? a, bool[]? b) => a == null ? b == null : b != null && a.AsSpan().SequenceEqual(b);

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LEElement e) return false;
        (_type, _subType, _color, _hp, _rowSpan, _colSpan) = (e._type, e._subType, e._color, e._hp, e._rowSpan, e._colSpan);
        (_directionIndex, _targetColor, _targetNum, _colorGroupId) = (e._directionIndex, e._targetColor, e._targetNum, e._colorGroupId);
        // Copied into a new array, because the panel toggles write into it in place and would
        // otherwise change both elements.
        _randomBomb = e._randomBomb == null ? null : [.. e._randomBomb];
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isNull: false };

    public override bool Deserialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isNull: false } json) return false;
        // Read first: the colour, the hit point offset and the random bomb flags below all depend
        // on the type, and the last on the sub type as well.
        _type = (ElementType)json.GetInt("type");
        _subType = json.GetInt("subType", 0);
        // A bomb's colour is dropped on loading whatever the data says.
        _color = _type == ElementType.Bomb ? ElementColor.None : (ElementColor)json.GetInt("color", 0);
        _hp = json.GetInt("hp", 1) - (isTrigger(_type) ? TriggerHpOffset : 0);
        _rowSpan = json.GetInt("rowSpan", 1);
        _colSpan = json.GetInt("colSpan", 1);
        _directionIndex = Array.IndexOf(fourDirections, (Direction)json.GetInt("direction", 0));
        _targetColor = (ElementColor)json.GetInt("targetColor", 0);
        _targetNum = json.GetInt("targetNum", 0);
        _colorGroupId = json.GetInt("colorGroupId", 0);
        _randomBomb = IsRandomBomb() ? ReadRandomBomb(json.Get("randomBomb")) : null;
        return base.Deserialize(cellData);
    }

    /// <summary>The flags of a random bomb; without a list all five kinds start off, so the panel always has its toggles.</summary>
    static bool[] ReadRandomBomb(QDJSONObject? list)
        => list?.list is { } items ? [.. items.Select(i => i?.b ?? false)] : new bool[RandomBombKinds];

    public override bool Serialize(QDJSONObject cellData)
    {
        // The existing object is updated in place so that keys this class doesn't know survive the
        // save.
        if (cellData.Get(Key) is not { isDict: true } json)
        {
            json = QDJSONObject.CreateDict();
            cellData.Set(Key, json);
        }
        json.Set("type", (int)_type);
        // Each default is removed rather than written, which clears stale keys in a reused object.
        // Loading fills in the same default: a sub type of 0 leaves no key and reads back as 0.
        SetOrRemove(json, "subType", _subType >= 1, _subType);
        SetOrRemove(json, "color", _color != ElementColor.None, (int)_color);
        int storedHp = _hp + (isTrigger(_type) ? TriggerHpOffset : 0);
        // A stored value of 1 is omitted because loading assumes 1. A trigger with 0 hit points is
        // stored as 100 and so is still written.
        SetOrRemove(json, "hp", storedHp > 1, storedHp);
        SetOrRemove(json, "rowSpan", _rowSpan > 1, _rowSpan);
        SetOrRemove(json, "colSpan", _colSpan > 1, _colSpan);
        SetOrRemove(json, "direction", _directionIndex >= 0, (int)direction);
        SetOrRemove(json, "targetColor", _targetColor != ElementColor.None, (int)_targetColor);
        // The number is tied to the target colour: without a colour, a count of 5 is not saved and
        // reads back as 0.
        SetOrRemove(json, "targetNum", _targetColor != ElementColor.None, _targetNum);
        SetOrRemove(json, "colorGroupId", _type == ElementType.Jelly && _subType == 1, _colorGroupId);
        if (IsRandomBomb())
        {
            var list = QDJSONObject.CreateList();
            // Missing flags are written as five times false, the same state ReadRandomBomb gives
            // when there is no list.
            foreach (var flag in _randomBomb ?? new bool[RandomBombKinds]) list.Add(flag);
            json.Set("randomBomb", list);
        }
        return true;
    }

    static void SetOrRemove(QDJSONObject json, string key, bool write, int value)
    {
        if (write) json.Set(key, value);
        else json.Remove(key);
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    // ---- panel rows ----

    public override List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        // The title is requested whatever the caller asked, so that a row count of 1 further down
        // means that no property row was added.
        var rows = base.GetPropertyInfoView(true);
        AddHpRows(rows);
        AddKindRows(rows);
        if (_type is ElementType.Clock) AddNumberInputRow(rows, "Times", _subType, n => _subType = n);
        else if (_type is ElementType.Door or ElementType.Telephone or ElementType.Lawnmower) AddNumberInputRow(rows, "Ordinal Number", _subType, n => _subType = n);
        if (IsRandomBomb() && _randomBomb is { } flags)
            for (int i = 0; i < flags.Length; i++)
            {
                // A for loop has one variable shared by its callbacks. Without this copy, every
                // toggle would use the final value of i, which is past the end of flags.
                int index = i;
                var sprite = LEAssets.current?.GetSprite(SpriteName(ElementType.Bomb, (int)GameConfig.GetRandomBombBaseIndex(i), ElementColor.None, 1, 0, null));
                AddImageToggleRow(rows, sprite, flags[i], on => flags[index] = on);
            }
        // With nothing to edit and no title wanted, the lone title is destroyed as well as dropped
        // from the list, since clearing the list alone would leave its object alive.
        if (!includeTitle && rows.Count == 1)
        {
            Destroy(rows[0]);
            rows.Clear();
        }
        return rows;
    }

    void AddHpRows(List<GameObject> rows)
    {
        if (_type is ElementType.Umbrella or ElementType.Lamp or ElementType.CuckooClock) return;
        if (_type == ElementType.Lawnmower) AddNumberInputRow(rows, "Capacity", _hp, n => _hp = n);
        else
        {
            // The dropdown works on offsets from this minimum: a Door with 5 hit points selects
            // entry 5 - 3 = 2, and choosing entry 0 sets 3.
            int min = isTrigger(_type) ? 0 : _type == ElementType.Door ? 3 : 1;
            int max = GameConfig.GetMaxHP(_type, _subType);
            // With a single possible value there is nothing to choose, so no row is added.
            if (min < max) AddNumberDropdownRow(rows, "HP", min, max, _hp - min, i => _hp = min + i);
        }
        // A Button keeps its group number in the sub type.
        if (_type == ElementType.Button) AddNumberInputRow(rows, "Group ID", _subType, n => _subType = n);
    }

    void AddKindRows(List<GameObject> rows)
    {
        switch (_type)
        {
            case ElementType.Book:
                // Declared before they are assigned so that the callbacks can capture them; Resync
                // accepts null for an input that was not created.
                PropertyInputView? rowSpanInput = null, colSpanInput = null, numInput = null;
                rowSpanInput = AddNumberInputRow(rows, "Row Span", _rowSpan, n => { _rowSpan = n; Resync(rowSpanInput, _rowSpan); Resync(colSpanInput, _colSpan); });
                colSpanInput = AddNumberInputRow(rows, "Col Span", _colSpan, n => { _colSpan = n; Resync(colSpanInput, _colSpan); Resync(rowSpanInput, _rowSpan); });
                AddDropdownRow(rows, "Target Color", _elementColorSgtring, (int)_targetColor, i => _targetColor = (ElementColor)i);
                numInput = AddNumberInputRow(rows, "Target Num", _targetNum, n => { _targetNum = n; Resync(numInput, _targetNum); });
                break;
            case ElementType.Jelly when _subType == 1:
                // Labelled as a colour, but it edits the colour group, from 0 to 10; as the
                // minimum is 0, the entry's position is the value itself.
                AddNumberDropdownRow(rows, "Target Color", 0, 10, _colorGroupId, i => _colorGroupId = i);
                break;
            case ElementType.Lock or ElementType.Clock or ElementType.Key or ElementType.Lawnmower:
                AddDropdownRow(rows, "Color", _elementColorSgtring, (int)_color, i => _color = (ElementColor)i);
                break;
            case ElementType.AddStep:
                // Entries count from 0 and steps from 1, so a sub type of 3 selects entry 2.
                AddNumberDropdownRow(rows, "Step Num", _minAddStep, _maxAddStep, _subType - 1, i => _subType = i + 1);
                break;
            case ElementType.Climber:
                // Edits the element's own colour, not _targetColor; SpriteName uses that colour's
                // number for a Climber.
                AddDropdownRow(rows, "Target Color", _elementColorSgtring, (int)_color, i => _color = (ElementColor)i);
                break;
            case ElementType.Alternater:
                AddDropdownRow(rows, "Status", _alternaterStatusString, _subType, i => _subType = i);
                break;
        }
    }

    static void Resync(PropertyInputView? input, int value)
    {
        // Writes only when the shown number differs, which also ends any chain if setting it calls
        // the input's callback again.
        if (input != null && input.numberValue != value) input.numberValue = value;
    }

    // ---- drawing ----

    /// <summary>The collection kind the cell holds, or -1.</summary>
    int CellCollection() => cellView?.model?.data.Get("collection") is { isDict: true } collection ? collection.GetInt("type", -1) : -1;

    /// <summary>
    /// The collection lookup is passed as a function, so the cell data is read only for the box
    /// kinds whose name depends on it.
    /// </summary>
    public Platform.Rendering.Sprite? CreateSprite() => LEAssets.current?.GetSprite(SpriteName(_type, _subType, _color, _hp, _colorGroupId, CellCollection));

    /// <summary>The sprite name of an element's values; <paramref name="collection"/> tells the collection kind of its cell.</summary>
    public static string SpriteName(ElementType type, int subType, ElementColor color, int hp, int colorGroupId, Func<int>? collection)
    {
        string n(int v) => v.ToString(CultureInfo.InvariantCulture);
        string name = type.ToString();
        switch (type)
        {
            case ElementType.Bomb when subType == (int)BombType.BigBomb2x2: return "BigBomb2x2_" + n(hp);
            // An AntiqueBox shows its content only at its last hit point; with more left, the
            // collection isn't even looked up.
            case ElementType.AntiqueBox: return name + "_" + n(hp) + (hp == 1 && collection?.Invoke() == AntiqueCollection ? "_has" : "");
            case ElementType.CottonCandyCreator or ElementType.ColorCopier or ElementType.EndlessWell: return name;
            case ElementType.AddStep: return name + "_" + n(subType);
            case ElementType.Stone: return name + "_" + n(hp);
            case ElementType.Climber: return name + "_" + n((int)color);
            case ElementType.Alternater: return subType switch { 1 => name + "_open", 0 => name + "_closed", _ => name };
            case ElementType.Mushroom: return subType switch { 1 => name + "_little", 0 => name + "_normal", _ => name };
            case ElementType.MiceBox: return name + "_" + n(hp) + (collection?.Invoke() == MiceCollection ? "_has" : "_none");
            case ElementType.TrainTicket: return "LETrainTicket";
            case ElementType.TrainCarriage: return "LETrainHead";
            case ElementType.TrainStation: return "LETrainStation";
        }
        if (subType > 0 && !IsNumbered(type)) name += "_" + n(subType);
        name += "_" + color;
        if (type != ElementType.Lawnmower) name += "_" + n(hp);
        if (type == ElementType.Jelly && subType == 1) name += "_" + n(colorGroupId);
        return name;
    }

    public override void UpdateView()
    {
        SetSprite(CreateSprite());
        if (!isUI)
        {
            // Moves the sprite from the anchor cell to the centre of its span: a span of 1 gives
            // 0, 2 gives 0.5 and 3 gives 1.
            Transform.LocalPosition = new Vector3(_colSpan * 0.5f - 0.5f, _rowSpan * 0.5f - 0.5f, Transform.LocalPosition.Z);
            Transform.LocalScale = new Vector3(_colSpan, _rowSpan, 1);
        }
        else Transform.LocalScale = Vector3.One;
        // Here the unrotated sprite stands for Right, and for no direction, unlike LEDirection,
        // where it stands for Down.
        Transform.LocalEulerAngles = new Vector3(0, 0, direction switch { Direction.Up => 90, Direction.Down => 270, Direction.Left => 180, _ => 0 });
        // The flag is removed in the other case because the type can change on a live view, and an
        // old number would otherwise remain.
        if (!isUI && IsNumbered(_type))
            AddIDFlag(_subType, Transform, _type switch
            {
                ElementType.Button or ElementType.Door => new Vector3(0.25f, -0.25f, -0.00001f),
                ElementType.Clock => new Vector3(-0.06f, -0.01f, -0.00001f),
                _ => new Vector3(0, 0, -0.00001f),
            });
        else RemoveIDFlag(Transform);
    }
}
