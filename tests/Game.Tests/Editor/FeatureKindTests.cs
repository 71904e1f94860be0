/*
 * Tests collections, conveyor belts, curtains and camera targets, and checks that the records they
 * write are read alike by the game's own config classes. OnBoard loads a property from a JSON
 * record, puts it in a board cell and steps a frame so that it is drawn; PaletteCell gives a cell
 * under an interface object instead, where belts and curtains are drawn more plainly. Written
 * saves a property and returns the text, and SpriteOf reads its look. The second class goes the
 * whole way, placing such records in a level and building the level model from it.
 */
using System.Numerics;
using LevelEditor;
using Platform;
using Platform.Rendering;
using QDRuna.Board;
using QDRuna.Utils;
using static Game.Tests.Editor.CellKindsFixture;

namespace Game.Tests.Editor;

/// <summary>Collections, conveyor belts, curtains and camera targets: their records, brush strokes and drawing.</summary>
public sealed class FeatureKindTests : IDisposable
{
    readonly CellKindsFixture f = new(LevelEditorScene.CellKinds);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Loads the record before the property joins the cell, then steps one frame so that sprite,
    /// scale and position are settled when the caller reads them. The property returned is the one
    /// the cell holds.
    /// </summary>
    T OnBoard<T>(string record) where T : LECellProperty
    {
        var cell = f.Cell(new LECellModel(0, 0, Json("{}")));
        var property = f.Property<T>();
        Assert.True(property.Deserialize(Json(record)));
        cell.AddProperty(property);
        f.Frames(1);
        return cell.GetProperty<T>()!;
    }

    /// <summary>A cell of the draw bar, inside the editor's interface.</summary>
    LECellView PaletteCell()
    {
        // The cell has no model and is moved under an interface object before it gets any
        // property; callers add theirs afterwards and step a frame.
        var bar = GameObject.CreateUI("Bar", null);
        var cell = f.Cell();
        cell.Transform.SetParent(bar.Transform, false);
        return cell;
    }

    /// <summary>
    /// Takes the renderer's sprite if there is one, else the sprite the property names itself; null
    /// when neither exists.
    /// </summary>
    static string? SpriteOf(LECellProperty p) => p.GetComponent<SpriteRenderer>()?.Sprite?.Name ?? p.GetSprite()?.Name;

    /// <summary>
    /// Saves into the given record in place. Pass a record that already has keys to see which are
    /// kept, overwritten or removed.
    /// </summary>
    static string Written(LECellProperty property, string record = "{}")
    {
        var cell = Json(record);
        property.Serialize(cell);
        return cell.ToString();
    }

    /// <summary>
    /// The position is the middle of the spans, ((cols - 1) / 2, (rows - 1) / 2), so 4 rows by 3
    /// columns sit at (1, 1.5). Sprites are named shorter side first, hence envelope3x4 for that
    /// case. The square sprite covers two cells at scale 1, so 1 by 1 is halved; 5 by 3 has no
    /// sprite of its ratio and falls back to the square one.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "envelope1x1", 1f, 0.5f, 0.5f)]
    [InlineData(1, 1, "envelope1x1", 0.5f, 0f, 0f)]
    [InlineData(4, 3, "envelope3x4", 1f, 1f, 1.5f)]
    [InlineData(5, 3, "envelope1x1", 1f, 1f, 2f)]
    [InlineData(2, 3, "envelope2x3", 1f, 1f, 0.5f)]
    public void A_unicorn_envelope_follows_the_ratio_of_its_spans(int rows, int cols, string sprite, float scale, float x, float y)
    {
        var unicorn = OnBoard<LECollection>($"{{\"collection\": {{\"type\": 1, \"rowSpan\": {rows}, \"colSpan\": {cols}}}}}");
        Assert.Equal(sprite, SpriteOf(unicorn));
        Assert.Equal(new Vector3(scale, scale, 1), unicorn.Transform.LocalScale);
        Assert.Equal((x, y), (unicorn.Transform.LocalPosition.X, unicorn.Transform.LocalPosition.Y));
    }

