/*
 * Checks the level editor's generator rules at three levels: single rule models, the lists that
 * hold them, and the rows and panel that edit them. Most tests serialize into a JSON record and
 * compare its exact text, so key order and left-out defaults are part of what is checked. Two
 * tests also pass the written record to ItemGeneratorConfig, which shows that the game side can
 * read what the editor saved. Tests that create GameObjects first open a CellKindsFixture and keep
 * it until they end.
 */
using LevelEditor;
using QDRuna.Board;
using Platform;
using QDRuna.Utils;
using static Game.Tests.Editor.CellKindsFixture;

namespace Game.Tests.Editor;

/// <summary>A generator's spawn rules against their records, and their lists matched by index to the level's lists.</summary>
public sealed class GeneratorConditionTests
{
    /// <summary>
    /// The model writes into the parsed record. With the default "{}" the result shows only what
    /// the model itself writes, and with a filled record it also shows which existing keys are
    /// kept, replaced or removed.
    /// </summary>
    static string Written(LEGenElemModel model, string record = "{}") => model.Serialize(Json(record)).ToString();

    [Fact]
    public void Rules_at_their_defaults_write_only_what_differs_from_the_game_defaults_and_read_back_the_same()
    {
        // A limit of 0 and a rate of 100 are left out of the record, while the total of 99999 is
        // written although the rule was not changed. In JSON the total is called maxSpawnTotal,
        // not maxGenerateTotal.
        var def = new LEGenDefaultElemModel();
        Assert.Equal("""{"element":{"type":0},"maxSpawnTotal":99999}""", Written(def));
        // Starting at 5 shows that a key missing from the record resets the field to its default.
        // If reading skipped missing keys, maxLimit would still be 5 here.
        var back = new LEGenDefaultElemModel { maxLimit = 5 };
        back.Deserialize(Json(Written(def)));
        Assert.Equal((0, 99999, 100), (back.maxLimit, back.maxGenerateTotal, back.reduceRate));

        Assert.Equal("""{"element":{"type":1,"color":2}}""", Written(new LEGenElimElemModel()));
        var keep = new LEGenKeepElemModel();
        // A keep rule writes its minimum of 1 and its moves of [0] even when untouched. The type
        // number comes from the enum, so the expected text follows it if the enum is renumbered.
        Assert.Equal("""{"element":{"type":""" + (int)ElementType.MusicNote + ""","color":1},"minOnBoard":1,"expectedMoves":[0]}""", Written(keep));
    }

    [Fact]
    public void A_countdown_text_is_written_as_a_list_read_back_as_text_and_removed_when_empty()
    {
        var round = new LEGenRoundElemModel { initCount = "2,4" };
        // The old list [9] is replaced as a whole, not added to, while the unrelated key "note"
        // must survive the write.
        var record = Json(Written(round, """{"initCountDown": [9], "note": "x"}"""));
        Assert.Equal("[2,4]", record.Get("initCountDown")!.ToString());
        Assert.Equal("x", record.GetString("note"));
        var read = new LEGenRoundElemModel();
        read.Deserialize(record);
        Assert.Equal("2,4", read.initCount);
        // Each part between commas gives one number: the space before 5 is ignored and "x" becomes
        // 0, so three parts still give three entries.
        round.initCount = "3, 5,x";
        Assert.Equal("[3,5,0]", Json(Written(round)).Get("initCountDown")!.ToString());
        // Empty text has to remove a key that is already in the record. Merely not writing it
        // would leave the old [1] in place.
        round.initCount = "";
        Assert.Null(Json(Written(round, """{"initCountDown": [1]}""")).Get("initCountDown"));
    }

    [Fact]
    public void A_rule_without_an_element_object_reads_as_no_element_whatever_its_kind()
    {
        // A new elimination rule starts with type 1 and color 2, so these None values come from
        // the read and are not left over. The other keys are still read, as the 3 shows.
        var elim = new LEGenElimElemModel();
        elim.Deserialize(Json("""{"maxOnBoard": 3}"""));
        Assert.Equal((ElementType.None, ElementColor.None, 1, 3), (elim.type, elim.color, elim.hp, elim.maxOnBoard));
    }

