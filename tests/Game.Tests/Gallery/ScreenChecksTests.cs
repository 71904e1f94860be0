using System.Drawing;
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Art;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.Gallery;

/// <summary>
/// Each check of the screen gallery on a small screen without its fault, and on the same screen with the fault it
/// looks for: the warning dialog of the Common package (frame, title, text, OK and close buttons) on the stage, and a
/// canvas with a button for the engine UI.
/// </summary>
public sealed class ScreenChecksTests : IDisposable
{
    static readonly SizeF Screen = new(1920, 1080);
    readonly FrameworkRuntime framework = new();
    readonly GComponent dialog;

    public ScreenChecksTests()
    {
        framework.Runtime.Screen.SetSize(1920, 1080);
        UIToolkit.For(framework.Runtime);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
        dialog = (GComponent)UIPackage.CreateObject("Common", "CommonWarningWindow")!;
        GRoot.Inst.AddChild(dialog);
        ((GTextField)Frame.GetChild("content")!).Text = "Your lives are full.";
        foreach (var button in new[] { "okButton", "closeButton" }) Frame.GetChild(button)!.OnClick.Add(() => { });
    }

    public void Dispose() => framework.Dispose();

    GComponent Frame => (GComponent)dialog.GetChild("frame")!;

    GObject Close => Frame.GetChild("closeButton")!;

    List<Drawn> Scan() => ScreenScan.Toolkit(dialog, Close);

    ScreenParts Parts => new() { Toolkit = { dialog } };

    ScreenLanguage Language { get; set; } = ScreenLanguage.Of("en", ["ui.confirm"], ["Your lives are full.", "OK", "X", "Warning"], []);

    List<string> Faults()
    {
        var drawn = Scan();
        return
        [
            .. ScreenChecks.Texts(drawn, Language),
            .. ScreenChecks.Presses(drawn, Parts, PressProbe.At, Screen, ScreenChecks.ShadePoint(drawn, Screen)),
            .. ScreenChecks.Placement(drawn, Screen),
            .. ScreenChecks.Pictures(drawn),
        ];
    }

    [Fact]
    public void The_dialog_without_a_fault_passes_every_check()
    {
        Assert.Empty(Faults());
        Assert.Contains(Scan(), d => d.Kind == DrawnKind.Touchable && d.Close && d.ShowsPicture);
    }

