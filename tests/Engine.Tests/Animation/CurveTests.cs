/*
 * Checks curve evaluation, wrapping and JSON reading, and the interpolation helpers, against
 * numbers worked out by hand. The shared curve Sloped feeds the segment and wrap tests, and the
 * JSON test spells the same two keys as text, so it can expect the same 2.75. The curve template
 * tests first write a file with WriteContent and then load it by its bare name, so the write has
 * to come before the load.
 */
using System.Text.Json;
using Engine.Tests.Core;
using Platform;
using Platform.Animation;
using Platform.Scenes;

namespace Engine.Tests.Animation;

/// <summary>
/// Template JSON names this type as "CurveHolder" and its field as "Curve", so renaming either
/// means changing that JSON too.
/// </summary>
public class CurveHolder : Behaviour
{
    public AnimationCurve? Curve;
}

public class CurveTests : CoreTest
{
    // Keys (0, 0) leaving with slope 2 and (2, 4) arriving with slope -1.
    static readonly AnimationCurve Sloped = new(new Keyframe(0, 0, 0, 2), new Keyframe(2, 4, -1, 0));

    [Theory]
    // Hermite with dt = 2: s = 0.5 -> 0.125·2·2 + 0.5·4 − 0.125·2·(−1) = 2.75
    [InlineData(1f, 2.75f)]
    // s = 0.25 -> h10 = 0.140625, h01 = 0.15625, h11 = −0.046875 -> 0.5625 + 0.625 + 0.09375
    [InlineData(0.5f, 1.28125f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 4f)]
    [InlineData(-3f, 0f)]
    [InlineData(9f, 4f)]
    public void Hermite_segments_match_hand_computed_values_and_clamp_outside_the_keys(float time, float expected)
        => Assert.Equal(expected, Sloped.Evaluate(time), 5);

    /// <summary>
    /// With both tangents flat the Hermite form reduces to 3t² − 2t³: t = 0.25 gives 0.1875 −
    /// 0.03125 = 0.15625, and 0.75 mirrors it as 1 − 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Flat_tangents_from_0_to_1_give_smoothstep(float t, float expected)
        => Assert.Equal(expected, AnimationCurve.EaseInOut(0, 0, 1, 1).Evaluate(t), 5);

