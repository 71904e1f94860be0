/*
 * Checks each cell property kind by reading a small JSON record, then looking at the values held,
 * the JSON written back and, for some, what the game's own config classes make of that JSON. Read
 * and Written are the two halves of that trip, and most tests combine them with a property created
 * by the fixture and attached to no cell. Tests about dependencies and tile visibility put
 * properties on real cell views instead. Tests that look at property rows must call WithRows
 * first, because rows are built from templates.
 */
using LevelEditor;
using Platform;
using QDRuna.Board;
using QDRuna.Utils;
using static Game.Tests.Editor.CellKindsFixture;

namespace Game.Tests.Editor;

/// <summary>The element, floor-layer, direction, disable and feature kinds against the game's own readers of their records.</summary>
public sealed class CellKindTests : IDisposable
{
    /// <summary>
    /// Registers the scene's full list of kinds, so that adding one property can bring in another
    /// that it depends on.
    /// </summary>
    readonly CellKindsFixture f = new(LevelEditorScene.CellKinds);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Builds the row templates and steps a frame so they are started. It returns the same fixture,
    /// not a second one.
    /// </summary>
    CellKindsFixture WithRows()
    {
        LevelEditorScene.BuildRowTemplates(new GameObject("Rows").Transform);
        f.Frames(1);
        return f;
    }

    /// <summary>
    /// Follows the two-step protocol of asking first and reading second. The text is parsed anew
    /// for each call, so nothing done to the first object can reach the second.
    /// </summary>
    T Read<T>(string record) where T : LECellProperty
    {
        var property = f.Property<T>();
        Assert.True(property.CanDeserialize(Json(record)));
        Assert.True(property.Deserialize(Json(record)));
        return property;
    }

    /// <summary>
    /// Writes into the given record, so passing the one that was read shows which keys are kept,
    /// replaced or removed. The default empty record shows the property's own output alone.
    /// </summary>
    static string Written(LECellProperty property, string record = "{}")
    {
        var cell = Json(record);
        property.Serialize(cell);
        return cell.ToString();
    }

    /// <summary>
    /// Values equal to their default vanish, such as hp 1 and spans of 1, while the unknown key
    /// "extra" stays. Some values go although they are not defaults, because the element does not
    /// use them: targetNum 4 and colorGroupId 2 in the first case, color 2 on a type 2 element, and
    /// direction 7. A random bomb without flags gets five false ones.
    /// </summary>
    [Theory]
    [InlineData("""{"element": {"type": 1, "subType": 0, "hp": 1, "rowSpan": 1, "colSpan": 1, "targetNum": 4, "colorGroupId": 2, "extra": 7}}""", """{"element":{"type":1,"extra":7}}""")]
    [InlineData("""{"element": {"type": 7, "hp": 100}}""", """{"element":{"type":7,"hp":100}}""")]
    [InlineData("""{"element": {"type": 8, "hp": 103}}""", """{"element":{"type":8,"hp":103}}""")]
    [InlineData("""{"element": {"type": 2, "subType": 1, "color": 2}}""", """{"element":{"type":2,"subType":1}}""")]
    [InlineData("""{"element": {"type": 33, "subType": 2, "hp": 4, "rowSpan": 2, "colSpan": 2, "direction": 7}}""", """{"element":{"type":33,"subType":2,"hp":4,"rowSpan":2,"colSpan":2}}""")]
    [InlineData("""{"element": {"type": 1, "subType": 1, "color": 2, "colorGroupId": 3, "direction": 3}}""", """{"element":{"type":1,"subType":1,"color":2,"colorGroupId":3,"direction":3}}""")]
    [InlineData("""{"element": {"type": 2, "subType": 10, "randomBomb": [true, false, true, false, true]}}""", """{"element":{"type":2,"subType":10,"randomBomb":[true,false,true,false,true]}}""")]
    [InlineData("""{"element": {"type": 2, "subType": 10}}""", """{"element":{"type":2,"subType":10,"randomBomb":[false,false,false,false,false]}}""")]
    public void An_element_writes_back_only_its_non_default_keys_and_the_game_reads_the_same_piece(string record, string written)
    {
        var element = Read<LEElement>(record);
        var cell = Json(record);
        // The target still holds the keys it was read with, so Serialize has to remove stale ones
        // and not only add new ones.
        element.Serialize(cell);
        Assert.Equal(written, cell.ToString());
        var game = new ElementConfig(cell.Get("element")!);
        Assert.Equal((element.type, element.rowSpan, element.colSpan), (game.type, game.rowSpan, game.colSpan));
        // A random bomb is left out because the game's reader is not held to the same subType for
        // it; type and spans are compared in every case.
        if (!element.IsRandomBomb()) Assert.Equal(element.subType, game.subType);
    }

