using System.Collections;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// The map's first minutes as a player meets them once: the welcome story with the Level button's tutorial, then the
/// task button's and the build button's tutorials. A road about something else plays a player who has met the
/// welcome, so that the map it arrives on is free.
/// </summary>
internal static class FirstMinutes
{
    /// <summary>The tutorial ids of the welcome story and of the Level button's tutorial that follows it.</summary>
    public const int WelcomeStory = 3, LevelButton = 4;
    /// <summary>The tutorial ids of the task button's and the task window's build button's tutorials.</summary>
    public const int TaskButton = 1, BuildButton = 2;

    /// <summary>Marks the welcome story and the Level button's tutorial as met.</summary>
    public static void MarkWelcomeMet(UserModel user)
    {
        user.AddCompletedTutorialId(WelcomeStory);
        user.AddCompletedTutorialId(LevelButton);
    }

    /// <summary>Marks all of the first minutes as met: the welcome and the first task's two tutorials.</summary>
    public static void MarkMet(UserModel user)
    {
        MarkWelcomeMet(user);
        user.AddCompletedTutorialId(TaskButton);
        user.AddCompletedTutorialId(BuildButton);
    }

    /// <summary>The map tutorial of the Level button, shown with its button lifted above the mask.</summary>
    public const string LevelTutorial = "3.MainLevelTutorial";

    /// <summary>The named map tutorial once it is on display: its button found and lifted, the mask shown; else none.</summary>
    public static Tutorial? OnDisplay(string name) => TutorialManager.Current?.Tutorial is { clickTarget: not null } t && t.GameObject.Name == name
        && t.tutorialWindow is { maskBg.Visible: true, IsShowing: true } ? t : null;

    /// <summary>
    /// A new player's arrival on the map: the welcome story's lines are tapped through (<paramref name="atLine"/> runs at
    /// each waiting line first), then the Level button's tutorial waits and the button it lifts is pressed, which
    /// opens the first level's start window.
    /// </summary>
    public static IEnumerator MeetTheWelcome(PointerRoad road, Func<int, IEnumerator>? atLine = null, Func<PointerRoad, IEnumerator>? atTutorial = null)
    {
        var user = GameManager.Instance!.User!;
        yield return road.Until("the welcome story speaks", () => DialoguePanel.instance != null, 900);
        yield return ShippedProgram.TapThroughDialogue(road, () => user.IsCompletedTutorialId(WelcomeStory), atLine);
        yield return road.Until("the Level button's tutorial shows", () => OnDisplay(LevelTutorial) != null, 900);
        yield return road.Frames(20);
        if (atTutorial != null) yield return atTutorial(road);
        yield return road.Tap(MainWindow.Instance!.btnLeveleasy!);
        yield return road.Until("the Level button's tutorial is recorded and the start window opens",
            () => user.IsCompletedTutorialId(LevelButton) && TutorialManager.Current?.Tutorial == null
                  && QDRuna.Level.StartGameWindow.instance is { IsShowing: true, btnStart.Touchable: true }, 600);
    }

    /// <summary>Marks the welcome met as soon as the program has its player, before the map is entered; then it goes.</summary>
    public sealed class WelcomeMet : Behaviour
    {
        public static void Add()
        {
            var holder = new GameObject(nameof(WelcomeMet));
            EngineObject.DontDestroyOnLoad(holder);
            holder.AddComponent<WelcomeMet>();
        }

        protected override void Update()
        {
            if (GameManager.Instance?.User is not { } user) return;
            MarkWelcomeMet(user);
            Destroy(GameObject);
        }
    }
}
