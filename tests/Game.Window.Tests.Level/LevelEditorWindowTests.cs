using System.Collections;
using LevelEditor;
using Platform;
using Platform.Input;

namespace Game.Tests.Window;

/// <summary>
/// The development program started with --editor 1: the level editor opens with its local level list and level 1's
/// grid laid out; the player asks to save level 1 as level 2 through the prompt and answers the override question No.
/// </summary>
[Collection("Window")]
public class LevelEditorWindowTests
{
    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("the editor opens on level 1 with its level list and grid",
            () => LevelEditorController.current is { isReady: true } editor && editor.IsCurrLevel(1)
                  && LELevelListPanel.current is { isShowing: true, rows.Count: > 1 } && editor.grid is { tileCount: > 0 } && QDRuna.App.GameManager.Instance is { HasLoadingScene: false }, 3000);
        yield return EditorHand.LogIn(road, "alice");
        var controller = LevelEditorController.current!;
        var list = LELevelListPanel.current!;
        if (list.RowOf(1) is not { } row1 || !EditorHand.Reaches((RectTransform)row1.Transform)) throw new PointerRoad.RoadStop("level 1's row is not where the pointer reaches it");
        yield return road.Shot("level-editor", "opened");

        var db = LevelEditorController.db!;
        var level2 = db.GetLevelDataMD5(2);
        yield return road.Tap((RectTransform)controller.mainUI!.buttonSaveAs!.Transform);
        var prompt = LECommonInputPanel.current!;
        yield return road.Until("the save-as prompt opens", () => prompt.GameObject.ActiveSelf, 60);
        yield return road.Frames(20);
        yield return road.Tap((RectTransform)prompt.inputValue!.Transform);
        yield return road.Until("the level field takes the keyboard", () => prompt.inputValue.IsFocused, 10);
        // The field offers the first free level, as long as the level list makes it; each Backspace is a press of its own.
        for (int typed = prompt.value.Length; typed > 0; typed--)
        {
            yield return road.Key(Key.Backspace);
            yield return road.Frames(1);
        }
        yield return road.Until("Backspace empties the level field", () => prompt.value.Length == 0, 5);
        road.Input.TypedText = "2";
        yield return road.Frames(2);
        yield return road.Tap((RectTransform)prompt.buttonOK!.Transform);

        var alert = LEAlertPanel.current!;
        yield return road.Until("the override question asks about level 2",
            () => alert.GameObject.ActiveSelf && alert.messageText!.Value == "Level(2) already exists. Do you want to override it?", 60);
        yield return road.Frames(20);
        yield return road.Shot("level-editor", "question");
        yield return road.Tap((RectTransform)alert.button1!.Transform);
        yield return road.Until("No closes the question and level 2 stays as it was",
            () => !alert.GameObject.ActiveSelf && db.GetLevelDataMD5(2) == level2 && controller.IsCurrLevel(1), 30);
    }

    [Fact]
    public void The_editor_opens_on_level_1_and_answers_a_prompt_and_a_question_pressed_by_pointer() =>
        ShippedProgram.RunRoad("level-editor", Road, 3600, switches: ["--dev", "--editor", "1"]);
}
