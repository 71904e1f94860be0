using System.Drawing;
using System.Runtime.CompilerServices;
using Color = Platform.Rendering.Color;

namespace Game.Tests.Gallery;

/// <summary>
/// The gallery's checks of the drawn picture, each on crops of real pictures of the gallery and the screen tour (kept
/// in Pictures/ where they stood on the 1920 × 1080 stage, or 1920 × 1440 at 1024 × 768) with the objects the scan saw
/// there: the crop that shows the fault fails with a finding that names it, the sound one passes. Where a check reads
/// the frame drawn again without something, the crop of that second picture stands beside the first.
/// </summary>
public sealed class ScreenPictureChecksTests
{
    static readonly SizeF Stage = new(1920, 1080);

    static DrawnPicture Crop(string name, int x, int y, [CallerFilePath] string file = "")
        => DrawnPicture.Load(Path.Combine(Path.GetDirectoryName(file)!, "Pictures", name), new Point(x, y))
            ?? throw new FileNotFoundException("no picture", name);

    static Drawn Picture(string path, RectangleF box, string art, RectangleF? opaque = null, RectangleF? inner = null, float alpha = 1)
        => new(DrawnKind.Picture, path, box, path) { Art = art, Opaque = opaque, Inner = inner, Alpha = alpha };

    static Drawn Glow(string path, RectangleF box, float alpha = 1)
        => new(DrawnKind.Picture, path, box, path) { Art = "Effect/Beam", Glow = true, Look = StandIn.Blur, Alpha = alpha };

    static Drawn Text(string path, RectangleF ink, string text, Color colour, Color? outline = null, float alpha = 1)
        => new(DrawnKind.Text, path, ink, path) { Ink = ink, Text = text, Colour = colour, Outline = outline, Alpha = alpha, FontSize = ink.Height };

    // ---- a picture drawn twice side by side, and hard seams ----

    /// <summary>The welcome's dialogue (tour 02): its backdrop's two halves, Ellie standing on the left one, the bubble on both.</summary>
    static List<Drawn> Dialogue(string right = "Dialogue/Bg/Garden") =>
    [
        Picture("DialoguePanel/LBgImg", new(0, 110, 1070, 860), "Dialogue/Bg/Garden", new(0, 60.7f, 1070, 958.5f)),
        Picture("DialoguePanel/RBgImg", new(950, 110, 1070, 860), right, new(950, 60.7f, 1070, 958.5f)),
        Picture("DialoguePanel/spineNpc1", new(32, 130, 296, 630), "Characters/C1"),
        Picture("DialoguePanel/picDialogue/bg", new(260, 760, 1400, 240), "UI/Bubble", new(264, 762, 1392, 232), new(268, 766, 1384, 224)) with { Surface = true },
    ];

    [Fact]
    public void The_welcome_garden_drawn_twice_side_by_side_is_found_and_a_garden_beside_a_workshop_is_not()
    {
        var twice = ScreenChecks.Seams(Dialogue(), Crop("garden-sky.png", 0, 130), Stage).ToList();
        Assert.Contains("DialoguePanel/LBgImg: the backdrop's two pieces draw the same art side by side (DialoguePanel/RBgImg shows it again, repeated)", twice);
        // The garden's left piece beside the workshop's right one (tour 15), as two halves that differ stand.
        Assert.DoesNotContain(ScreenChecks.Seams(Dialogue("Dialogue/Bg/Workshop"), Crop("garden-beside-workshop-sky.png", 0, 130), Stage), f => f.Contains("same art", StringComparison.Ordinal));
    }

    [Fact]
    public void The_tree_cut_where_the_garden_pieces_meet_is_a_seam()
        => Assert.Contains("DialoguePanel/RBgImg: a hard seam along its left edge cuts through what it draws where it meets DialoguePanel/LBgImg",
            ScreenChecks.Seams(Dialogue(), Crop("garden-join.png", 900, 110), Stage));

    /// <summary>
    /// The parlour's halves (tour 120) with Martha speaking on the right, standing over the post that covers their
    /// join: a figure in front of the join is none of what the halves draw, and the post's own edge is no seam.
    /// </summary>
    [Fact]
    public void A_figure_standing_over_the_join_of_two_halves_is_no_seam()
    {
        List<Drawn> parlour =
        [
            Picture("DialoguePanel/LBgImg", new(0, 110, 1070, 860), "Dialogue/Bg/Parlour/Left/1000000", new(0, 110, 1070, 860)),
            Picture("DialoguePanel/RBgImg", new(950, 110, 1070, 860), "Dialogue/Bg/Parlour/Right/1000000", new(950, 110, 1070, 860)),
            Picture("DialoguePanel/spineNpc3", new(905, 130, 390, 630), "Characters/C2"),
            Picture("DialoguePanel/picDialogue/bg", new(260, 760, 1400, 240), "UI/Bubble", new(264, 762, 1392, 232), new(268, 766, 1384, 224)) with { Surface = true },
        ];
        Assert.DoesNotContain(ScreenChecks.Seams(parlour, Crop("parlour-speaker-over-join.png", 900, 110), Stage), f => f.Contains("hard seam", StringComparison.Ordinal));
    }