    /// <summary>
    /// Wide spans face Left and tall ones Up, because the envelope is turned to lie along its
    /// longer side; a square one is tried both ways.
    /// </summary>
    [Theory]
    [InlineData(2, 2, Direction.Up)]
    [InlineData(1, 1, Direction.Up)]
    [InlineData(3, 3, Direction.Left)]
    [InlineData(2, 1, Direction.Up)]
    [InlineData(1, 2, Direction.Left)]
    [InlineData(4, 2, Direction.Up)]
    [InlineData(2, 3, Direction.Left)]
    [InlineData(4, 3, Direction.Up)]
    public void A_unicorn_envelope_covers_the_cells_of_its_spans(int rows, int cols, Direction facing)
    {
        var unicorn = OnBoard<LECollection>($"{{\"collection\": {{\"type\": 1, \"rowSpan\": {rows}, \"colSpan\": {cols}, \"direction\": {(int)facing}}}}}");
        var bounds = unicorn.GetComponent<SpriteRenderer>()!.Bounds;
        // Cell 0, 0 is one unit wide and centred on the origin, so the covered area starts at
        // -0.5. With 4 rows and 2 columns it ends at 1.5 across and 3.5 up.
        Assert.Equal(-0.5f, bounds.Min.X, 3);
        Assert.Equal(-0.5f, bounds.Min.Y, 3);
        Assert.Equal(cols - 0.5f, bounds.Max.X, 3);
        Assert.Equal(rows - 0.5f, bounds.Max.Y, 3);
    }

    [Fact]
    public void The_start_flag_is_drawn_from_the_editor_sprites_and_tinted_by_its_occurrence()
    {
        Assert.NotNull(LEArt.Draw(LEGrid.StartFlagSprite));
        var grid = new GameObject("LEGrid").AddComponent<LEGrid>();
        f.Frames(1);
        grid.AddCollectionStartFlag(2, 3, 2, 2, 1);
        // The flag is found by a name made of the first two arguments, and the last one,
        // occurrence 1, gives it the green checked below.
        var flag = grid.Transform.Find("CollectionStart2_3")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(LEGrid.StartFlagSprite, flag.Sprite?.Name);
        Assert.Equal(new Color(0, 1, 0, 1), flag.Color);
    }

    [Fact]
    public void Spans_entered_in_the_panel_are_capped_and_turn_the_unicorn_and_keep_a_duck_square()
    {
        // The details rows are made from these templates, so they have to exist before the
        // property is asked for its rows.
        LevelEditorScene.BuildRowTemplates(new GameObject("Rows").Transform);
        f.Frames(1);
        var unicorn = OnBoard<LECollection>("""{"collection": {"type": 1, "rowSpan": 1, "colSpan": 1}}""");
        // Rows without an input are dropped, which leaves the row span first and the column span
        // second.
        var inputs = unicorn.GetPropertyInfoView(false).Select(r => r.GetComponent<PropertyInputView>()).OfType<PropertyInputView>().ToList();
        Assert.Equal(2, inputs.Count);
        // Now 1 row by 2 columns, wider than tall, so the unicorn turns Left, its sprite becomes
        // envelope1x2 at 90 degrees and its middle moves to (2 - 1) / 2 = 0.5.
        Enter(inputs[1], "2");
        Assert.Equal(Direction.Left, unicorn.direction);
        // The tuple is evaluated left to right, so Redrawn has run by the time the angle is read.
        Assert.Equal(("envelope1x2", 90f), (SpriteOf(Redrawn(unicorn)), unicorn.Transform.LocalEulerAngles.Z));
        Assert.Equal(new Vector3(1, 1, 1), unicorn.Transform.LocalScale);
        Assert.Equal(0.5f, unicorn.Transform.LocalPosition.X);
        // Spans are capped at 7 and the field is rewritten to match. With 7 rows by 2 columns the
        // unicorn is tall again and faces Up.
        Enter(inputs[0], "12");
        Assert.Equal((7, "7"), (unicorn.rowSpan, inputs[0].inputField!.Value));
        Assert.Equal(Direction.Up, unicorn.direction);

        var duck = f.Property<LECollection>();
        duck.type = CollectionType.ToyDuck;
        // Setting a duck's row span sets its column span too, and both are held between 1 and 7,
        // so 0 is stored as 1 and 9 as 7.
        foreach (var (entered, stored) in new[] { (3, 3), (0, 1), (9, 7) })
        {
            duck.rowSpan = entered;
            Assert.Equal((stored, stored), (duck.rowSpan, duck.colSpan));
        }
    }

    static LECollection Redrawn(LECollection c)
    {
        c.UpdateView();
        return c;
    }

    /// <summary>
    /// Sets the text and then raises the end of the edit, the event on which the row reports; the
    /// text alone would not change the property.
    /// </summary>
    static void Enter(PropertyInputView input, string text)
    {
        input.inputField!.Value = text;
        input.inputField.OnEndEdit.Invoke(text);
    }

