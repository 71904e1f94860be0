/*
 * Steps the kitchen, dial and music cards through their streak changes and checks animation, skin,
 * picture, scale and angle at chosen moments. A test makes a card from its template, may set a
 * resting step with Show, then calls ShowAdd with the old and new step. Run advances the kit's
 * runtime between checks, so the waits within a test add up along one timeline.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Activities;
using QDRuna.App;

namespace Game.Tests.Activities.StreakEvents;

/// <summary>The event cards' figures, made from their shipped templates, moving from the step the player last saw.</summary>
public sealed class StreakCardFigureTests : IDisposable
{
    readonly WindowKit kit = new();

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// A missing template throws here; a template without T gives null, which fails at first use.
    /// </summary>
    static T Make<T>(string path) where T : ActivityCardSpine
        => AssetUtility.InstantiatePrefab(path)!.GetComponent<T>()!;

    /// <summary>
    /// Name of the animation on track 0, or null when nothing plays there.
    /// </summary>
    static string? Playing(ActivityCardSpine card)
        => card.Transform.Find("spine")!.GameObject.GetComponent<SkeletonAnimation>()!.AnimationState?.GetCurrent(0)?.Name;

    static string? Skin(ActivityCardSpine card)
        => card.Transform.Find("spine")!.GameObject.GetComponent<SkeletonAnimation>()!.Skeleton?.Skin?.Name;

    static SpriteRenderer Picture(ActivityCardSpine card) => card.Transform.Find("picture")!.GameObject.GetComponent<SpriteRenderer>()!;

    /// <summary>Runs whole frames of 1/60 s up to <paramref name="seconds"/>.</summary>
    void Run(double seconds) => kit.Runtime.RunFrames((int)Math.Round(seconds * 60));

    [Fact]
    public void A_kitchen_card_reaching_step_1_plays_the_pumpkin_change_then_waits_with_the_magician()
    {
        var card = Make<RiDoKitchenActivityCardSpine>(RiDoKitchenActivityCardSpine.TemplatePath);
        card.Show(0);
        Assert.Equal(("still_l", "pumpkin"), (Playing(card), Skin(card)));
        Assert.Null(Picture(card).Sprite);

        card.ShowAdd(0, 1, false);
        Assert.Equal("pumpking_suoxiao", Playing(card));
        // The first animation still plays at 0.25 s and has given way by 0.30 s. By 0.50 s the
        // card waits in still_s with item 0, as the picture index is one below the step.
        Run(0.25);
        Assert.Equal("pumpking_suoxiao", Playing(card));
        Run(0.05);
        Assert.Equal(("still_change", "rido"), (Playing(card), Skin(card)));
        Assert.True(card.jiangLi!.ActiveSelf);
        Run(0.2);
        Assert.Equal("still_s", Playing(card));
        Assert.Equal(card.arwItems[0], Picture(card).Sprite);
        Run(0.3);
        Assert.Equal(RiDoKitchenActivityCardSpine.GrownScale, Picture(card).Transform.LocalScale.X, 3);
        Assert.Equal(1, card.startIndex);
    }

    [Fact]
    public void A_kitchen_card_going_from_step_1_to_2_only_swaps_the_picture_with_a_shrink_and_a_grow()
    {
        var card = Make<RiDoKitchenActivityCardSpine>(RiDoKitchenActivityCardSpine.TemplatePath);
        card.Show(1);
        // Lets the card come to rest at step 1 before the change begins.
        Run(1);
        card.ShowAdd(1, 2, false);
        Assert.Equal(("still_s", "rido"), (Playing(card), Skin(card)));
        Assert.Equal(card.arwItems[0], Picture(card).Sprite);
        // The old picture is part way through its shrink at 0.10 s, and by 0.25 s item 1 has
        // replaced it.
        Run(0.1);
        Assert.InRange(Picture(card).Transform.LocalScale.X, 0.1f, 0.8f);
        Run(0.15);
        Assert.Equal(card.arwItems[1], Picture(card).Sprite);
        Run(0.3);
        Assert.Equal("still_s", Playing(card));
        Assert.Equal(RiDoKitchenActivityCardSpine.GrownScale, Picture(card).Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Brings the angle into the range from 0 up to 360, since a remainder keeps its sign: -40
    /// becomes 320, and 0 becomes 360 and then 0 again.
    /// </summary>
    static float Needle(SmallPlaneActivityCardSpine card) => (card.img!.Transform.LocalEulerAngles.Z % 360 + 360) % 360;

    /// <summary>
    /// Streaks 0, 1, 2 and 3 stand at 35, 0, 320 and 285 degrees. Rises flash once and a loss does
    /// not flash.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0f, 320f, 1)]
    [InlineData(2, 0, 320f, 35f, 0)]
    [InlineData(0, 3, 35f, 285f, 1)]
    public void The_dial_points_at_the_old_streak_then_turns_after_half_a_second_over_half_a_second(int from, int to, float before, float after, int flashes)
    {
        var card = Make<SmallPlaneActivityCardSpine>(SmallPlaneActivityCardSpine.TemplatePath);
        card.ShowAdd(from, to, false, SmallPlaneActivityCardSpine.CardDelay);
        Assert.Equal(before, Needle(card), 2);
        // The checks fall at 0.45, 0.75 and 1.05 s: before the turn, in the middle of it and just
        // after its end at 1 s.
        Run(0.45);
        Assert.Equal(before, Needle(card), 2);
        Run(0.3);
        Assert.NotEqual(before, Needle(card), 1);
        Assert.Equal(0, card.Flashes);
        Run(0.3);
        Assert.Equal(after, Needle(card), 2);
        Assert.Equal(flashes, card.Flashes);
        Assert.Equal(to, card.startIndex);
    }

    [Fact]
    public void A_change_made_while_the_dial_waits_is_the_one_it_turns_to_and_it_turns_once()
    {
        var card = Make<SmallPlaneActivityCardSpine>(SmallPlaneActivityCardSpine.TemplatePath);
        card.ShowAdd(1, 2, false, 0.5f);
        Run(0.2);
        // Arrives 0.2 s into the 0.5 s wait and replaces the target, so the needle ends at 285 for
        // streak 3 instead of 320. The single flash shows that the first change made no turn of
        // its own.
        card.ShowAdd(1, 3, false, 0.5f);
        Run(2);
        Assert.Equal(285f, Needle(card), 2);
        Assert.Equal(1, card.Flashes);
    }

    [Fact]
    public void A_music_card_whose_streak_was_lost_jumps_to_the_empty_stage_and_a_rise_keeps_its_animation()
    {
        var card = Make<MusicShowActivityCardSpine>(MusicShowActivityCardSpine.TemplatePath);
        card.Show(2);
        Assert.Equal("still1", Playing(card));
        Assert.Equal(card.spiteList[1], Picture(card).Sprite);

        // The loss is checked without running a frame, so the jump has to happen inside this call.
        card.ShowAdd(2, 0, false);
        Assert.Equal("still2", Playing(card));
        Assert.Null(Picture(card).Sprite);
        Assert.True(card.bgEffect!.ActiveSelf);

        card.ShowAdd(0, 1, false);
        Assert.Equal("show", Playing(card));
        // Leaving the empty stage plays show first; within a second still1 follows and the
        // background effect is off.
        Run(1);
        Assert.Equal("still1", Playing(card));
        Assert.False(card.bgEffect.ActiveSelf);

        // Between two non-empty steps the picture changes to index 1 while still1 is kept.
        card.ShowAdd(1, 2, false);
        Run(0.6);
        Assert.Equal("still1", Playing(card));
        Assert.Equal(card.spiteList[1], Picture(card).Sprite);
    }
}