    /// <summary>The pass's backdrop (tour 98): the sky and its golden band, and a bank of grass laid over the sky's own grass at the left.</summary>
    static List<Drawn> PassBackdrop() =>
    [
        Picture("Window/Season2MainWindow/bg", new(0, 0, 1920, 1080), "Art/AbResources/KelUI/Activity/SeasonPass/Sky", new(0, 0, 1920, 1080)),
        Picture("Window/Season2MainWindow/picBack", new(-267, -70, 2454, 700), "Art/AbResources/KelUI/Activity/SeasonPass/GoldenBand", new(-267, -70, 2454, 700)),
        Picture("Window/Season2MainWindow/n36", new(-267, 830, 970, 250), "Art/AbResources/KelUI/Activity/SeasonPass/GrassBank", new(-267, 880, 970, 200)),
    ];

    [Fact]
    public void The_grass_bank_cut_square_against_the_sky_is_a_seam_and_the_golden_band_s_own_edge_is_not()
    {
        Assert.Equal(["Window/Season2MainWindow/n36: a hard seam along its right edge cuts through what it draws where it meets Window/Season2MainWindow/bg"],
            ScreenChecks.Seams(PassBackdrop(), Crop("pass-grass-join.png", 640, 860), Stage));
        Assert.Empty(ScreenChecks.Seams(PassBackdrop(), Crop("pass-band-edge.png", 0, 600), Stage));
    }

    /// <summary>The loading screen's backdrop, and what stands on it across the column where its first and second tiles met.</summary>
    static List<Drawn> LoadingBackdrop() =>
    [
        Picture("NewLoadingPanel/bgAnim", new(-1, 0, 1922, 1080), "LoadingBg"),
        Text("NewLoadingPanel/textHelp", new(503, 861, 915, 38), "Events come and go: check the map for new ones.", Color.White),
        Picture("NewLoadingPanel/barLoading/back", new(560, 960, 800, 36), "UI/Bar/Back", new(562, 962, 796, 32)),
    ];

    [Fact]
    public void The_loading_backdrop_laid_as_three_tiles_is_cut_where_they_meet_and_drawn_as_one_picture_it_is_not()
    {
        Assert.Equal(["NewLoadingPanel/bgAnim: a hard seam runs down it from top to bottom at x 639: one tile laid side by side, not one picture"],
            ScreenChecks.Seams(LoadingBackdrop(), Crop("loading-tiles-join.png", 600, 0), Stage));
        Assert.Empty(ScreenChecks.Seams(LoadingBackdrop(), Crop("loading-one-picture.png", 600, 0), Stage));
    }

    [Fact]
    public void A_tutorial_s_shade_made_as_it_runs_is_no_tile_even_where_the_level_panel_s_edges_show_through_it()
    {
        var mask = Picture("Window/GuidePanel/hightCellsMask", new(0, 0, 1920, 1080), "");
        Assert.Empty(ScreenChecks.Seams([mask], Crop("tutorial-cells-mask.png", 0, 0), Stage));
        Assert.NotEmpty(ScreenChecks.Seams([mask with { Art = "UI/Wallpaper/Loading/Middle" }], Crop("tutorial-cells-mask.png", 0, 0), Stage));
    }

    // ---- stepped glows ----

    [Fact]
    public void The_reward_chest_s_light_in_bands_is_a_stepped_glow_and_the_pass_s_soft_glow_is_not()
    {
        var rays = Glow("Window/GiftWindow2/frame/startPoint2/rays", new(728.2f, 273.8f, 442.7f, 441.2f));
        Assert.Equal(["Window/GiftWindow2/frame/startPoint2/rays: a glow drawn as a stack of hard-edged bands: its light steps along straight lines where it should fade"],
            ScreenChecks.SteppedGlows([rays], Crop("reward-glow.png", 728, 380), _ => Crop("reward-glow-without.png", 728, 380), Stage));
        var soft = Glow("Window/Season2MainWindow/BgEffect/glow", new(672, 252, 576, 576), alpha: 0.38f);
        Assert.Empty(ScreenChecks.SteppedGlows([soft], Crop("pass-glow.png", 760, 340), _ => Crop("pass-glow-without.png", 760, 340), Stage));
    }

