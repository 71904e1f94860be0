/*
 * Checks the animation names, skins and small movements of single piece views. The constructor
 * loads a level scene so that AssetUtility.CreateElement can build views from shipped artwork, and
 * View wraps that call. A name missing from the artwork leaves the current animation unchanged, so
 * reading AnimationName after a call proves both that the name was chosen and that it exists. The
 * shake, fade and jump tests step the runtime by frames and compare the artwork node or skeleton
 * with its starting state.
 */
using System.Numerics;
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Board;

namespace Game.Tests.Board.Views;

/// <summary>
/// The piece view's names against the shipped piece artwork: each skin and animation the view asks for plays,
/// so the current animation afterwards is exactly the name the view chose.
/// </summary>
public sealed class ElementViewTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    /// <summary>
    /// The scene is not kept, but building it must come before the first View call. The runtime it
    /// needs already exists, because field initialisers run before the constructor body.
    /// </summary>
    public ElementViewTests() => _ = new BoardViewScene("LevelData/Level/Level1");

    public void Dispose() => fw.Dispose();

    static Element View(ElementModel model) => AssetUtility.CreateElement(model, false)!;

    /// <summary>
    /// Only steps of -1, 0 and 1 have a name; (2, 0) gives an empty string, just as no direction
    /// does.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "_u")]
    [InlineData(1, 0, "_r")]
    [InlineData(-1, 1, "_lu")]
    [InlineData(1, -1, "_rd")]
    [InlineData(0, 0, "")]
    [InlineData(2, 0, "")]
    public void Directional_names_keep_or_fold_diagonals(int x, int y, string kept)
    {
        Assert.Equal(kept, Element.GetDirectionalName(new Vector2(x, y), true));
        // A folded diagonal keeps its vertical letter: "_lu" becomes "_u". Straight and empty
        // names are the same either way.
        Assert.Equal(kept.Length == 3 ? "_" + kept[2] : kept, Element.GetDirectionalName(new Vector2(x, y), false));
    }

    [Fact]
    public void A_plain_piece_wears_its_colour_brick_and_plays_its_hint_move_landing_and_tap()
    {
        var view = View(ElementModel.CreateJelly(ElementColor.Red));
        var animation = view.skeletonAnimation!;
        Assert.Equal("brick1_0", view.GetAnimSkin());
        Assert.Equal("still", animation.AnimationName);

        (Action play, string expected)[] cases =
        [
            (() => view.ShowHintAnim(new Vector2(1, 0)), "hint_r"),
            (() => view.ShowHintAnim(new Vector2(-1, 1)), "hint_u"),
            (() => view.ShowHintAnim(Vector2.Zero), "hint"),
            (() => view.ShowMoveAnim(false, new Vector2(-1, 1), 0f), "move1_lu"),
            (() => view.ShowMoveAnim(true, new Vector2(-1, 1), 0f), "move0_u"),
            (() => view.ShowDroppedAnim(new Vector2(1, -1)), "dropped_rd"),
            (() => view.ShowFallingAnim(new Vector2(0, -1)), "falling_d"),
            (() => view.ShowClickAnim(), "click"),
        ];
        // The cases share one view and run in order, so each has to replace the animation left by
        // the one before. Hints fold (-1, 1) to "_u"; a move keeps it as "move1_lu" when its first
        // argument is false and folds it to "move0_u" when true.
        foreach (var (play, expected) in cases)
        {
            play();
            Assert.Equal(expected, animation.AnimationName);
        }
        view.ShowIdleAnim();
        // The idle animation is one of three, so the test accepts any of them.
        Assert.Matches("^brick_idle[123]$", animation.AnimationName);
    }

    /// <summary>
    /// With no direction the hint is chosen by the kind of bomb; the last row shows a direction
    /// taking over with the shared "Bomb_hint" name.
    /// </summary>
    [Theory]
    [InlineData(BombType.Color, 0, 0, "hint_caiqiu")]
    [InlineData(BombType.Cross, 0, 0, "hint_zhadan")]
    [InlineData(BombType.Square, 0, 0, "hint_shizi")]
    [InlineData(BombType.Horizontal, 0, 0, "hint_heng")]
    [InlineData(BombType.Vertical, 0, 0, "hint_shu")]
    [InlineData(BombType.Horizontal, 1, 0, "Bomb_hint_r")]
    public void A_bomb_rests_in_its_loop_and_hints_by_its_kind_or_direction(BombType bomb, int x, int y, string hint)
    {
        var view = View(ElementModel.CreateBomb(bomb, ElementColor.Blue));
        Assert.Equal("Bomb_still", view.skeletonAnimation!.AnimationName);
        view.ShowHintAnim(new Vector2(x, y));
        Assert.Equal(hint, view.skeletonAnimation.AnimationName);
    }

    [Fact]
    public void A_name_the_artwork_lacks_leaves_the_animation_as_it_was()
    {
        var view = View(ElementModel.CreateJelly(ElementColor.Green));
        view.ShowAnim("no_such_animation", true, 0f, true);
        Assert.Equal("still", view.skeletonAnimation!.AnimationName);
    }

    /// <summary>
    /// Falling to 2 lights the first stage and falling to 1 the second. The final hit to 0 lights
    /// neither, and neither does a rise from 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, false)]
    [InlineData(2, 1, false, true)]
    [InlineData(1, 0, false, false)]
    [InlineData(1, 3, false, false)]
    public void A_candle_lights_the_stage_its_hit_reached(int lastHp, int hp, bool first, bool second)
    {
        var candle = new Platform.GameObject("Candle").AddComponent<ElementViewCandle>();
        candle.elimEffect1 = new Platform.GameObject("Stage1");
        candle.elimEffect2 = new Platform.GameObject("Stage2");
        // Both stages are switched off first, so an active one afterwards can only have been lit
        // by OnHpChange.
        candle.elimEffect1.SetActive(false);
        candle.elimEffect2.SetActive(false);
        candle.OnHpChange(lastHp, hp);
        Assert.Equal((first, second), (candle.elimEffect1.ActiveSelf, candle.elimEffect2.ActiveSelf));
    }

    [Fact]
    public void A_slight_shake_moves_the_artwork_step_by_step_and_back_and_ignores_a_second_shake()
    {
        var view = View(ElementModel.CreateJelly(ElementColor.Red));
        var node = view.childNode!;
        var start = node.LocalPosition;
        view.ShakeSlightly([new(new Vector2(0.1f, 0), 0.05f), new(new Vector2(-0.1f, 0), 0.05f)]);
        Assert.True(view.isElementShaking);
        // The first shake goes 0.1 right and 0.1 back. This one has no way back, so if it were
        // accepted the artwork would end 1 unit off its start.
        view.ShakeSlightly([new(new Vector2(1, 0), 0.05f)]);
        // 12 frames are 0.2 s, twice the 0.1 s that the two steps of the shake take.
        for (int i = 0; i < 12; i++) fw.Runtime.Step(1f / 60f);
        Assert.False(view.isElementShaking);
        Assert.Equal(start.X, node.LocalPosition.X, 4);
    }

    [Fact]
    public void A_new_piece_fades_in_and_is_opaque_after_the_fade()
    {
        var view = View(ElementModel.CreateJelly(ElementColor.Red));
        var skeleton = view.skeletonAnimation!.Skeleton!;
        view.SetAppearAlpha();
        Assert.Equal(0f, skeleton.A);
        var alphas = new List<float>();
        for (int i = 0; i < 12 && view.BeAppear; i++)
        {
            fw.Runtime.Step(1f / 60f);
            // The fade advances only through this call, so the loop makes it once a frame, after
            // the runtime has moved time on.
            view.UpdateAppear();
            alphas.Add(skeleton.A);
        }
        Assert.False(view.BeAppear);
        Assert.Equal(1f, skeleton.A);
        Assert.True(alphas.Count is >= 8 and <= 10);
        // The list equals its sorted self, so the alpha never drops on the way up.
        Assert.Equal(alphas.OrderBy(a => a), alphas);
    }

    [Fact]
    public void A_jump_lifts_and_lands_the_artwork_once_and_a_piece_born_from_a_container_does_not_jump()
    {
        var view = View(ElementModel.CreateJelly(ElementColor.Red));
        var node = view.childNode!;
        var start = (node.LocalPosition, node.LocalScale);
        view.ShowJump(false, 1f);
        // A second jump during the first must not add to it, or the artwork would not be back at
        // its start in time.
        view.ShowJump(false, 1f);
        // After 9 frames (0.15 s) the artwork is in the air; 12 more make 0.35 s, by which time it
        // has landed with its scale restored.
        for (int i = 0; i < 9; i++) fw.Runtime.Step(1f / 60f);
        Assert.True(node.LocalPosition.Y > start.LocalPosition.Y + 0.1f);
        for (int i = 0; i < 12; i++) fw.Runtime.Step(1f / 60f);
        Assert.Equal(start.LocalPosition.Y, node.LocalPosition.Y, 4);
        Assert.Equal(start.LocalScale.X, node.LocalScale.X, 4);

        var born = View(ElementModel.CreateJelly(ElementColor.Blue));
        // Set before the jump is asked for. The position is read after the same 9 frames that had
        // lifted the other piece, so an unchanged value means no jump began.
        born.borningFromContainer = true;
        var bornStart = born.childNode!.LocalPosition;
        born.ShowJump(false, 1f);
        for (int i = 0; i < 9; i++) fw.Runtime.Step(1f / 60f);
        Assert.Equal(bornStart, born.childNode.LocalPosition);
    }
}
