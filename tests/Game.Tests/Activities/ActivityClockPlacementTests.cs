/*
 * Checks where the countdown clock of each listed window ends up relative to the time pill it
 * belongs to. The constructor binds the UI toolkit to a fresh kit runtime and loads the Common
 * package; the theory then loads the window's own package, builds its component, starts the clock
 * with that window's offset and lets frames run before measuring. Everything is compared in root
 * coordinates, so nesting inside a frame makes no difference. The toolkit and the package manager
 * are reached through static members, so the constructor's setup has to come before any window is
 * created.
 */
using System.Numerics;
using Game.Tests.UI.Kit;
using Platform;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Activities;

/// <summary>
/// The animated clock of each event window with a time pill, and of the piggy bank's, on the shipped layout and moved
/// by the window's own offset: drawn on the pill's left end, level with the pill, with the time's letters clear of it.
/// </summary>
public sealed class ActivityClockPlacementTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each theory row, so every window gets its own
    /// runtime, released by Dispose.
    /// </summary>
    readonly KitRuntime kit = new();

    public ActivityClockPlacementTests()
    {
        UIToolkit.For(kit.Runtime);
        FairyUIPackageManage.Instance!.LoadPackage("Common");
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Each row holds the window class name, its package, the component to create and the path of
    /// the pill inside it. The test appends child names to that path, so "frame/picCountDown" leads
    /// to "frame/picCountDown/clock". A window added here also needs an arm in OffsetOf.
    /// </summary>
    public static TheoryData<string, string, string, string> Screens => new()
    {
        { nameof(DogTreasureActivityMainUI), "BoneTreasure", "BoneTreasureWindow", "picCountDown" },
        { nameof(FlowerPlantingActivityMainUI), "FlowerPlanting", "MainFlowerPlantingWindow", "picCountDown" },
        { nameof(HelpFlowerPlantingWindow), "FlowerPlanting", "HelpFlowerPlantingWindow", "picCountDown" },
        { nameof(RiDoKitchenStreakActivityWindow), "LilyMagic", "LilyMagicWindow", "picCountDown" },
        { nameof(MusicShowWinStreakActivityMainUI), "Performance", "PerformanceWindow", "frame/picCountDown" },
        { nameof(MiniTravelerActivityMainUI), "MiniTraveler", "MiniTravelerWindow", "btnCountDown" },
        { nameof(MiniTravelerHelp2Window), "MiniTraveler", "MiniTravelerHelp2Window", "picCountDown" },
        { nameof(SmallPlaneActivityMainUI), "SmallPlane", "SmallPlaneWindow", "picCountDown" },
        { nameof(WhackMoleActivityMainWindow), "WhackMoleActivity", "WhackMoleMainWindow", "picCountDown" },
        { nameof(WhackMoleActivityMainUI), "WhackMoleActivity", "WhackMoleActivityWindow", "picCountDown" },
        { nameof(WhackHoleActivityTaskView), "WhackMoleActivity", "WhackMokeTaskWindow", "frame/picCountDown" },
        { nameof(TurntableWindow), "Turntable", "TurnTableWindow", "picCountDown" },
        { nameof(ManuscriptsActivityMainUI), "VinManuscript", "VinManuscriptWindow", "picCountDown" },
        { nameof(PiggyBankActivityWindow), PiggyBankActivityWindow.PackageFile, "PiggyBankActivityWindow", "picCountDown" },
    };

    /// <summary>
    /// Theory rows carry the window as a string, so its offset is looked up by name here. A row
    /// without an arm throws, which fails that case instead of measuring it with a made-up offset.
    /// </summary>
    static Vector2 OffsetOf(string window) => window switch
    {
        nameof(DogTreasureActivityMainUI) => DogTreasureActivityMainUI.ClockOffset,
        nameof(FlowerPlantingActivityMainUI) => FlowerPlantingActivityMainUI.ClockOffset,
        nameof(HelpFlowerPlantingWindow) => HelpFlowerPlantingWindow.ClockOffset,
        nameof(RiDoKitchenStreakActivityWindow) => RiDoKitchenStreakActivityWindow.ClockOffset,
        nameof(MusicShowWinStreakActivityMainUI) => MusicShowWinStreakActivityMainUI.ClockOffset,
        nameof(MiniTravelerActivityMainUI) => MiniTravelerActivityMainUI.ClockOffset,
        nameof(MiniTravelerHelp2Window) => MiniTravelerHelp2Window.ClockOffset,
        nameof(SmallPlaneActivityMainUI) => SmallPlaneActivityMainUI.ClockOffset,
        nameof(WhackMoleActivityMainWindow) => WhackMoleActivityMainWindow.ClockOffset,
        nameof(WhackMoleActivityMainUI) => WhackMoleActivityMainUI.ClockOffset,
        nameof(WhackHoleActivityTaskView) => WhackHoleActivityTaskView.ClockOffset,
        nameof(TurntableWindow) => TurntableWindow.ClockOffset,
        nameof(ManuscriptsActivityMainUI) => ManuscriptsActivityMainUI.ClockOffset,
        nameof(PiggyBankActivityWindow) => PiggyBankActivityWindow.ClockOffset,
        _ => throw new ArgumentException(window),
    };

    /// <summary>
    /// Converts the object's own corners, (0, 0) and (Width, Height), to root space so that boxes
    /// under different parents can be compared.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Box(GObject o) => (o.LocalToRoot(Vector2.Zero), o.LocalToRoot(new Vector2(o.Width, o.Height)));

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_clock_stands_on_the_left_end_of_its_time_pill(string window, string package, string component, string pill)
    {
        FairyUIPackageManage.Instance!.LoadPackage(package);
        var root = Assert.IsAssignableFrom<GComponent>(UIPackage.CreateObject(package, component));
        UIToolkit.Current.Root.AddChild(root);
        var loader = FGUIUtils.GetGLoader3D(root, pill + "/clock")!;
        // The task view's clock belongs to a component, which has to be added to a GameObject and
        // given its loader through Init; the other windows use a plain label object. Both take the
        // same loader and offset, so the measurements below serve either.
        if (window == nameof(WhackHoleActivityTaskView))
        {
            var day = new GameObject("task view").AddComponent<ActivityClocDayLabel>();
            day.Init(loader, OffsetOf(window));
            day.ShowClockAni(false);
        }
        else new ActivityClockLabel(loader, OffsetOf(window)).ShowClockAni(false);
        // ShownBox is nullable and is read through Value below, so the clock must have been drawn
        // by the end of these frames or the read throws.
        kit.Frames(20);

        var drawn = loader.ShownBox!.Value;
        // The drawn box is relative to the loader, so both corners are converted before they are
        // compared with the pill.
        var clock = (Min: loader.LocalToRoot(drawn.Min), Max: loader.LocalToRoot(drawn.Max));
        var middle = (clock.Min + clock.Max) / 2;
        var plate = Box(FGUIUtils.GetGObject(root, pill + "/bg")!);
        float height = plate.Max.Y - plate.Min.Y;
        // The clock's middle may lie at most 3 units above or below the plate's middle: a plate
        // from Y 100 to 140 accepts 117 to 123.
        Assert.InRange(middle.Y, plate.Min.Y + height / 2 - 3, plate.Min.Y + height / 2 + 3);
        // Horizontally the middle must fall in the square at the plate's left end, as wide as the
        // plate is high: a plate starting at X 50 with height 40 accepts 50 to 90.
        Assert.InRange(middle.X, plate.Min.X, plate.Min.X + height);
        var time = FGUIUtils.GetGTextField(root, pill + "/textCountDown")!;
        // Touching edges pass, since the text box may begin exactly where the clock ends.
        Assert.True(time.LocalToRoot(Vector2.Zero).X >= clock.Max.X, $"the time's box begins at {time.LocalToRoot(Vector2.Zero).X}, under the clock's right edge {clock.Max.X}");
    }
}