    [Fact]
    public void An_element_keeps_its_trigger_hit_points_book_target_and_bomb_colour_rules()
    {
        // A stored 103 is held as 3 here, while the theory above expects 103 back in the record,
        // so the extra 100 is taken off on reading and added again on writing.
        Assert.Equal(3, Read<LEElement>("""{"element": {"type": 8, "hp": 103}}""").hp);
        Assert.Equal(ElementColor.None, Read<LEElement>("""{"element": {"type": 2, "color": 2}}""").color);

        var book = Read<LEElement>("""{"element": {"type": 17, "targetColor": 3, "targetNum": 6}}""");
        // Clearing the target colour must also drop targetNum, although 6 is still held and both
        // keys are present in the record written to.
        book._targetColor = ElementColor.None;
        Assert.Equal("""{"element":{"type":17}}""", Written(book, """{"element": {"type": 17, "targetColor": 3, "targetNum": 6}}"""));

        var step = f.Property<LEElement>();
        // Sub-type 4 is passed in and 1 comes out: SetData adjusts values to what the element type
        // allows instead of storing them as given.
        step.SetData(ElementType.AddStep, 4, ElementColor.None, 1, 1, 1, ElementColor.None, 0, 0, null);
        Assert.Equal(1, step.subType);
        Assert.Equal("AddStep_1", LEElement.SpriteName(step.type, step.subType, step.color, step.hp, 0, null));
    }

    [Fact]
    public void Elements_compare_over_every_value_and_the_random_bomb_flags_and_turn_only_with_a_direction()
    {
        // The two bombs differ only in the second flag, so equality has to look inside the array.
        var a = Read<LEElement>("""{"element": {"type": 2, "subType": 10, "randomBomb": [true, false]}}""");
        var b = Read<LEElement>("""{"element": {"type": 2, "subType": 10, "randomBomb": [true, true]}}""");
        Assert.False(a.Equals(b));
        b.CopyFrom(a);
        Assert.True(a.Equals(b));
        // The flags must be copied into an array of their own; with a shared one, toggling a flag
        // on one bomb would change the other.
        Assert.NotSame(a.randomBomb, b.randomBomb);
        Assert.True(Read<LEElement>("""{"element": {"type": 1}}""").Equals(Read<LEElement>("""{"element": {"type": 1}}""")));

        // The bomb has no direction, so there is nothing to turn. For the aimed element below, its
        // present direction and None both report no change, and only a real turn returns true.
        Assert.False(a.UpdateDirection(Direction.Left, false, false));
        var aimed = Read<LEElement>("""{"element": {"type": 1, "direction": 1}}""");
        Assert.False(aimed.UpdateDirection(Direction.Up, false, false));
        Assert.False(aimed.UpdateDirection(Direction.None, false, false));
        Assert.True(aimed.UpdateDirection(Direction.Right, false, false));
        Assert.Equal(Direction.Right, aimed.direction);
    }

    /// <summary>
    /// The name is put together from type, sub-type, colour, hit points and group, but the parts
    /// used depend on the type. Jelly with sub-type 0 and group 0 gives Jelly_Red_1, while sub-type
    /// 1 and group 3 give Jelly_1_Blue_1_3. Lawnmower leaves out its sub-type and hit points, and
    /// Bomb 8 has a base name of its own.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Jelly, 0, ElementColor.Red, 1, 0, "Jelly_Red_1")]
    [InlineData(ElementType.Bomb, 1, ElementColor.None, 1, 0, "Bomb_1_None_1")]
    [InlineData(ElementType.Jelly, 1, ElementColor.Blue, 1, 3, "Jelly_1_Blue_1_3")]
    [InlineData(ElementType.Lawnmower, 2, ElementColor.Red, 5, 0, "Lawnmower_Red")]
    [InlineData(ElementType.Door, 2, ElementColor.None, 3, 0, "Door_None_3")]
    [InlineData(ElementType.Bomb, 8, ElementColor.None, 4, 0, "BigBomb2x2_4")]
    [InlineData(ElementType.Alternater, 1, ElementColor.None, 1, 0, "Alternater_open")]
    [InlineData(ElementType.TrainStation, 0, ElementColor.None, 1, 0, "LETrainStation")]
    public void Element_sprites_are_named_from_their_values(ElementType type, int sub, ElementColor color, int hp, int group, string name)
        => Assert.Equal(name, LEElement.SpriteName(type, sub, color, hp, group, null));

