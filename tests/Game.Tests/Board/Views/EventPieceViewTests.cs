/*
 * Hits special pieces on a small fixture board and reads the outcome from two sides: the count in
 * the shared level log and the state of the view or HUD object. The constructor sets the event
 * targets in the log (two cakes, one flower), so each test uses its target up by hitting pieces in
 * turn. Views come from View, the HUD oven from Oven, and time passes just through Step, so an
 * assertion without a Step before it checks what the hit did at once.
 */
using System.Numerics;
using Game.Tests.Board.Engine;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Board.Views;

/// <summary>
/// The bake cake and the flower piece hit on the board: each counts for its event while the event wants more and
/// is an ordinary piece afterwards; a HUD target that is not there lands the piece at once and still counts.
/// </summary>
public sealed class EventPieceViewTests : IDisposable
{
    const float Frame = 1f / 60f;
    readonly EngineFixture fx = new(["rgb", "gbr"]);
    readonly LevelLog log;

    public EventPieceViewTests()
    {
        fx.Runtime.Templates.Instantiate("Level/ElementCreateConfig");
        log = fx.Controller.levelLog!;
        // xUnit builds a new instance for each test, so these targets and the counts start afresh
        // every time.
        log.InitBakingEventData(2);
        log.InitFlowerPlantingEventData(1);
    }

    public void Dispose() => fx.Dispose();

    static T View<T>(ElementType type) where T : Element
    {
        var piece = new ElementModel(type, 0, ElementColor.Red, 1, 1, 1, ElementColor.None, 0, 0, Direction.None);
        piece.SetPosition(0, 0);
        return Assert.IsType<T>(AssetUtility.CreateElement(piece, false));
    }

    static LevelOvenUI Oven(Vector3 at)
    {
        var oven = new GameObject("Oven").AddComponent<LevelOvenUI>();
        oven.Transform.Position = at;
        oven.targetCount = 5;
        return oven;
    }

    /// <summary>
    /// Rounds to whole frames, so 0.15 s is 9 frames.
    /// </summary>
    void Step(double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++) fx.Runtime.Step(Frame);
    }

    [Fact]
    public void A_cake_hit_while_the_event_wants_more_flies_to_the_oven_counts_once_and_is_plain_after_the_target()
    {
        var oven = Oven(new Vector3(5, 8, 0));
        var cake = View<ElementBakeEvent>(ElementType.BakeEventElement);
        // The piece is at (0, 0), so the squared distance is 25 + 64 = 89. On the straight line
        // that the theory's rows for 10, 155 and 300 fit, that gives about 0.945 s.
        float flight = ElementBakeEvent.FlightTime(5 * 5 + 8 * 8);

        cake.OnHPChange();
        Assert.Equal(1, log.GetCurrCakeCount());
        Step(flight - 0.2);
        Assert.Equal(0, oven.cakeCount);
        // By now 45 + 9 = 54 frames, 0.9 s, have run: the oven counts the cake slightly before the
        // full flight time is over.
        Step(0.15);
        Assert.Equal(1, oven.cakeCount);
        Step(1.0);
        Assert.Equal(1, oven.cakeCount);
        Assert.True(Vector3.Distance(oven.Transform.Position with { Z = 0 }, cake.Transform.Position with { Z = 0 }) < 0.1f);
        Assert.Equal(1, oven.shownCount);

        View<ElementBakeEvent>(ElementType.BakeEventElement).OnHPChange();
        Step(2.0);
        Assert.Equal((2, 2), (log.GetCurrCakeCount(), oven.cakeCount));

        // Two hits have met the target of 2, so this third cake neither counts nor moves.
        var plain = View<ElementBakeEvent>(ElementType.BakeEventElement);
        var before = plain.Transform.Position;
        plain.OnHPChange();
        Step(2.0);
        Assert.Equal((2, 2), (log.GetCurrCakeCount(), oven.cakeCount));
        Assert.False(plain.targetAdded);
        Assert.Equal(before, plain.Transform.Position);
    }

    /// <summary>
    /// The time is held at 1.6 s from a squared distance of 300 upwards.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.7f)]
    [InlineData(155f, 1.15f)]
    [InlineData(300f, 1.6f)]
    [InlineData(900f, 1.6f)]
    public void A_cake_flies_longer_the_further_the_oven(float squaredDistance, float seconds)
        => Assert.Equal(seconds, ElementBakeEvent.FlightTime(squaredDistance), 4);

    [Fact]
    public void A_cake_with_no_oven_in_the_hud_lands_at_once_and_counts()
    {
        var cake = View<ElementBakeEvent>(ElementType.BakeEventElement);

        cake.OnHPChange();

        // No frame has run since the hit, so both results come from OnHPChange itself.
        Assert.True(cake.targetAdded);
        Assert.Equal(1, log.GetCurrCakeCount());
    }

    [Fact]
    public void A_flower_with_no_flower_bar_counts_at_once_and_after_the_target_keeps_its_flower()
    {
        var flower = View<ElementFlowerPlanting>(ElementType.FlowerPlanting);
        Assert.True(flower.flowerImg!.ActiveSelf);

        flower.OnHPChange();
        Assert.Equal(1, log.GetCurrFlowerCount());
        Assert.False(flower.flowerImg.ActiveSelf);

        // The first flower met the target of 1, so this hit leaves the picture showing.
        var later = View<ElementFlowerPlanting>(ElementType.FlowerPlanting);
        later.OnHPChange();
        Assert.Equal(1, log.GetCurrFlowerCount());
        Assert.False(later.targetAdded);
        Assert.True(later.flowerImg!.ActiveSelf);
    }
}
