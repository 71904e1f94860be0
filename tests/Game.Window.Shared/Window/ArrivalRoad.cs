using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A seasoned player's arrival on the map of the shipped program: every window the map opens by itself closed by its
/// own way out, the map's play button into a level, and the level played to its win through the pointer.
/// </summary>
internal static class ArrivalRoad
{
    /// <summary>Frames of a free map without any window after which the arrival counts as over.</summary>
    const int QuietFrames = 400;

    static GameManager Game => GameManager.Instance!;

    internal static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    /// <summary>What stands over the map: the popups active in the popup layer and the dialog windows open.</summary>
    internal static List<object> Shown()
    {
        var shown = new List<object>();
        if (UIManager.IsInstantiated && UIManager.Instance?.GetHolderByType(UIHolderType.Box) is { } box)
            for (int i = 0; i < box.ChildCount; i++)
                if (box.GetChild(i).GameObject is { ActiveSelf: true } child && child.GetComponent<PopupPanel>() is { } popup) shown.Add(popup);
        shown.AddRange(FairyUIManager.currOpingWindow);
        // The mini traveler's and the whack-a-mole's first-time tutorials over the map stand outside the open windows;
        // their continue takes them away.
        if (QDRuna.Home.TutorialManager.Current?.Tutorial?.GameObject.Name is { } name && ShippedProgram.IsEventTutorialOverTheMap(name)
            && GRoot.Inst.Children.OfType<QDRuna.Home.TutorialWindow>().FirstOrDefault(w => w.IsShowing) is { } tutorial) shown.Add(tutorial);
        return shown;
    }

    static bool ReadyForATap(object window) => window switch
    {
        TurntableActivityMainUI => Spin() != null,
        PopupPanel popup => !popup.IsShowingOrHiding() && CloseOf(popup) != null,
        FairyWindonBase toolkit => toolkit.IsShowing && ButtonOf(toolkit) != null,
        _ => false,
    };

    /// <summary>
    /// A toolkit window's own way out: a reward window's pane once it asks for a tap (a gift box's to open it, then to
    /// close it), a first-visit tutorial over it and then
    /// its close button, a frame's close button, else its Continue button.
    /// </summary>
    internal static GObject? ButtonOf(FairyWindonBase window)
    {
        if (window is GiftWindow1 gift) return gift.PromptShown ? gift.ContentPane : null;
        if (window is GiftWindow2 box) return box._giftState is GiftWindow2.GiftBoxState.Idle or GiftWindow2.GiftBoxState.Open ? box.ContentPane : null;
        if (ShippedProgram.HasFirstVisitTutorial(window)) return ShippedProgram.CloseGreeting(() => null);
        if (window.CloseButton is { Touchable: true, Visible: true } close && close.Parent != null) return close;
        return window.ContentPane is { } pane && PointerRoad.Find(pane, "btnContinue") is GButton { Touchable: true, Visible: true } button ? button : null;
    }

    /// <summary>
    /// A popup's close button; a board's chance card and a reward popup close on a tap anywhere once they ask to
    /// continue, the snowball postcard once its background takes taps, the calendar opened after a claim by its reward picture.
    /// </summary>
    internal static RectTransform? CloseOf(PopupPanel popup) => popup switch
    {
        BoardGameActivityRandomView card => card.CanClose ? card.Transform as RectTransform : null,
        CollectAwardsView rewards => rewards.continueView is { ActiveSelf: true } ? rewards.Transform as RectTransform : null,
        SnowBallActivityPictureUI postcard => postcard.BackgroundOn ? postcard.bgBtn!.Transform as RectTransform : null,
        ChristmasLoginActivityMainUI { IsForcePopup: true } calendar => ShippedProgram.ForcedCalendarClose(calendar),
        TimeLimitedDecorActivityOpenMailUI letter => letter._buttonGetKey?.Transform as RectTransform,
        _ => ShippedProgram.CloseButtons(popup).FirstOrDefault()?.Transform as RectTransform,
    };

