using Game.Servers;
using Platform;
using Platform.Phone.Sdk;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Sdk;

namespace Game.Desktop;

/// <summary>
/// The desktop start of the game on a runtime: the build profile, the simulated SDK (the desktop plays the phone
/// road), the maker's servers on loopback sharing the data folder and so its keys, and the boot scene.
/// </summary>
public static class DesktopGame
{
    /// <summary>
    /// Boots the game; the answer is the loopback servers, which live as long as the game runs. The servers read the
    /// wall clock unless a <paramref name="serverClock"/> is given (a test running the game on its own clock).
    /// </summary>
    public static LoopbackServers Boot(Runtime runtime, CommandLine options, Func<DateTime>? serverClock = null)
    {
        GameBaseInit.Profile = options.Development ? BuildProfile.Development : BuildProfile.Release;
        var sdk = SimulatedSdk.Install(runtime);
        // The phone writes its date texts in the device's zone, which is the game's local zone.
        sdk.Context.DeviceZone = () => QDRuna.Utils.TimeUtil.LocalZone;
        // The phone's own views speak the language the player chose, from the game's tables.
        sdk.Context.Texts = key => QDRuna.UI.LangConfig.Current is var texts && texts.HasLangByKey(key) ? texts.GetLangByKey(key) : null;
        // The video's card shows what the video pays, as the game's places tell it.
        sdk.Context.AdRewards = QDRuna.Economy.VideoRewardOffer.Of;
        // A store's dialog offers Pay and Cancel; the tester's Fail answer is the development profile's.
        sdk.Context.StoreOffersFailure = GameBaseInit.Profile == BuildProfile.Development;
        if (options.EventDay is { } day) UseEventDay(sdk.Context, day);
        GameBaseInit.ChannelSource = () => USDKUtils.UChannelID.Current;
        // The club world's scripted members act every minute of server time, every ten seconds in Development.
        var ports = ServerPortSettings.Read(runtime.Paths.PersistentDataPath);
        var servers = LoopbackServers.Start(runtime.Paths.PersistentDataPath, new LoopbackServerOptions
        {
            MainPort = ports.MainPort,
            SecondRankPort = ports.SecondRankPort,
            ClubBotPaceSeconds = options.Development ? 10 : 60,
            Clock = serverClock,
        });
        // Accounts and their cloud archives live on the servers, so devices that share an account share its archive.
        sdk.Context.AccountServiceUrl = servers.MainBaseUrl;
        // The clubs live on the loopback club service: the SDK road reaches it through the simulated club classes,
        // the development test road directly.
        sdk.Context.ClubServiceUrl = servers.ClubBaseUrl;
        QDRuna.Social.CommunityRequestUrl.DefaultServiceUrl = servers.ClubBaseUrl;
        QDRuna.Social.RankRequestUrl.DefaultFirstBaseUrl = servers.FirstRankBaseUrl;
        QDRuna.Social.RankRequestUrl.DefaultSecondBaseUrl = servers.SecondRankBaseUrl;
        AssetBundleManager.DefaultServerAssetsUrl = servers.ContentBaseUrl;
        QDRuna.Data.GameServerHelper.DefaultServerUrl = servers.GatewayBaseUrl;
        LevelEditor.LE_CS.DefaultServerUrl = servers.LevelServerBaseUrl;
        Log.Info($"[Program] {GameBaseInit.Profile} profile; loopback servers at {servers.MainBaseUrl} and {servers.SecondRankBaseUrl}.");
        BootScene.Register(runtime.Scenes);
        LevelScene.Register(runtime.Scenes);
        QDRuna.Home.LevelMapScene.Register(runtime.Scenes);
        if (GameBaseInit.Profile == BuildProfile.Development) LevelEditor.LevelEditorScene.Register(runtime.Scenes);
        if (options.EngineLauncher) UseEngineLauncher();
        if (options.EngineLevelHud) UseEngineLevelHud();
        if (options.TestCode is { } testCode) UseTestCode(testCode);
        if (options.MapEditor && GameBaseInit.Profile == BuildProfile.Development)
        {
            QDRuna.Home.MapEditorScene.Register(runtime.Scenes);
            runtime.Scenes.LoadScene(QDRuna.Home.MapEditorScene.SceneName);
        }
        else
        {
            if (options.MapEditor) Log.Warning("[Program] --map-editor needs --dev; the game starts as usual.");
            runtime.Scenes.LoadScene(0);
        }
        // --level N opens that level once the game has launched, started as from its start window: the events
        // hear of it, so it counts for them.
        if (options.Level is { } level) GameManager.Instance!.LaunchComplete += () => OpenLevel(level, options.Robot);
        else if (options.Robot) Log.Warning("[Program] --robot needs --level N; the robot stays off.");
        if (options.Editor is { } edit) OpenEditor(edit);
        if (options.Map is { } map) JumpToMap(map);
        return servers;
    }