    [Fact]
    public void Writing_two_rules_into_three_items_updates_two_in_place_and_drops_the_third()
    {
        var list = new LEGenElimModel([new LEGenElimElemModel { maxOnBoard = 2 }, new LEGenElimElemModel { continuesElimStop = true }]);
        // Items are matched to rules by position. The first has an unknown key inside its element
        // and another beside it, and the second has no element at all.
        var data = Json("""[{"element": {"type": 1, "extra": 1}, "tag": "a"}, {"tag": "b"}, {"tag": "c"}]""");
        var written = list.Serialize(data);
        // The list is edited in place, so whoever holds the old list object sees the new content.
        Assert.Same(data.list, written.list);
        // Keys already present keep their place and new ones go to the end, which is why color
        // follows extra. The second item gains a whole element object after its tag.
        Assert.Equal("""[{"element":{"type":1,"extra":1,"color":2},"tag":"a","maxOnBoard":2},{"tag":"b","element":{"type":1,"color":2},"continuesElimStop":true}]""", written.ToString());
    }

    [Fact]
    public void Reading_one_item_into_three_rules_keeps_and_updates_the_first_and_drops_the_rest()
    {
        var list = new LEGenRoundModel([new LEGenRoundElemModel(), new LEGenRoundElemModel(), new LEGenRoundElemModel()]);
        // Held so that the check below can tell an updated rule from a new one with equal values.
        var first = list.GetElementAt(0);
        list.Deserialize(Json("""[{"element": {"type": 3, "hp": 2}, "minInterval": 4}]"""));
        Assert.Equal(1, list.elementCount);
        Assert.Same(first, list.GetElementAt(0));
        Assert.Equal(((ElementType)3, 2, 4), (first!.type, first.hp, first.minInterval));
        // An index past the end or below zero gives null and does not throw. With one rule left, 1
        // is the first index past the end.
        Assert.Null(list.GetElementAt(1));
        Assert.Null(list.GetElementAt(-1));
    }

    [Fact]
    public void A_preset_queue_writes_its_cycle_count_only_above_one_and_an_object_without_a_queue_empties_it()
    {
        // One cycle is the default, so the cycleTimes of 3 already in the record has to be
        // removed, not left to contradict the model.
        var queue = new LEGenPresetQueueModel([new LEGenPresetQueueElemModel { type = (ElementType)1, color = ElementColor.Red }], 1);
        var written = queue.Serialize(Json("""{"cycleTimes": 3, "keep": true}"""));
        Assert.Equal((null, true, "[{\"type\":1,\"color\":1}]"), (written.Get("cycleTimes"), written.GetBool("keep"), written.Get("presetQueue")!.ToString()));
        queue.cycles = 2;
        // Null data makes the queue write into a new object, so nothing from the earlier record
        // can show up in this text.
        Assert.Equal("""{"cycleTimes":2,"presetQueue":[{"type":1,"color":1}]}""", queue.Serialize(null).ToString());
        // The record has a cycle count but no presetQueue key. The count is taken and the queued
        // element is dropped, going from one element to none.
        queue.Deserialize(Json("""{"cycleTimes": 4}"""));
        Assert.Equal((0, 4), (queue.elementCount, queue.cycles));
        // Clearing puts the cycle count back to 1, not 0, so a cleared queue writes no cycleTimes.
        queue.Clear();
        Assert.Equal(1, queue.cycles);
    }

