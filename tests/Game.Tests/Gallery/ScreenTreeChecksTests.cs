using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>
/// The gallery's checks of faults the element tree shows, each on the objects of the screen it was first seen on (as
/// the gallery's list beside the picture gives them) and on the same objects mended: a blank plate where a picture
/// belongs, a label upside down, a row of cards off its frame's middle, a text squeezed to fit.
/// </summary>
public sealed class ScreenTreeChecksTests
{
    static readonly SizeF Stage = new(1920, 1080);

    static Drawn Text(string path, float x, float y, float w, float h, string text, float size = 30, float turn = 0, float shrunk = 1)
        => new(DrawnKind.Text, path, new RectangleF(x, y, w, h), path) { Text = text, Ink = new RectangleF(x, y, w, h), FontSize = size, Turn = turn, Shrunk = shrunk };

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

    [Fact]
    public void A_step_slot_drawn_as_a_bare_plate_fails_and_one_holding_its_tick_passes()
    {
        Assert.Equal(
        [
            $"{TaskCard}/picStep1: a blank plate (UI/Bubble) with nothing on it where a picture belongs",
            $"{TaskCard}/picStep2: a blank plate (UI/Bubble) with nothing on it where a picture belongs",
        ], ScreenChecks.StandIns(TaskCardWithSteps(ticked: false), Stage));
        Assert.Equal([$"{TaskCard}/picStep2: a blank plate (UI/Bubble) with nothing on it where a picture belongs"], ScreenChecks.StandIns(TaskCardWithSteps(ticked: true), Stage));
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

    static float Normalised(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    [Fact]
    public void A_wheels_labels_turned_with_their_segments_read_upside_down_below_its_middle()
        => Assert.Equal(
        [
            $"{BonusWheel}/slot3/num: \"x1\" stands upside down, turned 135° from upright",
            $"{BonusWheel}/slot4/num: \"60\" stands upside down, turned 180° from upright, and reads \"09\"",
            $"{BonusWheel}/slot5/num: \"15 min\" stands upside down, turned 135° from upright",
        ], ScreenChecks.UpsideDown(BonusWheelLabels(slot => Normalised(45 * slot))));

    [Fact]
    public void A_wheels_labels_upright_or_read_out_from_its_middle_pass()
    {
        Assert.Empty(ScreenChecks.UpsideDown(BonusWheelLabels(_ => 0)));
        // Out along the radius from the middle: the top label reads upwards (-90°), the left one leftwards (180°).
        Assert.Empty(ScreenChecks.UpsideDown(BonusWheelLabels(slot => Normalised(45 * slot - 90))));
    }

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

    [Theory]
    [InlineData(0, $"{Missions}/generalCard/bg: its row of 3 cards stands 44 px from the left of its frame {Missions}/panel and 4 px from its right")]
    [InlineData(-20, null)]
    [InlineData(-15, null)]
    public void A_row_of_cards_across_its_frame_with_uneven_margins_fails(float shift, string? fault)
        => Assert.Equal(fault == null ? [] : [fault], ScreenChecks.RowsOffCentre(MissionCards(shift), Stage));

    [Fact]
    public void Tabs_laid_at_the_frames_left_pass()
    {
        List<Drawn> tabs =
        [
            Plate("Window/MissionWindow/frame/bg", 360, 150, 1200, 460, 15),
            Plate("Window/MissionWindow/frame/picMission/picMissionYes/bg", 400, 300, 260, 90, 4, "UI/Button/Orange"),
            Text("Window/MissionWindow/frame/picMission/picMissionYes/textBuild", 478, 326, 103, 38, "Tasks"),
            Plate("Window/MissionWindow/frame/btnNpcYes/picNpcNo/bg", 680, 300, 260, 90, 4, "UI/Button/Orange"),
            Text("Window/MissionWindow/frame/btnNpcYes/picNpcNo/textName", 715, 327, 190, 36, "Characters"),
        ];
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

    [Fact]
    public void An_amount_laid_out_smaller_without_shrinking_is_not_squeezed()
        => Assert.Empty(ScreenChecks.SiblingSizes(StageRewards(19).Select(d => d with { Shrunk = 1 }).ToList()));
}
