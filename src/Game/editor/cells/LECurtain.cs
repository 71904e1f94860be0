/*
 * Keeps one flag, open or closed, for a curtain anchored at its cell and covering a three by three
 * block. The flag reaches the cell data as "isOpen" inside an object of its own, and the panel,
 * copying, comparison and drawing all work on the same field. The drawn sprite is stretched over
 * the whole block on the board, but stays at unit scale as a UI item.
 */
using Platform;
using System.Numerics;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>A curtain over the 3 × 3 block from its cell upwards and rightwards, open or closed, under "curtain".</summary>
public sealed class LECurtain : LECellProperty
{
    public const string Key = "curtain";
    public const int ROW_SPAN = 3;
    public const int COL_SPAN = 3;
    /// <summary>
    /// The order matters: the dropdown in GetPropertyInfoView treats index 1 as open and index 0 as
    /// closed.
    /// </summary>
    public static readonly string[] STATES = ["Closed", "Open"];

    public bool _isOpen;

    public override string PropertyName() => "Curtain";

    public override List<GameObject> GetPropertyInfoView(bool includeTitle)
    {
        var rows = base.GetPropertyInfoView(true);
        AddDropdownRow(rows, "State", STATES, _isOpen ? 1 : 0, i => _isOpen = i == 1);
        return rows;
    }

    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not LECurtain c) return false;
        _isOpen = c._isOpen;
        return base.CopyFrom(other);
    }

    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get(Key) is { isNull: false };

    /// <summary>Reads the state; a record without "isOpen" reads as closed.</summary>
    public override bool Deserialize(QDJSONObject cellData)
    {
        if (cellData.Get(Key) is not { isNull: false } record) return false;
        _isOpen = record.Get("isOpen") is { isNull: false } open && open.b;
        return base.Deserialize(cellData);
    }

    public override bool Serialize(QDJSONObject cellData)
    {
        // An object already held is reused so that keys other than "isOpen" survive a save; a
        // missing or non-object value gives way to a new one.
        var record = cellData.Get(Key) is { isDict: true } held ? held : QDJSONObject.CreateDict();
        record.Set("isOpen", _isOpen);
        cellData.Set(Key, record);
        return true;
    }

    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove(Key);

    public override bool Equals(LECellProperty? other) => other is LECurtain c && c._isOpen == _isOpen;

    public override void UpdateView()
    {
        ShowSprite("LECurtain_" + (_isOpen ? "Open" : "Closed"));
        if (isUI)
        {
            Transform.LocalScale = Vector3.One;
            return;
        }
        // The block starts at the cell, so its centre lies (3 - 1) / 2 = 1 cell to the right and 1
        // up. Changing the spans means changing this offset too.
        Transform.LocalPosition = new Vector3(1, 1, Transform.LocalPosition.Z);
        Transform.LocalScale = new Vector3(COL_SPAN, ROW_SPAN, 1);
    }
}