    [Fact]
    public void A_collection_record_reads_missing_keys_as_none_and_1_and_writes_into_its_own_object()
    {
        var read = f.Property<LECollection>();
        // A null entry is refused, but an empty object is accepted and filled with defaults.
        Assert.False(read.CanDeserialize(Json("""{"collection": null}""")));
        Assert.True(read.Deserialize(Json("""{"collection": {}}""")));
        Assert.Equal((CollectionType.None, 1, 1), (read.type, read.rowSpan, read.colSpan));
        // The collection's object is extended in place, so the foreign key "keep" survives, and
        // the defaults are written out in full.
        Assert.Equal("""{"collection":{"keep":1,"type":0,"rowSpan":1,"colSpan":1,"direction":1,"occurrence":0}}""", Written(read, """{"collection": {"keep": 1}}"""));
        var config = new CollectionConfig(Json(Written(OnBoard<LECollection>("""{"collection": {"type": 2, "rowSpan": 2, "colSpan": 2, "direction": 3}}"""))).Get("collection")!, 0, 0);
        Assert.Equal((CollectionType.ToyDuck, 2, 2), (config.type, config.rowSpan, config.colSpan));
    }

    [Fact]
    public void A_collection_of_no_kind_shows_the_error_sprite()
    {
        var none = OnBoard<LECollection>("""{"collection": {"type": 0, "rowSpan": 2, "colSpan": 2}}""");
        // A unicorn with these 2 by 2 spans shows envelope1x1, so a different sprite here proves
        // that the kind decides and not the spans.
        Assert.NotEqual("envelope1x1", SpriteOf(none));
        Assert.Equal(Vector3.One, none.Transform.LocalScale);
    }

    [Theory]
    [InlineData(3, "_has")]
    [InlineData(2, "_none")]
    public void A_mice_collection_makes_the_mice_box_of_its_cell_redraw_once_the_change_settles(int kind, string look)
    {
        // The box starts as "_none" with no collection beside it. Kind 3 turns it to "_has", while
        // kind 2, a toy duck, leaves it alone, so the box has to look at the kind and not just at
        // whether a collection is there.
        var cell = f.Cell(new LECellModel(0, 0, Json("""{"element": {"type": 27, "hp": 1}}""")));
        var box = f.Property<LEElement>();
        box.Deserialize(cell.model!.data);
        cell.AddProperty(box);
        f.Frames(1);
        box = cell.GetProperty<LEElement>()!;
        Assert.EndsWith("_none", SpriteOf(box));
        var collection = f.Property<LECollection>();
        collection.Deserialize(Json($"{{\"collection\": {{\"type\": {kind}, \"rowSpan\": 1, \"colSpan\": 1}}}}"));
        cell.AddProperty(collection);
        // The cell's own record is brought up to date before the frames run, and the box's look is
        // read after two of them.
        cell.Serialize(cell.model.data);
        f.Frames(2);
        Assert.EndsWith(look, SpriteOf(box));
    }

    // ---- conveyors ----

    [Theory]
    [InlineData(Direction.Right, Direction.Right, Direction.Right, true, true, Direction.Right, Direction.Right, 180f, false)]
    [InlineData(Direction.Right, Direction.Right, Direction.Up, true, false, Direction.Right, Direction.Up, 90f, true)]
    [InlineData(Direction.Right, Direction.Right, Direction.Left, false, false, Direction.Left, Direction.Left, 0f, false)]
    [InlineData(Direction.Right, Direction.Right, Direction.Down, false, false, Direction.Down, Direction.Right, 0f, true)]
    [InlineData(Direction.Right, Direction.Up, Direction.Left, false, false, Direction.Left, Direction.Up, -90f, false)]
    [InlineData(Direction.Right, Direction.Up, Direction.Down, false, false, Direction.Right, Direction.Down, 90f, false)]
    public void A_belt_follows_the_stroke_that_passes_over_it(Direction inDir, Direction outDir, Direction stroke, bool isOut, bool reset,
        Direction expectIn, Direction expectOut, float rotation, bool mirrored)
    {
        // With isOut the stroke sets the way out, otherwise the way in, and reset puts both ends
        // on it. A belt may not turn back on itself: Right to Right entered by Left becomes Left
        // at both ends, and Right to Up met by Down keeps its way in and leaves Down.
        var belt = OnBoard<LEConveyor>($"{{\"conveyor\": {{\"inDirection\": {(int)inDir}, \"outDirection\": {(int)outDir}}}}}");
        belt.UpdateDirection(stroke, isOut, reset);
        Assert.Equal((expectIn, expectOut), (belt.inDirection, belt.outDirection));
        // Both angles are brought into 0 to 360 first, so -90 and 270 count as the same turn.
        Assert.Equal(((rotation + 360) % 360, mirrored ? -1f : 1f), ((belt.Transform.LocalEulerAngles.Z + 360) % 360, belt.Transform.LocalScale.X));
        // Equal ends use the straight sprite and a corner uses the turn sprite, which the mirrored
        // cases flip by an x scale of -1.
        Assert.Equal("LEConveyor" + (expectIn == expectOut || expectIn == DirectionOpposite(expectOut) ? "Forward" : "Turn"), SpriteOf(belt));
    }

