/*
 * Checks easing curves at two levels: as pure functions of progress, and as actions wrapped around
 * a probe whose journal records the progress it is handed. The curve table pairs an ease kind
 * number with a reference equation from the nested class, and one theory feeds that table through
 * the action runtime. The remaining tests pin what the table can't show: kinds outside it, values
 * at special points, rate-based eases and how eases reverse. A test that steps frames opens its
 * own runtime first and disposes it at the end.
 */
using Platform;
using QDRuna.Actions;

namespace Game.Tests.Framework.Actions;

/// <summary>Every ease, run through the manager at 1/8 s frames over 1 s, against Penner's equations (b = 0, c = 1, d = 1).</summary>
public class EaseActionTests
{
    /// <summary>
    /// Reference curves computed in double, so that their own rounding stays far below the 2e-6
    /// tolerance used against the float results.
    /// </summary>
    static class Penner
    {
        /// <summary>
        /// Sets how far the back curves swing out of range: with it BackIn dips to about -0.1 near
        /// t = 0.42.
        /// </summary>
        const double S = 1.70158;

        public static double SineIn(double t) => -Math.Cos(t * Math.PI / 2) + 1;
        public static double SineOut(double t) => Math.Sin(t * Math.PI / 2);
        public static double SineInOut(double t) => -0.5 * (Math.Cos(Math.PI * t) - 1);
        public static double QuadIn(double t) => t * t;
        public static double QuadOut(double t) => -t * (t - 2);
        /// <summary>
        /// The condition doubles t in place, so both branches read the doubled value: 0.25 becomes
        /// 0.5 and gives 0.125, 0.75 becomes 1.5 and gives 0.875. The other in-out one-liners rely
        /// on the same trick.
        /// </summary>
        public static double QuadInOut(double t) => (t *= 2) < 1 ? 0.5 * t * t : -0.5 * ((t - 1) * (t - 3) - 1);
        public static double CubicIn(double t) => t * t * t;
        /// <summary>
        /// C# evaluates operands left to right, so the later factors see t already lowered by 1.
        /// Moving the assignment to a later factor would change the result.
        /// </summary>
        public static double CubicOut(double t) => (t -= 1) * t * t + 1;
        public static double CubicInOut(double t) => (t *= 2) < 1 ? 0.5 * t * t * t : 0.5 * ((t -= 2) * t * t + 2);
        public static double QuartIn(double t) => t * t * t * t;
        public static double QuartOut(double t) => -((t -= 1) * t * t * t - 1);
        public static double QuartInOut(double t) => (t *= 2) < 1 ? 0.5 * t * t * t * t : -0.5 * ((t -= 2) * t * t * t - 2);
        public static double QuintIn(double t) => t * t * t * t * t;
        public static double QuintOut(double t) => (t -= 1) * t * t * t * t + 1;
        public static double QuintInOut(double t) => (t *= 2) < 1 ? 0.5 * t * t * t * t * t : 0.5 * ((t -= 2) * t * t * t * t + 2);
        /// <summary>
        /// Without the test for 0 the power would leave 2^-10, about 0.001, at the start.
        /// </summary>
        public static double ExpoIn(double t) => t == 0 ? 0 : Math.Pow(2, 10 * (t - 1));
        public static double ExpoOut(double t) => t == 1 ? 1 : -Math.Pow(2, -10 * t) + 1;
        /// <summary>
        /// The pre-decrement shifts the doubled t before the power is taken: 0.75 becomes 1.5, then
        /// 0.5, and gives 0.5 * (2 - 2^-5) = 0.984375.
        /// </summary>
        public static double ExpoInOut(double t) => t == 0 ? 0 : t == 1 ? 1 : (t *= 2) < 1 ? 0.5 * Math.Pow(2, 10 * (t - 1)) : 0.5 * (-Math.Pow(2, -10 * --t) + 2);
        public static double CircIn(double t) => -(Math.Sqrt(1 - t * t) - 1);
        public static double CircOut(double t) => Math.Sqrt(1 - (t -= 1) * t);
        public static double CircInOut(double t) => (t *= 2) < 1 ? -0.5 * (Math.Sqrt(1 - t * t) - 1) : 0.5 * (Math.Sqrt(1 - (t -= 2) * t) + 1);

