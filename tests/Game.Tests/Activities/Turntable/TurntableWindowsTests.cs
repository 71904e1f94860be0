using Game.Tests.App;
using Game.Tests.Gallery;
using Platform.Input;
using QDRuna.Utils;
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.UI;

namespace Game.Tests.Activities.Turntable;

/// <summary>The lucky wheel's info window, as the map's automatic show opens it, and its wheel, on the shipped content.</summary>
public sealed class TurntableWindowsTests : IDisposable
{
    readonly ConfigRuntime rt = new(shippedContent: true);
    readonly ScriptedInput input = new();

    public void Dispose() => rt.Dispose();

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
        var config = new TurntableConfig();
        config.Read(QDJSON.Deserialize(File.ReadAllText(Path.Combine(rt.ContentDirectory, "Resources", "GameConfig", TurntableConfig.TABLE_NAME + ".json")))!);
        var user = new QDRuna.Data.UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        var wheel = new TurntableActivityController(config) { Environment = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), user) };
        wheel.Init();
        wheel.SetConfigData(ActivityTestRuntime.Config(1000, 1_000_000));
        wheel.SetUserModel(null, 1000);
        wheel.UpdatePeriod();
        wheel.UserModel.isOpenCutsceneTriggered = wheel.UserModel.isOpenCutsceneFinished = true;
        if (spinOwed) wheel.UserModel._needRePump = true;
        ActivityManager.Instance!.AddController(wheel);
        return wheel.UserModel;
    }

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
    /// The spin under the wheel: with no spin owed it is greyed, as the toolkit draws a button that is off, and a
    /// press goes through it as anywhere on the panel; with a spin owed it is the wheel's own spin, which opens the
    /// wheel window, and the window's way back waits for the wheel.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_spin_takes_a_press_exactly_while_a_spin_is_owed(bool owed)
    {
        OpenTheToolkit();
        Running(owed);
        int back = 0;
        TurntableWindow.ShowWindow(WindowName.None, () => back++);
        rt.Runtime.RunFrames(40);
        var window = FairyUIManager.currOpingWindow.OfType<TurntableWindow>().Single();
        var spin = FGUIUtils.GetGButton(window.ContentPane, "btnSpin")!;
        Assert.Equal(!owed, spin.Grayed);
        Assert.Equal(!owed, ScreenScan.Toolkit(spin).Where(d => d.Kind == DrawnKind.Picture).All(d => d.Greyed));
        Assert.Equal(owed ? "Your spin is waiting: spin the wheel!" : "Win 1 more level to spin the wheel!", FGUIUtils.GetGTextField(window.ContentPane, "textMainText1")!.Text);
        Assert.Equal(owed, spin.Touchable);
        Tap(FGUIUtils.GetGObject(window.ContentPane, "textButton")!);
        rt.Runtime.RunFrames(60);
        Assert.Equal(owed, FairyUIManager.currOpingWindow.OfType<TurntableActivityMainUI>().Any());
        if (!owed) return;
        Assert.DoesNotContain(window, FairyUIManager.currOpingWindow);
        Assert.Equal(0, back);
    }

    /// <summary>
    /// Round the whole turn of the wheel, every label of its slots reads within a quarter turn of upright: each amount
    /// along its slot's radius (outward, or inward on the wheel's left half), the grand prize's caption across its slot.
    /// </summary>
    [Fact]
    public void No_label_of_the_wheel_stands_on_its_head_at_any_angle_of_the_wheel()
    {
        OpenTheToolkit();
        Running(spinOwed: true);
        TurntableActivityMainUI.ShowWindow(WindowName.None, null);
        rt.Runtime.RunFrames(40);
        var wheel = FairyUIManager.currOpingWindow.OfType<TurntableActivityMainUI>().Single().Wheel!;
        var centre = wheel.LocalToGlobal(wheel.Size / 2);
        for (int angle = 0; angle < 360; angle += 5)
        {
            // The wheel's angle falls while it spins.
            wheel.Rotation = -angle;
            rt.Runtime.RunFrames(1);
            var labels = ScreenScan.Toolkit(wheel).Where(d => d.Kind == DrawnKind.Text && d.Text.Length > 0 && d.Alpha > 0.01f).ToList();
            Assert.Equal([], ScreenChecks.UpsideDown(labels));
            var amounts = labels.Where(d => d.Path.EndsWith("/textRewardNum", StringComparison.Ordinal)).ToList();
            Assert.Equal(TurntableActivityMainUI.SlotCount - 1, amounts.Count);
            foreach (var amount in amounts)
            {
                var middle = new System.Numerics.Vector2(amount.Ink.X + amount.Ink.Width / 2, amount.Ink.Y + amount.Ink.Height / 2);
                float outward = MathF.Atan2(middle.Y - centre.Y, middle.X - centre.X) * 180 / MathF.PI;
                Assert.True(MathF.Abs(MathF.Cos((amount.Turn - outward) * MathF.PI / 180)) > 0.99f,
                    $"at {angle}°, {amount.Path} \"{amount.Text}\" turned {amount.Turn:F0}° does not run along its radius ({outward:F0}°)");
            }
        }
    }

    static IEnumerable<string> ShownTexts(GComponent root)
    {
        foreach (var child in root.Children.Where(c => c.Visible))
        {
            if (child is GTextField { Text.Length: > 0 } label) yield return label.Text;
            else if (child is GComponent inner) foreach (var text in ShownTexts(inner)) yield return text;
        }
    }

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
