/*
 * Checks actions and helpers that change how an object looks (opacity, tint, visibility, particle
 * size, skeleton alpha), along with a move driven by a curve. Each frame test opens an
 * ActionRuntime, builds objects with the Sprite and Shape helpers or by hand, runs an action and
 * steps a fixed number of frames before reading the renderers back. The first frame after a start
 * has progress 0, so n frames of dt seconds bring an action to (n - 1) * dt.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Actions;
using QDRuna.UI;

namespace Game.Tests.Framework.Actions;

public class AppearanceActionTests
{
    /// <summary>
    /// Red, green and blue all differ, so a test that changes only the alpha also notices a lost or
    /// swapped colour channel. Without a parent the sprite stays a root.
    /// </summary>
    static SpriteRenderer Sprite(string name, float alpha, Transform? parent = null)
    {
        var sprite = new GameObject(name).AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f, alpha);
        if (parent != null) sprite.Transform.SetParent(parent, false);
        return sprite;
    }

    static ShapeRenderer Shape(Color materialColor)
    {
        var shape = new GameObject("shape").AddComponent<ShapeRenderer>();
        shape.Material.Color = materialColor;
        return shape;
    }

    [Fact]
    public void Opacity_reads_the_objects_own_sprite_or_material_and_is_0_without_either()
    {
        using var rt = new ActionRuntime();
        var root = Sprite("root", 0.7f);
        Sprite("child", 0.1f, root.Transform);
        Assert.Equal(0.7f, root.GameObject.getOpacity());
        Assert.Equal(0.3f, Shape(new Color(1, 1, 1, 0.3f)).GameObject.getOpacity());
        Assert.Equal(0f, new GameObject("empty").getOpacity());

        // Reading and writing opacity differ for this material: getOpacity ignores its tint and
        // gives 0, while QDActionOpacityInfo does write the alpha of "_TintColor", as the opacity
        // record test shows.
        var particles = new GameObject("tint-only").AddComponent<ParticleSystem>();
        particles.SharedMaterial = new Material(Shader.Find(BuiltinShaders.ParticlesAlphaBlended)!);
        Assert.Equal(0f, particles.GameObject.getOpacity());
    }

    [Fact]
    public void Setting_opacity_reaches_every_sprite_of_the_tree_and_keeps_their_colours()
    {
        using var rt = new ActionRuntime();
        var root = Sprite("root", 1);
        var child = Sprite("child", 0.5f, root.Transform);
        var grandchild = Sprite("grandchild", 0.2f, child.Transform);

        root.GameObject.setOpacity(0.25f);

        foreach (var sprite in new[] { root, child, grandchild })
            Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), sprite.Color);
    }

    [Fact]
    public void Fades_set_one_alpha_on_the_tree_gathered_at_the_start()
    {
        using var rt = new ActionRuntime();
        var root = Sprite("root", 1);
        var child = Sprite("child", 0.3f, root.Transform);
        // The fade collects its sprites inside this call, before any frame, which is why the
        // sprite added on the next line keeps its alpha of 1.
        root.GameObject.RunAction(new QDFadeTo(1, 0.5f));
        var late = Sprite("late", 1, root.Transform);
        // Two frames of 0.5 s are half of the 1 s fade, so the root goes from 1 to 0.75. The child
        // gets the same 0.75 although it started at 0.3: the alpha is shared, not scaled per
        // sprite.
        rt.Frames(2, 0.5f);

        Assert.Equal(0.75f, root.Color.A, 5);
        Assert.Equal(0.75f, child.Color.A, 5);
        Assert.Equal(1f, late.Color.A);

        var fading = Sprite("fading", 1);
        fading.GameObject.RunActions(new QDFadeOut(0.5f), new QDFadeIn(0.5f));
        // Three frames reach 0.5 s, the end of the fade-out; two more reach 1 s, the end of the
        // fade-in.
        rt.Frames(3, 0.25f);
        Assert.Equal(0f, fading.Color.A, 5);
        rt.Frames(2, 0.25f);
        Assert.Equal(1f, fading.Color.A, 5);
    }

    [Fact]
    public void The_opacity_record_sets_material_tints_and_skips_renderers_without_a_colour_property()
    {
        using var rt = new ActionRuntime();
        var root = Shape(new Color(1, 0, 0, 1));
        var particles = new GameObject("particles").AddComponent<ParticleSystem>();
        particles.SharedMaterial = new Material(Shader.Find(BuiltinShaders.ParticlesAlphaBlended)!);
        particles.Transform.SetParent(root.Transform, false);

        new QDActionOpacityInfo(root.GameObject).SetOpacity(0.4f);

        Assert.Equal(new Color(1, 0, 0, 0.4f), root.SharedMaterial.Color);
        Assert.Equal(0.4f, particles.SharedMaterial.GetColor("_TintColor").A, 5);
    }

    [Fact]
    public void Tint_by_shifts_the_material_colour_and_ends_with_alpha_1()
    {
        using var rt = new ActionRuntime();
        var shape = Shape(new Color(0.5f, 0.5f, 0.5f, 0.3f));
        shape.GameObject.RunAction(new QDTintBy(1, 0.2f, 0, 0));
        // Three frames cover the full second: red goes from 0.5 to 0.7, and the alpha of 0.3 is
        // replaced by 1.
        rt.Frames(3, 0.5f);
        AssertColor(new Color(0.7f, 0.5f, 0.5f, 1), shape.SharedMaterial.Color);

        shape.GameObject.RunAction(new QDTintTo(1, 0, 1, 0));
        // Halfway from (0.7, 0.5, 0.5) to (0, 1, 0) lies (0.35, 0.75, 0.25), so the second tint
        // starts from the colour the first one left.
        rt.Frames(2, 0.5f);
        AssertColor(new Color(0.35f, 0.75f, 0.25f, 1), shape.SharedMaterial.Color);
        Assert.Equal(new QDTintBy(2, -0.2f, 0, 0), new QDTintBy(2, 0.2f, 0, 0).Reverse(), new TintComparer());
    }

    sealed class TintComparer : IEqualityComparer<QDTintBy>
    {
        /// <summary>
        /// Compares by value with ==, under which a negated 0 still equals 0, so the reversed zero
        /// deltas match.
        /// </summary>
        public bool Equals(QDTintBy? a, QDTintBy? b) => a!.Duration == b!.Duration && a.DeltaR == b.DeltaR && a.DeltaG == b.DeltaG && a.DeltaB == b.DeltaB;
        public int GetHashCode(QDTintBy obj) => 0;
    }

    [Fact]
    public void A_blink_hides_in_the_first_half_of_each_slice_and_restores_the_start_visibility()
    {
        using var rt = new ActionRuntime();
        var sprite = Sprite("blinker", 1);
        sprite.GameObject.RunAction(new QDBlink(1, 4));
        var seen = new List<bool>();
        for (int i = 0; i < 9; i++)
        {
            rt.Frame(1f / 16);
            seen.Add(sprite.Enabled);
        }
        // Progress 0, 1/16, … 1/2: hidden up to and including the middle of each quarter, shown just after it.
        Assert.Equal([false, false, false, true, false, false, false, true, false], seen);
        // Seventeen frames in all reach 16/16 of the second, where the blink ends and the sprite
        // is visible again.
        rt.Frames(8, 1f / 16);
        Assert.True(sprite.Enabled);

        // With 0 blinks there is no shown half at all: the sprite is still hidden at 0.2 s and
        // gets its visibility back once 0.6 s has passed the 0.5 s duration.
        var never = Sprite("never", 1);
        never.GameObject.RunAction(new QDBlink(0.5f, 0));
        rt.Frames(2, 0.2f);
        Assert.False(never.Enabled);
        rt.Frames(2, 0.2f);
        Assert.True(never.Enabled);
    }

    [Fact]
    public void Hide_show_and_toggle_act_on_the_objects_own_renderer_when_they_start()
    {
        using var rt = new ActionRuntime();
        var shape = Shape(new Color(0.1f, 0.2f, 0.3f, 1));
        // Starts disabled so that the result can only come from the actions. No frame is stepped
        // in this test: each effect has to be complete when RunAction returns. Hide and show
        // together leave the renderer enabled but its alpha at 0.
        shape.Enabled = false;
        shape.GameObject.RunAction(new QDHide());
        shape.GameObject.RunAction(new QDShow());
        Assert.True(shape.Enabled);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0), shape.SharedMaterial.Color);

        shape.GameObject.RunAction(new QDToggleVisibility());
        Assert.False(shape.Enabled);
        Assert.IsType<QDShow>(new QDHide().Reverse());
        Assert.IsType<QDHide>(new QDShow().Reverse());
        Assert.Equal(typeof(QDActionInstant), new QDToggleVisibility().Reverse().GetType());
    }

    [Fact]
    public void Particle_sizes_scale_from_the_first_positive_start_size_of_the_tree()
    {
        using var rt = new ActionRuntime();
        var root = new GameObject("root");
        Assert.Equal(-1f, root.GetParticleStartSize());
        var zero = new GameObject("zero").AddComponent<ParticleSystem>();
        // A size of 0 has to be passed over in the search, otherwise the result would be 0 and not
        // the 2 of the next system.
        zero.StartSize = 0;
        zero.Transform.SetParent(root.Transform, false);
        var sized = new GameObject("sized").AddComponent<ParticleSystem>();
        sized.StartSize = 2;
        sized.Transform.SetParent(root.Transform, false);
        Assert.Equal(2f, root.GetParticleStartSize());

        // Halfway between the factors 1 and 3 is 2, and 2 times the size found above is 4. That
        // one base serves the whole tree, so the system of size 0 grows to 4 as well.
        root.RunAction(new QDScaleParticleTo(1, 1, 3));
        rt.Frames(2, 0.5f);
        Assert.Equal(4f, sized.StartSize, 5);
        Assert.Equal(4f, zero.StartSize, 5);

        root.SetParticleColor(Color.Red);
        Assert.Equal(Color.Red, zero.StartColor);
    }

    [Fact]
    public void Skeleton_fades_reach_every_skeleton_below_the_object()
    {
        using var rt = new ActionRuntime();
        var data = new SkeletonData("blank", [], [], [], [], []);
        var root = new GameObject("root");
        var spines = new List<SkeletonAnimation>();
        for (int i = 0; i < 2; i++)
        {
            var spine = new GameObject("spine" + i).AddComponent<SkeletonAnimation>();
            spine.ReplaceData(data);
            spine.Transform.SetParent(root.Transform, false);
            spines.Add(spine);
        }
        root.RunAction(new QDSpineFadeOut(1));
        // Four frames reach 0.75 s of the 1 s fade, which leaves an alpha of 0.25.
        rt.Frames(4, 0.25f);
        Assert.All(spines, s => Assert.Equal(0.25f, s.Skeleton!.A, 5));
        Assert.IsType<QDSpineFadeIn>(new QDSpineFadeOut(1).Reverse());
    }

    [Fact]
    public void A_curve_move_follows_the_curve_at_the_elapsed_seconds_along_its_direction()
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        // The curve is worth 2 per second. At 0.5 s it gives 1, so the offset is (1, 0.5, 0); at 2
        // s it gives 4, so (4, 2, 0). Sampling by progress (0.25) would give only half the first
        // offset, which is how the test tells seconds from progress.
        var curve = AnimationCurve.Linear(0, 0, 2, 4);
        target.RunAction(new QDCurveMoveBy(curve, 2, new Vector3(1, 0.5f, 0)));
        rt.Frames(2, 0.5f);
        Close.Equal(new Vector3(1, 0.5f, 0), target.Transform.LocalPosition);
        rt.Frames(3, 0.5f);
        Close.Equal(new Vector3(4, 2, 0), target.Transform.LocalPosition);
    }

    /// <summary>
    /// These actions name an end value and not a change, so Reverse has to throw rather than return
    /// an action.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreversible))]
    public void Absolute_appearance_actions_cannot_be_reversed(QDFiniteTimeAction action)
        => Assert.Throws<NotImplementedException>(() => action.Reverse());

    public static TheoryData<QDFiniteTimeAction> Unreversible => new()
    {
        new QDScaleParticleTo(1, 1, 2),
        new QDFadeTo(1, 0.5f),
        new QDTintTo(1, 1, 1, 1),
    };

    /// <summary>
    /// Sums the differences of the four channels, so the limit of 1e-4 holds for the whole colour
    /// and not for each channel.
    /// </summary>
    static void AssertColor(Color expected, Color actual)
        => Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) + MathF.Abs(expected.A - actual.A) < 1e-4f, $"expected {expected} but got {actual}");
}
