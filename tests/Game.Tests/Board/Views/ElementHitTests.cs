/*
 * Checks which elimination animation a hit chooses and what the piece view does afterwards. The
 * name tests call static functions of Element on models alone, with no view. The other two use
 * pieces of a loaded level: they call OnHPChange and watch onHpChangeLater, which is set while a
 * dead piece waits for its removal, and whether the grid still finds the view.
 */
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Utils;

namespace Game.Tests.Board.Views;

/// <summary>The piece view's reactions to hits: the elimination animation of each kind and the delayed refresh.</summary>
public sealed class ElementHitTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    readonly BoardViewScene scene;

    public ElementHitTests()
    {
        scene = new BoardViewScene("LevelData/Level/Level1");
        fw.Runtime.Step(Dt);
    }

    public void Dispose() => fw.Dispose();

    static ElementModel Hit(ElementType type, int hp, int hits)
    {
        var piece = new ElementModel(type, 0, ElementColor.Red, hp, 1, 1, ElementColor.None, 0, 0, Direction.None);
        // Takes the points off one at a time, as real hits would. The expected names include
        // earlier hit points, so how the piece got to its present value matters, not only the
        // value.
        for (int i = 0; i < hits; i++) piece.hp -= 1;
        return piece;
    }

    /// <summary>
    /// A hit that leaves points names the stage: a cupcake from 2 to 1 gives "2_1", a waffle from 3
    /// gives its old 3, and a firework's first hit gives "0_1". A cupcake or jelly that reaches 0
    /// plays the plain elimination.
    /// </summary>
    [Theory]
    [InlineData(ElementType.CupCake, 2, 1, "Cake_", "Cake_eliminate_2_1")]
    [InlineData(ElementType.CupCake, 2, 2, "Cake_", "Cake_eliminate")]
    [InlineData(ElementType.Waffle, 3, 1, "", "Waffle_broken_3")]
    [InlineData(ElementType.FireWork, 3, 1, "", "break_0_1")]
    [InlineData(ElementType.Jelly, 1, 1, "", "eliminate")]
    public void A_hit_plays_the_elimination_of_its_kind_and_hit_points(ElementType type, int hp, int hits, string prefix, string name)
    {
        var piece = Hit(type, hp, hits);
        Assert.Equal(hp - hits, piece.hp);
        Assert.Equal(name, Element.ElimAnimName(piece, prefix, false));
    }

    /// <summary>
    /// The name counts upwards as the countdown falls: 2 - cd, then 3 - cd, so a countdown of 1
    /// gives "broken1_2".
    /// </summary>
    [Theory]
    [InlineData(2, "broken0_1")]
    [InlineData(1, "broken1_2")]
    [InlineData(0, "broken2_3")]
    public void A_popcorn_bucket_counting_down_plays_the_break_of_its_countdown(int cd, string name)
        => Assert.Equal(name, Element.PopcornBreakAnimName(cd));

    [Fact]
    public void A_dead_piece_without_settings_plays_its_elimination_and_is_destroyed_a_third_of_a_second_later()
    {
        var cell = scene.Model.GetCellAt(0, 0)!;
        var piece = cell.element!;
        var view = scene.Grid.GetElement(piece)!;
        // The model has to change first, because OnHPChange compares hit points; called on an
        // unchanged piece it only refreshes, as the next test shows.
        piece.hp -= 1;
        view.OnHPChange();
        Assert.True(view.onHpChangeLater);
        Assert.Equal("eliminate", view.skeletonAnimation!.AnimationName);
        int frames = 0;
        // The limit of 60 keeps a view that is never removed from hanging the test. Twenty frames
        // make 0.3333 s, just short of the delay, which is why a 21st is needed.
        while (scene.Grid.GetElement(piece) != null && frames < 60)
        {
            fw.Runtime.Step(Dt);
            frames++;
        }
        // 0.334 s is 21 frames; the timed action starts counting on the frame after it was added.
        Assert.Equal(22, frames);
        Assert.False(view.onHpChangeLater);
    }

    [Fact]
    public void A_piece_that_kept_its_hit_points_only_refreshes()
    {
        var piece = scene.Model.GetCellAt(0, 1)!.element!;
        var view = scene.Grid.GetElement(piece)!;
        view.OnHPChange();
        Assert.False(view.onHpChangeLater);
        Assert.NotNull(scene.Grid.GetElement(piece));
    }
}
