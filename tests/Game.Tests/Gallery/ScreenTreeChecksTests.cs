/*
 * Builds small lists of drawn elements by hand and asserts the exact fault sentences that
 * ScreenChecks returns for them, so no screen has to be rendered. The helpers make single Drawn
 * records, the scene builders place them in pixels and take a parameter that moves or alters the
 * part under test, and the tests run one check on a faulty and on an acceptable arrangement. Items
 * stand in drawing order, later ones over earlier ones, so reordering a list can change a result.
 * The expected sentences carry measured distances, so a changed coordinate usually needs its
 * sentence worked out again. The tests share constants but no mutable state.
 */
using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>
/// The gallery's checks of faults the element tree shows, each on the objects of the screen it was first seen on (as
/// the gallery's list beside the picture gives them) and on the same objects mended: a blank plate where a picture
/// belongs, a label upside down, a row of cards off its frame's middle, a text squeezed to fit, a badge or a row off
/// its plate, and an item under another's text, picture or glow.
/// </summary>
public sealed class ScreenTreeChecksTests
{
    /// <summary>
    /// The stage handed to the checks that take one. Scene coordinates are pixels on it, with y
    /// growing downwards, so a larger y is lower on the screen.
    /// </summary>
    static readonly SizeF Stage = new(1920, 1080);

    /// <summary>
    /// Makes a text whose ink fills its whole box, with the path doubling as the last constructor
    /// argument. A turn is recorded as an angle in degrees and does not rotate the box, so a test
    /// that needs the slanted outline has to set Quad and the ink itself, as GrandPrize does.
    /// </summary>
    static Drawn Text(string path, float x, float y, float w, float h, string text, float size = 30, float turn = 0, float shrunk = 1)
        => new(DrawnKind.Text, path, new RectangleF(x, y, w, h), path) { Text = text, Ink = new RectangleF(x, y, w, h), FontSize = size, Turn = turn, Shrunk = shrunk };

    /// <summary>
    /// Makes a picture that counts as opaque right to the edges of its box. Scenes where clear
    /// margins matter replace Opaque with a smaller rectangle, or with null when no opaque area is
    /// to be given. Moving Box alone with a "with" expression leaves Opaque where it was.
    /// </summary>
    static Drawn Picture(string path, float x, float y, float w, float h, string art)
        => new(DrawnKind.Picture, path, new RectangleF(x, y, w, h), path) { Art = art, Opaque = new RectangleF(x, y, w, h) };

    /// <summary>A plate stretched as a surface, with a rim of <paramref name="rim"/> pixels round its inner area.</summary>
    static Drawn Plate(string path, float x, float y, float w, float h, float rim, string art = "UI/Frame/Default")
        => Picture(path, x, y, w, h, art) with { Surface = true, Inner = new RectangleF(x + rim, y + rim, w - 2 * rim, h - 2 * rim) };

    // ---- blank plates ----

    const string TaskCard = "Window/MissionWindow/frame/listMission/MissionCardItem/picMissioonCard";

    /// <summary>The task window's card after level 2: the task's picture and name, and its two step slots, a tick on the first once <paramref name="ticked"/>.</summary>
    static List<Drawn> TaskCardWithSteps(bool ticked) =>
    [
        Plate($"{TaskCard}/bg", 410, 410, 1100, 150, 4, "UI/Bubble"),
        Picture($"{TaskCard}/loadBuild", 430, 425, 120, 120, "Art/AbResources/KelUI/TaskIcons/Entrance/T_EntranceFixGate"),
        Text($"{TaskCard}/textCard", 580, 465, 231, 40, "Fix the gate", 40),
        Picture($"{TaskCard}/picStep1", 580, 510, 44, 44, "UI/Bubble"),
        .. ticked ? [Picture($"{TaskCard}/picStep1/tick", 584, 514, 36, 36, "UI/Icon/Check")] : Array.Empty<Drawn>(),
        Picture($"{TaskCard}/picStep2", 636, 510, 44, 44, "UI/Bubble"),
    ];

    /// <summary>
    /// The card's own background uses the same UI/Bubble art as the slots, yet it is not expected
    /// among the faults, because the picture, name and slots lie on it. So the art alone must not
    /// make a plate blank; what counts is whether something stands on it.
    /// </summary>
    [Fact]
    public void A_step_slot_drawn_as_a_bare_plate_fails_and_one_holding_its_tick_passes()
    {
        // With no tick, both 44 px slots are bare and are reported in drawing order.
        Assert.Equal(
        [
            $"{TaskCard}/picStep1: a blank plate (UI/Bubble) with nothing on it where a picture belongs",
            $"{TaskCard}/picStep2: a blank plate (UI/Bubble) with nothing on it where a picture belongs",
        ], ScreenChecks.StandIns(TaskCardWithSteps(ticked: false), Stage));
        // The tick at 584, 514 is 36 px square, so it sits 4 px inside the first slot's edges and
        // clears that slot alone. The second slot must still be reported.
        Assert.Equal([$"{TaskCard}/picStep2: a blank plate (UI/Bubble) with nothing on it where a picture belongs"], ScreenChecks.StandIns(TaskCardWithSteps(ticked: true), Stage));
        // A tick placed likewise in the second slot, at 640, 514, leaves no bare plate, so the
        // mended card gives an empty list.
        Assert.Empty(ScreenChecks.StandIns([.. TaskCardWithSteps(ticked: true), Picture($"{TaskCard}/picStep2/tick", 640, 514, 36, 36, "UI/Icon/Check")], Stage));
    }

