using System.Collections;
using Engine.Tests.Window;
using Game.Desktop;
using Game.Tests.Servers;
using Game.Servers;
using Platform;
using Platform.UI;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in a test window, booted as the desktop starts it (its loopback servers, the window test's
/// fresh data folder), and the moves of its player that several roads share.
/// </summary>
internal static class ShippedProgram
{
    /// <summary>The loopback servers of the program running now, for a road that plays the other players; none between runs.</summary>
    public static LoopbackServers? Servers { get; private set; }

    /// <summary>Boots the program and runs it for the frames; <paramref name="beforeBoot"/> prepares the runtime, <paramref name="afterBoot"/> adds the test's player.</summary>
    public static void Run(string shot, int frames, Action<Runtime> afterBoot, Action<Runtime>? beforeBoot = null, params string[] switches)
        => Run(shot, frames, (1280, 720), afterBoot, beforeBoot, switches);

    /// <summary>
    /// The same in a window of the size (the program opens at 1280 × 720). The program's requests reach its loopback
    /// servers in the process, answered in the frame they are sent, so what a road meets after N frames does not
    /// depend on how fast the machine answers a socket; the servers' sockets themselves have tests of their own.
    /// </summary>
    public static void Run(string shot, int frames, (int Width, int Height) window, Action<Runtime> afterBoot, Action<Runtime>? beforeBoot, params string[] switches)
        => Boot(shot, frames, window, afterBoot, beforeBoot, false, switches);

    /// <summary>
    /// Boots the program and runs it. The player has met the map's welcome story (a road about something else arrives
    /// on a free map) unless the road is a <paramref name="newPlayer"/>'s, who meets it as a player would.
    /// </summary>
    static void Boot(string shot, int frames, (int Width, int Height) window, Action<Runtime> afterBoot, Action<Runtime>? beforeBoot, bool newPlayer, string[] switches,
        string? dataDirectory = null, Func<bool>? quitRequested = null)
    {
        try
        {
            WindowCapture.Run(shot, runtime =>
            {
                beforeBoot?.Invoke(runtime);
                // The servers keep the test's fixed clock, so their letters, club times and requests read the same on any day.
                Servers = DesktopGame.Boot(runtime, CommandLine.Parse(["--data-dir", runtime.Paths.PersistentDataPath, .. switches]),
                    () => runtime.Time.Clock.UtcNow);
                if (!newPlayer) FirstMinutes.WelcomeMet.Add();
                afterBoot(runtime);
            }, frames: frames, windowWidth: window.Width, windowHeight: window.Height, http: new InProcessServers(() => Servers!),
                dataDirectory: dataDirectory, quitRequested: quitRequested);
        }
        finally
        {
            Servers?.Dispose();
            Servers = null;
        }
    }

    /// <summary>
    /// Frames every road gets on top of its own for the greeting of a seasoned player's map: each running event
    /// opens its window or popup on arrival, and a dice board rolls all its dice before it lets itself be closed.
    /// A road ends as soon as its last step passes, so the allowance costs nothing on a road that needs none.
    /// </summary>
    const int ArrivalGreetingFrames = 8000;

    /// <summary>How many windows and popups a road closes on a seasoned player's arrival before it gives up: every running event greets once.</summary>
    const int ArrivalGreetingWindows = 40;

    /// <summary>
    /// Boots the program and plays the road on it; fails with the step the road stopped at, the last steps passed
    /// and the screenshot. <paramref name="afterBoot"/> runs once the program is booted, before its first frame (a
    /// road moves the clock there to arrive on a day of its choice). The answer is the run's data folder.
    /// </summary>
    public static string RunRoad(string shot, Func<PointerRoad, IEnumerator> steps, int frames, Action<Runtime>? beforeBoot = null,
        Action<Runtime>? afterBoot = null, params string[] switches)
        => RunRoad(shot, steps, frames, (1280, 720), beforeBoot, afterBoot, switches);

    /// <summary>The same in a window of the size (the program opens at 1280 × 720).</summary>
    public static string RunRoad(string shot, Func<PointerRoad, IEnumerator> steps, int frames, (int Width, int Height) window, Action<Runtime>? beforeBoot,
        Action<Runtime>? afterBoot, params string[] switches)
        => RunRoad(shot, steps, frames, window, beforeBoot, afterBoot, false, switches);

    /// <summary>
    /// The same for a new player, who meets the map's first minutes (its welcome story and the Level button's
    /// tutorial) as a player would; after <see cref="DataFolder.CarryOver"/> the player is the one saved there.
    /// </summary>
    public static string RunNewPlayerRoad(string shot, Func<PointerRoad, IEnumerator> steps, int frames, Action<Runtime>? beforeBoot = null, Action<Runtime>? afterBoot = null,
        (int Width, int Height)? window = null)
        => RunRoad(shot, steps, frames, window ?? (1280, 720), beforeBoot, afterBoot, true, []);

    static string RunRoad(string shot, Func<PointerRoad, IEnumerator> steps, int frames, (int Width, int Height) window, Action<Runtime>? beforeBoot,
        Action<Runtime>? afterBoot, bool newPlayer, string[] switches)
    {
        frames += ArrivalGreetingFrames;
        PointerRoad? road = null;
        string data = "";
        Boot(shot, frames, window, runtime =>
        {
            data = runtime.Paths.PersistentDataPath;
            afterBoot?.Invoke(runtime);
            road = PointerRoad.Start(steps);
        }, beforeBoot, newPlayer, switches);
        var image = Path.Combine(WindowCapture.Folder, shot + ".png");
        string passed = string.Join(" → ", road!.Passed.TakeLast(6));
        Assert.True(road.Failure == null, $"{road.Failure} (last passed: {passed}; screenshot {image})");
        Assert.True(road.Finished, $"the road did not end within {frames} frames (last passed: {passed}; screenshot {image})");
        return data;
    }

    /// <summary>
    /// Boots the program on the data folder and plays the road on it until <paramref name="quitRequested"/> answers true,
    /// then quits as the closed window quits it; the road's last step waits for that. For a child process that a test
    /// ends from outside.
    /// </summary>
    public static void RunUntilQuit(string shot, string dataDirectory, Func<PointerRoad, IEnumerator> steps, Func<bool> quitRequested)
        => Boot(shot, 0, (1280, 720), _ => PointerRoad.Start(steps), null, false, [], dataDirectory, quitRequested);

    /// <summary>A popup's continue button that takes presses (not the tutor's), or none; a pass window's way out first.</summary>
    public static GObject? Continue => CloseGreeting(()
        => PointerRoad.Find(GRoot.Inst, "btnContinue") is GButton { Touchable: true } button && QDRuna.Home.TutorWindow.Instance?.btnContinue != button ? button : null);

    /// <summary>
    /// What to press to get a greeting window off the map. A season pass window opens by itself at the end of its
    /// pass's opening cutscene, and its first-visit tutorial shows over it a moment later (over the map, when the window
    /// has already gone); the mini traveler's intro and the whack-a-mole's start window leave their first-time tutorials over the map; the flower garden's
    /// first opening shows its tutorial over it too: while such a tutorial
    /// runs, its continue; then the window's close button (also for a streak window whose continue starts a level);
    /// else what <paramref name="other"/> finds. A start window the map opens for something new lifts that element (a new
    /// booster's card, the background button) above its dimmed self until it is tapped: that element first. Each only once
    /// a tap lands in it (none while a popup or another window covers it).
    /// </summary>
    public static GObject? CloseGreeting(Func<GObject?> other)
    {
        if (StartWindowTutorialTarget is { } lifted) return lifted;
        var window = QDRuna.UI.FairyUIManager.currOpingWindow.FirstOrDefault(w => w.IsShowing && HasFirstVisitTutorial(w));
        if (QDRuna.Home.TutorialManager.Current?.Tutorial is { } tutorial && (window != null || tutorial.GameObject.Name.Contains(QDRuna.Activities.PassMainOpening.First, StringComparison.Ordinal)
            || IsEventTutorialOverTheMap(tutorial.GameObject.Name)))
            return GRoot.Inst.Children.OfType<QDRuna.Home.TutorialWindow>().FirstOrDefault(w => w.IsShowing)?.btnContinue is { Visible: true, Touchable: true } next
                && PointerRoad.LandsIn(PointerRoad.ScreenPoint(next), next) ? next : null;
        window ??= QDRuna.UI.FairyUIManager.currOpingWindow.FirstOrDefault(w => w.IsShowing && ContinueStartsALevel(w));
        var button = window == null ? other() : window.CloseButton is { Touchable: true } close ? close : null;
        return button != null && PointerRoad.LandsIn(PointerRoad.ScreenPoint(button), button) ? button : null;
    }

    /// <summary>The element a start window's tutorial lifts above the dimmed window, once a tap lands in it.</summary>
    static GObject? StartWindowTutorialTarget
        => QDRuna.UI.FairyUIManager.currOpingWindow.Any(w => w is QDRuna.Level.StartGameWindow { IsShowing: true })
            && QDRuna.Home.TutorialManager.Current?.Tutorial is { tutorialWindow.maskBg.Visible: true, clickTarget: { } target }
            && PointerRoad.LandsIn(PointerRoad.ScreenPoint(target), target) ? target : null;

    /// <summary>A first-time tutorial an event's window leaves over the map when it closes: the mini traveler's intro's, the whack-a-mole start window's.</summary>
    public static bool IsEventTutorialOverTheMap(string tutorial)
        => tutorial.Contains(QDRuna.Activities.MiniTravelerHelp2Window.TutorialName, StringComparison.Ordinal)
            || tutorial.Contains(QDRuna.Activities.WhackMoleActivityMainWindow.StartTutorial, StringComparison.Ordinal);

    /// <summary>A streak event's window whose continue opens the next level's start window: a road leaves it by its X.</summary>
    static bool ContinueStartsALevel(QDRuna.UI.FairyWindonBase window)
        => window is QDRuna.Activities.SmallPlaneActivityMainUI or QDRuna.Activities.RiDoKitchenStreakActivityWindow
            or QDRuna.Activities.MusicShowWinStreakActivityMainUI;

    /// <summary>A window whose first opening plays a tutorial over it.</summary>
    public static bool HasFirstVisitTutorial(QDRuna.UI.FairyWindonBase window)
        => window is QDRuna.Activities.PassMainWindow or QDRuna.Activities.FlowerPlantingActivityMainUI;

    /// <summary>The close button of the front toolkit window that has one, or none.</summary>
    public static GObject? FrontWindowClose => QDRuna.UI.FairyUIManager.currOpingWindow.Where(w => w.IsShowing).Reverse()
        .Select(w => w.CloseButton).FirstOrDefault(b => b is { Visible: true, Touchable: true, Parent: not null });

    /// <summary>The one button of the front toolkit window when it has no close button (a notice's OK), or none.</summary>
    public static GObject? FrontNoticeButton => QDRuna.UI.FairyUIManager.currOpingWindow.LastOrDefault(w => w.IsShowing) is { CloseButton: null, ContentPane: { } pane }
        && Buttons(pane).Take(2).ToList() is [var only] ? only : null;

    static IEnumerable<GButton> Buttons(GComponent root)
    {
        foreach (var child in root.Children.Where(c => c.Visible))
        {
            if (child is GButton { Touchable: true } button) yield return button;
            else if (child is GComponent inner) foreach (var found in Buttons(inner)) yield return found;
        }
    }

    /// <summary>The front window's way out, once a tap lands in it (a pass window's way out first).</summary>
    internal static GObject? WindowCloser => CloseGreeting(() => FrontWindowClose ?? FrontNoticeButton);

    /// <summary>
    /// The close button of the front popup of the popup layer once it has shown, the one on the screen (a page the popup
    /// has slid off the screen keeps a close of its own, which no player reaches); the snowball postcard's background,
    /// which a player taps anywhere, once it takes taps; the forced calendar's reward picture once it shows; the decoration
    /// letter's take-key button, its only way out; or none.
    /// </summary>
    public static RectTransform? PopupClose
    {
        get
        {
            if (FrontPopup is { } popup)
                return popup.IsShowingOrHiding() ? null
                    : popup is QDRuna.Activities.SnowBallActivityPictureUI postcard ? (postcard.BackgroundOn ? postcard.bgBtn!.Transform as RectTransform : null)
                    : popup is QDRuna.Activities.ChristmasLoginActivityMainUI { IsForcePopup: true } calendar ? ForcedCalendarClose(calendar)
                    : popup is QDRuna.Activities.TimeLimitedDecorActivityOpenMailUI letter ? letter._buttonGetKey?.Transform as RectTransform
                    : CloseButtons(popup).MinBy(b => DepthBelow(b.Transform, popup.Transform))?.Transform as RectTransform;
            return null;
        }
    }

    /// <summary>
    /// A popup's shown close buttons that lie on the screen: a page the popup has slid off the screen keeps a close of
    /// its own, which no player reaches.
    /// </summary>
    internal static IEnumerable<Platform.UI.Widgets.Button> CloseButtons(QDRuna.UI.PopupPanel popup)
        => popup.GetComponentsInChildren<Platform.UI.Widgets.Button>().Where(b => b.GameObject.Name == QDRuna.UI.PopupPanel.CloseButtonName
            && b.GameObject.ActiveInHierarchy && PointerRoad.OnScreen(PointerRoad.ScreenPoint((RectTransform)b.Transform)));

    /// <summary>The front popup of the popup layer, or none.</summary>
    static QDRuna.UI.PopupPanel? FrontPopup
    {
        get
        {
            if (!QDRuna.UI.UIManager.IsInstantiated || QDRuna.UI.UIManager.Instance?.GetHolderByType(QDRuna.UI.UIHolderType.Box) is not { } box) return null;
            for (int i = box.ChildCount - 1; i >= 0; i--)
                if (box.GetChild(i).GameObject is { ActiveSelf: true } child && child.GetComponent<QDRuna.UI.PopupPanel>() is { } popup)
                    return popup;
            return null;
        }
    }

    /// <summary>The calendar opened after a claim takes no button: it closes on a tap on the day's reward picture once that shows.</summary>
    internal static RectTransform? ForcedCalendarClose(QDRuna.Activities.ChristmasLoginActivityMainUI calendar)
        => calendar.rewardObj is { ActiveInHierarchy: true } reward ? reward.Transform as RectTransform : null;

    /// <summary>How many parents lie between a control and its popup: a list's rows may carry buttons named like the popup's own close.</summary>
    static int DepthBelow(Transform control, Transform popup)
    {
        int depth = 0;
        for (var t = control; t != null && t != popup; t = t.Parent) depth++;
        return depth;
    }

    /// <summary>
    /// Taps a popup's close button until the popup goes or another opens over it: a popup may refuse to close while
    /// it is busy (a board rolling its dice), as it would for a player.
    /// </summary>
    internal static IEnumerator TapUntilClosed(PointerRoad road, RectTransform close)
    {
        var popup = close.GetComponentInParent<QDRuna.UI.PopupPanel>();
        for (int tap = 0; tap < 30; tap++)
        {
            yield return road.Tap(close);
            for (int frame = 0; frame < 60; frame++)
            {
                if (popup == null || !popup.GameObject.ActiveInHierarchy || popup.IsHiding() || PopupClose != close) yield break;
                yield return null;
            }
        }
        throw new PointerRoad.RoadStop($"the popup {popup?.GameObject.Name} did not close by its close button");
    }

    /// <summary>
    /// Closes the front popup once it has shown: by its close button, or else the back key (pressed while the popup still
    /// moved in, the back key would pass a popup that ignores it and ask to leave the game).
    /// </summary>
    public static IEnumerator ClosePopup(PointerRoad road)
    {
        yield return road.Until("the front popup has shown", () => FrontPopup is not { } popup || !popup.IsShowingOrHiding(), 300);
        yield return PopupClose is { } close ? road.Tap(close) : road.Key(Platform.Input.Key.Escape);
    }

    /// <summary>
    /// Closes each window the map opens by itself (an offer a changed player is greeted with) by its close button, and
    /// each popup by its close button or else the back key, until the map has stayed <paramref name="free"/> for <paramref name="quiet"/> frames;
    /// <paramref name="atWindow"/>, when given, runs before each toolkit window is closed (a look at the screen it opened on).
    /// </summary>
    public static IEnumerator CloseWindowsThatOpen(PointerRoad road, string step, Func<bool> free, int quiet = 120, Func<IEnumerator>? atWindow = null)
    {
        for (int window = 1; window <= ArrivalGreetingWindows; window++)
        {
            int waited = 0, covered = 0;
            yield return road.Until($"{step}: window {window} opens or the map stays free", () => (WindowCloser ?? Continue) != null || PopupClose != null
                || (QDRuna.UI.PopupPanelManager.HasPopupOnScreen() && ++covered >= 60) || (free() && ++waited >= quiet), quiet + 900);
            if (atWindow != null && WindowCloser != null) yield return atWindow();
            if ((WindowCloser ?? Continue) is { } close) yield return road.Tap(close);
            else if (PopupClose is { } popupClose) yield return TapUntilClosed(road, popupClose);
            else if (QDRuna.UI.PopupPanelManager.HasPopupOnScreen()) yield return road.Key(Platform.Input.Key.Escape);
            else yield break;
            yield return road.Frames(30);
        }
        throw new PointerRoad.RoadStop($"{step}: more than {ArrivalGreetingWindows} windows opened by themselves");
    }

    /// <summary>The start window of the level's kind (a hard level has its own) takes presses.</summary>
    static bool StartWindowShows(bool hard) => (hard ? StartWindowHard.instance : StartGameWindow.instance) is { IsShowing: true, btnStart.Touchable: true };

    /// <summary>A way out of a window over the map that is not the start window (an offer the map pops), or none.</summary>
    static GObject? OfferCloser => QDRuna.UI.FairyUIManager.currOpingWindow.LastOrDefault(w => w.IsShowing) is StartGameWindow ? null : WindowCloser;

    /// <summary>
    /// Presses the map's level button until the start window takes presses; an offer the map pops before or after the
    /// press is closed by its close button first.
    /// </summary>
    public static IEnumerator OpenStartWindow(PointerRoad road, bool hard = false)
    {
        for (int press = 1; press <= 8; press++)
        {
            GObject Button() => hard ? QDRuna.Home.MainWindow.Instance!.btnLevelhard! : QDRuna.Home.MainWindow.Instance!.btnLeveleasy!;
            yield return road.Until("the map's level button takes presses, or an offer can be closed", () => OfferCloser != null || PopupClose != null
                || Button() is { Touchable: true } button && PointerRoad.LandsIn(PointerRoad.ScreenPoint(button), button), 600);
            if (PopupClose is { } popupClose)
            {
                yield return road.Tap(popupClose);
                yield return road.Frames(30);
                continue;
            }
            if (OfferCloser is { } offer)
            {
                yield return road.Tap(offer);
                yield return road.Frames(30);
                continue;
            }
            yield return road.Tap(Button());
            yield return road.Until("the start window opens, or an offer can be closed", () => StartWindowShows(hard) || OfferCloser != null || PopupClose != null, 600);
            if (StartWindowShows(hard)) yield break;
        }
        throw new PointerRoad.RoadStop("the start window did not open after eight tries (presses of the level button or closed offers)");
    }

    /// <summary>The sign-in calendar the map opens when the daily bonus is due, once it is showing.</summary>
    internal static QDRuna.Economy.DailysignWindow? Calendar
        => QDRuna.UI.FairyUIManager.currOpingWindow.OfType<QDRuna.Economy.DailysignWindow>().FirstOrDefault(w => w.IsShowing);

    /// <summary>A gift window a calendar chest opened over the calendar, or none.</summary>
    internal static QDRuna.Economy.GiftWindow2? CalendarChest
        => Calendar == null ? null : QDRuna.UI.FairyUIManager.currOpingWindow.OfType<QDRuna.Economy.GiftWindow2>().FirstOrDefault(w => w.IsShowing);

    /// <summary>The calendar's start button once it takes presses (today's cell has opened and no chest is showing), or none.</summary>
    internal static GObject? CalendarStart => CalendarChest == null && Calendar?.btnStart is { Touchable: true } start
        && PointerRoad.LandsIn(PointerRoad.ScreenPoint(start), start) ? start : null;

    /// <summary>
    /// Waits for the condition; the popups the map greets the player with are closed by their continue button (a
    /// window without one, and an engine-UI popup over them, by its close button), and the sign-in calendar by its start button (a chest it opens
    /// first is opened and closed by two taps).
    /// </summary>
    public static IEnumerator ContinueThroughPopups(PointerRoad road, string step, Func<bool> condition)
    {
        for (int popup = 1; popup <= ArrivalGreetingWindows; popup++)
        {
            int covered = 0;
            yield return road.Until($"{step} or popup {popup} asks to continue",
                () => condition() || ArrivalRoad.WheelWaits || PopupClose != null || Continue != null || WindowCloser != null || CalendarStart != null || CalendarChest is { _giftState: QDRuna.Economy.GiftWindow2.GiftBoxState.Idle }
                    || (QDRuna.UI.PopupPanelManager.HasPopupOnScreen() && ++covered >= 90), 1500);
            if (condition()) yield break;
            if (ArrivalRoad.WheelWaits)
            {
                yield return ArrivalRoad.SpinTheWheel(road);
                continue;
            }
            if (PopupClose == null && Continue == null && WindowCloser == null && CalendarStart == null && CalendarChest == null)
            {
                yield return road.Key(Platform.Input.Key.Escape);
                yield return road.Frames(30);
                continue;
            }
            if (PopupClose is { } popupClose)
            {
                yield return TapUntilClosed(road, popupClose);
                yield return road.Frames(30);
                continue;
            }
            if (CalendarChest is { ContentPane: { } chest })
            {
                yield return road.Tap(chest);
                yield return road.Frames(150);
                yield return road.Tap(chest);
                yield return road.Until($"the calendar's chest closes before {step}", () => CalendarChest == null, 300);
                continue;
            }
            if (CalendarStart is { } start)
            {
                yield return road.Tap(start);
                yield return road.Until($"the calendar closes before {step}", () => Calendar == null, 600);
                continue;
            }
            yield return road.Tap((Continue ?? WindowCloser)!);
            yield return road.Frames(30);
        }
        yield return road.Until(step, condition, 1500);
    }

    /// <summary>
    /// Taps the dialogue panel whenever its line waits, until <paramref name="over"/> holds; <paramref name="atLine"/>
    /// runs first at each waiting line (a shot, a look at the screen); a line comes within <paramref name="lineFrames"/>
    /// (a build scene whose characters walk across the house between two lines needs longer); <paramref name="eachFrame"/>
    /// looks at every frame while the lines come.
    /// </summary>
    public static IEnumerator TapThroughDialogue(PointerRoad road, Func<bool> over, Func<int, IEnumerator>? atLine = null, int lineFrames = 900, Action? eachFrame = null)
    {
        for (int line = 1; !over(); line++)
        {
            yield return road.Until($"dialogue line {line} waits or the dialogue ends", () =>
            {
                eachFrame?.Invoke();
                return over() || QDRuna.Home.DialoguePanel.instance is { Block: false, DialogueFinish: false };
            }, lineFrames);
            if (over()) yield break;
            if (line > 30) throw new PointerRoad.RoadStop("the dialogue did not end within 30 taps");
            if (atLine != null) yield return atLine(line);
            yield return road.Tap(QDRuna.Home.DialoguePanel.instance!.GetComponent<UIPanel>()!.Ui!);
            yield return road.Frames(2);
        }
    }
}
