/*
 * Opens the wheel's info window on a real toolkit runtime with shipped content and checks what it
 * shows and how its spin button reacts. OpenTheToolkit prepares screen, input, packages and
 * language, Running registers a started event, and Tap feeds a press through the scripted input.
 * Windows open and react only as frames run, so each step is followed by RunFrames before the
 * result is read from the list of open windows.
 */
using Game.Tests.App;
using Platform.Input;
using QDRuna.Utils;
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.UI;

namespace Game.Tests.Activities.Turntable;

/// <summary>The lucky wheel's info window on the shipped content, as the map's automatic show opens it.</summary>
public sealed class TurntableInfoWindowTests : IDisposable
{
    readonly ConfigRuntime rt = new(shippedContent: true);
    readonly ScriptedInput input = new();

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Routes input to the scripted source, so that Tap controls the pointer, and pins the language
    /// to English, because the spin test compares literal English sentences.
    /// </summary>
    void OpenTheToolkit()
    {
        UIToolkit.For(rt.Runtime);
        rt.Runtime.Screen.SetSize(1920, 1080);
        rt.Runtime.Input.Source = input;
        foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
        _ = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        FairyUIManager.HomeHost = new FakeHome();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
    }

    /// <summary>A started wheel event over the shipped wheels, one win short of its spin or with its spin owed.</summary>
    TurntableActivityUserModel Running(bool spinOwed)
    {
        // Reads the wheels from the shipped JSON instead of building them, so the expected "Win 1
        // more level" depends on the first shipped wheel asking for one win.
        var config = new TurntableConfig();
        config.Read(QDJSON.Deserialize(File.ReadAllText(Path.Combine(rt.ContentDirectory, "Resources", "GameConfig", TurntableConfig.TABLE_NAME + ".json")))!);
        var user = new QDRuna.Data.UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        // The fake clock stands at 1000, the same moment the config below opens, so the event is
        // already running when UpdatePeriod is called.
        var wheel = new TurntableActivityController(config) { Environment = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), user) };
        wheel.Init();
        wheel.SetConfigData(ActivityTestRuntime.Config(1000, 1_000_000));
        wheel.SetUserModel(null, 1000);
        wheel.UpdatePeriod();
        wheel.UserModel.isOpenCutsceneTriggered = wheel.UserModel.isOpenCutsceneFinished = true;
        if (spinOwed) wheel.UserModel._needRePump = true;
        // ShowWindow takes no controller, so the event has to be registered with the manager
        // before the window opens. The returned record is the live one that the controller holds.
        ActivityManager.Instance!.AddController(wheel);
        return wheel.UserModel;
    }

    /// <summary>
    /// Presses the middle of the target. The toolkit measures y from the top and the input from the
    /// bottom, hence the flip: on the 1080 high screen a toolkit y of 200 becomes 880. Press and
    /// release each get their own frame, so that both changes of the button are seen.
    /// </summary>
    void Tap(GObject target)
    {
        var at = target.LocalToGlobal(new System.Numerics.Vector2(target.Width / 2, target.Height / 2));
        input.PointerPosition = new System.Numerics.Vector2(at.X, rt.Runtime.Screen.Height - at.Y);
        input.PrimaryButton = true;
        rt.Runtime.RunFrames(1);
        input.PrimaryButton = false;
        rt.Runtime.RunFrames(1);
    }

    /// <summary>
    /// The spin under the wheel: with no spin owed it is a grey plate a press goes through, as anywhere on the
    /// panel; with a spin owed it is the wheel's own spin, which opens the wheel window, and the window's way back
    /// waits for the wheel.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_spin_takes_a_press_exactly_while_a_spin_is_owed(bool owed)
    {
        OpenTheToolkit();
        Running(owed);
        int back = 0;
        // The callback counts how often the window goes back to whatever opened it.
        TurntableWindow.ShowWindow(WindowName.None, () => back++);
        rt.Runtime.RunFrames(40);
        var window = FairyUIManager.currOpingWindow.OfType<TurntableWindow>().Single();
        var spin = FGUIUtils.GetGButton(window.ContentPane, "btnSpin")!;
        Assert.Equal(!owed, FGUIUtils.GetGObject(spin, "grey")!.Visible);
        Assert.Equal(owed ? "Your spin is waiting: spin the wheel!" : "Win 1 more level to spin the wheel!", FGUIUtils.GetGTextField(window.ContentPane, "textMainText1")!.Text);
        Assert.Equal(owed, spin.Touchable);
        // The tap lands on the button's caption, so this also covers a press on a child drawn over
        // the spin.
        Tap(FGUIUtils.GetGObject(window.ContentPane, "textButton")!);
        rt.Runtime.RunFrames(60);
        Assert.Equal(owed, FairyUIManager.currOpingWindow.OfType<TurntableActivityMainUI>().Any());
        if (!owed) return;
        Assert.DoesNotContain(window, FairyUIManager.currOpingWindow);
        // The info window is gone by now, yet its way back has not run, since the wheel window has
        // taken its place.
        Assert.Equal(0, back);
    }

    /// <summary>
    /// Walks the tree depth first. A hidden child is dropped with everything below it, so a visible
    /// label inside a hidden group is not counted.
    /// </summary>
    static IEnumerable<string> ShownTexts(GComponent root)
    {
        foreach (var child in root.Children.Where(c => c.Visible))
        {
            if (child is GTextField { Text.Length: > 0 } label) yield return label.Text;
            else if (child is GComponent inner) foreach (var text in ShownTexts(inner)) yield return text;
        }
    }

    /// <summary>
    /// Opens the window without calling Running, so the texts must appear even though this test
    /// registers no event. The tag may occur only once among the visible labels, while the title
    /// merely has to be present.
    /// </summary>
    [Fact]
    public void The_grand_prize_is_named_once()
    {
        UIToolkit.For(rt.Runtime);
        foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
        _ = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        FairyUIManager.HomeHost = new FakeHome();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        TurntableWindow.ShowWindow(WindowName.None, null);
        rt.Runtime.RunFrames(30);
        var window = FairyUIManager.currOpingWindow.OfType<TurntableWindow>().Single();
        var texts = ShownTexts(window.ContentPane!).ToList();
        Assert.Single(texts, t => t == LangConfig.Current.GetLangByKey("ui.turntableWindow_tag"));
        Assert.Contains(LangConfig.Current.GetLangByKey("ui.turntableWindow_Title"), texts);
    }
}