    // ---- labels upside down ----

    const string BonusWheel = "LevelBonusTurntablePopup/Frame/NormalWheel/turntable";

    /// <summary>The level-end bonus wheel's eight labels, each turned with its segment (a turn of 45° a segment, clockwise from the top).</summary>
    static List<Drawn> BonusWheelLabels(Func<int, float> turn) =>
    [
        Text($"{BonusWheel}/slot0/num", 944, 410, 32, 30, "20", turn: turn(0)),
        Text($"{BonusWheel}/slot1/num", 1036, 448, 31, 30, "x1", turn: turn(1)),
        Text($"{BonusWheel}/slot2/num", 1074, 540, 32, 30, "40", turn: turn(2)),
        Text($"{BonusWheel}/slot3/num", 1036, 632, 31, 30, "x1", turn: turn(3)),
        Text($"{BonusWheel}/slot4/num", 944, 670, 32, 30, "60", turn: turn(4)),
        Text($"{BonusWheel}/slot5/num", 824, 632, 88, 30, "15 min", turn: turn(5)),
        Text($"{BonusWheel}/slot6/num", 815, 540, 31, 30, "x1", turn: turn(6)),
        Text($"{BonusWheel}/slot7/num", 844, 448, 48, 30, "200", turn: turn(7)),
    ];

