/*
 * Maps a window name to a delegate that opens the window, so a caller can open one without knowing
 * its class. TryOpen looks the name up and runs the delegate with the caller's package and
 * request. Opener builds the common kind, which shows a window class through FairyUIManager;
 * NextLevelOpener puts a check of the player's progress before that, and the remaining starting
 * entries call a static method of the window itself. Register writes to the same table that
 * CanOpen and TryOpen read, so a registration counts from the next lookup on.
 */
namespace QDRuna.UI;

/// <summary>
/// Openers of toolkit windows by name, for callers that know a window only by its name (the top bar's buttons):
/// the windows the game has are known from the start, others register how they open; a name without an opener is not opened.
/// </summary>
public static class ToolkitWindows
{
    /// <summary>
    /// Building the table opens no window: it stores delegates, and the managers they need are
    /// looked up when one runs. The indexer form lets a repeated name replace the earlier entry
    /// without an exception. An entry written (_, info) drops the caller's package, and one written
    /// (_, _) drops the request too, so the request's transitions, actions and flags do not reach
    /// that window from here.
    /// </summary>
    static readonly RuntimeScoped<Dictionary<WindowName, Action<PackageName, FairyWindowInfo>>> openers = new(() => new()
    {
        [WindowName.StarButtonWindow] = Opener<Home.StarButtonWindow>(WindowName.StarButtonWindow),
        [WindowName.StarLackWindow] = Opener<Home.StarLackWindow>(WindowName.StarLackWindow),
        [WindowName.StartWindow] = NextLevelOpener<Level.StartGameWindow>(WindowName.StartWindow),
        [WindowName.StartWindowHard] = NextLevelOpener<Level.StartWindowHard>(WindowName.StartWindowHard),
        [WindowName.BombBuyWindow] = Opener<Level.BombBuyWindow>(WindowName.BombBuyWindow),
        [WindowName.BombBuyWindowHard] = Opener<Level.BombBuyWindowHard>(WindowName.BombBuyWindowHard),
        [WindowName.LifeLackWindow] = Opener<Level.LifeLackWindow>(WindowName.LifeLackWindow),
        [WindowName.LifeFullWindow] = Opener<Level.LifeFullWindow>(WindowName.LifeFullWindow),
        [WindowName.LifeUnlimitedWindow] = Opener<Level.LifeUnlimitedWindow>(WindowName.LifeUnlimitedWindow),
        [WindowName.TestWindow] = (_, info) => DevTools.TestWindow.Open(info),
        [WindowName.TurnTableWindow] = (_, info) => Activities.TurntableWindow.Open(info),
        [WindowName.SmallPlaneWindow] = (_, info) => Activities.SmallPlaneActivityMainUI.Open(info),
        [WindowName.DiscountGiftWindow] = (_, _) => Activities.DiscountGiftWindow.ShowWindow(),
        [WindowName.StarterPackWindow] = (_, _) => Activities.StarterPackWindow.ShowWindow(WindowName.None),
        [WindowName.PiggyBankActivityWindow] = (_, _) => Economy.PiggyBankActivityWindow.ShowWindow(null),
        [WindowName.LivesPackWindow] = (_, info) => Economy.LivesPackWindow.Open(info),
        [WindowName.DailyPackWindow] = (_, info) => Economy.DailyPackWindow.Open(info),
        [WindowName.PremiumGiftWindow] = (_, info) => Economy.PremiumGiftActivityWindow.Open(info),
        [WindowName.PetGiftWindow] = (_, info) => Economy.PetGiftWindow.Open(info),
        [WindowName.CollegeWindow] = Opener<Social.CollegeWindow>(WindowName.CollegeWindow),
        [WindowName.CollegeSearchWindow] = Opener<Social.CollegeSearchWindow>(WindowName.CollegeSearchWindow),
        [WindowName.CollegeDetailsWindow] = Opener<Social.CollegeDetailsWindow>(WindowName.CollegeDetailsWindow),
        [WindowName.CollegeJoinNewWindow] = Opener<Social.CollegeJoinNewWindow>(WindowName.CollegeJoinNewWindow),
        [WindowName.CollegeHeadWindow] = Opener<Social.CollegeHeadWindow>(WindowName.CollegeHeadWindow),
        [WindowName.CollegeChangeWindow] = Opener<Social.CollegeChangeWindow>(WindowName.CollegeChangeWindow),
        [WindowName.CollegeExitWindow] = Opener<Social.CollegeExitWindow>(WindowName.CollegeExitWindow),
        [WindowName.CollegeMessegeWindow] = Opener<Social.CollegeMessegeWindow>(WindowName.CollegeMessegeWindow),
        [WindowName.CollegeKickWindow] = Opener<Social.CollegeKickWindow>(WindowName.CollegeKickWindow),
        [WindowName.CollegeGuideWindow] = Opener<Social.CollegeGuideWindow>(WindowName.CollegeGuideWindow),
        [WindowName.MailWindow] = Opener<Social.MailWindow>(WindowName.MailWindow),
        [WindowName.ChangeBackWindow] = Opener<Social.ChangeBackWindow>(WindowName.ChangeBackWindow),
        [WindowName.ChangeHeadWindow] = Opener<Social.ChangeHeadWindow>(WindowName.ChangeHeadWindow),
        [WindowName.InputNameWindow] = Opener<Social.InputNameWindow>(WindowName.InputNameWindow),
        [WindowName.Season1MainWindow] = (_, _) => Activities.SeasonActivityMainUI.ShowWindow(WindowName.None, null, null),
        [WindowName.Season2MainWindow] = (_, _) => Activities.ParrotSeasonActivityMainUI.ShowWindow(WindowName.None, null, null),
        [WindowName.Season1PushWindow] = (_, _) => Activities.SeasonPushWindow.ShowWindow(),
        [WindowName.Season2PushWindow] = (_, _) => Activities.ParrotSeasonPushWindow.ShowWindow(),
        [WindowName.NewSettingsWindow] = Opener<App.NewSettingsWindow>(WindowName.NewSettingsWindow),
        [WindowName.SettingLanguageWindow] = Opener<SettingLanguageWindow>(WindowName.SettingLanguageWindow),
    });

