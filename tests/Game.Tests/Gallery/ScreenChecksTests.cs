/*
 * Runs the gallery's checks over small screens built in the test, first sound and then with one
 * thing spoiled. A scan turns the live screen into a list of Drawn elements, and the ScreenChecks
 * methods read that list and return findings as text. Faults joins most checks for the dialog,
 * while prices, places and engine canvases are scanned and checked directly. The scan shows the
 * moment it was taken, so a test changes the screen first and scans again afterwards, running a
 * frame where layout or a skeleton needs it.
 */
using System.Drawing;
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Art;
using Platform.UI;
using Platform.UI.Text;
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
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the runtime and the dialog
    /// start fresh and Dispose ends them.
    /// </summary>
    readonly FrameworkRuntime framework = new();
    readonly GComponent dialog;

    /// <summary>
    /// The order counts: the screen size and the toolkit come before the package, and the package
    /// must be loaded before an object can be created from it.
    /// </summary>
    public ScreenChecksTests()
    {
        framework.Runtime.Screen.SetSize(1920, 1080);
        UIToolkit.For(framework.Runtime);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
        dialog = (GComponent)UIPackage.CreateObject("Common", "CommonWarningWindow")!;
        GRoot.Inst.AddChild(dialog);
        ((GTextField)Frame.GetChild("content")!).Text = "Your lives are full.";
        // The handlers do nothing. They give both buttons a click listener, so a press has a
        // target and leaves the dialog as it was.
        foreach (var button in new[] { "okButton", "closeButton" }) Frame.GetChild(button)!.OnClick.Add(() => { });
    }

    public void Dispose() => framework.Dispose();

    GComponent Frame => (GComponent)dialog.GetChild("frame")!;

    GObject Close => Frame.GetChild("closeButton")!;

    /// <summary>
    /// The close button is passed along so the scan can mark it, which the check for a close button
    /// without a picture relies on.
    /// </summary>
    List<Drawn> Scan() => ScreenScan.Toolkit(dialog, Close);

    /// <summary>
    /// Names the objects that belong to the screen under test; a press landing on something outside
    /// them has gone through the screen.
    /// </summary>
    ScreenParts Parts => new() { Toolkit = { dialog } };

    /// <summary>
    /// Takes the language code, the keys, the texts of the language and the English texts. Tests
    /// replace it before calling Faults. Entries with {0} or &lt;P0&gt; let the text checks meet
    /// filled, unfilled and emptied marks.
    /// </summary>
    ScreenLanguage Language { get; set; } = ScreenLanguage.Of("en", ["ui.confirm"], ["Your lives are full.", "OK", "X", "Warning", "Total {0}", "Ends in {0}", "Levels {0}", "Level {0}", "Type OK to use the save of level", "Welcome home, <P0>! The path is clear."], []);

    static readonly string[] Shipped = ["English", "简体中文", "繁體中文", "Português"];

    /// <summary>
    /// Scans anew on each call and hands the same list to the checks, so the findings of one call
    /// describe one state of the dialog.
    /// </summary>
    List<string> Faults()
    {
        var drawn = Scan();
        return
        [
            .. ScreenChecks.InPicture(drawn, Screen, gone: false),
            .. ScreenChecks.Texts(drawn, Language),
            .. ScreenChecks.MissingCounts(drawn),
            .. ScreenChecks.LanguageList(drawn, Shipped),
            .. ScreenChecks.TitleOnly(drawn, Screen),
            .. ScreenChecks.BlankButtons(drawn, Screen),
            .. ScreenChecks.Presses(drawn, Parts, PressProbe.At, Screen, ScreenChecks.ShadePoint(drawn, Screen)),
            .. ScreenChecks.Placement(drawn, Screen),
            .. ScreenChecks.Pictures(drawn),
            .. ScreenChecks.StandIns(drawn, Screen),
        ];
    }

    /// <summary>
    /// Adds the picture as the frame's last child, so it lies over what is already there. At 120 by
    /// 120 it is large enough to be judged as a picture, and callers resize the returned image when
    /// size is the point.
    /// </summary>
    GImage Picture(string art, string tint, string name = "picture")
    {
        var picture = new GImage { Name = name, Sprite = ArtLibrary.Current.Sprite(art), Color = Platform.Rendering.Color.Parse(tint) };
        picture.SetXY(40, 40);
        picture.SetSize(120, 120);
        Frame.AddChild(picture);
        return picture;
    }

    [Fact]
    public void The_dialog_without_a_fault_passes_every_check()
    {
        // The other dialog tests lean on this: since the untouched dialog has no finding, a
        // finding elsewhere comes from the change made there.
        Assert.Empty(Faults());
        // An empty scan would also give no faults, so this proves that the scan really saw the
        // close button and its picture.
        Assert.Contains(Scan(), d => d.Kind == DrawnKind.Touchable && d.Close && d.ShowsPicture);
    }

    /// <summary>
    /// Each row spoils the label in one way. "Total" is the table's "Total {0}" with its mark left
    /// empty, "Welcome back, Ellie!" is close to a table text but fits none, and the long row is
    /// there for its length.
    /// </summary>
    [Theory]
    [InlineData("ui.confirm", "shows its language key \"ui.confirm\"")]
    [InlineData("Balloon_Title", "a name rather than a text")]
    [InlineData("Level {0} is locked", "unfilled placeholder")]
    [InlineData("Level <P0> is locked", "unfilled placeholder")]
    [InlineData("-1", "\"-1\", a number below zero")]
    [InlineData("Ends in 0:00:00", "a timer run down to zero: \"Ends in 0:00:00\"")]
    [InlineData("Total", "\"Total\", the text \"Total {0}\" with nothing in its mark")]
    [InlineData("Ends in 01/01/1970 00:00", "shows the date of a clock never set: \"Ends in 01/01/1970 00:00\"")]
    [InlineData("Coming soon!", "\"Coming soon!\", a text the language tables do not hold")]
    [InlineData("Welcome back, Ellie!", "a text the language tables do not hold")]
    [InlineData("活动规则", "Chinese script on a \"en\" screen")]
    [InlineData("One two three four five six seven eight nine ten eleven twelve thirteen fourteen fifteen sixteen seventeen eighteen nineteen twenty twenty-one twenty-two twenty-three twenty-four twenty-five twenty-six twenty-seven twenty-eight twenty-nine thirty", "outside its box")]
    public void A_label_that_is_no_text_of_the_language_fails(string shown, string fault)
    {
        ((GTextField)Frame.GetChild("content")!).Text = shown;
        // A row may raise further findings, as the long text is missing from the tables too, so
        // only the expected one is looked for, on the label's own path.
        Assert.Contains(Faults(), f => f.StartsWith("CommonWarningWindow/frame/content:", StringComparison.Ordinal) && f.Contains(fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// Rows that must stay quiet under every check in Faults: filled marks such as "Levels 1-3" for
    /// "Levels {0}", bare numbers and times, and texts cut short. "Welcome home, Ellie! The pa" is
    /// both filled and cut, and "Ends in 0:00:05" has not run down yet.
    /// </summary>
    [Theory]
    [InlineData("Total 500")]
    [InlineData("Warning 6+")]
    [InlineData("Ends in 10:00")]
    [InlineData("Ends in 0:00:05")]
    [InlineData("Levels 1-3")]
    [InlineData("1,200")]
    [InlineData("3h 20m")]
    [InlineData("Your lives are")]
    [InlineData("Welcome home, Ellie! The pa")]
    [InlineData("Warning: 12")]
    public void A_text_of_the_tables_filled_in_and_a_number_pass(string shown)
    {
        ((GTextField)Frame.GetChild("content")!).Text = shown;
        Assert.Empty(Faults());
    }

    [Fact]
    public void What_a_player_wrote_reads_as_written_while_the_same_words_laid_by_hand_fail()
    {
        ((GTextField)Frame.GetChild("content")!).Text = "Anyone up for level 30 today?";
        Assert.Contains(Faults(), f => f.Contains("a text the language tables do not hold", StringComparison.Ordinal));
        // The words stay the same and only the set of player writings is new, so the pass can come
        // from nothing else.
        Language = ScreenLanguage.Of("en", ["ui.confirm"], ["Your lives are full.", "OK", "X", "Warning"], [], writings: new HashSet<string> { "Anyone up for level 30 today?" });
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_tables_text_shown_with_its_dollar_as_a_line_break_is_the_tables_text()
    {
        // The table writes a line break as a dollar sign, and the label shows a real one.
        Language = ScreenLanguage.Of("en", [], ["Upload first?$Or keep it here.", "OK"], []);
        var content = (GTextField)Frame.GetChild("content")!;
        bool NotInTables() => Faults().Any(f => f.StartsWith("CommonWarningWindow/frame/content:", StringComparison.Ordinal)
            && f.Contains("a text the language tables do not hold", StringComparison.Ordinal));
        content.Text = "Upload first?\nOr keep it here.";
        Assert.False(NotInTables());
        // The first line still matches the table, so this shows that the part after the break is
        // compared as well.
        content.Text = "Upload first?\nOr throw it away.";
        Assert.True(NotInTables());
    }

    [Fact]
    public void A_count_left_empty_after_its_label_fails_and_passes_once_its_number_shows()
    {
        var content = (GTextField)Frame.GetChild("content")!;
        content.Text = "Type OK to use the save of level";
        // The width now follows the text, so the label's right edge is where its words end. It
        // must be set before Width is read to place the count 8 pixels further on.
        content.AutoSize = AutoSizeType.Both;
        var levelNum = new GTextField { Name = "levelNum" };
        levelNum.SetXY(content.X + content.Width + 8, content.Y);
        levelNum.SetSize(80, content.Height);
        Frame.AddChild(levelNum);
        // The empty field draws no letters, so the finding has to come from its place right after
        // a label that leads up to a number.
        Assert.Contains("CommonWarningWindow/frame/levelNum: the number after \"Type OK to use the save of level\" is missing", Faults());
        levelNum.Text = "12";
        Assert.DoesNotContain(Faults(), f => f.Contains("number", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Members", true)]
    [InlineData("Level 40", true)]
    [InlineData("Nível 40", false)]
    [InlineData("OK", false)]
    [InlineData("Chat", false)]
    [InlineData("Emma", false)]
    public void An_english_row_left_in_the_portuguese_table_reads_english_unless_its_words_are_portuguese(string shown, bool english)
    {
        // The two tables run in parallel, so a row is compared by its index. "Members" is the same
        // in both and reads as left in English, and "Level 40" fits only the English row 2. "Chat"
        // is the same in both too, but the word occurs in the Portuguese "Converse no chat", so it
        // passes.
        string?[] en = ["Members", "OK", "Level {0}", "Emma", "Chat", "Chat with friends"];
        string?[] pt = ["Members", "OK", "Nível {0}", "Emma", "Chat", "Converse no chat"];
        // The set excuses row 3, "Emma", which may be the same in both languages.
        var language = ScreenLanguage.Of("pt", [], pt, en, new HashSet<int> { 3 });
        Assert.Equal(english, language.IsEnglishOnly(shown));
        // A text has to be either accepted or recognised as English, so no sample falls between
        // the two answers.
        Assert.True(language.IsText(shown) || english);
    }

    [Fact]
    public void An_english_text_on_a_portuguese_screen_fails_and_its_portuguese_text_passes()
    {
        // The title is changed to "Aviso" as well, or its English "Warning" would be a second
        // finding and the empty result below could not be reached.
        Language = ScreenLanguage.Of("pt", ["ui.confirm"], ["Suas vidas estão cheias.", "OK", "X", "Aviso"], ["Your lives are full.", "OK", "X", "Warning"]);
        var content = (GTextField)Frame.GetChild("content")!;
        ((GTextField)Frame.GetChild("title")!).Text = "Aviso";
        Assert.Contains(Faults(), f => f == "CommonWarningWindow/frame/content: shows the English \"Your lives are full.\" on a \"pt\" screen");
        content.Text = "Suas vidas estão cheias.";
        Assert.Empty(Faults());
        // This sentence is in neither table, so it is reported as English by its words and not by
        // a matching row.
        content.Text = "Some events of this save have not started yet.";
        Assert.Contains(Faults(), f => f.StartsWith("CommonWarningWindow/frame/content: shows the English", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_texts_over_each_other_fail()
    {
        // Puts the title 80 pixels below the top of the content text, inside that text's area.
        Frame.GetChild("title")!.Y = Frame.GetChild("content")!.Y + 80;
        Assert.Contains(Faults(), f => f.Contains("overlaps CommonWarningWindow/frame/content", StringComparison.Ordinal));
    }

    [Fact]
    public void A_button_under_a_transparent_full_screen_image_fails_its_press()
    {
        // Alpha 0 hides the image but it still takes touches, and as the dialog's last child it
        // covers the buttons. One object thus gives two findings: the blocked press and the
        // invisible picture.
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
        // X is counted from the frame's left edge, so the frame's own offset comes on top of the
        // 1500.
        Frame.GetChild("okButton")!.X = 1500;
        Assert.Contains(Faults(), f => f.StartsWith("CommonWarningWindow/frame/okButton: lies outside the window", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_overlapping_buttons_fail()
    {
        // A shift of 20 and 10 pixels from the OK button's corner leaves most of the two buttons
        // on top of each other.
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
        // The two faults sit on different objects, so one scan can show both without either hiding
        // the other.
        Frame.GetChild("bg")!.Alpha = 0;
        ((GImage)((GComponent)Frame.GetChild("okButton")!).GetChild("bg")!).Sprite = ArtLibrary.Current.Sprite("UI/Gallery/NoSuchPicture");
        var faults = Faults();
        Assert.Contains("CommonWarningWindow/frame/bg: drawn fully transparent", faults);
        Assert.Contains("CommonWarningWindow/frame/okButton/bg: no drawing for 'UI/Gallery/NoSuchPicture'", faults);
    }

    [Fact]
    public void An_empty_loader_fails_but_a_buttons_empty_icon_does_not()
    {
        // An icon slot inside a button may stay empty, while the same kind of loader placed
        // straight in the frame counts as a missing picture.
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
        // Index 0 puts the button beneath the dialog. It is found only because the next two lines
        // stop both the shade and the dialog itself from taking the press.
        GRoot.Inst.AddChildAt(below, 0);
        dialog.GetChild("bantou")!.Touchable = false;
        dialog.Opaque = false;
        var drawn = Scan();
        var shade = ScreenChecks.ShadePoint(drawn, Screen);
        // The probe point is near the screen's corner, 12 pixels in on both axes, clear of the
        // dialog's frame.
        Assert.Equal(new Vector2(12, 12), shade);
        // Parts lists the dialog alone, so reaching "below" means that the press left the screen
        // under test.
        Assert.Contains(ScreenChecks.Presses(drawn, Parts, PressProbe.At, Screen, shade), f => f.StartsWith("shade:", StringComparison.Ordinal) && f.Contains("below", StringComparison.Ordinal));
    }

    [Fact]
    public void An_engine_ui_button_under_a_transparent_full_screen_image_fails_its_press()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        // Presses on the engine UI need both the raycaster on the canvas and an event system.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var button = Node("btnOk", canvas.Transform, new Vector2(300, 120));
        button.AddComponent<Image>().Sprite = ArtLibrary.Current.Sprite("UI/Frame/Default");
        button.AddComponent<Button>();
        framework.Runtime.RunFrames(1);
        // The dialog goes so that it cannot take the press meant for the canvas.
        GRoot.Inst.RemoveChild(dialog);
        var parts = new ScreenParts { Engine = { canvas } };
        // The button passes first without the glass, so the finding further down is owed to the
        // glass alone.
        Assert.Empty(ScreenChecks.Presses(ScreenScan.Engine(canvas.Transform), parts, PressProbe.At, Screen, null));

        // Added after the button, the glass lies over it, and an image of alpha 0 still catches
        // the press.
        var glass = Node("glass", canvas.Transform, new Vector2(1920, 1080)).AddComponent<Image>();
        glass.Color = glass.Color with { A = 0 };
        framework.Runtime.RunFrames(1);
        Assert.Contains(ScreenChecks.Presses(ScreenScan.Engine(canvas.Transform), parts, PressProbe.At, Screen, null),
            f => f.StartsWith("Canvas/btnOk: a press at its middle", StringComparison.Ordinal) && f.Contains("Canvas/glass", StringComparison.Ordinal));
    }

    /// <summary>
    /// The look is named by the shape that is left once one tint covers it: rectangle, disc or
    /// blur. The frame art fails as well when it stands alone in a single colour.
    /// </summary>
    [Theory]
    [InlineData("UI/White", "#FFFFFF", "a plain one-colour rectangle")]
    [InlineData("Mask/Circle", "#000000", "a plain one-colour disc")]
    [InlineData("Effect/Dot", "#37474F", "a blur of one colour")]
    [InlineData("UI/Frame/Default", "#7E57C2", "a plain one-colour rectangle")]
    public void A_plain_shape_where_a_picture_belongs_fails(string art, string tint, string look)
    {
        Picture(art, tint);
        Assert.Contains($"CommonWarningWindow/frame/picture: {look} where a picture belongs", Faults());
    }

    /// <summary>
    /// One colour alone is no fault: a black star or a gift at alpha 0x99, which is 60 percent,
    /// still shows a shape that says something.
    /// </summary>
    [Theory]
    [InlineData("UI/Icon/Gift", "#FFFFFF")]
    [InlineData("UI/Icon/Star", "#000000")]
    [InlineData("UI/Icon/Gift", "#00000099")]
    [InlineData("Piece/Red", "#FFFFFF")]
    [InlineData("Character/C1/Portrait", "#FFFFFF")]
    public void A_drawing_and_a_sign_of_one_colour_pass(string art, string tint)
    {
        Picture(art, tint);
        Assert.Empty(Faults());
    }

    [Fact]
    public void A_plain_tile_under_an_icon_is_its_ground()
    {
        // Both start at 40,40, so the 80-pixel icon lies wholly on the 120-pixel tile. The same
        // white square without the icon would be reported, as the plain-shape test shows.
        Picture("UI/White", "#FFE0B2", "tile");
        Picture("UI/Icon/Gift", "#FFFFFF", "icon").SetSize(80, 80);
        Assert.Empty(Faults());
    }

    [Fact]
    public void An_engine_ui_skeleton_of_plain_boxes_and_an_empty_raw_image_fail_but_a_flag_of_plain_stripes_passes()
    {
        var canvas = EngineCanvas();
        var oven = Node("oven", canvas.Transform, new Vector2(240, 220));
        // An oven drawn as a box: a tinted frame with a smaller box in it.
        using (var plain = System.Text.Json.JsonDocument.Parse("""
            {"bones": [{"name": "root"}, {"name": "fill", "parent": "root", "y": -0.5}],
             "slots": [{"name": "oven", "bone": "root", "attachment": "oven"}, {"name": "fill", "bone": "fill", "attachment": "fill"}],
             "skins": {"default": {"oven": {"oven": {"sprite": "UI/Frame/Default", "width": 1.6, "height": 1.4, "color": "#8D6E63FF"}},
                                   "fill": {"fill": {"sprite": "Feature/BakeCake", "width": 1.2, "height": 1.0, "color": "#FFCC80FF"}}}},
             "animations": {"still": {"duration": 0.5, "bones": {"root": {"scale": [{"time": 0, "x": 1, "y": 1}]}}}}}
            """))
            Platform.Animation.SkeletonAssets.Register(Platform.Animation.SkeletonJson.Read("PlainOven", plain.RootElement));
        // The skeleton is registered above before its name is used here, since Initialize looks
        // the name up.
        var skeleton = oven.AddComponent<Platform.Animation.SkeletonAnimation>();
        skeleton.SkeletonDataName = "PlainOven";
        skeleton.Initialize();
        oven.AddComponent<SkeletonGraphic>();
        var flag = Node("flag", canvas.Transform, new Vector2(120, 80));
        ((RectTransform)flag.Transform).AnchoredPosition = new Vector2(-400, 0);
        var flagSkeleton = flag.AddComponent<Platform.Animation.SkeletonAnimation>();
        flagSkeleton.SkeletonDataName = "LanguageFlag";
        flagSkeleton.Initialize();
        // Asserted because a skin that could not be set would leave the test looking at something
        // other than the flag.
        Assert.True(flagSkeleton.SetSkin("pt"));
        flag.AddComponent<SkeletonGraphic>();
        // The three nodes stand apart so that none becomes the ground of another: the oven spans
        // -120 to 120 across, the flag -460 to -340 and the photo 250 to 550.
        var photo = Node("photo", canvas.Transform, new Vector2(300, 200));
        ((RectTransform)photo.Transform).AnchoredPosition = new Vector2(400, 0);
        photo.AddComponent<RawImage>();
        framework.Runtime.RunFrames(1);
        var drawn = ScreenScan.Engine(canvas.Transform);
        // The comparison is with the whole list, so it also proves that the flag, made of plain
        // stripes too, is not reported.
        Assert.Equal(["Canvas/oven: a plain one-colour rectangle where a picture belongs"], ScreenChecks.StandIns(drawn, Screen));
        Assert.Contains("Canvas/photo: a picture with nothing loaded", ScreenChecks.Pictures(drawn));
    }

    [Theory]
    [InlineData("Política de Privacidade")]
    [InlineData("Privacy Policy")]
    public void A_title_fitted_to_its_box_is_read_at_the_size_it_draws_at(string title)
    {
        var canvas = EngineCanvas();
        // The box is 308 wide and the text may run over its sides, so only the fitting between
        // sizes 20 and 34 keeps the letters inside.
        var text = Node("title", canvas.Transform, new Vector2(308, 80)).AddComponent<Text>();
        text.Value = title;
        text.Alignment = TextAnchor.MiddleCenter;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        (text.FontSize, text.ResizeTextForBestFit, text.ResizeTextMinSize, text.ResizeTextMaxSize) = (34, true, 20, 34);
        framework.Runtime.RunFrames(1);
        var drawn = ScreenScan.Engine(canvas.Transform).Single(d => d.Kind == DrawnKind.Text);
        // Half a pixel is allowed for rounding. Ink measured at the nominal size 34 could stick
        // out although the drawn letters do not.
        Assert.True(drawn.Ink.Left >= drawn.Box.Left - 0.5f && drawn.Ink.Right <= drawn.Box.Right + 0.5f, $"ink {drawn.Ink} inside {drawn.Box}");
        // The size really used is the measure, not the 34 that was asked for.
        Assert.Equal(text.FontSizeUsed, drawn.FontSize, 0.5f);
    }

    /// <summary>A wheel's label, turned with its segment: the scan reads its turn, and the size its letters are drawn at whatever its turn.</summary>
    [Theory]
    [InlineData(false, 180)]
    [InlineData(false, -135)]
    [InlineData(true, 180)]
    [InlineData(true, 45)]
    public void A_turned_label_is_read_at_its_turn_and_the_size_it_draws_at(bool engine, float turn)
    {
        Drawn drawn;
        if (engine)
        {
            var canvas = EngineCanvas();
            var text = Node("num", canvas.Transform, new Vector2(110, 40)).AddComponent<Text>();
            (text.Value, text.FontSize, text.Alignment) = ("60", 30, TextAnchor.MiddleCenter);
            // The engine's angles turn anticlockwise, y running up.
            text.Transform.LocalEulerAngles = new Vector3(0, 0, -turn);
            framework.Runtime.RunFrames(1);
            drawn = ScreenScan.Engine(canvas.Transform).Single(d => d.Kind == DrawnKind.Text);
        }
        else
        {
            // The toolkit takes the turn as it stands, while the engine branch negates it, so the
            // scan has to report the same turn for both.
            var label = new GTextField { Name = "num", Text = "60", FontSize = 30, Align = AlignType.Center, VerticalAlign = VertAlignType.Middle };
            label.SetSize(110, 40);
            label.SetXY(300, 200);
            label.Rotation = turn;
            Frame.AddChild(label);
            drawn = Scan().Single(d => d.Path.EndsWith("/num", StringComparison.Ordinal));
        }
        Assert.Equal(turn, drawn.Turn, 0.5f);
        // A size taken from the upright bounds would change with the turn: at 45 degrees a 110 by
        // 40 box has bounds of about 106 by 106.
        Assert.Equal(30, drawn.FontSize, 0.5f);
        // The corners are kept next to the box, as a box alone cannot describe a turned label.
        Assert.NotNull(drawn.Quad);
    }

    [Theory]
    [InlineData(true, "CommonWarningWindow/frame/cost2: the struck price \"USD 2.99\" equals the price \"USD 2.99\" of CommonWarningWindow/frame/price")]
    [InlineData(false, "CommonWarningWindow/frame/price: the price 2.99 shows 2 times on one pack (price \"USD 2.99\", cost2 \"USD 2.99\")")]
    public void A_price_with_a_line_drawn_through_it_is_read_as_struck(bool line, string finding)
    {
        // Both prices read the same, so the line alone decides which finding appears: struck, it
        // equals the real price; not struck, one price stands on the pack twice.
        foreach (var (name, y) in new[] { ("price", 300f), ("cost2", 360f) })
        {
            var text = new GTextField { Name = name, Text = "USD 2.99", Align = AlignType.Center, VerticalAlign = VertAlignType.Middle };
            text.SetXY(300, y);
            text.SetSize(200, 40);
            Frame.AddChild(text);
        }
        if (line)
        {
            var strike = new GGraph { Name = "strike" };
            // The second price runs from y 360 to 400 with its text centred on 380. The line
            // covers 379 to 382 and so crosses the letters.
            strike.SetXY(330, 379);
            strike.SetSize(140, 3);
            Frame.AddChild(strike);
        }
        var drawn = Scan();
        Assert.Equal(line, drawn.Single(d => d.Path.EndsWith("/cost2", StringComparison.Ordinal)).Struck);
        Assert.Contains(finding, ScreenChecks.Prices(drawn));
    }

    [Fact]
    public void A_skeleton_in_a_loader_is_seen_where_it_is_drawn_beyond_the_loader()
    {
        var loader = new GLoader3D { Name = "figure", Url = "LanguageFlag" };
        loader.SetXY(300, 300);
        // The loader is far smaller than the flag it shows, so a scan that reported the loader's
        // own box would give 10 by 10.
        loader.SetSize(10, 10);
        Frame.AddChild(loader);
        framework.Runtime.RunFrames(1);
        var seen = Scan().Single(d => d.Path.EndsWith("/figure", StringComparison.Ordinal));
        // Checks the premise first: if the flag were no larger than its loader, the next assertion
        // would say nothing about the scan.
        Assert.True(loader.ShownBox is { } shown && shown.Max.X - shown.Min.X > 10, "the flag is larger than its loader");
        Assert.True(seen.Box.Width > 10 && seen.Box.Height > 10, $"{seen.Box}");
    }

    [Fact]
    public void The_pictures_of_a_canvas_a_graph_hosts_are_seen_on_the_graph()
    {
        var graph = new GGraph { Name = "decos" };
        graph.SetXY(200, 200);
        graph.SetSize(100, 100);
        Frame.AddChild(graph);
        var canvas = GameObject.CreateUI("decoCanvas");
        canvas.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        // World units are turned into pixels here, so sizes on the canvas can be compared with
        // sizes on the graph.
        canvas.Transform.LocalScale = Vector3.One / UIOverlay.PixelsPerUnit;
        ((RectTransform)canvas.Transform).SizeDelta = new Vector2(100, 100);
        // A 40-pixel badge in the canvas's upper right corner.
        var badge = Node("badge", canvas.Transform, new Vector2(40, 40));
        ((RectTransform)badge.Transform).AnchoredPosition = new Vector2(30, 30);
        badge.AddComponent<Image>().Sprite = ArtLibrary.Current.Sprite("UI/Icon/Gift");
        // The canvas is placed by its centre, so the offset of 50,50 lays its 100 by 100 area
        // exactly over the graph.
        graph.SetNativeObject(new GoWrapper(canvas) { Offset = new Vector2(50, 50) });
        framework.Runtime.RunFrames(1);
        var seen = Scan().Single(d => d.Path.EndsWith("/decos/badge", StringComparison.Ordinal));
        // The badge's centre is 30 right of and 30 above the canvas centre, which is 80,20 on the
        // graph, where y runs down. Taking off half its 40 pixels gives the corner 60,0.
        var corner = graph.LocalToGlobal(new Vector2(60, 0));
        Assert.Equal(corner.X, seen.Box.X, 1);
        Assert.Equal(corner.Y, seen.Box.Y, 1);
        Assert.Equal(40, seen.Box.Width, 1);
    }

    [Fact]
    public void A_skeleton_a_screen_stands_in_the_world_is_seen_where_the_camera_shows_it()
    {
        // A world object has a place on the screen only through a camera, so one must exist before
        // the scan.
        new GameObject("Camera").AddComponent<Platform.Rendering.Camera>();
        var figure = new GameObject("Figure");
        var skeleton = figure.AddComponent<Platform.Animation.SkeletonAnimation>();
        skeleton.SkeletonDataName = "LanguageFlag";
        skeleton.Initialize();
        var seen = Assert.Single(ScreenScan.World(figure.Transform));
        Assert.True(seen.Box.Width > 0 && seen.Box.Height > 0, $"{seen.Box}");
        figure.Transform.Position = new Vector3(1, 0, 0);
        // Moving the figure one unit to the right must move its box to the right, which shows that
        // the box follows the camera's view and is not a fixed size.
        Assert.True(Assert.Single(ScreenScan.World(figure.Transform)).Box.X > seen.Box.X);
    }

    [Fact]
    public void A_button_without_a_label_or_an_icon_fails_but_a_choice_labelled_beside_it_passes()
    {
        var ok = (GButton)Frame.GetChild("okButton")!;
        ok.Title = "";
        Assert.Contains("CommonWarningWindow/frame/okButton: a button with no label and no icon", Faults());
        var beside = new GTextField { Name = "choice", Text = "OK", AutoSize = AutoSizeType.Both };
        // Six pixels to the right on the same line is near enough for the text to count as the
        // button's label.
        beside.SetXY(ok.X + ok.Width + 6, ok.Y);
        Frame.AddChild(beside);
        Assert.DoesNotContain(Faults(), f => f.Contains("a button with no label", StringComparison.Ordinal));
        // The label is taken away again so that the icon alone has to make the button pass.
        Frame.RemoveChild(beside);
        var icon = new GImage { Name = "icon", Sprite = ArtLibrary.Current.Sprite("UI/Icon/Check") };
        icon.SetSize(40, 40);
        ok.AddChild(icon);
        Assert.DoesNotContain(Faults(), f => f.Contains("a button with no label", StringComparison.Ordinal));
    }

    [Fact]
    public void A_frame_with_its_title_and_a_lone_badge_fails_and_one_with_its_picture_passes()
    {
        ((GTextField)Frame.GetChild("content")!).Text = "";
        Assert.Contains(Faults(), f => f.StartsWith("shows only its title \"", StringComparison.Ordinal));
        // The badge of 24 by 24 is too small to count as the screen's content, while the picture
        // of 240 by 240 added below is enough.
        Picture("UI/Icon/Star", "#FFFFFF", "badge").SetSize(24, 24);
        Assert.Contains(Faults(), f => f.StartsWith("shows only its title \"", StringComparison.Ordinal));
        Picture("UI/Icon/Gift", "#FFFFFF").SetSize(240, 240);
        Assert.DoesNotContain(Faults(), f => f.StartsWith("shows only its title", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("off", "its window lies off the screen")]
    [InlineData("transparent", "its window is drawn fully transparent")]
    [InlineData("low", "its frame runs")]
    [InlineData("closed", "closed before its picture was taken")]
    public void A_screen_whose_window_is_not_in_its_picture_fails(string how, string fault)
    {
        if (how == "off") dialog.X = 5000;
        if (how == "transparent") dialog.Alpha = 0;
        // Moves the dialog until the frame's bottom edge is 40 pixels below the screen: with the
        // bottom at 700, the shift is 1080 - 700 + 40 = 420, which brings it to 1120.
        if (how == "low") dialog.Y += Screen.Height - Frame.LocalToGlobal(new Vector2(0, Frame.Height)).Y + 40;
        // A closed screen cannot be told from the drawn list, so it is passed in as a flag.
        Assert.Contains(ScreenChecks.InPicture(Scan(), Screen, gone: how == "closed"), f => f.Contains(fault, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, false, true, false, false, "the map's HUD shows with it in the level")]
    [InlineData(true, false, false, true, false, "the map's tutorial shows with it in the level")]
    [InlineData(true, false, false, false, true, "stands over the success panel instead of its level's board")]
    [InlineData(true, true, false, false, true, null)]
    [InlineData(false, false, true, true, false, null)]
    [InlineData(true, false, false, false, false, null)]
    public void A_screen_of_the_level_stands_only_over_its_level(bool level, bool overSuccess, bool hud, bool tutorial, bool success, string? fault)
    {
        // Below tells what is showing beneath the screen: the HUD, the tutorial and the success
        // panel. A screen on the map may have the first two under it, and overSuccess marks a
        // screen that belongs over the success panel.
        var faults = ScreenChecks.Over(level ? GalleryPlace.Level : GalleryPlace.Map, overSuccess, new Below(hud, tutorial, success)).ToList();
        if (fault == null) Assert.Empty(faults);
        else Assert.Equal([fault], faults);
    }

    /// <summary>
    /// A lone name that does not scroll is not taken for a language list, while a lone name in a
    /// scrolling pane is, and must then have the others beside it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "English", "简体中文", "繁體中文" }, false, "Português")]
    [InlineData(new[] { "Português" }, true, "English")]
    [InlineData(new[] { "English", "简体中文", "繁體中文", "Português" }, true, null)]
    [InlineData(new[] { "English" }, false, null)]
    public void A_language_list_names_every_shipped_language(string[] shown, bool scrolls, string? missing)
    {
        // The rows are 50 high and 60 apart, so they do not touch, and each becomes one text
        // element.
        var drawn = shown.Select((name, i) => new Drawn(DrawnKind.Text, $"list/item{i}", new RectangleF(100, 100 + 60 * i, 300, 50), name) { Text = name, Scrolls = scrolls }).ToList();
        var faults = ScreenChecks.LanguageList(drawn, Shipped).ToList();
        if (missing == null) Assert.Empty(faults);
        else Assert.Contains($"the language list leaves out \"{missing}\"", faults);
    }

    [Fact]
    public void A_screen_whose_tween_still_runs_is_not_at_rest_until_it_ends()
    {
        var motion = new ScreenMotion(Parts);
        // The first step shows the dialog at rest before the tween starts, so the movement
        // reported later is the tween's.
        motion.Step();
        Assert.True(motion.AtRest, string.Join("; ", motion.Moving()));
        GTween.To(0.6f, 1f, 0.5f).SetTarget(Frame, TweenPropType.Scale);
        motion.Step();
        Assert.Equal(["a tween of " + PressProbe.PathOf(Frame)], motion.Moving());
        // Forty frames at the default 1/60 s make about 0.67 s, past the tween's 0.5 s. The motion
        // is stepped again afterwards because it judges only when stepped.
        framework.Runtime.RunFrames(40);
        motion.Step();
        Assert.True(motion.AtRest);
    }

    /// <summary>
    /// Builds a canvas that can be laid out and pressed, and takes the dialog off the stage so that
    /// only the canvas is under test. Callers still have to run a frame before they scan.
    /// </summary>
    GameObject EngineCanvas()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        GRoot.Inst.RemoveChild(dialog);
        return canvas;
    }

    /// <summary>
    /// Makes a UI node of the given size under the parent. Its position is left alone, so callers
    /// that need nodes apart set AnchoredPosition themselves.
    /// </summary>
    static GameObject Node(string name, Transform parent, Vector2 size)
    {
        var node = GameObject.CreateUI(name, parent);
        ((RectTransform)node.Transform).SizeDelta = size;
        return node;
    }
}
