/*
 * Exercises the capture tool and the level editor controller end to end, judging them by the
 * files, database records and alert messages they leave. Capture tests build a camera with the
 * tool on it, trigger a capture directly or by key, and step frames before looking at lastPath.
 * Controller tests start from a shared helper that brings a controller with a grid to its ready
 * state, after which the static database and level model can be used.
 */
using System.Buffers.Binary;
using LevelEditor;
using Platform;
using Platform.Rendering;

namespace Game.Tests.Editor;

/// <summary>The capture tool's picture, and the editor controller's new-level refusals, default id and save.</summary>
public sealed class CaptureAndControllerTests : IDisposable
{
    readonly EditorFixture editor = new();

    public void Dispose() => editor.Dispose();

    /// <summary>
    /// Reads the size straight from the PNG header: an 8-byte signature, a 4-byte chunk length, the
    /// type "IHDR" at offset 12, then width at 16 and height at 20, both big-endian.
    /// </summary>
    static (int width, int height) Ihdr(byte[] png)
    {
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }

    [Fact]
    public void A_1920_by_1080_camera_at_size_5_4_is_captured_as_a_960_by_540_PNG_in_a_created_test_folder()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;
        var tool = camera.GameObject.AddComponent<CaptrueTool>();
        editor.Frames(1);
        Assert.False(Directory.Exists(Path.Combine(editor.DataDirectory, CaptrueTool.FolderName)));

        tool.CaptureOrginalPic();
        // The picture is not expected straight after the call; frames have to pass before the path
        // and file are checked.
        editor.Frames(2);
        Assert.NotNull(tool.lastPath);
        Assert.Equal((960, 540), Ihdr(File.ReadAllBytes(tool.lastPath!)));
        // The camera must be handed back without a target texture, or it would go on drawing into
        // the capture instead of the screen.
        Assert.Null(camera.TargetTexture);

        // With the screen height changed to 720 the tool must capture nothing, which shows as
        // lastPath still naming the first picture.
        editor.Runtime.Screen.Height = 720;
        var earlier = tool.lastPath;
        tool.CaptureOrginalPic();
        editor.Frames(2);
        Assert.Equal(earlier, tool.lastPath);
    }

    [Fact]
    public void The_A_key_typed_into_a_focused_input_captures_nothing_and_captures_once_the_edit_ends()
    {
        var keys = new Platform.Input.ScriptedInput();
        editor.Runtime.Input.Source = keys;
        new GameObject("EventSystem").AddComponent<Platform.UI.Widgets.EventSystem>();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;
        var tool = camera.GameObject.AddComponent<CaptrueTool>();
        editor.Input.Show("NEW", "Lv.", _ => { }, "");
        editor.Frames(1);
        var field = editor.Input.inputValue!;
        field.ActivateInputField();

        // One key press reaches the program both as text and as a key. The field takes the text,
        // and the tool must ignore the key while the field has focus.
        keys.TypedText = "a";
        keys.TapKey(Platform.Input.Key.A);
        editor.Frames(3);
        keys.TypedText = "";
        Assert.Null(tool.lastPath);
        Assert.False(Directory.Exists(Path.Combine(editor.DataDirectory, CaptrueTool.FolderName)));

        // The same key now captures, which proves that focus, not a missing piece of setup, held
        // it back above.
        field.DeactivateInputField();
        keys.TapKey(Platform.Input.Key.A);
        editor.Frames(3);
        Assert.NotNull(tool.lastPath);
    }

    LevelEditorController Controller()
    {
        var controller = new GameObject("LevelEditorController").AddComponent<LevelEditorController>();
        // The grid is assigned before the frames are stepped, so the controller already has it
        // when it starts.
        controller.grid = new GameObject("LEGrid").AddComponent<LEGrid>();
        editor.Frames(2);
        Assert.True(controller.isReady);
        return controller;
    }

    [Fact]
    public void New_levels_are_refused_below_1_and_over_an_existing_one_and_otherwise_get_the_lowest_free_id_with_a_record()
    {
        var controller = Controller();
        var db = LevelEditorController.db!;
        Assert.True(controller.IsCurrLevel(db.GetAllLevelIds()[0]));
        // Collects each outcome through the callback, so the order of true and false can be
        // checked once after all three attempts.
        var results = new List<bool>();

        controller.DoNewLevel(0, false, results.Add);
        Assert.Equal("Invalid level id(0).", editor.Alert.messageText!.Value);
        controller.DoNewLevel(1, false, results.Add);
        Assert.Equal("Level(1) already exists.", editor.Alert.messageText.Value);

        int id = LevelEditorController.GetDefaultNewLevelId();
        Assert.DoesNotContain(id, db.GetAllLevelIds());
        // Together with the line above this proves the id is the lowest free one: with levels 1 to
        // 3 present it has to be 4. For id 1 the range is empty and nothing is checked.
        Assert.All(Enumerable.Range(1, id - 1), used => Assert.True(db.HasLevelData(used)));
        controller.DoNewLevel(id, true, results.Add);
        Assert.Equal([false, false, true], results);
        Assert.True(controller.IsCurrLevel(id));
        // The new level now occupies its id, so the default has to move on.
        Assert.NotEqual(id, LevelEditorController.GetDefaultNewLevelId());

        var record = db.ReadLevelMetaData(id)!;
        Assert.Equal(db.GetLevelDataMD5(id), record.GetString("currMD5"));
        Assert.Equal("Element", record.GetString("pattern"));
        // Compared as a sequence, so the order of the keys is fixed as well as their names.
        Assert.Equal(["lastAuthor", "lastTime", "lastMD5", "lastUserTags", "currAuthor", "currMD5", "currUserTags", "predefTags", "pattern"], record.dict!.Keys);
        Assert.True(LevelEditorController.IsNewLevelData(record));
        Assert.Equal(81, controller.grid!.tileCount);
    }

    [Fact]
    public void Saving_an_edited_seed_writes_the_data_its_snapshot_and_a_record_with_the_new_MD5()
    {
        var controller = Controller();
        // The database and level model are statics filled in by the controller, so they are read
        // only after Controller() has returned.
        var db = LevelEditorController.db!;
        int level = LevelEditorController.levelModel!.levelId;
        // Taken before the edit, since saving replaces the stored data that the MD5 is computed
        // from.
        var before = db.GetLevelDataMD5(level);
        LevelEditorController.levelModel.gridModel!.DeleteCell(0, 0);
        controller.DoSaveLevel(null);

        Assert.Equal($"Save level({level}) successfully!", editor.Alert.messageText!.Value);
        var md5 = db.GetLevelDataMD5(level);
        Assert.NotEqual(before, md5);
        Assert.Equal(md5, db.ReadLevelMetaData(level)!.GetString("currMD5"));
        Assert.True(db.HasLevelSnapshot(level));
        Assert.True(LevelEditorController.IsLevelDataChanged(db.ReadLevelMetaData(level)!));
        // The deleted cell may be stored as a missing entry or as a JSON null; both count as gone.
        Assert.True(db.ReadLevelData(level)!.Get("seeds")!.Get(0)!.Get("grids")!.Get(0)!.Get("cells")!.Get(0) is null or { isNull: true });
    }
}