    /// <summary>
    /// The last arm serves Right, and would also answer Left for None or a diagonal; the cases
    /// above pass only the four plain directions.
    /// </summary>
    static Direction DirectionOpposite(Direction d) => d switch
    {
        Direction.Up => Direction.Down, Direction.Down => Direction.Up, Direction.Left => Direction.Right, _ => Direction.Left,
    };

    [Fact]
    public void A_belt_with_no_stroke_direction_or_no_change_reports_nothing()
    {
        var belt = OnBoard<LEConveyor>("""{"conveyor": {"inDirection": 4, "outDirection": 4}}""");
        // None changes nothing even with reset set, so a stroke without a direction cannot wipe a
        // belt.
        Assert.False(belt.UpdateDirection(Direction.None, false, true));
        Assert.False(belt.UpdateDirection(Direction.Right, false, false));
        Assert.True(belt.UpdateDirection(Direction.Up, true, false));
    }

    [Fact]
    public void A_belt_record_writes_only_links_above_0_and_links_show_as_flags_on_the_board_only()
    {
        const string record = """{"conveyor": {"inDirection": 3, "outDirection": 3, "teleInId": 0, "teleOutId": 2}}""";
        var belt = OnBoard<LEConveyor>(record);
        Assert.Equal((Direction.Left, Direction.Left, 2), (belt.inDirection, belt.outDirection, belt._teleOutId));
        // Saved over the very record it was read from: the key teleInId with its 0 is taken out,
        // not just left unwritten.
        Assert.Equal("""{"conveyor":{"inDirection":3,"outDirection":3,"teleOutId":2}}""", Written(belt, record));
        Assert.Null(belt.Transform.Find(LEConveyor.InFlagName));
        // The small negative z puts the flag just in front of its belt.
        Assert.Equal(new Vector3(0.45f, 0, -0.00001f), belt.Transform.Find(LEConveyor.OutFlagName)!.LocalPosition);
        var game = new ConveyorConfig(Json(Written(belt)).Get("conveyor")!);
        Assert.Equal(2, game.teleOutId);

        var item = PaletteCell();
        var palette = f.Property<LEConveyor>();
        // The direction 9 is not a valid one and is read as Up. Both links are above 0, so the
        // missing flags below are due to the palette and not to the record.
        palette.Deserialize(Json("""{"conveyor": {"inDirection": 9, "teleInId": 4, "teleOutId": 5}}"""));
        item.AddProperty(palette);
        f.Frames(1);
        Assert.Equal(Direction.Up, palette.inDirection);
        Assert.Null(palette.Transform.Find(LEConveyor.InFlagName));
        Assert.Null(palette.Transform.Find(LEConveyor.OutFlagName));
    }

    // ---- curtains and camera targets ----

    [Fact]
    public void A_curtain_covers_three_by_three_on_the_board_keeps_other_keys_and_reads_a_missing_state_as_closed()
    {
        var curtain = OnBoard<LECurtain>("""{"curtain": {}}""");
        Assert.False(curtain._isOpen);
        Assert.Equal("LECurtain_Closed", SpriteOf(curtain));
        // The curtain is scaled to 3 by 3 and centred at (1, 1), so its own cell is the corner
        // with the lowest row and column.
        Assert.Equal((new Vector3(3, 3, 1), 1f, 1f), (curtain.Transform.LocalScale, curtain.Transform.LocalPosition.X, curtain.Transform.LocalPosition.Y));
        curtain._isOpen = true;
        // Written over an existing object, so the foreign id stays beside the new state.
        Assert.Equal("""{"curtain":{"id":2,"isOpen":true}}""", Written(curtain, """{"curtain": {"id": 2}}"""));
        Assert.True(new CurtainConfig(Json(Written(curtain)).Get("curtain")!).isOpen);

        var item = PaletteCell();
        var palette = f.Property<LECurtain>();
        item.AddProperty(palette);
        f.Frames(1);
        // In the palette the curtain stays at the size of one cell, so it does not cover the items
        // next to it.
        Assert.Equal(Vector3.One, palette.Transform.LocalScale);
    }