    /// <summary>
    /// Brings a turn between 0 and 360 into the range above -180 up to 180, so 225 becomes -135
    /// while 180 stays as it is. It subtracts one full turn at most and leaves negative angles
    /// alone, which is enough for the eight slots: their largest input is 45 * 7 = 315, giving -45.
    /// </summary>
    static float Normalised(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    /// <summary>
    /// Slots 3, 4 and 5 are turned 135°, 180° and -135°, and the sentence gives the size of the
    /// turn without its sign, hence 135° twice. Slots 2 and 6, lying on their sides at 90° and
    /// -90°, are not faults. The extra words for slot 4 are there because "60" turned over can be
    /// read as another number, "09", which "x1" and "15 min" cannot.
    /// </summary>
    [Fact]
    public void A_wheels_labels_turned_with_their_segments_read_upside_down_below_its_middle()
        => Assert.Equal(
        [
            $"{BonusWheel}/slot3/num: \"x1\" stands upside down, turned 135° from upright",
            $"{BonusWheel}/slot4/num: \"60\" stands upside down, turned 180° from upright, and reads \"09\"",
            $"{BonusWheel}/slot5/num: \"15 min\" stands upside down, turned 135° from upright",
        ], ScreenChecks.UpsideDown(BonusWheelLabels(slot => Normalised(45 * slot))));

    /// <summary>
    /// The angle alone cannot decide this check. In the radial layout slots 5, 6 and 7 are turned
    /// 135°, 180° and -135°, as far as the labels that fail in the test above, and they pass
    /// because their positions around the wheel's middle show that they read outwards.
    /// </summary>
    [Fact]
    public void A_wheels_labels_upright_or_read_out_from_its_middle_pass()
    {
        // With no turn at all, where a label stands on the wheel makes no difference.
        Assert.Empty(ScreenChecks.UpsideDown(BonusWheelLabels(_ => 0)));
        // Out along the radius from the middle: the top label reads upwards (-90°), the left one leftwards (180°).
        Assert.Empty(ScreenChecks.UpsideDown(BonusWheelLabels(slot => Normalised(45 * slot - 90))));
    }

    /// <summary>
    /// Half a turn maps "0" and "SOS" onto themselves, so a reader sees no fault even at 180°. The
    /// two labels have different parents and lie one above the other, so they do not form a wheel
    /// that could excuse them.
    /// </summary>
    [Fact]
    public void A_label_that_reads_the_same_turned_over_passes()
        => Assert.Empty(ScreenChecks.UpsideDown([Text("dial/zero", 900, 500, 30, 30, "0", turn: 180), Text("dial/sos", 900, 600, 90, 30, "SOS", turn: 180)]));

    // ---- rows of cards centred in their frame ----

    const string Missions = "Window/WhackMokeTaskWindow/frame";

    /// <summary>The whack-a-mole missions: the hammer card and two task cards in the panel, the row moved <paramref name="shift"/> px from where the layout has it.</summary>
    static List<Drawn> MissionCards(float shift) =>
    [
        Plate($"{Missions}/panel", 160, 60, 1600, 960, 16, "UI/Frame/Dialog") with { Inner = new RectangleF(176, 177, 1568, 823) },
        Text($"{Missions}/title", 845, 97, 229, 56, "Missions", 56),
        Plate($"{Missions}/generalCard/bg", 220 + shift, 220, 540, 520, 13, "UI/Frame/Dialog"),
        Text($"{Missions}/generalCard/titleLabel/title", 335 + shift, 260, 331, 40, "Hammer rewards"),
        Plate($"{Missions}/cardLabelList/cardOne/bg", 800 + shift, 220, 460, 520, 13, "UI/Frame/Dialog"),
        Text($"{Missions}/cardLabelList/cardOne/textDes", 923 + shift, 453, 215, 34, "Sign in today"),
        Plate($"{Missions}/cardLabelList/cardOne/bg", 1280 + shift, 220, 460, 520, 13, "UI/Frame/Dialog"),
        Text($"{Missions}/cardLabelList/cardOne/textDes", 1340 + shift, 453, 339, 34, "Collect 30 red pieces"),
    ];

    /// <summary>
    /// Margins run from the panel's inner area, 176 to 1744, to the outer edges of the row.
    /// Unmoved, the row spans 220 to 1740, leaving 44 px on the left and 4 px on the right. Moved
    /// by -20 it leaves 24 px on both sides. Moved by -15 it leaves 29 and 19, which pins down that
    /// a difference of 10 px is tolerated. The fault is reported under the first card, and the two
    /// task cards count separately although they share one path.
    /// </summary>
    [Theory]
    [InlineData(0, $"{Missions}/generalCard/bg: its row of 3 cards stands 44 px from the left of its frame {Missions}/panel and 4 px from its right")]
    [InlineData(-20, null)]
    [InlineData(-15, null)]
    public void A_row_of_cards_across_its_frame_with_uneven_margins_fails(float shift, string? fault)
        => Assert.Equal(fault == null ? [] : [fault], ScreenChecks.RowsOffCentre(MissionCards(shift), Stage));

    /// <summary>
    /// Guards against reporting a row that is meant to start at the left. The tabs span 400 to 940
    /// in an inner area of 375 to 1545, so the margins are 25 and 605 px. That is far more uneven
    /// than the failing cards above, but the row does not stretch across its frame.
    /// </summary>
    [Fact]
    public void Tabs_laid_at_the_frames_left_pass()
    {
        // The two tabs have different parents, so they look like a row by their equal height and
        // size rather than by their paths.
        List<Drawn> tabs =
        [
            Plate("Window/MissionWindow/frame/bg", 360, 150, 1200, 460, 15),
            Plate("Window/MissionWindow/frame/picMission/picMissionYes/bg", 400, 300, 260, 90, 4, "UI/Button/Orange"),
            Text("Window/MissionWindow/frame/picMission/picMissionYes/textBuild", 478, 326, 103, 38, "Tasks"),
            Plate("Window/MissionWindow/frame/btnNpcYes/picNpcNo/bg", 680, 300, 260, 90, 4, "UI/Button/Orange"),
            Text("Window/MissionWindow/frame/btnNpcYes/picNpcNo/textName", 715, 327, 190, 36, "Characters"),
        ];
        // An empty list is required here even though the margins differ by 580 px.
        Assert.Empty(ScreenChecks.RowsOffCentre(tabs, Stage));
    }

    // ---- texts squeezed to fit ----

    const string HalloweenRewards = "HalloweenAwardBox/Frame";

    /// <summary>The Halloween rewards' first two stages: coins, unlimited lives and a booster, each with its amount; the lives' time shrunk to <paramref name="time"/> px.</summary>
    static List<Drawn> StageRewards(float time) =>
    [
        .. new[] { (0, "150", "15 min"), (1, "250", "30 min") }.SelectMany(stage => new[]
        {
            Text($"{HalloweenRewards}/period{stage.Item1}/rewards/Item/count", 553 + stage.Item1 * 212, 632, 56, 24, stage.Item2, 24),
            Text($"{HalloweenRewards}/period{stage.Item1}/rewards/Item(Clone)/count", 614 + stage.Item1 * 212, 632, 56, 24, stage.Item3, time, shrunk: time / 24),
            Text($"{HalloweenRewards}/period{stage.Item1}/rewards/Item(Clone)/count", 675 + stage.Item1 * 212, 632, 56, 24, "1", 24),
        }),
    ];

    /// <summary>
    /// The neighbours in a set are 24 px. At 19 px the time is at about 0.79 of that and fails, at
    /// 21 px it is at about 0.88 and passes, so the check's limit has to lie between the two. Both
    /// stages are expected in the faulty case, which shows that one squeezed text does not hide the
    /// next.
    /// </summary>
    [Theory]
    [InlineData(19, true)]
    [InlineData(21, false)]
    public void An_amount_shrunk_to_fit_far_below_its_sets_other_amounts_fails(float time, bool squeezed)
        => Assert.Equal(squeezed
            ?
            [
                $"{HalloweenRewards}/period0/rewards/Item(Clone)/count: \"15 min\" is shrunk to 19 px to fit, beside its set's 24 px",
                $"{HalloweenRewards}/period1/rewards/Item(Clone)/count: \"30 min\" is shrunk to 19 px to fit, beside its set's 24 px",
            ]
            : [], ScreenChecks.SiblingSizes(StageRewards(time)));

    /// <summary>
    /// Uses the same 19 px texts as the failing case but sets Shrunk to 1, meaning no shrinking
    /// took place. A size difference by itself is therefore allowed; the fault needs the text to
    /// have been reduced to fit.
    /// </summary>
    [Fact]
    public void An_amount_laid_out_smaller_without_shrinking_is_not_squeezed()
        => Assert.Empty(ScreenChecks.SiblingSizes(StageRewards(19).Select(d => d with { Shrunk = 1 }).ToList()));

    // ---- badges and rows on their plates ----

    static Drawn Glow(string path, float x, float y, float w, float h, string art = "Effect/Glow")
        => new(DrawnKind.Picture, path, new RectangleF(x, y, w, h), path) { Art = art, Look = StandIn.Blur, Glow = true };

    /// <summary>The dog treasure's timer: its pill, its clock at the pill's left end (its middle at <paramref name="clockMiddle"/>) and its time.</summary>
    static List<Drawn> TreasureTimer(float clockMiddle) =>
    [
        Plate("Window/BoneTreasureWindow/picCountDown/bg", 750, 730, 420, 70, 15, "UI/Frame/Dark") with
            { Opaque = new RectangleF(754, 732, 412, 64), Parent = new RectangleF(750, 730, 420, 70) },
        Picture("Window/BoneTreasureWindow/picCountDown/clock", 707, clockMiddle - 53, 106, 106, "ActivityClock") with { Opaque = null },
        Text("Window/BoneTreasureWindow/picCountDown/textCountDown", 911, 748, 98, 34, "7 days"),
    ];

    /// <summary>
    /// The middle line is that of the pill's opaque area, 732 to 796, so it lies at 764 and not at
    /// the 765 of its box. A clock centred at 801 hangs 37 px below it, and one at 770 only 6 px,
    /// which is accepted. The clock straddles the pill's left end at 750, and that overhang is not
    /// a fault.
    /// </summary>
    [Theory]
    [InlineData(801, "Window/BoneTreasureWindow/picCountDown/clock: hangs 37 px below the middle line of its pill Window/BoneTreasureWindow/picCountDown/bg")]
    [InlineData(770, null)]
    public void A_clock_hung_low_on_its_timers_pill_fails(float clockMiddle, string? fault)
        => Assert.Equal(fault == null ? [] : [fault], ScreenChecks.OnPlates(TreasureTimer(clockMiddle), Stage));

    /// <summary>
    /// The rows' paths run through listBuff and not through the frame's branch, so the check cannot
    /// find the window's plate by following a row's parents.
    /// </summary>
    const string Ladder = "Window/LilyMagicWindow";

    /// <summary>The magic kitchen's window and the first two rungs of its ladder, each a row plate with its rank badge and reward, at <paramref name="left"/>.</summary>
    static List<Drawn> LadderRows(float left) =>
    [
        Plate($"{Ladder}/frame/bg", 260, 90, 1400, 900, 13, "UI/Frame/Dialog") with { Opaque = new RectangleF(263, 91, 1394, 894), Inner = new RectangleF(276, 202, 1368, 768) },
        .. new[] { 0, 1 }.SelectMany(row => new[]
        {
            Plate($"{Ladder}/listBuff/listBuff/row{row}/bg", left, 220 + 120 * row, 560, 110, 15) with { Opaque = new RectangleF(left + 3, 221 + 120 * row, 554, 104) },
            Picture($"{Ladder}/listBuff/listBuff/row{row}/picRewardBG/picRank/bg", left + 110, 230 + 120 * row, 90, 90, "UI/Badge"),
            Picture($"{Ladder}/listBuff/listBuff/row{row}/picRewardBG/award0", left + 220, 231 + 120 * row, 64, 64, "StartPropStripe"),
        }),
    ];

    /// <summary>
    /// The frame's inner area ends at 276 + 1368 = 1644. At left 1100 a row's opaque part ends at
    /// 1103 + 554 = 1657, which is 13 px too far, while at 1070 it ends at 1627 and has 17 px to
    /// spare.
    /// </summary>
    [Fact]
    public void Ladder_rows_run_onto_the_windows_rim_whatever_holds_them()
    {
        // Both rows are expected but not their badges or rewards, which lie well inside the rows
        // and do not reach the rim.
        Assert.Equal(
        [
            $"{Ladder}/listBuff/listBuff/row0/bg: runs 13 px past the inner edge of the frame {Ladder}/frame/bg it stands on",
            $"{Ladder}/listBuff/listBuff/row1/bg: runs 13 px past the inner edge of the frame {Ladder}/frame/bg it stands on",
        ], ScreenChecks.OnPlates(LadderRows(1100), Stage));
        // Shifting the rows 30 px to the left is the whole mend; their size and spacing stay as
        // they were.
        Assert.Empty(ScreenChecks.OnPlates(LadderRows(1070), Stage));
    }

    /// <summary>
    /// The two plates share the left edge 164. Their tops differ by 2 px, their right edges by 8
    /// (332 and 324) and their bottoms by 18 (1038 and 1020), and the sentence names the largest of
    /// these. The same art matters too, since the fault is one plate drawn twice.
    /// </summary>
    [Fact]
    public void A_selection_frame_drawn_twice_a_few_pixels_off_fails()
    {
        const string items = "SkinCustomizePanel/content/scroll/viewport";
        // The doubled frame comes before the item's own, so it is drawn underneath and the item's
        // frame is the one reported as lying over it.
        List<Drawn> Chosen(bool doubled) =>
        [
            Plate("SkinCustomizePanel/content/bar", 80, 740, 1760, 330, 20) with { Opaque = new RectangleF(102, 741, 1716, 322), Inner = new RectangleF(122, 762, 1676, 280) },
            .. doubled ? [Plate($"{items}/selected", 164, 842, 168, 196, 4, "UI/Button/Orange")] : Array.Empty<Drawn>(),
            Plate($"{items}/itemsHolder/0/selected", 164, 840, 160, 180, 4, "UI/Button/Orange"),
            Picture($"{items}/itemsHolder/0/icon", 179, 865, 130, 130, "Art/AbResources/KelUI/SkinIcons/house1/house1_Rug_0"),
        ];
        // The icon on the selected item is a different picture inside the plate and must not add a
        // second fault.
        Assert.Equal([$"{items}/itemsHolder/0/selected: drawn over {items}/selected, the same plate 18 px off"], ScreenChecks.OnPlates(Chosen(doubled: true), Stage));
        // With one selection frame left, the same item on the same bar passes.
        Assert.Empty(ScreenChecks.OnPlates(Chosen(doubled: false), Stage));
    }

    /// <summary>
    /// The title band reaches from the panel's opaque top at 261 to its inner top at 328. The
    /// sentence measures 32 px of letters, 28 on the band and 4 below, and not the 46 px box, which
    /// at top 295 would reach 13 px below. At top 280 even the box ends at 326, still on the band.
    /// </summary>
    [Theory]
    [InlineData(295, "MapUICharacterInfo/panel/title \"Characters\": stands on the lower edge of the title band of MapUICharacterInfo/panel, its letters 28 px on the band and 4 px below it")]
    [InlineData(280, null)]
    public void A_title_half_on_its_band_and_half_on_the_panel_fails(float top, string? fault)
    {
        // The inner area's top edge is what makes a title band here: 328 lies 68 px below the
        // panel's top, whereas the plain rim would be 13 px.
        List<Drawn> panel =
        [
            Plate("MapUICharacterInfo/panel", 160, 260, 1600, 400, 13, "UI/Frame/Dialog") with { Opaque = new RectangleF(163, 261, 1594, 394), Inner = new RectangleF(176, 328, 1568, 312) },
            Text("MapUICharacterInfo/panel/title", 854, top, 211, 46, "Characters", 46),
        ];
        Assert.Equal(fault == null ? [] : [fault], ScreenChecks.OnPlates(panel, Stage));
    }

    /// <summary>
    /// The spill is measured from the frame's opaque bottom, 131 + 874 = 1005. A glow starting at
    /// 704 ends at 1079, 74 px past it. Starting at 660 it ends at 1035, still 30 px past, so the
    /// passing case also fixes that a small spill is allowed.
    /// </summary>
    [Theory]
    [InlineData(704, "Window/PetGiftWindow/frame/btnPay/storckEffect/stroke: a glow of the window spilling 74 px past its frame Window/PetGiftWindow/frame/bg onto what is below")]
    [InlineData(660, null)]
    public void A_buttons_glow_spilling_below_the_window_fails(float top, string? fault)
    {
        List<Drawn> pack =
        [
            Plate("Window/PetGiftWindow/frame/bg", 510, 130, 900, 880, 15) with { Opaque = new RectangleF(513, 131, 894, 874) },
            Plate("Window/PetGiftWindow/frame/btnPay/bg", 760, 835, 400, 140, 5, "UI/Button/Green"),
            Glow("Window/PetGiftWindow/frame/btnPay/storckEffect/stroke", 749, top, 319, 375),
        ];
        Assert.Equal(fault == null ? [] : [fault], ScreenChecks.OnPlates(pack, Stage));
    }

    /// <summary>
    /// The figure's opaque part is 236 px high and starts 15 px below its top. At 625 it covers 640
    /// to 876 and the picture's frame ends at 737, so 97 of 236 px, or 41 %, lie on the plate. At
    /// 745 it starts at 760, clear of that frame. It then hangs below the box's opaque edge at 933
    /// with about a quarter of its height, and this is accepted.
    /// </summary>
    [Theory]
    [InlineData(625, "RoomCompeleteBox/Frame/charactor: stands across the edge of RoomCompeleteBox/Frame/screenShotFrame, 41 % of it on the plate")]
    [InlineData(745, null)]
    public void A_figure_with_its_hat_over_a_pictures_frame_fails(float top, string? fault)
    {
        List<Drawn> box =
        [
            Plate("RoomCompeleteBox/Frame", 510, 130, 900, 820, 40, "UI/Frame/Dialog") with { Opaque = new RectangleF(521, 133, 878, 800) },
            Plate("RoomCompeleteBox/Frame/screenShotFrame", 556, 266, 808, 476, 15) with { Opaque = new RectangleF(559, 267, 802, 470) },
            Picture("RoomCompeleteBox/Frame/screenShotImg", 580, 290, 760, 428, "Art/AbResources/KelUI/TaskIcons/Entrance/EntranceComplete"),
            Picture("RoomCompeleteBox/Frame/charactor", 580, top, 170, 255, "Character/C1") with { Opaque = new RectangleF(611, top + 15, 109, 236) },
        ];
        Assert.Equal(fault == null ? [] : [fault], ScreenChecks.OnPlates(box, Stage));
    }

    // ---- items under another's text, picture or glow ----

    const string Track = "ToyCarRacing_Main/Frame/track";

    /// <summary>Two lanes of the toy-car race: the next lane's car, then the player's car with its score bubble where <paramref name="bubbleY"/> puts it.</summary>
    static List<Drawn> Lanes(float bubbleY) =>
    [
        Picture($"{Track}/lane2/car2/car", 667, 396, 123, 77, "ToyCar2") with { Opaque = null },
        Picture($"{Track}/lane3/car3/car", 636, 498, 123, 77, "ToyCar3") with { Opaque = null },
        Picture($"{Track}/lane3/car3/bubble", 760, bubbleY, 95, 61, "ToyCarBubble") with { Opaque = null },
    ];

    /// <summary>
    /// In the failing case the bubble covers 650 to 745 across and 445 to 506 down, so it overlaps
    /// the next lane's car, which ends at 473. It also touches its own car, from 498 down, without
    /// a fault, since both belong to car3. At 500 it stands beside its own car and below the other
    /// one.
    /// </summary>
    [Theory]
    [InlineData(445, $"{Track}/lane3/car3/bubble: a picture lying over {Track}/lane2/car2/car, a picture of another item")]
    [InlineData(500, null)]
    public void A_score_bubble_over_the_next_lanes_car_fails(float bubbleY, string? fault)
    {
        var lanes = Lanes(bubbleY);
        // The builder puts the bubble at x 760, so the faulty case moves it left over the cars.
        // Replacing Box is enough because the bubble's Opaque is null.
        if (fault != null) lanes[2] = lanes[2] with { Box = new RectangleF(650, bubbleY, 95, 61) };
        Assert.Equal(fault == null ? [] : [fault], ScreenChecks.OverOtherItems(lanes, Stage));
    }

    const string Prize = "Window/MainTurnTableWindow/picMainTurnTable/picMainTable/picTableReward/picReward8";

    /// <summary>"Grand prize", 100 × 40 px turned 45° with its segment about <paramref name="middle"/>, after the segment's sun.</summary>
    static List<Drawn> GrandPrize(System.Numerics.Vector2 middle)
    {
        // The text's length as a vector at 45°: 100 * 0.707 = 70.7 both right and down. The next
        // vector is its 40 px height at a right angle to that, 40 * 0.707 = 28.3.
        var along = new System.Numerics.Vector2(70.7f, 70.7f);
        var across = new System.Numerics.Vector2(-28.3f, 28.3f);
        // Stepping back half of each vector puts the middle of the slanted rectangle on the given
        // point.
        var corner = middle - along / 2 - across / 2;
        // The corners follow one another round the outline; swapping two of them would make the
        // shape cross itself.
        System.Numerics.Vector2[] quad = [corner, corner + along, corner + along + across, corner + across];
        // The upright rectangle round the slanted corners is 70.7 + 28.3 = 99 px on each side, far
        // larger than the words. That is why the Quad is passed along with the ink.
        var ink = RectangleF.FromLTRB(quad.Min(q => q.X), quad.Min(q => q.Y), quad.Max(q => q.X), quad.Max(q => q.Y));
        return
        [
            Picture($"{Prize}/Reward1", 1031, 298, 141, 141, "Art/AbResources/KelUI/Activity/TurntableActivity/Prize/1") with { Opaque = new RectangleF(1037, 304, 129, 129) },
            Text($"{Prize}/textRewardNum1", ink.X, ink.Y, ink.Width, ink.Height, "Grand prize", 24, turn: 45) with { Quad = quad },
        ];
    }

    /// <summary>
    /// The sun's opaque part covers 1037 to 1166 across and 304 to 433 down. Words centred at 1065,
    /// 406 lie within it. Centred at 985, 485, even their upright rectangle ends at 1034.5 and
    /// starts at 435.5, so it clears the sun in both directions.
    /// </summary>
    [Fact]
    public void Words_turned_across_their_segments_sun_fail_and_beside_it_pass()
    {
        Assert.Equal([$"{Prize}/textRewardNum1 \"Grand prize\": words lying across {Prize}/Reward1, the picture beside them"],
            ScreenChecks.OverOtherItems(GrandPrize(new(1065, 406)), Stage));
        Assert.Empty(ScreenChecks.OverOtherItems(GrandPrize(new(985, 485)), Stage));
    }

    /// <summary>
    /// Both texts overlap a picture on purpose. The count covers a corner of its icon, about 26 by
    /// 24 px, and the name lies wholly inside its speech bubble. In both pairs text and picture
    /// have the same parent, so a shared parent with an overlap must not be enough for a fault.
    /// </summary>
    [Fact]
    public void A_count_on_its_own_icon_and_a_name_on_its_sign_pass()
    {
        const string slot = "LevelBonusTurntablePopup/Frame/NormalWheel/turntable/slot1";
        List<Drawn> drawn =
        [
            Picture($"{slot}/icon", 1036, 371, 107, 107, "StartPropStripe") with { Opaque = new RectangleF(1041, 378, 99, 94) },
            Text($"{slot}/num", 1036, 448, 31, 30, "x1"),
            Picture("MapUIBalloonBox/Panels/DescUI/ruleDescContent/bubble", 200, 300, 300, 160, "BalloonSpeech"),
            Text("MapUIBalloonBox/Panels/DescUI/ruleDescContent/bubbleText", 230, 350, 240, 50, "Let's fly!"),
        ];
        Assert.Empty(ScreenChecks.OverOtherItems(drawn, Stage));
    }

    const string PetPack = "Window/PetGiftWindow/frame/picReward";

    /// <summary>
    /// The two cases differ in the art alone, because Glow marks both as a blurred light. The
    /// light's box spans 775 to 1136, so it covers the second icon completely but just 8 px of the
    /// first, which ends at 783. The first icon is therefore not expected in the fault.
    /// </summary>
    [Theory]
    [InlineData("Effect/Glow", true)]
    [InlineData("Effect/Star", false)]
    public void A_light_drawn_over_a_packs_item_pales_it_but_sparkles_do_not(string art, bool pales)
    {
        List<Drawn> pack =
        [
            Plate($"{PetPack}/bg", 650, 620, 620, 200, 4, "UI/Bubble"),
            Picture($"{PetPack}/icon1", 690, 650, 100, 100, "StartPropColorBomb") with { Opaque = new RectangleF(697, 657, 86, 86) },
            Picture($"{PetPack}/icon2", 840, 650, 100, 100, "StartPropCrossAndStripe") with { Opaque = new RectangleF(844, 654, 92, 92) },
            Glow($"{PetPack}/storckEffect/shine", 775, 536, 361, 365, art),
        ];
        Assert.Equal(pales ? [$"{PetPack}/storckEffect/shine: a light drawn over {PetPack}/icon2, paling it"] : [], ScreenChecks.OverOtherItems(pack, Stage));
    }

    const string Board = "Window/MiniTravelerWindow/picSpecialLattices4";

    /// <summary>
    /// The pawn on the board's start cell beside the cell's info icon, its box reaching over the icon; its drawing
    /// clear of it, or moved <paramref name="shift"/> px right so its drawing lies over it.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(30, $"{Board}/picQiZi/piece: a picture lying over {Board}/gGraphClick0, a picture of another item")]
    public void A_picture_lies_over_another_by_its_drawing_not_its_clear_margins(float shift, string? fault)
    {
        // The boxes overlap by 18 px in both cases or more, since the pawn's box reaches 668 and
        // the icon's starts at 650. The opaque parts decide: unmoved, the pawn's drawing ends at
        // 651, 1 px short of the icon's at 652. Moved by 30 it spans 620 to 681 and covers the
        // icon's full width.
        List<Drawn> cell =
        [
            Picture($"{Board}/gGraphClick0", 650, 820, 30, 30, "UI/Icon/Info") with { Opaque = new RectangleF(652, 822, 27, 27) },
            Picture($"{Board}/picQiZi/piece", 572 + shift, 816, 96, 128, "Art/AbResources/Activity/BoardGame/Cheer") with { Opaque = new RectangleF(590 + shift, 829, 61, 109) },
        ];
        Assert.Equal(fault == null ? [] : [fault], ScreenChecks.OverOtherItems(cell, Stage));
    }

    /// <summary>
    /// The board's top pair: its two cells' plain tiles, then its one gift and amount laid across them; the same gift
    /// laid across two cells that are not its own, and across a tile and an icon of its pair, fails.
    /// </summary>
    [Fact]
    public void A_pairs_prize_across_its_own_two_cells_passes_and_across_other_items_fails()
    {
        const string Tile = "Art/AbResources/Activity/BoardGame/Cell/GroupShare";
        // The gift's drawing spans 926 to 994 and so covers 27 px of each tile, which end at 953
        // and start at 967. The paths and the second tile's art are parameters because they, and
        // not the positions, separate the allowed case from the faults.
        static List<Drawn> Pair(string pair, string secondArt) =>
        [
            Picture($"{pair}/picBG1/picBGNo", 828, 136, 128, 128, Tile) with { Opaque = new RectangleF(831, 139, 122, 122) },
            Picture($"{pair}/picBG2/picBGNo", 964, 136, 128, 128, secondArt) with { Opaque = new RectangleF(967, 139, 122, 122) },
            Picture($"{pair}/gift", 920, 140, 80, 80, "UI/Icon/Gift") with { Opaque = new RectangleF(926, 147, 68, 69) },
            Text($"{pair}/textNumber", 935, 224, 50, 28, "100"),
        ];
        Assert.Empty(ScreenChecks.OverOtherItems(Pair($"{Board}/picLattice6", Tile), Stage));
        var apart = Pair($"{Board}/picLattice6", Tile);
        // Moves the first tile to another lattice by its path, leaving the picture in place, so
        // that the gift now covers a cell outside its own pair.
        apart[0] = apart[0] with { Path = $"{Board}/picLattice5/picBG1/picBGNo" };
        // Looks for this one sentence instead of comparing the list, as the amount lies across the
        // same tiles and may bring faults of its own.
        Assert.Contains($"{Board}/picLattice6/gift: a picture lying over {Board}/picLattice5/picBG1/picBGNo, a picture of another item", ScreenChecks.OverOtherItems(apart, Stage));
        // Here the parents are right but the second cell shows other art than the first, so it
        // counts as an item and no longer as a plain tile of the pair.
        Assert.Contains($"{Board}/picLattice6/gift: a picture lying over {Board}/picLattice6/picBG2/picBGNo, a picture of another item",
            ScreenChecks.OverOtherItems(Pair($"{Board}/picLattice6", "UI/Icon/Gold"), Stage));
    }

    // ---- the map's bubbles ----

    static Drawn OnMap(Drawn d) => d with { Below = true };

    /// <summary>The map after level 2: the coin bar, the dog's "Woof!" and the thought bubble of a heart, moved <paramref name="shift"/> px right of where it stood.</summary>
    static (List<Drawn> Screen, List<Drawn> Map) MapAfterLevelTwo(float shift) =>
    (
        [
            Plate("Window/UserInfoWindow/frame/btnGold/bg", 305, 20, 300, 84, 2, "UI/Bar/Back") with { Opaque = new RectangleF(307, 22, 296, 80) },
            Text("Window/UserInfoWindow/frame/btnGold/coinNum", 428, 44, 64, 36, "451", 36),
        ],
        [
            OnMap(Plate("SpeechBubblePanel/speachBubble/bg", 664, 129, 400, 130, 4, "UI/Bubble")),
            OnMap(Text("SpeechBubblePanel/speachBubble/title", 818, 178, 91, 32, "Woof!")),
            OnMap(Plate("ImageBubblePanel/imageBubble/bg", 569 + shift, 49, 190, 170, 3, "UI/Bubble")),
            OnMap(Picture("ImageBubblePanel/imageBubble/imgSpine", 609 + shift, 79, 110, 110, "RoleThoughts")),
        ]
    );

    /// <summary>
    /// The thought bubble starts at 569, while the coin bar's opaque part ends at 603 and the
    /// speech bubble starts at 664 and 129, above the thought bubble's lower edge at 219. It
    /// therefore runs into both. Bubbles are named by the first part of their path, the screen's
    /// element by its full path.
    /// </summary>
    [Fact]
    public void A_thought_bubble_into_the_coin_bar_and_a_speech_bubble_fails_and_one_clear_of_both_passes()
    {
        var (screen, map) = MapAfterLevelTwo(0);
        Assert.Equal(["ImageBubblePanel: a bubble of the map running into the bubble SpeechBubblePanel", "Window/UserInfoWindow/frame/btnGold/bg: runs into the map's bubble ImageBubblePanel"],
            ScreenChecks.AmongMapBubbles(screen, map, Stage));
        // Moved by 900 the thought bubble starts at 1469, far right of the speech bubble's end at
        // 1064.
        var (apart, clear) = MapAfterLevelTwo(900);
        Assert.Empty(ScreenChecks.AmongMapBubbles(apart, clear, Stage));
    }

    [Fact]
    public void A_tasks_bubble_over_another_pieces_furniture_and_a_speech_box_into_it_fail()
    {
        // Moves the bubble together with the star of its own piece. The star stays under the
        // bubble in both cases and must not be reported, because its name ends in house1_clean
        // like the bubble's.
        List<Drawn> Room(float bubbleX) =>
        [
            OnMap(Picture($"{MapLayer.TaskBubble}house1_clean", bubbleX, 356, 243, 243, "UI/Bubble")),
            OnMap(Picture($"{MapLayer.Furniture}house1_clean", bubbleX + 93, 556, 58, 58, "Effect/Star")),
            OnMap(Picture($"{MapLayer.Furniture}house1_sofa", 876, 444, 144, 144, "Map/Decor/house1_Sofa/0")),
        ];
        List<Drawn> feedback =
        [
            Plate("TimeLimitedDecorProgressDisplayBox(Clone)/Dialog", 260, 530, 760, 200, 4, "UI/Bubble"),
            Text("TimeLimitedDecorProgressDisplayBox(Clone)/Dialog/Text", 310, 598, 660, 64, "Great! Win more levels to collect inspiration for the next piece."),
        ];
        // At 988 the bubble reaches 32 px into both the dialog and the sofa, which each end at
        // 1020. The dialog covers part of the sofa as well, but that is not expected as a fault,
        // since a sofa is not a bubble.
        Assert.Equal(
        [
            $"TimeLimitedDecorProgressDisplayBox(Clone)/Dialog: runs into the map's bubble {MapLayer.TaskBubble}house1_clean",
            $"{MapLayer.TaskBubble}house1_clean: the task's bubble lies over the furniture {MapLayer.Furniture}house1_sofa",
        ], ScreenChecks.AmongMapBubbles(feedback, Room(988), Stage));
        // At 1100 the bubble stands 80 px clear of both.
        Assert.Empty(ScreenChecks.AmongMapBubbles(feedback, Room(1100), Stage));
    }

    /// <summary>
    /// The newcomer pack over the map, and the map's two speech bubbles of the moment it was pictured: "Purr..." above
    /// its header on the dimmed map, and "Time for a short break." that its frame hid.
    /// </summary>
    static (List<Drawn> Screen, List<Drawn> Map) PackOverTheMap(bool purrShows)
    {
        List<Drawn> screen =
        [
            Plate("GiftNoviceBox/Frame", 460, 200, 1000, 680, 13, "UI/Frame/Dialog") with { Opaque = new RectangleF(463, 201, 994, 674) },
            Plate("GiftNoviceBox/Frame/Header", 460, 200, 1000, 110, 5, "UI/Button/Green") with { Opaque = new RectangleF(463, 201, 994, 101) },
        ];
        // This bubble and its arrow span 225 to 395 down and 987 to 1387 across, wholly inside the
        // frame's opaque area, so nothing of them can be seen.
        List<Drawn> map =
        [
            OnMap(Plate("SpeechBubblePanel/speachBubble/bg", 987, 225, 400, 130, 4, "UI/Bubble")),
            OnMap(Text("SpeechBubblePanel/speachBubble/title", 1015, 258, 344, 62, "Time for a short break.\nJust a little one!", 31)),
            OnMap(Picture("SpeechBubblePanel/speachBubble/arrow", 987, 355, 60, 40, "UI/Bubble/Tail")),
        ];
        // The second bubble uses the same paths as the hidden one, so the check has to tell the
        // two apart by position. Its arrow ends at 198, 3 px above the frame's opaque top at 201,
        // which leaves the whole bubble visible.
        if (purrShows)
            map.AddRange(
            [
                OnMap(Plate("SpeechBubblePanel/speachBubble/bg", 927, 28, 400, 130, 4, "UI/Bubble")),
                OnMap(Text("SpeechBubblePanel/speachBubble/title", 1078, 77, 96, 32, "Purr...", 32)),
                OnMap(Picture("SpeechBubblePanel/speachBubble/arrow", 927, 158, 60, 40, "UI/Bubble/Tail")),
            ]);
        return (screen, map);
    }

    [Fact]
    public void A_map_bubble_showing_beside_a_popup_over_the_map_fails_and_one_its_frame_hides_passes()
    {
        var (screen, map) = PackOverTheMap(purrShows: true);
        // One sentence is expected, quoting "Purr...", which proves that the hidden bubble's words
        // are not mixed in.
        Assert.Equal(["SpeechBubblePanel: a bubble of the map saying \"Purr...\" shows while the screen covers the map"],
            ScreenChecks.MapBubblesUnderScreen(screen, map, Stage));
        var (hidden, under) = PackOverTheMap(purrShows: false);
        Assert.Empty(ScreenChecks.MapBubblesUnderScreen(hidden, under, Stage));
        // An empty map has no bubble to show and gives no fault.
        Assert.Empty(ScreenChecks.MapBubblesUnderScreen(hidden, [], Stage));
    }
}
