/*
 * Supplies simple cell property kinds and a runtime fixture for testing the editor's cell views
 * without the full set of real kinds. The kinds show different behaviours: a nested record that
 * keeps foreign keys, a value carried only by copying, bare marks told apart by role, and
 * directions given by a brush. The fixture starts a runtime, builds a registry from the kinds
 * passed in, and steps frames by hand. Objects made through it are started by those steps, so
 * tests step after creating or changing them.
 */
using Game.Tests.Framework;
using LevelEditor;
using Platform;
using QDRuna.Utils;

namespace Game.Tests.Editor;

/// <summary>A floor layer with a kind number under "addition": an object of its own, other keys kept.</summary>
public sealed class TestAddition : LECellProperty
{
    /// <summary>
    /// Starts at 1, the same value Deserialize uses when the record has no "kind".
    /// </summary>
    public int kind = 1;
    public override string PropertyName() => "Addition";
    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get("addition") is { isDict: true };
    public override bool Deserialize(QDJSONObject cellData)
    {
        // Rejects anything but an object before kind is touched, so a failed read leaves the old
        // value in place.
        if (cellData.Get("addition") is not { isDict: true } record) return false;
        kind = record.GetInt("kind", 1);
        return base.Deserialize(cellData);
    }
    public override bool Serialize(QDJSONObject cellData)
    {
        // Writes into the object already there so its other keys stay: kind 3 saved over
        // {"kind":2,"x":1} gives {"kind":3,"x":1}. A missing or non-object value is replaced by a
        // new object.
        var record = cellData.Get("addition") is { isDict: true } held ? held : QDJSONObject.CreateDict();
        record.Set("kind", kind);
        cellData.Set("addition", record);
        return true;
    }
    /// <summary>
    /// Removes the whole object, including the keys that Serialize takes care to keep.
    /// </summary>
    public override void RemoveSelfFromCellData(QDJSONObject cellData) => cellData.Remove("addition");
    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not TestAddition a) return false;
        kind = a.kind;
        return base.CopyFrom(other);
    }
    public override bool Equals(LECellProperty? other) => other is TestAddition a && a.kind == kind;
}

/// <summary>An element with a colour under "element".</summary>
public sealed class TestElement : LECellProperty
{
    /// <summary>
    /// Deserialize does not take this from the record; it is set directly or through CopyFrom.
    /// </summary>
    public int color;
    public override string PropertyName() => "Element";
    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get("element") is { isNull: false };
    public override bool Deserialize(QDJSONObject cellData) => CanDeserialize(cellData) && base.Deserialize(cellData);
    public override bool CopyFrom(LECellProperty other)
    {
        if (other is not TestElement e) return false;
        color = e.color;
        return base.CopyFrom(other);
    }
    public override bool Equals(LECellProperty? other) => other is TestElement e && e.color == color;
}

/// <summary>
/// A mark without values of its own, so any two are equal. It is read only from an "enable" that is
/// present and false; a missing or null one leaves the cell enabled.
/// </summary>
public sealed class TestDisable : LECellProperty
{
    public override LECellPropertyRole role => LECellPropertyRole.Disable;
    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get("enable") is { isNull: false } enable && !enable.b;
    public override bool Deserialize(QDJSONObject cellData) => CanDeserialize(cellData) && base.Deserialize(cellData);
    public override bool Equals(LECellProperty? other) => other is TestDisable;
}

/// <summary>
/// Recognised by the presence of "cameraTarget" alone: any value but null counts, even false.
/// </summary>
public sealed class TestCamera : LECellProperty
{
    public override LECellPropertyRole role => LECellPropertyRole.Camera;
    public override bool CanDeserialize(QDJSONObject cellData) => cellData.Get("cameraTarget") is { isNull: false };
    public override bool Deserialize(QDJSONObject cellData) => CanDeserialize(cellData) && base.Deserialize(cellData);
    public override bool Equals(LECellProperty? other) => other is TestCamera;
}

/// <summary>A kind that remembers the last direction a brush gave it, as an arrow or a generator does.</summary>
public abstract class TestDirected : LECellProperty
{
    public Direction given = Direction.None;
    /// <summary>
    /// Accepts no record, so such a property gets onto a cell only by being added, not by loading.
    /// </summary>
    public override bool CanDeserialize(QDJSONObject cellData) => false;
    public override bool UpdateDirection(Direction direction, bool isOut, bool reset)
    {
        // The result tells the caller whether anything changed: Left on a new one returns true,
        // Left again returns false, and None is ignored. isOut and reset play no part.
        if (direction == Direction.None || direction == given) return false;
        given = direction;
        return true;
    }
    /// <summary>
    /// Compares the exact type and not the direction given, so two arrows facing different ways are
    /// equal but an arrow and a generator are not.
    /// </summary>
    public override bool Equals(LECellProperty? other) => other?.GetType() == GetType();
}

public sealed class TestDirection : TestDirected
{
    public override LECellPropertyRole role => LECellPropertyRole.Direction;
}

public sealed class TestGenerator : TestDirected
{
    public override LECellPropertyRole role => LECellPropertyRole.Generator;
}

/// <summary>A fresh runtime with the editor's sprite set and a registry of the given kinds, stepped on a fixed frame.</summary>
public sealed class CellKindsFixture : IDisposable
{
    /// <summary>
    /// Being a field initialiser, this runs before the constructor body, so the runtime exists by
    /// the time the first GameObject is made.
    /// </summary>
    readonly FrameworkRuntime framework = new();

    public CellKindsFixture(params Type[] kinds)
    {
        Manager = LevelEditorScene.BuildCellKinds(new GameObject("Root").Transform, kinds);
        Frames(1);
    }

    public LECellViewManager Manager { get; }

    public void Frames(int count)
    {
        // The step is a constant sixtieth of a second, so results do not depend on how fast the
        // machine runs.
        for (int i = 0; i < count; i++) framework.Runtime.Step(1 / 60f);
    }

    /// <summary>A board cell (with a model) or a palette cell (without), started.</summary>
    public LECellView Cell(LECellModel? model = null)
    {
        var view = new GameObject(LECellView.ItemName).AddComponent<LECellView>();
        // The model is set before the first frame, so the view already has it when it starts.
        view.model = model;
        Frames(1);
        return view;
    }

    /// <summary>
    /// Makes a property that is not attached to any cell. T has to be one of the kinds the fixture
    /// was built with.
    /// </summary>
    public T Property<T>() where T : LECellProperty => Manager.CreateCellProperty<T>()!;

    public static QDJSONObject Json(string text) => QDJSON.Deserialize(text)!;

    public void Dispose() => framework.Dispose();
}
