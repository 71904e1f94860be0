/*
 * Tests the bonus wheel from the draw to the picture the player sees. The first tests check how a
 * slot is drawn by rate and which end angle belongs to it; the next ones spin the shipped wheels
 * frame by frame and compare the slot under the pointer with the reward paid, then check that the
 * amounts are readable. The last group drives the activity controller through won and lost levels
 * and reads its record and table from JSON. Random draws are either passed in as functions or
 * seeded, so each run gives the same result.
 */
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Activities.Turntable;

public sealed class TurntableBonusTests : IDisposable
{
    const long Open = 1000, Close = 100_000;
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Builds a wheel in which only the rates matter; each slot's index is its place in the
    /// argument list.
    /// </summary>
    static List<TurntableBonusItemData> Rates(params int[] rates)
        => rates.Select((rate, i) => new TurntableBonusItemData { turntableIndex = i, rate = rate }).ToList();

    [Fact]
    public void Slots_are_drawn_by_rate_skipping_empty_ones_and_all_zero_rates_draw_the_last()
    {
        // Rates 0, 5, 0, 5 sum to 10. Draws 0 to 4 fall in slot 1 and 5 to 9 in slot 3, while
        // slots with rate 0 take up no range and are passed over.
        var wheel = Rates(0, 5, 0, 5);
        var drawn = Enumerable.Range(0, 10).Select(r => TurntableBonusActivityUserModel.GetRewardIndex(wheel, sum =>
        {
            Assert.Equal(10, sum);
            return r;
        }));
        Assert.Equal([1, 1, 1, 1, 1, 3, 3, 3, 3, 3], drawn);
        // With a sum of zero there is nothing to draw from: the last slot, index 2, is returned
        // and the throwing function proves that no draw is made.
        Assert.Equal(2, TurntableBonusActivityUserModel.GetRewardIndex(Rates(0, 0, 0), _ => throw new InvalidOperationException()));
    }

    /// <summary>
    /// A slot's centre lies at 45 degrees times its index: slot 7 is at 315, so offsets of -20 to
    /// 19 give 295 to 334. Slot 0 wraps around, which needs two ranges, 340 to 359 and 0 to 19.
    /// With centre set, slot 3 stays at exactly 135.
    /// </summary>
    [Theory]
    [InlineData(0, false, 340, 359, 0, 19)]
    [InlineData(7, false, 295, 334, 295, 334)]
    [InlineData(3, true, 135, 135, 135, 135)]
    public void End_angles_lie_inside_the_drawn_slot(int slot, bool centre, int lowA, int highA, int lowB, int highB)
    {
        // Tries each whole offset from -20 to 19; the upper limit of 20 passed to the draw is
        // taken as exclusive.
        var angles = Enumerable.Range(-20, 40).Select(offset => LevelBonusTurntableContent.EndAngle(slot, centre, (min, max) =>
        {
            Assert.Equal((-20, 20), (min, max));
            return offset;
        })).ToList();
        Assert.All(angles, a => Assert.True(a >= lowA && a <= highA || a >= lowB && a <= highB, a.ToString()));
        // Both extremes have to appear, so an end angle that stays in the slot but uses only part
        // of its width would fail.
        Assert.Contains((float)lowA, angles);
        Assert.Contains((float)highB, angles);
    }

    /// <summary>One of the shipped popup's wheels, shown.</summary>
    static LevelBonusTurntableContent Wheel(string name)
    {
        var popup = Platform.Runtime.Current.Templates.Instantiate(LevelBonusTurntablePopup.TemplatePath)!;
        var node = popup.Transform.Find("Frame/" + name)!;
        node.GameObject.SetActive(true);
        return node.GameObject.GetComponent<LevelBonusTurntableContent>()!;
    }