    // ---- map effects over a window ----

    /// <summary>The level chests' header (the Portuguese picture), and the shooting stars an earlier screen left in the scene over it.</summary>
    static readonly Drawn Header = Picture("PassLevelChestActivityMainUI/Frame/Header", new(510, 315, 900, 110), "UI/Button/Red", new(513, 316, 894, 101), new(518, 319, 884, 90)) with { Surface = true };

    static readonly DrawnEffect[] Stars =
        [new("txz_ExpAward_liuXing(Clone)/star", new(612.7f, 238.9f, 131.8f, 172.6f)), new("txz_ExpAward_liuXing(Clone)/star", new(872.7f, 238.9f, 131.8f, 172.6f)),
         new("txz_ExpAward_liuXing(Clone)/star", new(1132.7f, 238.9f, 131.8f, 172.6f)), new("txz_ExpAward_liuXing(Clone)/star", new(1392.7f, 238.9f, 131.8f, 172.6f))];

    [Fact]
    public void Shooting_stars_left_in_the_scene_over_the_chests_header_are_found_and_the_clean_header_passes()
    {
        Assert.Equal(["PassLevelChestActivityMainUI/Frame/Header: txz_ExpAward_liuXing(Clone)/star, not of the screen, shows over it"],
            ScreenChecks.MapEffects([Header], Crop("chest-header-pt.png", 510, 315), Stars, () => Crop("chest-header-pt-without.png", 510, 315), Stage));
        var clean = Crop("chest-header-en.png", 510, 315);
        Assert.Empty(ScreenChecks.MapEffects([Header], clean, Stars, () => clean, Stage));
        Assert.Empty(ScreenChecks.MapEffects([Header], clean, [], () => throw new InvalidOperationException("nothing to draw again"), Stage));
    }

    // ---- a full-screen window that leaves the map showing ----

    static List<Drawn> Pass(float top, float height) => [Picture("Window/Season1MainWindow/bg", new(0, top, 1920, height), "Art/AbResources/KelUI/Activity/SeasonPass/Sky", new(0, top, 1920, height))];

    [Fact]
    public void The_map_under_the_pass_at_1024_by_768_shows_and_at_1920_by_1080_it_does_not()
    {
        var tall = new SizeF(1920, 1440);
        Assert.Equal(["the map below it shows at the bottom edge (12 px deep) of the 1920 × 1440 window"],
            ScreenChecks.CoverDrawn(Pass(-12, 1440), Crop("pass-1024-bottom.png", 0, 1416), () => Crop("pass-1024-bottom-without.png", 0, 1416), null, () => throw new InvalidOperationException(), tall));
        var covered = Crop("pass-1080-bottom.png", 0, 1056);
        Assert.Empty(ScreenChecks.CoverDrawn(Pass(0, 1080), covered, () => covered, null, () => throw new InvalidOperationException(), Stage));
    }

    [Fact]
    public void The_lawn_at_the_left_of_the_decor_room_shows_through_its_ground_and_its_right_edge_is_covered()
    {
        List<Drawn> speech = [Picture("TimeLimitedDecorProgressDisplayBox(Clone)/Dialog", new(260, 530, 760, 200), "UI/Bubble", new(264, 532, 752, 192), new(268, 536, 744, 184)) with { Surface = true }];
        Assert.Equal(["KelEnv/Ground/Backdrop: the map's own ground leaves what lies below it showing at the left edge (64 px deep) of the 1920 × 1080 window"],
            ScreenChecks.CoverDrawn(speech, Crop("decor-left.png", 0, 0), () => throw new InvalidOperationException(), "KelEnv/Ground/Backdrop", () => Crop("decor-left-without.png", 0, 0), Stage));
        var right = Crop("decor-right.png", 1820, 0);
        Assert.Empty(ScreenChecks.CoverDrawn(speech, right, () => throw new InvalidOperationException(), "KelEnv/Ground/Backdrop", () => right, Stage));
    }

    // ---- text that does not stand out ----

    static readonly Color White = new(1, 1, 1), Brown = new(0.243f, 0.153f, 0.137f), Cream = new(1, 0.953f, 0.878f);