    [Fact]
    public void A_generator_writes_its_weights_and_rules_as_the_game_reads_them_and_drops_empty_lists()
    {
        using var f = new CellKindsFixture();
        // The second row weighs 0 on purpose: a zero weight is still an entry, and both the game's
        // count of 2 and the rows read back below must include it.
        var rows = new[] { Row(1, ElementColor.Red, 40), Row(1, ElementColor.Blue, 0) };
        var generator = new LEGeneratorModel { id = 2, elemWeightsEnabled = true };
        generator.CopyElemWeightToData(rows);
        generator.round.AddElement(new LEGenRoundElemModel { initCount = "2,4", minInterval = 3 });
        generator.def.AddElement(new LEGenDefaultElemModel { type = (ElementType)1, maxLimit = 4 });
        // The generator has no elimination rules, so the list already in the record must go, while
        // the key the model does not know stays.
        var record = generator.Serialize(Json("""{"geneConditionElim": [{"element": {"type": 1}}], "note": 1}"""));
        Assert.Null(record.Get("geneConditionElim"));
        Assert.Equal(1, record.GetInt("note"));

        var game = new ItemGeneratorConfig(record);
        Assert.Equal((2, 2, 4), (game.generatorID, game.weightConfig!.weights.Count, game.defaultConfig!.GetJsonData().Get(0)!.GetInt("maxLimit")));
        Assert.Equal(3, game.roundConfigs.Single().minInterval);

        var read = new LEGeneratorModel();
        read.Deserialize(record);
        // The caller supplies the function that makes each row, and the rows come back in saved
        // order. Row equality ignores the weight, so weights and elements are checked separately.
        var back = read.CopyDataToElemWeight(() => new GameObject("Row").AddComponent<LEElementWeight>());
        Assert.Equal([40, 0], back.Select(r => r.weight));
        Assert.True(back[0].Equals(rows[0]));
        Assert.Equal("2,4", read.round.GetElementAt(0)!.initCount);

        // Copying an empty set of weight rows also leaves the generator without its default rule,
        // which had a limit of 4. Serializing to null gives a fresh record, so the missing key
        // cannot be a matter of old content.
        read.CopyElemWeightToData([]);
        Assert.Null(read.Serialize(null).Get("geneConditionDefault"));
    }

    /// <summary>
    /// Builds a weight row on a new GameObject, so the caller needs an open CellKindsFixture. The
    /// hit points keep the component's own starting value.
    /// </summary>
    static LEElementWeight Row(int type, ElementColor color, int weight)
    {
        var row = new GameObject("Row").AddComponent<LEElementWeight>();
        (row.type, row.color, row.weight) = ((ElementType)type, color, weight);
        return row;
    }

    [Fact]
    public void A_weight_row_reads_empty_text_as_0_and_compares_by_its_element_alone()
    {
        using var f = new CellKindsFixture();
        var a = Row(1, ElementColor.Red, 30);
        var b = Row(1, ElementColor.Red, 10);
        Assert.True(a.Equals(b));
        // The weights 30 and 10 did not matter above, but hit points are part of the element, so
        // changing them alone makes the rows differ.
        b.hp = 2;
        Assert.False(a.Equals(b));
        // The row held 30, so the 0 comes from the empty text and not from an untouched field.
        a.OnInputWeightEndEdit("");
        Assert.Equal(0, a.weight);
        a.OnInputWeightEndEdit("x");
        Assert.Equal(0, a.weight);
        a.OnInputWeightEndEdit("25");
        Assert.Equal(25, a.weight);
    }

    [Fact]
    public void The_panel_adds_rules_from_weight_rows_deletes_on_a_second_tap_and_saves_them_in_order()
    {
        using var f = new CellKindsFixture();
        // Two weight rows, red then blue, and one round rule with a tag the editor does not know.
        // Save writes back into this same object, so the checks below read it directly.
        var record = Json("""{"generatorID": 1, "generatorWeights": {"mode": 0, "elemWeights": [{"element": {"type": 1, "color": 1}, "weight": 5}, {"element": {"type": 1, "color": 2}, "weight": 5}]}, "geneConditionRound": [{"element": {"type": 1}, "tag": 7}]}""");
        var panel = new GameObject("Panel").AddComponent<LEGenerators>();
        panel.Load(record);
        Assert.Equal(2, panel.weightRows.Count);
        // The new rule takes its element from the weight row passed in. Row 1 is blue, which is
        // the color the game must read from the saved elimination rule.
        panel.AddEntry(LEGenerators.Kind.Elim, panel.weightRows[1]);
        panel.AddEntry(LEGenerators.Kind.PresetQueue, panel.weightRows[0]);
        panel.AddEntry(LEGenerators.Kind.PresetQueue, panel.weightRows[1]);
        // The first tap only marks the entry and returns false, and the second removes it and
        // returns true. The queue goes from red, blue to blue alone, so the saved text holds color
        // 2.
        Assert.False(panel.TapDelete(LEGenerators.Kind.PresetQueue, 0));
        Assert.True(panel.TapDelete(LEGenerators.Kind.PresetQueue, 0));
        panel.cycles = 3;
        panel.Save();

        var game = new ItemGeneratorConfig(record);
        Assert.Equal(ElementColor.Blue, (ElementColor)game.elimConfigs.Single().GetJsonData().Get("element")!.GetInt("color"));
        Assert.Equal("""{"cycleTimes":3,"presetQueue":[{"type":1,"color":2}]}""", record.Get("geneConditionPresetQueue")!.ToString());
        // The round rule was never touched, and its unknown key must come through a load and a
        // save.
        Assert.Equal(7, record.Get("geneConditionRound")!.Get(0)!.GetInt("tag"));
    }

