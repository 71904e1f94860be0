using System.Collections;
using System.Numerics;
using Platform;
using Platform.Input;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.Home.Story;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The letter story of the development build in the shipped program: the letter springs onto the screen, a hand and a
/// line in the player's language tell the player to drag its torn pieces away, and they go once the player does,
/// before the story goes on; its lines stand over backdrops that fill the stage;
/// the letter overlay plays; the story asks for the
/// dog's name and the next line says it; afterwards the camera sweeps over the house, and the map comes back with
/// no skip button left on it.
/// </summary>
[Collection("Window")]
public class LetterStoryWindowTests
{
    const string DogName = "Biscuit";

    static GameManager Game => GameManager.Instance!;

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    static IEnumerator TapLine(PointerRoad road, string id)
    {
        yield return road.Until("the line " + id + " is typed", () => DialoguePanel.instance is { Block: false } p && p.Item?.id == id && p.ShownLine.Length > 0, 900);
        yield return DialogueStage.CheckCovered(road, "the line " + id);
        yield return road.Tap(DialoguePanel.instance!.DialogueBox!);
    }

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(60);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(20);
        yield return road.Tap(Tests!.btnStoryExtras!);

        CutsceneLetterUI? letter = null;
        yield return road.Until("the paper has sprung in", () => (letter = CutsceneLetterUI.current) is { letterEnum: CutsceneLetterEnum.MovePaper }, 300);
        Assert.True(letter!.finger!.ActiveSelf || letter.fingerDelayAppear > 0);
        yield return road.Frames(60);
        yield return road.Shot("letter-story", "letter");
        var hint = letter.finger.Transform.Find("dragHint")?.GameObject.GetComponent<Platform.UI.Widgets.Text>();
        Assert.True(hint is { GameObject.ActiveInHierarchy: true } && hint.Value == LangConfig.Current.GetLangByKey("letter.entrance.drag") && hint.Value.Length > 0,
            "nothing tells the player to drag the scraps away");
        foreach (var piece in letter.letterItems)
        {
            var from = PointerRoad.ScreenPoint((RectTransform)piece!.Transform);
            yield return road.Drag(from, from + new Vector2(420, 160), 24);
        }
        Assert.True(letter.hideFinger);
        yield return road.Until("the hint goes once a scrap is dragged", () => !hint.GameObject.ActiveInHierarchy, 60);
        yield return road.Until("every piece has flown off", () => letter.letterItems.All(p => p!.IsEnd), 120);

        yield return TapLine(road, "CU_Letter_1");
        yield return TapLine(road, "CU_Letter_2");
        yield return road.Until("the letter overlay plays", () => Letter.Current is { IsShow: true }, 600);
        yield return road.Frames(240);
        yield return road.Shot("letter-story", "overlay");
        var figures = Letter.Current!.GetComponentsInChildren<Platform.Animation.SkeletonAnimation>();
        Assert.True(figures.Length == 1, $"the letter overlay draws {figures.Length} figures");
        // The letter's writer, Grandma, in her own parts: not Martha the neighbour, who welcomes Ellie later.
        var worn = figures[0].Skeleton!.Slots.Select(s => s.Attachment?.SpriteName).OfType<string>().ToList();
        Assert.NotEmpty(worn);
        Assert.All(worn, sprite => Assert.StartsWith("Character/Grandma/", sprite));
        yield return road.Until("the letter overlay ends", () => Letter.Current == null, 900);

        InputAnimNameWindow? naming = null;
        yield return road.Until("the naming window opens", () => (naming = InputAnimNameWindow.Instance) is { IsShowing: true }, 300);
        yield return road.Frames(30);
        yield return road.Tap(naming!.input!);
        naming.input!.Text = DogName;
        yield return road.Shot("letter-story", "naming");
        yield return road.Key(Key.Return);
        yield return road.Until("the name is taken", () => !naming.IsShowing, 120);
        Assert.Equal(DogName, Game.User!.GetObjectName("C9"));

        yield return road.Until("the next line is typed", () => DialoguePanel.instance is { Block: false, Item.id: "CU_DogName_1" } p && p.ShownLine.Contains(DogName), 900);
        yield return DialogueStage.CheckCovered(road, "the line that names the dog");
        yield return road.Shot("letter-story", "name-used");
        yield return road.Tap(DialoguePanel.instance!.DialogueBox!);
        yield return TapLine(road, "CU_DogName_2");

        var lens = Camera.Main!.Transform;
        var before = lens.Position;
        yield return road.Until("the camera sweeps over the house", () => Vector3.Distance(lens.Position, before) > 3, 900);
        yield return road.Shot("letter-story", "flyover");
        yield return road.Until("the story is over and the map is free", () => MapHud.Free && CutsceneManager.Current?.Has(CutsceneStartType.Block) != true, 1800);
        yield return road.Frames(30);
        yield return road.Shot("letter-story", "map-after");
        Assert.False(SkipButton.Current is { IsShow: true }, "the letter's skip button is left on the map");
    }

    [Fact]
    public void The_letter_pieces_the_overlay_the_dogs_name_and_the_flyover_play_in_turn()
        => ShippedProgram.RunRoad("letter-story", Road, 7000, switches: ["--dev"]);
}