    [Fact]
    public void An_umbrella_has_no_rows_and_a_random_bomb_one_toggle_per_flag()
    {
        var kinds = WithRows();
        var umbrella = kinds.Property<LEElement>();
        umbrella.Deserialize(Json("""{"element": {"type": 29}}"""));
        Assert.Empty(umbrella.GetPropertyInfoView(false));
        var bomb = kinds.Property<LEElement>();
        bomb.Deserialize(Json("""{"element": {"type": 2, "subType": 10, "randomBomb": [true, false, true, false, true]}}"""));
        // GetComponent gives null for rows of another sort and OfType drops those, leaving the
        // toggles in row order to match the flags.
        var toggles = bomb.GetPropertyInfoView(false).Select(r => r.GetComponent<PropertyImageToggleView>()).OfType<PropertyImageToggleView>().ToList();
        Assert.Equal([true, false, true, false, true], toggles.Select(t => t.toggle!.IsOn));
        var jar = kinds.Property<LEElement>();
        jar.Deserialize(Json("""{"element": {"type": 7, "hp": 102}}"""));
        var hp = jar.GetPropertyInfoView(false).Select(r => r.GetComponent<PropertyDropdownView>()).OfType<PropertyDropdownView>().Single();
        // The choices start at 0, so the selected index equals the hit points: a stored 102 is
        // held as 2 and selects index 2.
        Assert.Equal("0", hp.dropdown!.Options[0].Text);
        Assert.Equal(2, hp.dropdown.Value);
    }

    /// <summary>
    /// A missing hp reads as 1, and 1 is not written. A missing type is written as 0, and lands
    /// after hp because it is added to a record that already holds hp.
    /// </summary>
    [Theory]
    [InlineData("""{"addition": {"type": 1, "hp": 1}}""", 1, """{"addition":{"type":1}}""")]
    [InlineData("""{"addition": {"type": 2}}""", 1, """{"addition":{"type":2}}""")]
    [InlineData("""{"addition": {"type": 2, "hp": 3, "rowSpan": 2}}""", 3, """{"addition":{"type":2,"hp":3,"rowSpan":2}}""")]
    [InlineData("""{"addition": {"hp": 2}}""", 2, """{"addition":{"hp":2,"type":0}}""")]
    public void A_floor_layer_writes_hit_points_above_1_and_keeps_its_other_keys(string record, int hp, string written)
    {
        var addition = Read<LEAddition>(record);
        Assert.Equal(hp, addition.hp);
        Assert.Equal(written, Written(addition, record));
        // The game reads the text just written, so where hp was dropped its own default has to be
        // 1 too.
        Assert.Equal(hp, new AdditionConfig(Json(written).Get("addition")!).hp);
    }

    [Fact]
    public void A_floor_layer_of_one_hit_has_no_rows_at_all()
    {
        var kinds = WithRows();
        var tiles = kinds.Property<LEAddition>();
        tiles.SetData(AdditionType.RedCarpet, 1);
        Assert.Empty(tiles.GetPropertyInfoView(true));
        var honey = kinds.Property<LEAddition>();
        honey.SetData(AdditionType.IceLayer, 2);
        Assert.Equal(2, honey.GetPropertyInfoView(false).Count);
    }

    /// <summary>
    /// Stored 7 and 0 both read as Down and are written back as 2, so the number first stored is
    /// not kept.
    /// </summary>
    [Theory]
    [InlineData(7, Direction.Down, 2)]
    [InlineData(3, Direction.Left, 3)]
    [InlineData(0, Direction.Down, 2)]
    public void A_direction_reads_the_four_main_ones_and_anything_else_as_down(int stored, Direction read, int written)
    {
        var direction = Read<LEDirection>($$"""{"direction": {{stored}}}""");
        Assert.Equal(read, direction.direction);
        Assert.Equal($$"""{"direction":{{written}}}""", Written(direction));
    }

    [Fact]
    public void A_direction_turned_the_way_it_faces_reports_no_change()
    {
        var direction = f.Property<LEDirection>();
        // A new direction already faces Down, which is why this turn reports no change.
        Assert.False(direction.UpdateDirection(Direction.Down, true, false));
        Assert.False(direction.UpdateDirection(Direction.None, false, false));
        Assert.True(direction.UpdateDirection(Direction.Up, false, false));
        // Assigning a diagonal leaves the property reading Up, the value it already had; it does
        // not fall back to Down as an unknown number in a record does.
        direction.direction = Direction.LeftUp;
        Assert.Equal(Direction.Up, direction.direction);
    }

    [Fact]
    public void The_disabled_mark_reads_only_false_hides_the_tile_and_shows_it_again_when_removed()
    {
        var disable = f.Property<LEDisable>();
        Assert.False(disable.CanDeserialize(Json("""{"enable": true}""")));
        var cell = f.Cell(new LECellModel(0, 0, Json("""{"enable": true, "dyeRug": 3}""")));
        // Saving into the cell's own data drops "enable": true, as the disabled mark writes only
        // false, and keeps dyeRug.
        var record = cell.Serialize(cell.model!.data);
        Assert.Equal("""{"dyeRug":3}""", record.ToString());

        cell.AddProperty(disable);
        Assert.False(cell.tile!.ActiveSelf);
        Assert.True(cell.isDisable);
        // The cell held dyeRug 3 a moment ago, yet once disabled it writes nothing but the mark.
        Assert.Equal("""{"enable":false}""", cell.Serialize().ToString());
        cell.RemoveProperty(typeof(LEDisable));
        Assert.True(cell.tile.ActiveSelf);
    }

