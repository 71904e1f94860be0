/*
 * Creates feature pieces through AssetUtility from real templates and checks their animation state
 * at chosen moments. Piece makes the model and View turns it into the expected view class; a test
 * then changes the model or calls the view and advances time. The table is stepped directly with
 * its own Step, while the lawnmower runs on the framework's frames. The fairy's fade is a plain
 * calculation and needs no view.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Utils;

namespace Game.Tests.Board.Views;

/// <summary>The views of the clocks, tables, lawnmowers and the fairy, built from their shipped templates and stepped by hand.</summary>
public sealed class BoardFeatureViewTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    /// <summary>
    /// The creation table has to exist before a view is made, because AssetUtility finds a piece's
    /// template through it.
    /// </summary>
    public BoardFeatureViewTests() => fw.Runtime.Templates.Instantiate("Level/ElementCreateConfig");

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Passes hp for both hit point arguments and puts the piece at cell 0,0, so a test names just
    /// the values it cares about.
    /// </summary>
    static ElementModel Piece(ElementType type, int hp, int subType = 0, ElementColor color = ElementColor.None, Direction direction = Direction.None)
    {
        var piece = new ElementModel(type, subType, color, hp, hp, 1, ElementColor.None, 0, 0, direction);
        piece.SetPosition(0, 0);
        return piece;
    }

    /// <summary>
    /// IsType demands the exact class, so a piece that falls back to plain Element fails here.
    /// </summary>
    static T View<T>(ElementModel piece) where T : Element => Assert.IsType<T>(AssetUtility.CreateElement(piece, false));

    /// <summary>
    /// Animation names are old digit, underscore, new digit. From 12 to 11 the units play 2_1 and
    /// the tens 1_1; from 10 to 9 the units play 10_9 and there is no tens animation, since the new
    /// number has one digit.
    /// </summary>
    [Theory]
    [InlineData(10, 9, "10_9", null)]
    [InlineData(12, 11, "2_1", "1_1")]
    [InlineData(3, 2, "3_2", null)]
    public void A_clock_counting_down_plays_the_animation_of_each_shown_digit(int from, int to, string units, string? tens)
    {
        var clock = View<ElementAlarmClock>(Piece(ElementType.Clock, 1, subType: from));
        var number = clock.ClockNumber!;
        Assert.Equal(from, number.shownNumber);
        number.PlayCountDownAnim(from, to);
        Assert.Equal((units, tens), number.lastCountAnim);
        Assert.Equal(to < 10, number.dan!.GameObject.ActiveSelf);
        Assert.Equal(to >= 10, number.fu1!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_table_hit_from_eight_to_three_drops_five_plates_in_a_cascade()
    {
        var piece = Piece(ElementType.Table, 8);
        var table = View<ElementTable>(piece);
        piece.hp = 3;
        table.OnHPChange();
        Assert.Equal(ElementTable.State.Shake, table.state);
        // Plates 0 to 2 survive. Plates 3 to 7 wait 0.08 s longer one after another, and rounding
        // removes the floating-point noise of those sums.
        Assert.Equal([0.08, 0.16, 0.24, 0.32, 0.40], table.plates.Skip(3).Select(p => Math.Round(p.waitTimeToDie, 6)));
        Assert.All(table.plates.Take(3), p => Assert.Equal(ElementTable.PlateState.ShakingAlive, p.state));

        // 0.1 s is past plate 3's wait of 0.08 but short of plate 4's 0.16, so the two must differ
        // in state.
        table.Step(0.1);
        Assert.Equal(ElementTable.PlateState.Droping, table.plates[3].state);
        Assert.Equal(ElementTable.PlateState.WaitingToDrop, table.plates[4].state);
        table.Step(1.05);
        Assert.Equal(ElementTable.PlateState.InVisible, table.plates[3].state);
        Assert.Equal(ElementTable.State.Still, table.state);
    }

    [Fact]
    public void A_table_with_no_hit_points_shows_no_flower_and_no_plates()
    {
        var table = View<ElementTable>(Piece(ElementType.Table, 0));
        Assert.False(table.flowerSpine!.GameObject.ActiveSelf);
        Assert.All(table.plates, p => Assert.Equal(ElementTable.PlateState.InVisible, p.state));
    }

    [Fact]
    public void A_lawnmower_is_full_at_its_third_piece_and_ready_after_the_last_growth()
    {
        var piece = Piece(ElementType.Lawnmower, 3, color: ElementColor.Red, direction: Direction.Up);
        var mower = View<ElementLawnmower>(piece);
        Assert.Equal(new Vector3(0, 0.1f, 0), mower.jellyFlyOffset);
        mower.AddTarget();
        mower.AddTarget();
        mower.AddTarget();
        // The third piece fills the mower: it turns invincible with one hit point left, and a
        // fourth call leaves the count at 3.
        Assert.True(piece.isInvincible);
        Assert.Equal(1, piece.hp);
        mower.AddTarget();
        Assert.Equal(3, mower.currentCount);

        // Sixty frames make 1 s, still too early; twelve more reach 1.2 s, when the last growth
        // has ended.
        for (int frame = 0; frame < 60; frame++) fw.Runtime.Step(1f / 60f);
        Assert.False(mower.ReadToRun);
        for (int frame = 0; frame < 12; frame++) fw.Runtime.Step(1f / 60f);
        Assert.True(mower.ReadToRun);
        Assert.Equal(ElementLawnmower.GROGRESS_ANIM_TIME, mower.ProgressTime, 3);
    }

    /// <summary>
    /// The visible rectangle runs from 0 to 1 and the fade band is 1 wide. A piece at x 1.5 is
    /// halfway through the band and gets 0.5; at 2.5 it is beyond the band and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(1f, 0.5f, 1f)]
    [InlineData(1.5f, 0.5f, 0.5f)]
    [InlineData(2.5f, 0.5f, 0f)]
    public void The_fairy_fades_pieces_between_the_inner_edge_and_the_outer_one(float x, float y, float alpha)
        => Assert.Equal(alpha, ElementFairy.BorderAlpha(new Vector2(x, y), (0f, 0f, 1f, 1f), 1f), 4);

    [Fact]
    public void An_umbrella_shows_the_panels_of_the_colours_it_has_got_and_a_sub_type_beyond_its_data_uses_the_first()
    {
        var spine = new GameObject("UmbrellaSpine").AddComponent<ElementUmbrellaSpine>();
        spine._skeletonDataAssets = ["Umbrella", "Umbrella6", "Umbrella7"];
        // Index 9 is outside the three entries and falls back to the first, while 2 is the last
        // valid index.
        Assert.Equal("Umbrella", spine.GetSkeletonDataAsset(9));
        Assert.Equal("Umbrella7", spine.GetSkeletonDataAsset(2));

        var piece = Piece(ElementType.Umbrella, 3, subType: 2);
        var umbrella = Assert.IsType<Element>(AssetUtility.CreateElement(piece, false));
        var skeleton = umbrella.skeletonAnimation!.Skeleton!;
        Assert.Null(skeleton.FindSlot("6_3")!.Attachment);
        piece.umbrellaColorsGot.AddRange([ElementColor.Green, ElementColor.Red]);
        // Two colours are listed but the count is 1, so the green panel 6_3 appears and the red
        // one, 6_1, stays empty.
        piece.umbrellaColorsNum = 1;
        umbrella.UpdateView();
        Assert.Equal("6_3", skeleton.FindSlot("6_3")!.Attachment?.Name);
        Assert.Null(skeleton.FindSlot("6_1")!.Attachment);
    }
}
