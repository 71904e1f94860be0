/*
 * Checks the level editor's cell view: the tile and depths it draws, how it loads and saves JSON
 * records, and which properties may share a cell. Each test takes cells and loose properties from
 * a CellKindsFixture, changes them through the cell's own methods, then reads the result from the
 * view or the record. xUnit builds a new instance of the class for each test case, so the fixture
 * starts fresh and Dispose ends it. Two tests build a further fixture because they need a
 * different set of kinds.
 */
using System.Numerics;
using LevelEditor;
using Platform;
using QDRuna.Utils;
using static Game.Tests.Editor.CellKindsFixture;

namespace Game.Tests.Editor;

/// <summary>The cell views: tiles, depths, loading and saving records in place, brushes, exclusivity, the base's contract.</summary>
public sealed class CellViewTests : IDisposable
{
    /// <summary>
    /// The order of these types is the order of the templates, and the palette template test reads
    /// it back by name, so adding or moving a kind changes that list.
    /// </summary>
    readonly CellKindsFixture f = new(typeof(TestAddition), typeof(TestElement), typeof(TestDisable), typeof(TestCamera), typeof(LEExit));

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(0, 1, 315)]
    [InlineData(-1, 0, 315)]
    [InlineData(-3, -5, 3)]
    public void The_tile_comes_from_the_sheet_by_the_parity_of_row_and_column(int row, int col, int corner)
    {
        // An even sum of row and column takes corner 3 and an odd one 315: 0 + 1 and -1 + 0 are
        // odd, -3 + -5 is even. The negative cases count because % in C# gives -1 for an odd
        // negative sum, which a comparison with 1 would miss.
        var cell = f.Cell(new LECellModel(row, col, null));
        var rect = cell.tile!.GetComponent<Platform.Rendering.SpriteRenderer>()!.Sprite!.Rect;
        Assert.Equal((corner, corner, 100f, 100f), (rect.X, rect.Y, rect.Width, rect.Height));
    }

    [Fact]
    public void Kinds_draw_at_depths_from_the_template_order_and_the_tile_lies_behind_them()
    {
        using var abc = new CellKindsFixture(typeof(TestAddition), typeof(TestElement), typeof(TestCamera));
        var cell = abc.Cell(new LECellModel(2, 3, Json("""{"addition": {}, "element": {}}""")));
        cell.AddProperty(abc.Property<TestCamera>());
        // The whole part is the number of templates that follow the kind, here 2, 1 and 0 for
        // three kinds, so a later template is drawn nearer. The fraction is the same for all
        // three, as they share one cell.
        Assert.Equal(2.0027f, cell.GetProperty<TestAddition>()!.Transform.LocalPosition.Z, 5);
        Assert.Equal(1.0027f, cell.GetProperty<TestElement>()!.Transform.LocalPosition.Z, 5);
        Assert.Equal(0.0027f, cell.GetProperty<TestCamera>()!.Transform.LocalPosition.Z, 5);
        Assert.Equal(3f, cell.tile!.Transform.Position.Z, 5);
    }

    [Fact]
    public void Loading_updates_a_held_property_in_place_and_drops_one_the_record_lacks()
    {
        var cell = f.Cell(new LECellModel(0, 0, Json("""{"addition": {"kind": 1}}""")));
        var held = cell.GetProperty<TestAddition>()!;
        // The reference was taken before this second load, so Assert.Same fails if loading
        // replaces the property instead of updating it.
        cell.Deserialize(Json("""{"addition": {"kind": 4}}"""));
        Assert.Same(held, cell.GetProperty<TestAddition>());
        Assert.Equal(4, held.kind);
        cell.Deserialize(Json("""{"isExit": true}"""));
        Assert.False(cell.HasProperty<TestAddition>());
        Assert.True(cell.HasProperty<LEExit>());
    }

    [Fact]
    public void Saving_rewrites_the_record_in_place_keeping_unknown_keys()
    {
        var cell = f.Cell(new LECellModel(1, 2, Json("""{"addition": {"kind": 2, "extra": 7}, "isExit": true}""")));
        // The record disagrees with the cell on purpose: kind 9 against the cell's 2, and position
        // 5, 6 against 1, 2. What stands there after saving shows which side won.
        var record = Json("""{"addition": {"kind": 9, "extra": 7}, "isExit": true, "mystery": [1], "row": 5, "col": 6}""");
        cell.RemoveProperty(typeof(LEExit));
        Assert.Same(record, cell.Serialize(record));
        // Without the second argument the saved record loses row and col, and isExit goes because
        // its property was removed; the unknown key stays.
        Assert.Equal(Json("""{"addition": {"kind": 2, "extra": 7}, "mystery": [1]}""").ToString(), record.ToString());
        cell.RemoveProperty(typeof(TestAddition));
        // With true the cell writes its own position, so 1 and 2 appear and not the earlier 5 and
        // 6. The three keys left are row, col and mystery.
        cell.Serialize(record, true);
        Assert.Equal((3, 1, 2, "[1]"), (record.count, record.GetInt("row"), record.GetInt("col"), record.Get("mystery")!.ToString()));
    }

    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 4, false)]
    public void Palette_cells_are_equal_by_element_and_colour(int a, int b, bool equal)
    {
        // Builds a palette cell, which has no model, holding one element of the given colour. Two
        // calls share no instance, so equality can only come from comparing contents.
        LECellView Brush(int color)
        {
            var cell = f.Cell();
            var element = f.Property<TestElement>();
            element.color = color;
            cell.AddProperty(element);
            return cell;
        }
        Assert.Equal(equal, Brush(a).Equals(Brush(b)));
        Assert.True(f.Cell().Equals(f.Cell()));
    }

    [Fact]
    public void A_disabled_mark_clears_all_but_a_camera_target_and_an_element_clears_the_mark()
    {
        var cell = f.Cell(new LECellModel(0, 0, Json("""{"element": {}}""")));
        cell.AddProperty(f.Property<TestCamera>());
        cell.AddProperty(f.Property<TestDisable>());
        // Sorted by name so that the check does not rest on the order in which the cell lists its
        // properties.
        Assert.Equal([typeof(TestCamera), typeof(TestDisable)], cell.GetProperties().Select(p => p.GetType()).Order(new ByName()));
        Assert.False(cell.isVisible);
        cell.AddProperty(f.Property<TestElement>());
        Assert.False(cell.HasProperty<TestDisable>());
        Assert.True(cell.isVisible);
    }

    [Fact]
    public void Clearing_without_the_disabled_mark_keeps_it()
    {
        var cell = f.Cell(new LECellModel(0, 0, null));
        cell.AddProperty(f.Property<TestDisable>());
        Assert.True(cell.isDisable);
        // With these flags the mark survives, while the call without arguments below empties the
        // cell, mark included.
        cell.RemoveAllProperties(false, true, false);
        Assert.True(cell.isDisable);
        cell.RemoveAllProperties();
        Assert.Equal(0, cell.propertyCount);
    }

    [Fact]
    public void A_brush_copies_its_properties_and_keeps_its_own()
    {
        var brush = f.Cell();
        var element = f.Property<TestElement>();
        element.color = 5;
        brush.AddProperty(element);
        var cell = f.Cell(new LECellModel(0, 0, null));
        cell.DrawFrom(brush, Direction.Down);
        // The brush must still hold its own instance after the stroke; if the property were moved
        // instead of copied, a second stroke would have nothing to draw.
        Assert.Same(element, brush.GetProperty<TestElement>());
        Assert.NotSame(element, cell.GetProperty<TestElement>());
        Assert.Equal(5, cell.GetProperty<TestElement>()!.color);
    }

    [Fact]
    public void A_generator_brush_turns_the_arrow_it_draws_away_from_the_board()
    {
        using var kinds = new CellKindsFixture(typeof(TestDirection), typeof(TestGenerator));
        var controller = new GameObject("LevelEditorController").AddComponent<LevelEditorController>();
        controller.grid = new GameObject("LEGrid").AddComponent<LEGrid>();
        kinds.Frames(2);
        controller.grid.SetModel(new LEGridModel(Json("""{"startRow": 0, "startCol": 0, "rowSpan": 2, "colSpan": 1, "cells": [{}, {}]}""")));
        kinds.Frames(1);
        var brush = kinds.Cell();
        brush.AddProperties([kinds.Property<TestDirection>(), kinds.Property<TestGenerator>()]);
        var cell = controller.grid.GetCell(0, 0)!;
        cell.DrawFrom(brush, Direction.Down);
        // One Down stroke gives the two kinds opposite directions: the direction kind receives Up,
        // the generator Down.
        Assert.Equal(Direction.Up, cell.GetProperty<TestDirection>()!.given);
        Assert.Equal(Direction.Down, cell.GetProperty<TestGenerator>()!.given);
    }

    [Fact]
    public void A_property_outside_any_cell_is_a_palette_template()
    {
        var template = f.Property<TestAddition>();
        Assert.True(template.isUI);
        Assert.Null(template.cellView);
        // Removing a property that has no cell has to pass quietly, since cellView is null here.
        template.RemoveSelfFromCell();
        Assert.Empty(template.GetPropertyInfoView(false));
        Assert.Equal(["Addition", "Element", "Cell Property", "Cell Property", "Exit"], f.Manager.templates.Select(t => t.PropertyName()));
    }

    /// <summary>
    /// Left and Up answer 2 and 0 although the second argument is 1, so they do not use it; None
    /// has no index and answers that argument, 3.
    /// </summary>
    [Theory]
    [InlineData(Direction.RightDown, 1)]
    [InlineData(Direction.Left, 2)]
    [InlineData(Direction.Up, 0)]
    [InlineData(Direction.None, 3)]
    public void Directions_are_stored_as_their_index_among_the_four(Direction dir, int index)
        => Assert.Equal(index, LECellProperty.GetFourDirectionIndex(dir, dir == Direction.None ? 3 : 1));

    [Theory]
    [InlineData(-1, -1, 90)]
    [InlineData(1, 1, -90)]
    public void The_number_flag_stays_readable_under_a_mirrored_or_turned_parent(float scaleX, float flagScaleX, float flagTurn)
    {
        var parent = new GameObject("Item").Transform;
        parent.LocalScale = new Vector3(scaleX, 1, 1);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var flag = LECellProperty.AddIDFlag(12, parent, new Vector3(0.3f, 0.3f, 0));
        Assert.Equal(new Vector3(flagScaleX, 1, 1), flag.Transform.LocalScale);
        // The flag has to cancel its parent's 90 degree turn. Unmirrored, that takes -90. Under a
        // mirrored parent the flag is mirrored too, and a turn between two mirrorings counts
        // backwards, so +90 is what brings it upright.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, flagTurn * MathF.PI / 180);
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, flag.Transform.LocalRotation)) > 0.9999f);
        Assert.Equal("12", flag.GetComponentInChildren<Platform.Rendering.TextRenderer>()!.Text);
        // A second call on the same parent returns the existing flag, even with another number and
        // position, so flags do not pile up.
        Assert.Same(flag, LECellProperty.AddIDFlag(13, parent, Vector3.Zero));
    }

    [Fact]
    public void A_cell_model_never_holds_a_null_record_once_assigned()
    {
        var model = new LECellModel(1, 1, null);
        Assert.Equal(0, model.data.count);
        var record = Json("""{"isExit": true}""");
        model.data = record;
        // The assigned record is kept by reference, so edits made through the model reach the
        // caller's object.
        Assert.Same(record, model.data);
        model.data = null!;
        Assert.Equal(0, model.data.count);
        model.Reset();
        // Reading data gave an empty record in place of null above, so the dropped record is
        // checked through dataOrNull.
        Assert.Null(model.dataOrNull);
    }

    sealed class ByName : IComparer<Type>
    {
        public int Compare(Type? x, Type? y) => string.CompareOrdinal(x!.Name, y!.Name);
    }
}