    [Fact]
    public void A_generator_adds_a_direction_facing_down_and_a_railroad_destination_its_station()
    {
        var cell = f.Cell(new LECellModel(0, 0, Json("{}")));
        // Only the generator is added; the direction asserted next comes along as its dependency.
        cell.AddProperty(f.Property<LEGenerator>());
        Assert.Equal(Direction.Down, cell.GetProperty<LEDirection>()!.direction);
        Assert.True(cell.GetProperty<LEGenerator>()!.CheckDependencies());

        // This cell already has an ordinary element, so adding the destination must replace it
        // with the station; the empty cell further down must gain one.
        var station = f.Cell(new LECellModel(0, 1, Json("""{"element": {"type": 1, "color": 2}}""")));
        var road = Read<LERoad>("""{"roadNode": {"entrySide": 2, "exitSide": 0}}""");
        Assert.True(road.isDestination);
        station.AddProperty(road);
        Assert.Equal(ElementType.TrainStation, station.GetProperty<LEElement>()!.type);
        var empty = f.Cell(new LECellModel(0, 2, Json("{}")));
        empty.AddProperty(Read<LERoad>("""{"roadNode": {"entrySide": 2, "exitSide": 0}}"""));
        Assert.Equal(ElementType.TrainStation, empty.GetProperty<LEElement>()!.type);

        var through = empty.GetProperty<LERoad>()!;
        // Giving the road a real exit means it is no longer a destination. ValidateDependencies
        // then has to take away the station that the road had brought in.
        through.SetData(NextRoadNodeDirection.Up, NextRoadNodeDirection.Down);
        through.ValidateDependencies();
        Assert.Null(empty.GetProperty<LEElement>());
        // Reads the saved cell with the game's own class, to show that the changed exit and not
        // the earlier 0 was written.
        var config = new CellConfig(empty.Serialize());
        Assert.Equal(NextRoadNodeDirection.Down, config.roadNode!.exitSide);
    }

    /// <summary>
    /// Zeros are written here, as generatorId 0 and targetSubType 0 show, unlike an element's
    /// defaults. The "keep" entries stand for keys the kind does not know, beside its own value or
    /// inside its nested object.
    /// </summary>
    [Theory]
    [InlineData(typeof(LEJam), """{"Jam": true, "keep": 1}""", """{"Jam":true,"keep":1}""")]
    [InlineData(typeof(LEShaft), """{"isShaft": true}""", """{"isShaft":true}""")]
    [InlineData(typeof(LEMoveToCamera), """{"cameraMoveToId": 3}""", """{"cameraMoveToId":3}""")]
    [InlineData(typeof(LETeleporter), """{"teleId": 2}""", """{"teleId":2}""")]
    [InlineData(typeof(LEGenerator), """{"generatorId": 0}""", """{"generatorId":0}""")]
    [InlineData(typeof(LEDyeRug), """{"dyeRug": 5}""", """{"dyeRug":5}""")]
    [InlineData(typeof(LENozzle), """{"nozzle": {"position": 3, "direction": 1, "keep": 1}}""", """{"nozzle":{"position":3,"direction":1,"keep":1}}""")]
    [InlineData(typeof(LEObstacle), """{"obstacle": {"type": 3, "hp": 2, "keep": 1}}""", """{"obstacle":{"type":3,"hp":2,"keep":1}}""")]
    [InlineData(typeof(LEPlank), """{"plank": {"index": 1, "capacity": 8, "rowSpan": 2, "colSpan": 3, "targetType": 1, "targetSubType": 0, "targetColor": 2}}""", """{"plank":{"index":1,"capacity":8,"rowSpan":2,"colSpan":3,"targetType":1,"targetSubType":0,"targetColor":2}}""")]
    public void A_feature_kind_writes_back_what_it_read_and_keeps_the_keys_it_does_not_own(Type kind, string record, string written)
    {
        var property = f.Manager.CreateCellProperty(kind)!;
        Assert.True(property.Deserialize(Json(record)));
        // The copy, not the property that was read, is the one written, so a value missed by
        // CopyFrom shows in the equality check or in the text.
        var copy = f.Manager.CreateCellProperty(kind)!;
        Assert.True(copy.CopyFrom(property));
        Assert.True(copy.Equals(property));
        Assert.Equal(written, Written(copy, record));
        var cell = Json(record);
        // After removal the same kind must no longer recognise the cell, or a deleted feature
        // would return on the next load.
        property.RemoveSelfFromCellData(cell);
        Assert.False(property.CanDeserialize(cell));
    }
}
