using Game.Tests.App;
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>
/// A runtime on the shipped content with the toolkit, its Common and UI packages, the window manager, English texts,
/// a user, and started flower and dog runs over tables of the test's choice (flower groups 1 to 5 with 2, 2, 3, 3, 3
/// stages paying 100 × g coins). The flower run's reward window stays open until the test closes it.
/// </summary>
public sealed class EventWindowsFixture : IDisposable
{
    public const long Open = 1000, Close = 1_000_000;
    readonly ConfigRuntime rt = new(shippedContent: true);
    public readonly FakeServerClock clock = new(Open);
    public readonly FakeBundles bundles = new();
    public readonly UserModel user;
    public readonly FlowerPlantingConfig table = new();
    public readonly FlowerPlantingActivityController flower;
    public readonly DogTreasureActivityController dog;
    public readonly List<List<SystemAwardItem>> presented = [];
    public readonly FairyUIManager windows;
    Action? _closeRewardWindow;

    public EventWindowsFixture()
    {
        SharedRandom.InitState(5);
        UIToolkit.For(rt.Runtime);
        foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
        windows = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        FairyUIManager.HomeHost = new FakeHome();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        int[] stages = [2, 2, 3, 3, 3];
        for (int g = 1; g <= 5; g++)
        {
            table.cakeGroupConf[g] = new(stages[g - 1], 0);
            table.awardsConf[g] = [new SystemAwardItem(SysteItemType.Diamond, 0, 100 * g)];
        }
        flower = new FlowerPlantingActivityController(() => table, () => true)
        {
            PresentAwards = (awards, closed) =>
            {
                presented.Add(awards);
                _closeRewardWindow = closed;
            },
            CheatAccess = () => false,
        };
        Start(flower);
        dog = new DogTreasureActivityController(step => [new SystemAwardItem(SysteItemType.Diamond, 0, 10 * (step + 1))]);
        Start(dog);
    }

    public void Start(ActivityController controller)
    {
        controller.Environment = new FakeEnvironment(clock, bundles, user);
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        controller.SetUserModel(null, Open);
        controller.UpdatePeriod();
        controller.GetUserModel().isOpenCutsceneTriggered = controller.GetUserModel().isOpenCutsceneFinished = true;
        ActivityManager.Instance!.AddController(controller);
    }

    public FlowerPlantingActivityUserMode Flowers => flower.UserModel;

    /// <summary>Plants <paramref name="stages"/> stages of group <paramref name="group"/>.</summary>
    public void Plant(int group, int stages) => Flowers.AddCakeCount(group, stages);

    /// <summary>The last level planted stage <paramref name="stage"/> of <paramref name="group"/>.</summary>
    public void LastLevelPlanted(int group, int stage)
    {
        Flowers.lastLevelCakeGroup = group;
        Flowers.lastLevelCake = stage;
        Flowers.lastLevelCakeGot = true;
    }

    public bool RewardWindowOpen => _closeRewardWindow != null;

    public void CloseRewardWindow()
    {
        var close = _closeRewardWindow;
        _closeRewardWindow = null;
        close?.Invoke();
    }

    public T? Shown<T>(WindowName name) where T : FairyWindonBase => windows.CheckWindowIsShow(name) as T;

    public void Frames(int n) => rt.Runtime.RunFrames(n);

    /// <summary>Frames of the fixed 60 Hz step that cover <paramref name="seconds"/>.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * 60));

    public void Dispose() => rt.Dispose();
}