    [Theory]
    [InlineData("ui.confirm", "shows its language key \"ui.confirm\"")]
    [InlineData("Balloon_Title", "a name rather than a text")]
    [InlineData("Level {0} is locked", "unfilled placeholder")]
    [InlineData("活动规则", "Chinese script on a \"en\" screen")]
    [InlineData("One two three four five six seven eight nine ten eleven twelve thirteen fourteen fifteen sixteen seventeen eighteen nineteen twenty twenty-one twenty-two twenty-three twenty-four twenty-five twenty-six twenty-seven twenty-eight twenty-nine thirty", "outside its box")]
    public void A_label_that_is_no_text_of_the_language_fails(string shown, string fault)
    {
        ((GTextField)Frame.GetChild("content")!).Text = shown;
        Assert.Contains(Faults(), f => f.StartsWith("CommonWarningWindow/frame/content:", StringComparison.Ordinal) && f.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void An_english_text_on_a_portuguese_screen_fails_and_its_portuguese_text_passes()
    {
        Language = ScreenLanguage.Of("pt", ["ui.confirm"], ["Suas vidas estão cheias.", "OK", "X", "Aviso"], ["Your lives are full.", "OK", "X", "Warning"]);
        var content = (GTextField)Frame.GetChild("content")!;
        ((GTextField)Frame.GetChild("title")!).Text = "Aviso";
        Assert.Contains(Faults(), f => f == "CommonWarningWindow/frame/content: shows the English \"Your lives are full.\" on a \"pt\" screen");
        content.Text = "Suas vidas estão cheias.";
        Assert.Empty(Faults());
        content.Text = "Some events of this save have not started yet.";
        Assert.Contains(Faults(), f => f.StartsWith("CommonWarningWindow/frame/content: shows the English", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_texts_over_each_other_fail()
    {
        Frame.GetChild("title")!.Y = Frame.GetChild("content")!.Y + 80;
        Assert.Contains(Faults(), f => f.Contains("overlaps CommonWarningWindow/frame/content", StringComparison.Ordinal));
    }

    [Fact]
    public void A_button_under_a_transparent_full_screen_image_fails_its_press()
    {
        var glass = new GImage { Name = "glass", Sprite = ArtLibrary.Current.Sprite("UI/Frame/Default"), Alpha = 0, Touchable = true };
        glass.SetSize(1920, 1080);
        dialog.AddChild(glass);
        var faults = Faults();
        Assert.Contains(faults, f => f.StartsWith("CommonWarningWindow/frame/okButton: a press at its middle", StringComparison.Ordinal) && f.Contains("glass", StringComparison.Ordinal));
        Assert.Contains(faults, f => f == "CommonWarningWindow/glass: drawn fully transparent");
    }

    [Fact]
    public void A_button_outside_the_window_fails()
    {
        Frame.GetChild("okButton")!.X = 1500;
        Assert.Contains(Faults(), f => f.StartsWith("CommonWarningWindow/frame/okButton: lies outside the window", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_overlapping_buttons_fail()
    {
        Close.SetXY(Frame.GetChild("okButton")!.X + 20, Frame.GetChild("okButton")!.Y + 10);
        Assert.Contains(Faults(), f => f.StartsWith("CommonWarningWindow/frame/okButton: overlaps CommonWarningWindow/frame/closeButton", StringComparison.Ordinal));
    }

    [Fact]
    public void A_close_button_without_a_picture_fails()
    {
        ((GComponent)Close).GetChild("bg")!.Visible = false;
        Assert.Contains(Faults(), f => f == "CommonWarningWindow/frame/closeButton: the close button shows no picture");
    }

    [Fact]
    public void An_alpha_zero_frame_and_a_picture_without_a_drawing_fail()
    {
        Frame.GetChild("bg")!.Alpha = 0;
        ((GImage)((GComponent)Frame.GetChild("okButton")!).GetChild("bg")!).Sprite = ArtLibrary.Current.Sprite("UI/Gallery/NoSuchPicture");
        var faults = Faults();
        Assert.Contains("CommonWarningWindow/frame/bg: drawn fully transparent", faults);
        Assert.Contains("CommonWarningWindow/frame/okButton/bg: no drawing for 'UI/Gallery/NoSuchPicture'", faults);
    }

    [Fact]
    public void An_empty_loader_fails_but_a_buttons_empty_icon_does_not()
    {
        var icon = new GLoader { Name = "icon" };
        icon.SetSize(40, 40);
        ((GComponent)Frame.GetChild("okButton")!).AddChild(icon);
        var picture = new GLoader { Name = "picture" };
        picture.SetXY(20, 20);
        picture.SetSize(80, 80);
        Frame.AddChild(picture);
        var faults = Faults();
        Assert.Contains("CommonWarningWindow/frame/picture: an empty loader", faults);
        Assert.DoesNotContain(faults, f => f.Contains("okButton/icon", StringComparison.Ordinal));
    }

    [Fact]
    public void A_press_on_the_shade_that_reaches_a_button_below_fails()
    {
        var below = (GButton)UIPackage.CreateObject("Common", "OkButton")!;
        below.Name = "below";
        below.OnClick.Add(() => { });
        GRoot.Inst.AddChildAt(below, 0);
        dialog.GetChild("bantou")!.Touchable = false;
        dialog.Opaque = false;
        var drawn = Scan();
        var shade = ScreenChecks.ShadePoint(drawn, Screen);
        Assert.Equal(new Vector2(12, 12), shade);
        Assert.Contains(ScreenChecks.Presses(drawn, Parts, PressProbe.At, Screen, shade), f => f.StartsWith("shade:", StringComparison.Ordinal) && f.Contains("below", StringComparison.Ordinal));
    }

    [Fact]
    public void An_engine_ui_button_under_a_transparent_full_screen_image_fails_its_press()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var button = Node("btnOk", canvas.Transform, new Vector2(300, 120));
        button.AddComponent<Image>().Sprite = ArtLibrary.Current.Sprite("UI/Frame/Default");
        button.AddComponent<Button>();
        framework.Runtime.RunFrames(1);
        GRoot.Inst.RemoveChild(dialog);
        var parts = new ScreenParts { Engine = { canvas } };
        Assert.Empty(ScreenChecks.Presses(ScreenScan.Engine(canvas.Transform), parts, PressProbe.At, Screen, null));

        var glass = Node("glass", canvas.Transform, new Vector2(1920, 1080)).AddComponent<Image>();
        glass.Color = glass.Color with { A = 0 };
        framework.Runtime.RunFrames(1);
        Assert.Contains(ScreenChecks.Presses(ScreenScan.Engine(canvas.Transform), parts, PressProbe.At, Screen, null),
            f => f.StartsWith("Canvas/btnOk: a press at its middle", StringComparison.Ordinal) && f.Contains("Canvas/glass", StringComparison.Ordinal));
    }

    static GameObject Node(string name, Transform parent, Vector2 size)
    {
        var node = GameObject.CreateUI(name, parent);
        ((RectTransform)node.Transform).SizeDelta = size;
        return node;
    }
}