    /// <summary>
    /// The name is captured when the delegate is made, but the manager is read at each call, so an
    /// opener can be made before the manager exists. With no manager the call does nothing.
    /// </summary>
    static Action<PackageName, FairyWindowInfo> Opener<T>(WindowName name) where T : FairyWindonBase, new() =>
        (package, info) => FairyUIManager.Instance?.ShowWindow<T>(name, package, info);

    /// <summary>
    /// A start window names the level after the player's highest: once every main level is won there is none, and
    /// whatever road asked for it is offered what a play button offers instead (the bonus road or the maximum-level tip).
    /// </summary>
    static Action<PackageName, FairyWindowInfo> NextLevelOpener<T>(WindowName name) where T : FairyWindonBase, new() =>
        (package, info) =>
        {
            // The pattern needs a manager, a user and a true flag; without a manager or a user the
            // start window is asked for as usual. The past-the-last-level branch leaves the
            // package and the request unused, so the request's open and close actions are not
            // handed on there. The test runs at each opening, so a win after the table was built
            // counts.
            if (App.GameManager.Instance?.User is { HasWonEveryLevel: true }) Level.BonusDataManager.Instance.PlayPastTheLastLevel();
            else FairyUIManager.Instance?.ShowWindow<T>(name, package, info);
        };

    /// <summary>
    /// Replaces the opener the name had, a starting one included, so the last registration wins.
    /// </summary>
    public static void Register(WindowName name, Action<PackageName, FairyWindowInfo> open) => openers.Value[name] = open;

    /// <summary>Registers the class <typeparamref name="T"/> as the window opened under the name.</summary>
    public static void Register<T>(WindowName name) where T : FairyWindonBase, new() => Register(name, Opener<T>(name));

    /// <summary>
    /// Looks for the key without running the opener. True therefore does not promise a visible
    /// window: an Opener delegate shows nothing while there is no manager.
    /// </summary>
    public static bool CanOpen(WindowName name) => openers.Value.ContainsKey(name);

    public static bool TryOpen(WindowName name, PackageName package, FairyWindowInfo info)
    {
        // An unknown name is an ordinary result, not an error: nothing runs and the caller can
        // fall back on something else.
        if (!openers.Value.TryGetValue(name, out var open)) return false;
        // Runs inside this call, so an exception from the opener reaches the caller and true is
        // returned after the opener has come back.
        open(package, info);
        return true;
    }
}