    [Fact]
    public void A_camera_target_writes_its_offset_only_off_centre_sits_by_it_and_shares_a_disabled_cell()
    {
        var camera = OnBoard<LECamera>("""{"cameraTarget": 4, "cameraTargetOffset": 8}""");
        Assert.Equal("""{"cameraTarget":4,"cameraTargetOffset":8}""", Written(camera));
        // Offset 8 moves the target half a cell right and half a cell down from the middle of its
        // cell.
        Assert.Equal((0.5f, -0.5f), (camera.Transform.LocalPosition.X, camera.Transform.LocalPosition.Y));
        Assert.NotNull(camera.Transform.Find(LECellProperty.IDFlagName));
        camera._offset = CameraDirection.Center;
        // At the centre no offset is written, and the old value 3 is removed as well; left behind,
        // it would be read as an offset on the next load.
        Assert.Equal("""{"cameraTarget":4}""", Written(camera, """{"cameraTargetOffset": 3}"""));
        // The panel's choice arrives as a name, is turned into the enum value 5 and is read by the
        // game's config as the same 5.
        camera.ChooseOffset("LeftUp");
        Assert.Equal(5, (int)camera._offset);
        Assert.Equal(5, new CellConfig(Json(Written(camera))).cameraTargetOffset);

        var cell = camera.cellView!;
        // The disabled mark clears most other properties from a cell, but a camera target may
        // stay, so both have to be found afterwards.
        cell.AddProperty(f.Property<LEDisable>());
        Assert.NotNull(cell.GetProperty<LECamera>());
        Assert.NotNull(cell.GetProperty<LEDisable>());
    }
}

/// <summary>A board drawn with the editor's belts, collectible, curtain and camera target plays as the game reads it.</summary>
public sealed class FeatureKindLevelTests : IDisposable
{
    readonly CellKindsFixture f = new(LevelEditorScene.CellKinds);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Saves the properties one after another into a single record that starts with a plain
    /// element, so several features can share a cell. The text returned goes into the level's
    /// legend.
    /// </summary>
    string Cell(params LECellProperty[] properties)
    {
        var cell = Json("""{"element": {"type": 1, "color": 2}}""");
        foreach (var property in properties) property.Serialize(cell);
        return cell.ToString();
    }

    [Fact]
    public void The_level_model_builds_the_belts_the_collectible_the_curtain_and_the_camera_target()
    {
        var belt = f.Property<LEConveyor>();
        // A fresh belt gets both ends from this one stroke, because reset is set.
        belt.UpdateDirection(Direction.Right, false, true);
        var unicorn = f.Property<LECollection>();
        unicorn.Deserialize(Json("""{"collection": {"type": 1, "rowSpan": 2, "colSpan": 2}}"""));
        var curtain = f.Property<LECurtain>();
        var camera = f.Property<LECamera>();
        camera._id = 1;
        var legend = Game.Tests.Board.BoardFixture.Legend(('c', Cell(belt)), ('u', Cell(unicorn)), ('k', Cell(curtain, camera)));
        // The strings run from the top row down while rows count from the bottom: "cccgy" is row
        // 0, the "u" starts row 1 and the "k" starts row 2, which is where the checks look.
        var level = Game.Tests.Board.BoardFixture.LevelModel("""{"type":1,"color":2,"num":10}""",
            ["rrgyb", "bgyrg", "kgyrg", "urgyb", "cccgy"], legend);
        var grid = level.currentGrid!;
        Assert.NotNull(grid.GetCellAt(0, 1)!.conveyor);
        Assert.NotNull(grid.GetCellAt(2, 0)!.Curtain);
        Assert.NotNull(grid.GetCellAt(1, 0)!.collectionModel);
        // The unicorn starts at row 1, column 0 and spans 2 by 2, so its far corner is row 2,
        // column 1. Both cells must point to the same model, not to equal copies.
        Assert.Same(grid.GetCellAt(1, 0)!.collectionModel, grid.GetCellAt(2, 1)!.collectionModel);
    }
}