    /// <summary>
    /// The keys span 0 to 2. Loop takes 3 to 1 and 4.5 to 0.5; PingPong runs back, so 3 is read at
    /// 4 − 3 = 1, 3.5 at 0.5 and 4 at 0.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 3f, 2.75f)]
    [InlineData(WrapMode.Loop, 4.5f, 1.28125f)]
    [InlineData(WrapMode.PingPong, 3f, 2.75f)]
    [InlineData(WrapMode.PingPong, 3.5f, 1.28125f)]
    [InlineData(WrapMode.PingPong, 4f, 0f)]
    public void Wrap_modes_repeat_the_keyed_span(WrapMode mode, float time, float expected)
    {
        var curve = new AnimationCurve(Sloped.Keys, mode, mode);
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void No_keys_give_zero_one_key_its_value_and_the_last_key_time_is_the_length()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        Assert.Equal(0f, new AnimationCurve().Length);
        Assert.Equal(7f, new AnimationCurve(new Keyframe(0.4f, 7f)).Evaluate(-5f));
        // The curve sorts its keys by time, so the length is 1.5, the largest time, and not 0.5,
        // the time of the last argument.
        var unsorted = new AnimationCurve(new Keyframe(1.5f, 1), new Keyframe(0, 0), new Keyframe(0.5f, 3));
        Assert.Equal(1.5f, unsorted.Length);
        Assert.Equal([0f, 0.5f, 1.5f], unsorted.Keys.Select(k => k.Time));
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_until_the_next_key()
    {
        // An infinite slope cannot go through the Hermite terms and give a finite value, so the
        // segment is a step: still 1 at 0.99, and 5 from time 1 exactly.
        var step = new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 5));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
    }

    [Fact]
    public void Curves_read_from_json_in_array_and_object_form()
    {
        // An array key lists time, value, in-tangent and out-tangent, and may stand beside an
        // object key. Loop takes 3 to 1, the middle of the segment.
        using var doc = JsonDocument.Parse("""
            { "postWrapMode": "Loop", "keys": [[0, 0, 0, 2], { "time": 2, "value": 4, "inTangent": -1 }] }
            """);
        var curve = AnimationCurve.FromJson(doc.RootElement);
        Assert.Equal(WrapMode.Loop, curve.PostWrapMode);
        Assert.Equal(2.75f, curve.Evaluate(3f), 5);
        // A bare array of keys is a valid curve, so what is refused here is the key itself, which
        // has a time but no value.
        using var bad = JsonDocument.Parse("[[0]]");
        Assert.Throws<FormatException>(() => AnimationCurve.FromJson(bad.RootElement));
    }

    [Fact]
    public void A_template_field_of_curve_type_is_read_from_template_data()
    {
        using var doc = JsonDocument.Parse("""
            { "name": "Holder", "components": [{ "type": "CurveHolder", "fields": { "Curve": [[0, 0], [1, 1]] } }] }
            """);
        var go = TemplateReader.Read(doc.RootElement);
        // Halfway between 0 and 1 the tangent terms cancel whenever both tangents are equal, which
        // leaves 0.5.
        Assert.Equal(0.5f, go.GetComponent<CurveHolder>()!.Curve!.Evaluate(0.5f), 5);
    }

    [Fact]
    public void Curve_templates_load_eight_curves_and_an_info_record_and_missing_ones_log_once()
    {
        // Two of the curves are given; those left out come back as curves without keys, which
        // evaluate to 0, and not as null. The asset's length of 1 is the last key time of
        // animScaleX, apart from the info record's duration of 0.85.
        WriteContent("Resources/CurveTemplate/popIn.json", """
            { "curves": { "animY": [[0, 0], [0.5, 1]], "animScaleX": [[0, 0.5], [1, 1]] },
              "info": { "path": -1, "loop": false, "duration": 0.85 } }
            """);
        var template = CurveTemplateAsset.Load("popIn")!;
        Assert.Equal(0.5f, template.AnimY.Evaluate(0.25f), 5);
        Assert.Equal(0, template.AnimX.KeyCount);
        Assert.Equal(0f, template.AnimRotationZ.Evaluate(0.3f));
        Assert.Equal(1f, template.Asset.Length);
        Assert.Equal(0.85f, template.Info.Float("duration"), 5);
        Assert.Equal(-1, template.Info.Int("path"));
        Assert.True(template.Info.Bool("autoDestroy", true));

        // The second load of the same missing name must return null again without adding a log
        // line.
        Assert.Null(CurveTemplateAsset.Load("nope"));
        Assert.Null(CurveTemplateAsset.Load("nope"));
        Assert.Single(LogLines, l => l.Contains("CurveTemplate/nope"));
    }

    [Fact]
    public void A_curve_template_naming_an_unknown_curve_is_refused()
    {
        // One unknown curve name refuses the whole template, and the log names the culprit.
        WriteContent("Resources/CurveTemplate/typo.json", """{ "curves": { "animXX": [[0, 0]] } }""");
        Assert.Null(CurveTemplateAsset.Load("typo"));
        Assert.Contains(LogLines, l => l.Contains("animXX"));
    }

    /// <summary>
    /// Parameters up to 2 in size extrapolate unreduced, so 2 gives 20 and −1 gives −10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(-1f, -10f)]
    [InlineData(2f, 20f)]
    [InlineData(3f, 10f)]   // 3 mod 2 = 1
    [InlineData(4f, 10f)]   // an exact multiple of 2 gives b
    [InlineData(-4f, -10f)] // and 2a − b below zero
    public void Wrapped_lerp_reduces_large_parameters_modulo_two(float t, float expected)
        => Assert.Equal(expected, Interpolation.LerpWrapped(0, 10, t), 4);

    [Fact]
    public void Engine_lerps_clamp_their_parameter()
    {
        Assert.Equal(10f, Interpolation.Lerp(0, 10, 3f));
        Assert.Equal(0f, Interpolation.Lerp(0, 10, -1f));
        Assert.Equal(0.25f, Interpolation.InverseLerp(1, 5, 2));
        // From 10 to 330 the short way is −40 degrees, so half of it lands on −10 and not on 170.
        Assert.Equal(-10f, Interpolation.LerpAngle(10, 330, 0.5f), 3);
    }
}