    /// <summary>
    /// The shipped popup's normal and hard wheels, filled from the shipped table and spun to every slot under seeded
    /// draws: when the wheel has stopped, the slot nearest its pointer is the slot drawn, the one the popup pays, and it
    /// shows that slot's reward with the icon and the amount the reward popup shows.
    /// </summary>
    [Theory]
    [InlineData("NormalWheel", 1)]
    [InlineData("NormalWheel", 2)]
    [InlineData("HardWheel", 3)]
    public void The_wheel_stops_with_the_drawn_slot_under_its_pointer(string wheelName, int seed)
    {
        var wheel = Wheel(wheelName);
        var pointer = wheel.Transform.Find("pointer")!;
        var table = new TurntableBonusActivityConfig();
        table.Init();
        // The hard wheel has a single list of slots, while the normal wheel has several, of which
        // the seed picks one; different seeds can thus cover different lists.
        var slots = wheelName == "HardWheel" ? table.hardLevelTurntableBonusDatas : table.turntableBonusDatas[seed % table.turntableBonusDatas.Count];
        wheel.Refresh(slots);
        Platform.SharedRandom.InitState(seed);
        var landed = new List<int>();
        var drawn = new List<int>();
        // The same wheel is used for all 40 spins, so each one starts where the last stopped and
        // an error that adds up from spin to spin would show.
        for (int spin = 0; spin < 40; spin++)
        {
            int slot = spin % wheel.turntableItemUIS.Count;
            drawn.Add(slot);
            bool stopped = false;
            wheel.StartTurntable(slot, () => stopped = true);
            // At 60 frames a second, 3600 frames allow a minute for one spin; the limit turns an
            // endless spin into a failure instead of a hang.
            for (int frame = 0; frame < 3600 && !stopped; frame++) wheel.Step(1.0 / 60);
            Assert.True(stopped, $"slot {slot}: the wheel never stopped");
            // The landing slot is measured from positions on screen, not asked from the wheel, so
            // a wrong angle or a wrongly placed slot is noticed.
            int under = Enumerable.Range(0, wheel.turntableItemUIS.Count)
                .MinBy(i => System.Numerics.Vector3.Distance(wheel.turntableItemUIS[i].Position, pointer.Position));
            landed.Add(under);
            // The view under the pointer is compared with the award of the drawn slot. If the
            // wheel stops one slot off, both the icon and the amount are checked against the wrong
            // view.
            var paid = slots[slot].awards[0];
            var view = wheel.turntableItemUIS[under];
            Assert.NotNull(paid.GetSprite());
            Assert.Same(paid.GetSprite(), view.Find("icon")!.GameObject.GetComponent<Platform.UI.Widgets.Image>()!.Sprite);
            Assert.Equal(paid.numToString(), view.Find("num")!.GameObject.GetComponent<Platform.UI.Widgets.Text>()!.Value);
        }
        Assert.Equal(drawn, landed);
    }