    [Fact]
    public void Switching_a_keep_row_from_a_bomb_to_a_music_note_clears_the_sub_type_and_offers_only_none()
    {
        using var f = new CellKindsFixture();
        var row = new GameObject("KeepRow").AddComponent<LEGenKeepElemView>();
        row.dropdownType = new GameObject("Type").AddComponent<Platform.UI.Widgets.Dropdown>();
        row.dropdownSubtype = new GameObject("Subtype").AddComponent<Platform.UI.Widgets.Dropdown>();
        row.dropdownColor = new GameObject("Color").AddComponent<Platform.UI.Widgets.Dropdown>();
        row.subtypeLabel = new GameObject("Label").AddComponent<Platform.UI.Widgets.Text>();
        // The model is filled before UpdateView because the view takes its label and its selected
        // option from the model.
        row.model.type = ElementType.Bomb;
        row.model.subtype = (int)BombType.Square;
        row.UpdateView();
        Assert.Equal((LEGenKeepElemView.BombLabel, "Square"), (row.subtypeLabel.Value, row.dropdownSubtype.Options[row.dropdownSubtype.Value].Text));

        // Setting the value by code has to run the same change handling as a user's choice, since
        // the checks below expect the model to have followed. The index is looked up by text, so
        // the order of the options does not matter.
        row.dropdownType.Value = row.dropdownType.Options.ToList().FindIndex(o => o.Text == "MusicNote");
        Assert.Equal((ElementType.MusicNote, 0), (row.model.type, row.model.subtype));
        Assert.Equal(["None"], row.dropdownSubtype.Options.Select(o => o.Text));
        Assert.Equal(LEGenKeepElemView.SubtypeLabel, row.subtypeLabel.Value);
        // Empty text gives this rule's default minimum of 1, the same number a new keep rule
        // writes, where the on-board limit of an elimination row falls back to 0.
        row.OnInputMinOnBoardEndEdit("");
        row.OnInputMaxOnBoardEndEdit("x");
        Assert.Equal((1, 0), (row.model.minOnBoard, row.model.maxOnBoard));
    }

    /// <summary>Each rule row's input handler: the text typed, and the field it leaves (set to 7 beforehand).</summary>
    [Theory]
    [InlineData("default limit", "", 0)]
    [InlineData("default limit", "x", 7)]
    [InlineData("default total", "", 99999)]
    [InlineData("default rate", "", 100)]
    [InlineData("default rate", "80", 80)]
    [InlineData("elim on board", "", 0)]
    [InlineData("round min gap", "", 0)]
    [InlineData("round total", "12", 12)]
    public void A_rule_row_stores_each_input_when_editing_ends_with_the_kind_default_for_empty_text(string field, string text, int expected)
    {
        using var f = new CellKindsFixture();
        // The preset 7 equals none of the defaults 0, 100 and 99999. A field that went back to its
        // default can thus be told from one that ignored its input, as with "x".
        var def = new GameObject("Row").AddComponent<LEGenDefaultElemView>();
        var elim = new GameObject("Row").AddComponent<LEGenElimElemView>();
        var round = new GameObject("Row").AddComponent<LEGenRoundElemView>();
        (def.model.maxLimit, def.model.maxGenerateTotal, def.model.reduceRate, elim.model.maxOnBoard, round.model.minInterval, round.model.maxGenerateTotal) = (7, 7, 7, 7, 7, 7);
        // Each arm types into one handler and then reads the field behind it. Nothing runs until
        // read() is called, and the last arm serves "round total".
        Func<int> read = field switch
        {
            "default limit" => () => { def.OnInputMaxLimitEndEdit(text); return def.model.maxLimit; },
            "default total" => () => { def.OnInputMaxGenerateTotalEndEdit(text); return def.model.maxGenerateTotal; },
            "default rate" => () => { def.OnInputReduceRateEndEdit(text); return def.model.reduceRate; },
            "elim on board" => () => { elim.OnInputMaxOnBoardEndEdit(text); return elim.model.maxOnBoard; },
            "round min gap" => () => { round.OnInputMinIntervalEndEdit(text); return round.model.minInterval; },
            _ => () => { round.OnInputMaxGenerateTotalEndEdit(text); return round.model.maxGenerateTotal; },
        };
        Assert.Equal(expected, read());
    }