        public static double ElasticIn(double t, double p)
        {
            if (t == 0 || t == 1) return t;
            // A quarter period of shift puts the sine at -1 when the lowered t reaches 0, so the
            // curve runs into 1 without a jump.
            double s = p / 4;
            return -(Math.Pow(2, 10 * (t -= 1)) * Math.Sin((t - s) * (2 * Math.PI) / p));
        }

        public static double ElasticOut(double t, double p)
        {
            // The decaying wave has not died out at t = 1: with a period of 0.3 the formula would
            // give about 1.0005, hence the early return.
            if (t == 0 || t == 1) return t;
            double s = p / 4;
            return Math.Pow(2, -10 * t) * Math.Sin((t - s) * (2 * Math.PI) / p) + 1;
        }

        public static double ElasticInOut(double t, double p)
        {
            if (t == 0 || t == 1) return t;
            double s = p / 4;
            // Maps progress to -1..1, so the sign picks the half. Both halves give 0.5 at the
            // middle, where the sine is -1.
            t = t * 2 - 1;
            return t < 0
                ? -0.5 * (Math.Pow(2, 10 * t) * Math.Sin((t - s) * (2 * Math.PI) / p))
                : Math.Pow(2, -10 * t) * Math.Sin((t - s) * (2 * Math.PI) / p) * 0.5 + 1;
        }

        public static double BackIn(double t) => t * t * ((S + 1) * t - S);
        public static double BackOut(double t) => (t -= 1) * t * ((S + 1) * t + S) + 1;

        public static double BackInOut(double t)
        {
            // Each half is drawn at half height, so the swing constant is enlarged to keep the dip
            // near -0.1 here too.
            double s = S * 1.525;
            return (t *= 2) < 1 ? 0.5 * (t * t * ((s + 1) * t - s)) : 0.5 * ((t -= 2) * t * ((s + 1) * t + s) + 2);
        }

        /// <summary>
        /// Four parabolas, each shifted to its own lowest point, that meet at height 1. Since 2.75
        /// squared is 7.5625, the first reaches 1 at t = 1 / 2.75; t = 0.5 falls in the second and
        /// gives 0.765625.
        /// </summary>
        public static double BounceOut(double t)
        {
            if (t < 1 / 2.75) return 7.5625 * t * t;
            if (t < 2 / 2.75) return 7.5625 * (t -= 1.5 / 2.75) * t + 0.75;
            if (t < 2.5 / 2.75) return 7.5625 * (t -= 2.25 / 2.75) * t + 0.9375;
            return 7.5625 * (t -= 2.625 / 2.75) * t + 0.984375;
        }

        public static double BounceIn(double t) => 1 - BounceOut(1 - t);
        public static double BounceInOut(double t) => t < 0.5 ? BounceIn(t * 2) * 0.5 : BounceOut(t * 2 - 1) * 0.5 + 0.5;
    }

    /// <summary>Ease kind, the equation it follows, and how far its curve is offset from Penner's by design.</summary>
    public static TheoryData<int, Func<double, double>, double> Curves => new()
    {
        { 1, t => t, 0 },
        { 2, Penner.SineIn, 0 }, { 3, Penner.SineOut, 0 }, { 4, Penner.SineInOut, 0 },
        { 5, Penner.QuadIn, 0 }, { 6, Penner.QuadOut, 0 }, { 7, Penner.QuadInOut, 0 },
        { 8, Penner.CubicIn, 0 }, { 9, Penner.CubicOut, 0 }, { 10, Penner.CubicInOut, 0 },
        { 11, Penner.QuartIn, 0 }, { 12, Penner.QuartOut, 0 }, { 13, Penner.QuartInOut, 0 },
        { 14, Penner.QuintIn, 0 }, { 15, Penner.QuintOut, 0 }, { 16, Penner.QuintInOut, 0 },
        // The library's exponential-in is lowered by 0.001 away from 0, so that it ends at 0.999.
        { 17, Penner.ExpoIn, -0.001 }, { 18, Penner.ExpoOut, 0 }, { 19, Penner.ExpoInOut, 0 },
        { 20, Penner.CircIn, 0 }, { 21, Penner.CircOut, 0 }, { 22, Penner.CircInOut, 0 },
        { 23, t => Penner.ElasticIn(t, 0.3), 0 }, { 24, t => Penner.ElasticOut(t, 0.3), 0 }, { 25, t => Penner.ElasticInOut(t, 0.3), 0 },
        { 26, Penner.BackIn, 0 }, { 27, Penner.BackOut, 0 }, { 28, Penner.BackInOut, 0 },
        { 29, Penner.BounceIn, 0 }, { 30, Penner.BounceOut, 0 }, { 31, Penner.BounceInOut, 0 },
    };