    /// <summary>
    /// The shipped wheel at rest and every few frames of spins to each slot: every amount runs along its slot's radius
    /// and reads rightward, from the centre outward on the wheel's right half and from the rim inward on its left, so
    /// none stands on its head at the bottom ("60" would read "09").
    /// </summary>
    [Fact]
    public void Every_amount_reads_along_its_radius_and_never_on_its_head()
    {
        var wheel = Wheel("NormalWheel");
        var table = new TurntableBonusActivityConfig();
        table.Init();
        wheel.Refresh(table.turntableBonusDatas[0]);
        Platform.SharedRandom.InitState(7);
        var hub = wheel.Transform.Find(LevelBonusTurntableContent.RotatingChild)!;
        var faults = new List<string>();
        void Look(string when)
        {
            foreach (var slot in wheel.turntableItemUIS)
            {
                // The text's own right-hand direction, after the rotation of wheel, slot and label
                // together, is the direction in which it is read.
                var reading = slot.Find("num")!.Right;
                var radius = System.Numerics.Vector3.Normalize(slot.Position - hub.Position);
                // A slightly negative value is tolerated, because text standing exactly upright
                // has an X of about zero and rounding may push it below.
                if (reading.X < -1e-3f) faults.Add($"{when}: {slot.Name} reads leftward ({reading.X:F2}, {reading.Y:F2})");
                // Both vectors have length one, so this cross product is the sine of the angle
                // between them: near zero when the text runs along the radius in either direction,
                // and 1 when it lies across it.
                if (MathF.Abs(reading.X * radius.Y - reading.Y * radius.X) > 1e-3f) faults.Add($"{when}: {slot.Name} runs across its radius");
            }
        }
        Look("at rest");
        for (int slot = 0; slot < wheel.turntableItemUIS.Count; slot++)
        {
            bool stopped = false;
            wheel.StartTurntable(slot, () => stopped = true);
            for (int frame = 0; frame < 3600 && !stopped; frame++)
            {
                wheel.Step(1.0 / 60);
                // The labels have to turn over while the wheel moves, so spins are sampled every
                // seventh frame as well as at the end.
                if (frame % 7 == 0) Look($"spin to {slot}, frame {frame}");
            }
            Look($"stopped on {slot}");
        }
        // Faults are collected instead of stopping at the first, and at most 20 are printed, since
        // one wrong label can appear in many frames.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    /// <summary>The relative luminance of a colour (sRGB).</summary>
    static double Luminance(Platform.Rendering.Color c)
    {
        // Undoes the sRGB curve for one channel: dark values up to 0.03928 are divided by 12.92,
        // lighter ones follow the power curve. The weights below sum to 1, so black gives 0 and
        // white gives 1.
        static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }

    /// <summary>A vector turned by <paramref name="angle"/> radians, counter-clockwise with y up.</summary>
    static System.Numerics.Vector2 Turned(System.Numerics.Vector2 v, double angle)
        => new((float)(v.X * Math.Cos(angle) - v.Y * Math.Sin(angle)), (float)(v.X * Math.Sin(angle) + v.Y * Math.Cos(angle)));

    /// <summary>
    /// The lighter colour always goes on top, so the order of the arguments does not matter. Equal
    /// colours give 1, and black on white gives 1.05 / 0.05 = 21.
    /// </summary>
    static double Contrast(Platform.Rendering.Color a, Platform.Rendering.Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// Each slot's amount on the popup's two wheels, against the wheel's own picture under it: the picture is one plain
    /// slice colour all over the amount's box (no gloss or rim lies on it), and the amount's colour stands out from it
    /// by 4.5 to 1 at least. The amounts are numbers and short durations in every language, so their boxes hold them.
    /// </summary>
    [Theory]
    [InlineData("NormalWheel", "Normal")]
    [InlineData("HardWheel", "Hard")]
    public void Every_amount_on_the_wheel_stands_out_from_its_slice(string wheelName, string art)
    {
        var wheel = Wheel(wheelName);
        var picture = new Platform.Art.TurntableArt().Draw("BonusWheel/" + art)!.Picture;
        var faults = new List<string>();
        for (int slot = 0; slot < wheel.turntableItemUIS.Count; slot++)
        {
            var view = wheel.turntableItemUIS[slot];
            var amount = (Platform.RectTransform)view.Find("num")!;
            var ink = amount.GameObject.GetComponent<Platform.UI.Widgets.Text>()!.Color;
            // The amount's box, walked in its own axes and turned with its slot onto the wheel's picture (y up to y down).
            var seen = new HashSet<Platform.Rendering.Color>();
            // Turned counts counter-clockwise as positive, while the slots follow one another
            // clockwise, hence the minus sign.
            double turn = -slot * LevelBonusTurntableContent.SlotDegrees * Math.PI / 180;
            double along = amount.LocalEulerAngles.Z * Math.PI / 180;
            // The amount's offset is given in its slot's axes, so it is turned with the slot
            // before being added to the slot's own position.
            var at = ((Platform.RectTransform)view).AnchoredPosition + Turned(amount.AnchoredPosition, turn);
            // Samples the inner 80 percent of the box's width and 70 percent of its height,
            // leaving out the edges where no digit is expected.
            for (float u = -0.4f; u <= 0.4f; u += 0.1f)
                for (float v = -0.35f; v <= 0.35f; v += 0.35f)
                {
                    var local = Turned(new System.Numerics.Vector2(u * amount.SizeDelta.X, v * amount.SizeDelta.Y), turn + along);
                    var p = at + local;
                    // The picture's origin is its top left corner with y running down, whereas p
                    // is measured from the wheel's centre with y up; so x is added to half the
                    // width and y taken from half the height.
                    seen.Add(picture.At((int)MathF.Round(picture.Width / 2f + p.X), (int)MathF.Round(picture.Height / 2f - p.Y)));
                }
            // Contrast is only computed when a single colour was found, because with several there
            // is no one background to measure against.
            if (seen.Count != 1) faults.Add($"slot {slot}: {seen.Count} colours under its amount");
            else if (Contrast(ink, seen.Single()) is var ratio and < 4.5) faults.Add($"slot {slot}: contrast {ratio:F1}");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>
    /// Starts the activity at its opening second with a new record; the event times and the record
    /// must be set before UpdatePeriod can find it started.
    /// </summary>
    TurntableBonusActivityController Started(TurntableBonusActivityConfig config)
    {
        _runtime.Clock.ServerTime = Open;
        var controller = new TurntableBonusActivityController(config) { Environment = _runtime.Environment };
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        controller.SetUserModel(null, Open);
        controller.UpdatePeriod();
        return controller;
    }

    /// <summary>
    /// One normal wheel with two slots and a hard wheel with one, so the number of slots tells
    /// which was chosen. The key NomalTurntableBonus must keep this spelling, since the config
    /// looks it up by that name.
    /// </summary>
    static TurntableBonusActivityConfig Table()
    {
        var config = new TurntableBonusActivityConfig();
        config.Read(QDJSON.Deserialize("""
            {"NomalTurntableBonus":{"1":[{"rate":1,"awards":[{"type":5,"subType":0,"num":20}]},{"rate":1,"awards":[{"type":5,"subType":0,"num":40}]}]},
             "HardLevelTurntableBonus":[{"rate":1,"awards":[{"type":5,"subType":0,"num":99}]}]}
            """)!);
        return config;
    }

    [Fact]
    public void A_won_level_shows_the_wheel_once_per_level_number_and_a_lost_one_not_at_all()
    {
        var controller = Started(Table());
        Assert.Equal(ActivityPeriod.Started, controller.GetPeriod());
        var level = new LevelStatus(_runtime.User, 12, LevelGroupType.Main);
        controller.OnLevelStart(level);
        controller.OnLevelWin(level);
        Assert.True(controller.CanShowInLevel());
        // Two slots show that this level got the normal wheel, not the hard one.
        Assert.Equal(2, controller.UserModel.GetWheelForPopup()!.Count);
        controller.SetShowInLevel();
        Assert.False(controller.CanShowInLevel());
        // Winning level 12 a second time does not bring the wheel back, because SetShowInLevel has
        // recorded that number.
        controller.OnLevelStart(level);
        controller.OnLevelWin(level);
        Assert.False(controller.CanShowInLevel());
        // Level 13 is only started, not won. Its number is new, so it is the missing win that
        // keeps the wheel away.
        controller.OnLevelStart(new LevelStatus(_runtime.User, 13, LevelGroupType.Main));
        Assert.False(controller.CanShowInLevel());
        controller.SetComplete();
        Assert.True(controller.GetIsCanClose());
    }

    [Fact]
    public void After_a_restart_the_wheel_is_chosen_again_and_without_a_win_or_a_wheel_there_is_none()
    {
        var record = new TurntableBonusActivityUserModel(Table());
        // Only the won level and the levels already shown are in the saved data, not the wheel
        // itself, so GetWheelForPopup has to pick one from the table.
        record.DeserializeFromJson(QDJSON.Deserialize("""{"currentWinLevel":12,"showInLevels":[3,4]}"""));
        Assert.Equal([3, 4], record.showInLevels);
        Assert.NotNull(record.GetWheelForPopup());
        // A win level of 0 stands for no win. The record below has a win but an empty table, and
        // both cases give null rather than an empty wheel.
        record.currentWinLevel = 0;
        Assert.Null(record.GetWheelForPopup());
        var empty = new TurntableBonusActivityUserModel(new TurntableBonusActivityConfig()) { currentWinLevel = 5 };
        Assert.Null(empty.GetWheelForPopup());
    }

    [Fact]
    public void The_table_keeps_at_most_eight_slots_and_writes_back_in_its_own_form()
    {
        var config = new TurntableBonusActivityConfig();
        // Ten slots are offered with rates 0 to 9, two more than the wheel can hold.
        var slots = string.Join(",", Enumerable.Range(0, 10).Select(i => "{\"rate\":" + i + "}"));
        config.Read(QDJSON.Deserialize("{\"NomalTurntableBonus\":{\"a\":[" + slots + "]},\"HardLevelTurntableBonus\":[]}")!);
        Assert.Equal(8, config.turntableBonusDatas[0].Count);
        var again = new TurntableBonusActivityConfig();
        // SerializeToJson nests the data under the table's name, while Read expects the inner
        // object, so it is taken out first. Equal rates after the second reading show that nothing
        // was lost or reordered.
        again.Read(config.SerializeToJson().Get(TurntableBonusActivityConfig.TABLE_NAME)!);
        Assert.Equal(config.turntableBonusDatas[0].Select(s => s.rate), again.turntableBonusDatas[0].Select(s => s.rate));
    }
}