    [Fact]
    public void The_white_outlined_guitar_title_on_the_white_panel_is_hollow()
        => Assert.Equal(["Window/AcitivityShow/frame/title: \"Guitar streak\" is hollow: its letters stand out from what is drawn behind them by a contrast of 1.4, only their outline shows"],
            ScreenChecks.TextContrast([Text("Window/AcitivityShow/frame/title", new(788.7f, 221, 342.6f, 54), "Guitar streak", White, Brown)],
                Crop("guitar-title.png", 780, 214), () => Crop("guitar-title-without.png", 780, 214), () => Crop("guitar-title-letters.png", 780, 214), Stage));

    [Fact]
    public void Tap_to_skip_under_the_veil_does_not_stand_out_and_the_banner_s_own_line_does()
    {
        var skip = Text("GamePanel/textSkip", new(748.1f, 620, 423.8f, 80), "Tap to skip", Cream, Brown, alpha: 0.57f) with { Below = true };
        Assert.Equal(["GamePanel/textSkip: \"Tap to skip\" stands out from what is drawn behind it by a contrast of 1.2 (2.25 belongs)"],
            ScreenChecks.TextContrast([skip], Crop("skip-prompt.png", 740, 612), () => Crop("skip-prompt-without.png", 740, 612), () => Crop("skip-prompt-letters.png", 740, 612), Stage));
        var goal = Text("congratulation/Frame/textDes", new(799.8f, 188, 320.3f, 34), "Every goal is reached!", new(0.353f, 0.227f, 0.102f));
        Assert.Empty(ScreenChecks.TextContrast([goal], Crop("goal-line.png", 790, 180), () => Crop("goal-line-without.png", 790, 180), () => throw new InvalidOperationException(), Stage));
    }

    /// <summary>
    /// The board game's chance card over the board (its shade takes the tap it asks for) leaves nothing below it to the
    /// player, so the board's texts dimmed under it are not read with it; the level's goal banner, which takes no press
    /// and asks for none, leaves the level's "Tap to skip" to the player.
    /// </summary>
    [Fact]
    public void What_is_below_is_read_only_under_a_screen_that_neither_takes_a_press_nor_asks_for_a_tap()
    {
        List<Drawn> card =
        [
            Picture("BoardGameRandomView/Card", new(750, 130, 420, 560), "Art/AbResources/Activity/BoardGame/Card/card_coins"),
            Text("BoardGameRandomView/Card/_numPropLabel", new(919, 594, 83, 52), "100", Brown),
            Text("BoardGameRandomView/_continueLabel", new(841, 712, 237, 36), "Tap to continue", White),
        ];
        Assert.False(ScreenChecks.LeavesThePlayerBelow(card));
        Assert.True(ScreenChecks.LeavesThePlayerBelow(card[..2]));
        Assert.False(ScreenChecks.LeavesThePlayerBelow([.. card[..2], new Drawn(DrawnKind.Touchable, "BoardGameRandomView/Card", new(750, 130, 420, 560), "card")]));
        var banner = Text("congratulation/Frame/textDes", new(799.8f, 188, 320.3f, 34), "Every goal is reached!", new(0.353f, 0.227f, 0.102f));
        Assert.True(ScreenChecks.LeavesThePlayerBelow([banner]));
    }

    [Fact]
    public void Today_s_white_three_on_the_pale_orange_tile_does_not_stand_out_and_the_brown_days_and_the_claim_button_do()
    {
        var days = Crop("daily-days.png", 620, 345);
        List<Drawn> texts =
        [
            Text("DailyBonus/Frame/cell1/titleNormal", new(632, 354, 15.9f, 30), "1", new(0.306f, 0.204f, 0.18f)),
            Text("DailyBonus/Frame/cell2/titleNormal", new(792, 354, 15.9f, 30), "2", new(0.306f, 0.204f, 0.18f)),
            Text("DailyBonus/Frame/cell3/titleSelected", new(951, 352, 18.1f, 34), "3", White),
        ];
        Assert.Equal(["DailyBonus/Frame/cell3/titleSelected: \"3\" stands out from what is drawn behind it by a contrast of 2.1 (2.25 belongs)"],
            ScreenChecks.TextContrast(texts, days, () => Crop("daily-days-without.png", 620, 345), () => throw new InvalidOperationException(), Stage));
        // The white label on the green button below the days, as every button of the game is drawn, reads.
        var claim = Text("DailyBonus/Frame/btnClaim/title", new(907.1f, 758, 105.9f, 44), "Claim", White);
        Assert.Empty(ScreenChecks.TextContrast([claim], Crop("daily-claim.png", 890, 745), () => Crop("daily-claim-without.png", 890, 745), () => throw new InvalidOperationException(), Stage));
    }
}