    /// <summary>A tester reaches each event on its day of the schedule (tools/content/activities/event_schedule.py lists them); a development aid.</summary>
    static void UseEventDay(SdkContext context, int day)
    {
        if (GameBaseInit.Profile != BuildProfile.Development)
        {
            Log.Warning("[Program] --event-day needs --dev; the schedule goes on from its own start.");
            return;
        }
        context.SetScheduleDay(day);
        Log.Info($"[Program] The event schedule stands at its day {day}.");
    }

    /// <summary>--map NAME: once the saved player is loaded, it stands on that later home map with the maps before it built; a development aid.</summary>
    static void JumpToMap(string name)
    {
        if (GameBaseInit.Profile != BuildProfile.Development)
        {
            Log.Warning("[Program] --map needs --dev; the player stays where the save has it.");
            return;
        }
        if (QDRuna.DevTools.MapJump.Parse(name) is not { } map)
        {
            Log.Warning($"[Program] --map takes Island or Downtown; '{name}' ignored.");
            return;
        }
        GameManager.Instance!.LaunchComplete += () =>
        {
            if (GameManager.Instance!.User is not { } user) return;
            QDRuna.DevTools.MapJump.Apply(user, map);
            GameManager.Instance.SaveData();
        };
    }

    /// <summary>The engine-UI launcher is a development road; a release run keeps the toolkit launcher.</summary>
    static void UseEngineLauncher()
    {
        if (GameBaseInit.Profile == BuildProfile.Development) GameBaseInit.EngineUILauncherAsked = true;
        else Log.Warning("[Program] --engine-launcher needs --dev; the toolkit launcher starts.");
    }

    /// <summary>A debug access code is a development aid: the start-up component tries it once it exists.</summary>
    static void UseTestCode(string code)
    {
        if (GameBaseInit.Profile == BuildProfile.Development) GameBaseInit.PendingTestCode = code;
        else Log.Warning("[Program] --test-code needs --dev; it is not tried.");
    }

    /// <summary>The engine-UI level layout is a development road; a release run keeps the toolkit game panel alone.</summary>
    static void UseEngineLevelHud()
    {
        if (GameBaseInit.Profile == BuildProfile.Development) LevelEngineUILayout.Enabled = true;
        else Log.Warning("[Program] --engine-level-hud needs --dev; levels keep the toolkit game panel.");
    }

    /// <summary>--editor [N]: the development run opens the level editor (on level N) once the game has launched.</summary>
    static void OpenEditor(int level)
    {
        if (GameBaseInit.Profile != BuildProfile.Development)
        {
            Log.Warning("[Program] --editor needs --dev; the game starts as usual.");
            return;
        }
        GameManager.Instance!.LaunchComplete += () => GameManager.Instance!.GotoLevelEditorScene(level);
    }

    /// <summary>
    /// --level N opens a main level as the map's Play opens the player's next level: the player stands at that level,
    /// as the development profile's level field puts a tester there, and its start takes a life, so that Escape, a
    /// loss and a quit go by the game's rules. A level beyond the main levels (an event's or the bonus levels') opens
    /// as it is.
    /// </summary>
    static void OpenLevel(int level, bool robot)
    {
        var game = GameManager.Instance!;
        if (game.User is { } user && level <= user.GetMaxLevelCount() && !StandAt(user, level)) return;
        if (!game.GotoLevelScene(level)) return;
        if (game.CurrLevelStatus is not { } status) return;
        if (game.User is { } player) StartGameWindow.TakeLife(player, status.type);
        QDRuna.Activities.ActivityManager.Instance?.OnLevelStart(status);
        if (robot) StartRobot();
    }

    /// <summary>
    /// Puts the player at a main level, unless that would take the saved progress back (a level won already) or the
    /// player has no life to start it: then a line says so and the game goes on from its title.
    /// </summary>
    static bool StandAt(QDRuna.Data.UserModel user, int level)
    {
        if (level <= user.CurrMaxLevel)
        {
            Log.Warning($"[Program] --level {level}: the player has won it already; the saved progress stays and the game goes on from its title.");
            return false;
        }
        if (user.EnergyStatus.Energy < 1)
        {
            Log.Warning($"[Program] --level {level}: the player has no life to start it; the game goes on from its title.");
            return false;
        }
        if (user.LevelStatus.Level != level) user.LevelStatus = new QDRuna.Data.LevelStatus(user, level, QDRuna.Data.LevelGroupType.Main);
        return true;
    }

    /// <summary>--robot: the level robot shows its panel and plays from the level just opened; a development road.</summary>
    static void StartRobot()
    {
        if (LevelEditor.LevelRobot.Install() is not { } robot)
        {
            Log.Warning("[Program] --robot needs --dev; the robot stays off.");
            return;
        }
        robot.isVisible = true;
        robot.Play();
    }
}