    static Vector2 ScreenPoint(RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        return RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2);
    }

    static IEnumerator TapClose(PointerRoad road, object window)
    {
        if (window is TurntableActivityMainUI)
        {
            yield return SpinTheWheel(road);
            yield break;
        }
        if (window is PopupPanel popup) road.TapAt(ScreenPoint(CloseOf(popup)!), $"tap on the close of {popup.GameObject.Name}");
        else road.TapAt(PointerRoad.ScreenPoint(ButtonOf((FairyWindonBase)window)!));
        yield return null;
    }

    /// <summary>The window in front: the last popup of the popup layer, else the last dialog window opened.</summary>
    static object? Front(List<object> shown) => shown.OfType<PopupPanel>().LastOrDefault() ?? shown.LastOrDefault();

    /// <summary>The event a window belongs to: its type name before "Activity" (a board and its chance card are one event).</summary>
    internal static string EventOf(string windowType) => windowType.Split("Activity")[0];

    static bool IsEventWindow(object window) => window.GetType().Namespace?.StartsWith("QDRuna.Activities", StringComparison.Ordinal) == true;

    /// <summary>
    /// Closes every window the map opens by itself, the one in front first, until the map has stayed free for a
    /// while; never are two events' windows up at once. The answer lists the events' windows in their order; with
    /// <paramref name="shots"/> each event window is photographed there before its tap. With <paramref name="stop"/>
    /// the road stops as soon as it holds, leaving that window to the caller. <paramref name="closed"/> receives every
    /// window and popup the road closed on the map, each once, by its type, with the map queue's action that last put
    /// something on screen (from a won level, the road first closes the level end's own on its way to the map).
    /// </summary>
    internal static IEnumerator MeetTheArrivalWindows(PointerRoad road, List<string> met, string? shots = null, Func<bool>? stop = null,
        List<(string Window, QDRuna.Home.IOrderActionType ShownBy)>? closed = null)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        for (int tap = 1; ; tap++)
        {
            int quiet = 0;
            yield return road.Until($"window {tap} or a quiet map", () =>
            {
                quiet = HudReady && Shown().Count == 0 && PopupPanelManager.Current is not { WaitingCount: > 0 } ? quiet + 1 : 0;
                return Shown().Count > 0 || quiet >= QuietFrames || stop?.Invoke() == true;
            }, 2400);
            if (Shown().Count == 0 || stop?.Invoke() == true) yield break;
            if (tap > 60) throw new PointerRoad.RoadStop("more than 60 taps on one arrival: " + string.Join(", ", met));
            var front = Front(Shown())!;
            yield return road.Until($"{front.GetType().Name} finishes its show", () => ReadyForATap(front) || Front(Shown()) != front, 600);
            var events = Shown().Where(IsEventWindow).Select(w => w.GetType().Name).DistinctBy(EventOf).ToList();
            if (events.Count > 1) throw new PointerRoad.RoadStop("two events' windows at once: " + string.Join(", ", events));
            if (Front(Shown()) != front) continue;
            if (IsEventWindow(front) && !met.Contains(front.GetType().Name))
            {
                met.Add(front.GetType().Name);
                if (shots != null) yield return road.Shot(shots, front.GetType().Name);
            }
            int waited = 0;
            if (BackOnTheMap && seen.Add(front)) closed?.Add((front.GetType().Name, QDRuna.Home.OrderActionManager.LastShown));
            yield return TapClose(road, front);
            // A board that still finishes its roll ignores the tap, as it does a player's: the player taps again.
            yield return road.Until($"{front.GetType().Name} closes on its button or stays", () => !Shown().Contains(front) || Front(Shown()) != front || ++waited >= 120, 600);
        }
    }

    /// <summary>
    /// Presses the map's play button (its hard form for a hard level) and the start window's Play until level
    /// <paramref name="number"/> is in play.
    /// </summary>
    internal static IEnumerator PlayFromTheMap(PointerRoad road, int number = 8)
    {
        var hits = new List<string>();
        yield return road.Until("the map's play button takes presses", () => HudReady && PlayButton is { Touchable: true }, 600);
        bool hard = PlayButton == MainWindow.Instance!.btnLevelhard;
        StartGameWindow? Start() => hard ? StartWindowHard.instance : StartGameWindow.instance;
        yield return ShippedProgram.OpenStartWindow(road, hard);
        for (int press = 1; press <= 3 && Start() is { IsShowing: true }; press++)
        {
            yield return road.Frames(60);
            var play = Start()!.btnStart!;
            hits.Add($"{PointerRoad.HitAt(PointerRoad.ScreenPoint(play))?.Name ?? "nothing"} tutor {QDRuna.Home.TutorManager.isTutorAct()} lives {Game.User?.EnergyStatus}");
            yield return road.Tap(play);
            int waited = 0;
            yield return road.Until("the start window closes", () => Start() is not { IsShowing: true } || ++waited > 180, 400);
        }
        yield return road.Until($"level {number} in play (Play pressed on {string.Join("; ", hits)})", () => LevelController.Current is { level: not null } level && level.IsOperatable(true)
            && Game.CurrLevelStatus?.Level == number, 1200);
    }

    /// <summary>The map's play button shown for the player's next level: the easy one, or the hard one for a hard level.</summary>
    internal static GButton? PlayButton => MainWindow.Instance is { } main ? main.btnLevelhard is { Visible: true } hard ? hard : main.btnLeveleasy : null;

    /// <summary>The level's title on the board's panel: its hard field on a hard level.</summary>
    internal static string PanelTitle()
    {
        var panel = GamePanel.Instance!;
        return ((GTextField)panel.GetChild(panel.isHardLevel ? "h_textLevel" : "n_textLevel")!).Text;
    }

    internal static bool Won => LevelController.Current is { level.isComplete: true } || SucceedPanel.instance != null;

    internal static bool BackOnTheMap => Game.isMapScene && LevelController.Current == null;

    /// <summary>
    /// Taps the won level's success panel and goes on to the map as a player does: each popup on the way left by its
    /// continue, else by the back key.
    /// </summary>
    internal static IEnumerator BackToTheMapAfterTheWin(PointerRoad road)
    {
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 2400);
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        for (int wait = 0; wait < 20 && !BackOnTheMap; wait++)
        {
            yield return road.Frames(60);
            if (BackOnTheMap) break;
            if (ShippedProgram.Continue is { } next) yield return road.Tap(next);
            else if (PopupPanelManager.HasPopupOnScreen()) yield return road.Key(Platform.Input.Key.Escape);
        }
        yield return road.Until("the map after the level", () => BackOnTheMap, 600);
    }

    /// <summary>The lucky wheel's Spin button once a press reaches it, or none.</summary>
    static GButton? Spin() => TurntableActivityMainUI.Instance is { IsShowing: true, SpinButton: { Touchable: true } spin }
        && PointerRoad.LandsIn(PointerRoad.ScreenPoint(spin), spin) ? spin : null;

    /// <summary>The lucky wheel stands with its Spin taking a press.</summary>
    internal static bool WheelWaits => Spin() != null;

    /// <summary>
    /// The lucky wheel a won level opens, whose way out is its free spin (the only one under its first tutorial): Spin
    /// pressed, the wheel stopped and its prize collected by the same button, as the player presses it, until it closes.
    /// </summary>
    internal static IEnumerator SpinTheWheel(PointerRoad road)
    {
        yield return road.Until("the wheel's Spin takes a press", () => Spin() != null || TurntableActivityMainUI.Instance is not { IsShowing: true }, 900);
        for (int press = 0; press < 12 && TurntableActivityMainUI.Instance is { IsShowing: true }; press++)
        {
            if (Spin() is { } spin) yield return road.Tap(spin);
            yield return road.Frames(120);
        }
        yield return road.Until("the wheel closes", () => TurntableActivityMainUI.Instance is not { IsShowing: true }, 2400);
    }

    /// <summary>
    /// Plays the level by the board's own swaps, each dragged through the pointer, until it is won. Like a player it
    /// aims at the goal: the event pieces some runs put on the board do not count for it.
    /// </summary>
    internal static IEnumerator PlayToTheWin(PointerRoad road)
    {
        for (int move = 1; ; move++)
        {
            yield return road.Until($"the board takes move {move} or the level is won", () => Won || BoardHand.TutorStep != null || BoardHand.Playable, 900);
            if (Won) yield break;
            if (move > 60) throw new PointerRoad.RoadStop("level 8: not won within 60 moves");
            yield return BoardHand.Act(road, towardGoals: true);
            yield return road.Frames(4);
        }
    }
}