    /// <summary>
    /// The probe lasts 1 s, so frame k + 1 hands it the curve's value at k / 8.
    /// </summary>
    [Theory]
    [MemberData(nameof(Curves))]
    public void Each_ease_passes_Penners_values_to_its_inner_action_frame_by_frame(int easeKind, Func<double, double> penner, double offset)
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var ease = QDActionManager.CreatQDActionEase(new ProbeAction("p", 1, journal), easeKind)!;
        new GameObject("t").RunAction(ease);
        // Nine frames cover progress 0 to 1; the tenth would expose an update after the end.
        rt.Frames(10, 0.125f);

        var seen = journal.UpdatesOf("p");
        Assert.Equal(9, seen.Count);
        for (int k = 0; k <= 8; k++)
        {
            double t = k / 8.0;
            bool interior = k > 0 && k < 8;
            // Exponential in-out has no special case at its ends; those are checked on their own.
            if (easeKind == 19 && !interior) continue;
            // The offset is left out at t = 0, where the lowered curve still starts at 0; at t = 1
            // kind 17 is expected to give 0.999.
            double expected = penner(t) + (t > 0 ? offset : 0);
            Assert.True(Math.Abs(expected - seen[k]) < 2e-6, $"kind {easeKind} at t = {t}: expected {expected}, got {seen[k]}");
        }
        Assert.Equal("p:stop", journal.Entries[^1]);
    }

    /// <summary>
    /// The table uses kinds 1 to 31, so 0 and 32 are the nearest numbers on either side of it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(-1)]
    public void Ease_kinds_outside_the_table_answer_none(int easeKind)
        => Assert.Null(QDActionManager.CreatQDActionEase(new QDDelayTime(1), easeKind));

    [Fact]
    public void Ease_kind_24_is_an_elastic_out_of_period_0_3_and_an_ease_keeps_the_inner_duration_it_was_built_with()
    {
        var inner = new QDDelayTime(2);
        var ease = Assert.IsType<QDEaseElasticOut>(QDActionManager.CreatQDActionEase(inner, 24));
        Assert.Equal(0.3f, ease.Period);
        // The ease took its duration when it was constructed, so a later change to the inner
        // action doesn't reach it by itself.
        inner.Duration = 5;
        Assert.Equal(2f, ease.Duration);
    }

    [Fact]
    public void Curve_values_at_their_notable_points()
    {
        Assert.Equal(0.999f, QDEaseMath.ExpoIn(1), 6);
        // Both ends miss their round value by 0.5 * 2^-10, about 0.0005, which is why the
        // frame-by-frame theory skips them for kind 19.
        Assert.Equal(0.5f * MathF.Pow(2, -10), QDEaseMath.ExpoInOut(0), 6);
        Assert.Equal(1 - 0.5f * MathF.Pow(2, -10), QDEaseMath.ExpoInOut(1), 6);
        Assert.Equal(-0.1f, QDEaseMath.BackIn(0.42f), 3);
        Assert.True(QDEaseMath.BackOut(0.7f) > 1f);
        foreach (var landing in new[] { 1 / 2.75f, 1f })
            Assert.Equal(1f, QDEaseMath.BounceTime(landing), 5);
        Assert.Equal(1f, QDEaseMath.BounceTime(2 / 2.75f), 3);
        Assert.Equal(1f, QDEaseMath.BounceTime(2.5f / 2.75f), 5);
        foreach (var curve in new Func<float, float>[] { QDEaseMath.BounceIn, QDEaseMath.BounceOut, QDEaseMath.BounceInOut })
        {
            Assert.Equal(0f, curve(0), 6);
            Assert.Equal(1f, curve(1), 6);
        }
        // A zero period makes the in-out curve answer as for 0.45, but leaves the in curve with
        // NaN.
        Assert.Equal(QDEaseMath.ElasticInOut(0.3f, 0.45f), QDEaseMath.ElasticInOut(0.3f, 0f));
        Assert.True(float.IsNaN(QDEaseMath.ElasticIn(0.3f, 0f)));
        // Progress outside 0..1 would put a negative number under the root, 1 - 1.44 = -0.44, yet
        // the results stay at the curve's limits instead of turning into NaN.
        Assert.Equal(1f, QDEaseMath.CircIn(1.2f));
        Assert.Equal(0f, QDEaseMath.CircOut(-0.2f));
    }

    /// <summary>
    /// With rate 2, ease-in squares the progress and ease-out takes its square root, while in-out
    /// squares within each half: 0.25 gives 0.5 * 0.5^2 = 0.125. The four runs share one target and
    /// are told apart by probe name.
    /// </summary>
    [Fact]
    public void Rate_eases_raise_the_progress_to_their_rate()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var target = new GameObject("t");
        target.RunAction(new QDEaseIn(new ProbeAction("in", 1, journal), 2));
        target.RunAction(new QDEaseOut(new ProbeAction("out", 1, journal), 2));
        target.RunAction(new QDEaseInOut(new ProbeAction("inout", 1, journal), 2));
        // The plain rate action follows the exponential-out curve, not a power of its rate.
        target.RunAction(new QDEaseRateAction(new ProbeAction("plain", 1, journal), 2));
        rt.Frames(5, 0.25f);

        Close.Equal([0f, 0.0625f, 0.25f, 0.5625f, 1f], journal.UpdatesOf("in"));
        Close.Equal([0f, 0.5f, MathF.Sqrt(0.5f), MathF.Sqrt(0.75f), 1f], journal.UpdatesOf("out"));
        Close.Equal([0f, 0.125f, 0.5f, 0.875f, 1f], journal.UpdatesOf("inout"));
        Close.Equal([0f, QDEaseMath.ExpoOut(0.25f), QDEaseMath.ExpoOut(0.5f), QDEaseMath.ExpoOut(0.75f), 1f], journal.UpdatesOf("plain"));
    }

    [Fact]
    public void Reverses_swap_in_and_out_and_keep_rates_and_periods_as_the_family_says()
    {
        using var rt = new ActionRuntime();
        var move = new QDMoveBy(1, System.Numerics.Vector3.UnitX);

        Assert.IsType<QDEaseSineOut>(new QDEaseSineIn(move).Reverse());
        Assert.IsType<QDEaseBounceIn>(new QDEaseBounceOut(move).Reverse());
        Assert.IsType<QDEaseCircInOut>(new QDEaseCircInOut(move).Reverse());
        Assert.IsType<QDActionEase>(new QDActionEase(move).Reverse());

        // In and out rate eases keep their type and invert the rate, 2 to 0.5 and 4 to 0.25,
        // whereas in-out keeps its rate. The inner action is reversed as well, as the negated
        // delta shows.
        var easeIn = Assert.IsType<QDEaseIn>(new QDEaseIn(move, 2).Reverse());
        Assert.Equal(0.5f, easeIn.Rate);
        Assert.Equal(-System.Numerics.Vector3.UnitX, Assert.IsType<QDMoveBy>(easeIn.InnerAction).PositionDelta);
        Assert.Equal(0.25f, Assert.IsType<QDEaseOut>(new QDEaseOut(move, 4).Reverse()).Rate);
        Assert.Equal(4f, Assert.IsType<QDEaseInOut>(new QDEaseInOut(move, 4).Reverse()).Rate);

        Assert.Equal(0.5f, Assert.IsType<QDEaseElasticOut>(new QDEaseElasticIn(move, 0.5f).Reverse()).Period);
        // The general elastic ease has no reverse and answers null, so callers have to allow for
        // that.
        Assert.Null(new QDEaseElastic(move).Reverse());
    }

    /// <summary>
    /// Progress 0, 0.5 and 1 reach the curve as 1, 0.5 and 0, which t * t turns into 1, 0.25 and 0.
    /// The fourth frame shows that no further update follows.
    /// </summary>
    [Fact]
    public void A_reversed_custom_ease_feeds_the_curve_the_progress_backwards()
    {
        using var rt = new ActionRuntime();
        var journal = new Journal();
        var custom = new QDEaseCustom(new ProbeAction("c", 1, journal), t => t * t);
        new GameObject("t").RunAction(custom.Reverse());
        rt.Frames(4, 0.5f);
        Close.Equal([1f, 0.25f, 0f], journal.UpdatesOf("c"));
    }
}