    [Fact]
    public void The_laid_out_panel_saves_what_its_rows_hold_and_keeps_one_weight_row_per_element()
    {
        using var f = new CellKindsFixture();
        var ui = LEUI.Fill("UI", null);
        // The tree stays inactive while the panel is built and is switched on afterwards.
        // LEGenerators.current must be this panel even before the panel's own object is activated.
        ui.GameObject.SetActive(false);
        var panel = LEGenPanelLayout.BuildPanel(ui);
        ui.GameObject.SetActive(true);
        Assert.Same(panel, LEGenerators.current);
        panel.GameObject.SetActive(true);
        var record = Json("""{"generatorID": 3, "geneConditionDefault": [{"element": {"type": 1, "color": 1}, "tag": "a"}, {"element": {"type": 1, "color": 2}}]}""");
        panel.Load(record);
        // A record without generatorWeights means the generator has no weights of its own, so
        // there are no weight rows, while its rules load all the same.
        Assert.Equal((false, 0, 2), (panel.ownWeights, panel.weightRows.Count, panel.Rows(LEGenerators.Kind.Default).Count));

        var red = panel.AddWeightRow(ElementType.Jelly, ElementColor.Red, 30);
        // Adding an element that already has a row returns that row and overwrites its weight, 30
        // becoming 45. Adding a weight also switches the own-weights toggle on.
        Assert.Same(red, panel.AddWeightRow(ElementType.Jelly, ElementColor.Red, 45));
        Assert.Equal((1, 45, true), (panel.weightRows.Count, red.weight, panel.toggleOwnWeights!.IsOn));
        panel.AddEntry(LEGenerators.Kind.Round, red);
        panel.AddEntry(LEGenerators.Kind.Elim, red);
        f.Frames(2);
        var round = (LEGenRoundElemView)panel.Rows(LEGenerators.Kind.Round)[0];
        // The widget's own event is raised instead of calling the row's handler, so this also
        // checks that the layout connected the two.
        round.inputInitCount!.OnEndEdit.Invoke("2,4");
        ((LEGenElimElemView)panel.Rows(LEGenerators.Kind.Elim)[0]).toggleContinuesElimStop!.IsOn = true;
        Assert.False(panel.TapDelete(LEGenerators.Kind.Default, 1));
        // After the first tap the row shows its delete icon, which hangs under the same parent as
        // the element icon and is found there by name.
        var iconDel = panel.Rows(LEGenerators.Kind.Default)[1].icon!.Transform.Parent!.Find(LEGenElemView.IconDelName)!.GameObject;
        Assert.True(iconDel.ActiveSelf);
        Assert.True(panel.TapDelete(LEGenerators.Kind.Default, 1));
        panel.inputCycles!.OnEndEdit.Invoke("");
        panel.Save();

        // The second rule is gone and the first keeps its tag. The total of 99999 is added because
        // a default rule writes it even when unchanged.
        Assert.Equal("""[{"element":{"type":1,"color":1},"tag":"a","maxSpawnTotal":99999}]""", record.Get("geneConditionDefault")!.ToString());
        Assert.Equal("""[{"element":{"type":1,"color":1},"initCountDown":[2,4]}]""", record.Get("geneConditionRound")!.ToString());
        Assert.Equal("""[{"element":{"type":1,"color":1},"continuesElimStop":true}]""", record.Get("geneConditionElim")!.ToString());
        Assert.Equal("""{"mode":0,"elemWeights":[{"element":{"type":1,"color":1},"weight":45}]}""", record.Get("generatorWeights")!.ToString());
        var game = new ItemGeneratorConfig(record);
        Assert.Equal([2, 4], game.roundConfigs.Single().initCountDown);

        panel.RemoveWeightRow(red);
        // With the toggle off, saving removes the weights object written by the previous save, so
        // no old weights stay in the record.
        panel.toggleOwnWeights.IsOn = false;
        panel.Save();
        Assert.Null(record.Get("generatorWeights"));
    }
}
