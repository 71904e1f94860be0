/*
 * Checks how a card list closes the gap when a card leaves and how new cards then come in. Card
 * replaces the visual with a plain object and records its labels, redraws and move delays, and Run
 * steps the kit while an optional probe looks at the list after each frame. TaskComplete starts
 * the sequence: the card leaves into the pool, those behind it move up in turn, and the pooled
 * card returns with the new content.
 */
using System.Numerics;
using Game.Tests.UI.Windows;
using Platform.UI;
using QDRuna.UI.Lists;

namespace Game.Tests.UI.Lists;

/// <summary>The animated card list: the leaving card's pool, the staggered moves up and the new cards joining.</summary>
public sealed class ListModelToolTests : IDisposable
{
    const float Step = 0.05f;

    readonly WindowKit kit = new();
    /// <summary>
    /// Simulated time, added up across calls to Run, so that probes can note when something
    /// happened.
    /// </summary>
    double now;

    public void Dispose() => kit.Dispose();

    sealed class Card : ListCardModelTool
    {
        public string Label;
        public int Redraws;

        public Card(string label) : base(null, "ui://Common/none", new(0, -50), new(-1, -1), 0.3f, "noSuchCurve", 0.25f, "noSuchCurve")
        {
            Label = label;
            // A bare object stands in as the view, so positions can be read without a UI package.
            _self = new GObject();
        }

        /// <summary>
        /// Copies the label before the base call, so a recycled card takes over the new card's
        /// content.
        /// </summary>
        public override void RefreshCard(ListCardModelTool item)
        {
            Label = ((Card)item).Label;
            base.RefreshCard(item);
        }

        public override void RefreshView() => Redraws++;

        public readonly List<float> Delays = [];

        public override void MoveTo(Vector2 targetPos, Vector2 targetScale, float time, string curveName, Action? callback, float delayTime)
        {
            Delays.Add(delayTime);
            base.MoveTo(targetPos, targetScale, time, curveName, callback, delayTime);
        }
    }

    void Run(double seconds, Action? each = null)
    {
        for (var end = now + seconds; now < end - 1e-9;)
        {
            kit.Runtime.Step(Step);
            now += Step;
            each?.Invoke();
        }
    }

    [Fact]
    public void Cards_behind_the_leaving_one_move_up_one_after_another_and_new_cards_join_after_the_last_move()
    {
        var cards = Enumerable.Range(0, 4).Select(i => new Card($"c{i}")).ToList();
        var tool = new ListModelTool();
        tool.InitList(cards);
        // The slots lie at y 0, 100, 200 and 300, while cards 1 to 3 start at 200, 300 and 400.
        // Card i has to arrive in slot i - 1, so card 1 travels from 200 to 0.
        for (int i = 0; i < 4; i++)
        {
            tool.cardItemsPos.Add(new(0, i * 100));
            cards[i].SetPos(new(0, i * 100 + 100));
        }
        cards[0].SetPos(Vector2.Zero);
        var moved = new double?[4];
        double? left = null, joined = null;
        tool.TaskComplete(cards[0], [new Card("fresh")]);
        Run(2, () =>
        {
            if (left == null && tool._cardPool.Count == 1) left = now;
            for (int i = 1; i < 4; i++)
                if (moved[i] == null && cards[i]._self!.XY == new Vector2(0, (i - 1) * 100)) moved[i] = now;
            // The list holds 3 cards while the leaving one is in the pool, so a count of 4 marks
            // the moment of joining.
            if (joined == null && tool.cardItems.Count == 4) joined = now;
        });

        Assert.NotNull(left);
        // Starts are 0.2 s apart: 0, 0.2 and 0.4 for the three cards behind.
        Assert.Equal([0f, 0.2f, 0.4f], cards.Skip(1).Select(c => c.Delays.Single()));
        Assert.All(moved.Skip(1), t => Assert.InRange(t!.Value - left!.Value, 0, 0.4 + 2 * Step));
        // Joining comes 0.6 s after the card left, which is 0.2 s after the last move began. The
        // extra Step allows for the probe looking once a frame.
        Assert.InRange(joined!.Value - left!.Value, 0.6 - 1e-6, 0.6 + Step + 1e-6);
        // The new card is shown by the very object that left, relabelled and redrawn once.
        Assert.Same(cards[0], tool.cardItems[^1]);
        Assert.Equal(("fresh", 1), (cards[0].Label, cards[0].Redraws));
    }

    [Fact]
    public void A_leaving_card_outside_the_list_or_a_list_without_slots_moves_no_card()
    {
        var cards = Enumerable.Range(0, 3).Select(i => new Card($"c{i}")).ToList();
        foreach (var (c, i) in cards.Select((c, i) => (c, i))) c.SetPos(new(0, i * 100));
        var tool = new ListModelTool();
        tool.InitList(cards);
        // No slot positions were added, so the card is removed but the one behind it stays at y
        // 200.
        tool.TaskComplete(cards[1], null);
        Run(1);
        Assert.Equal([cards[0], cards[2]], tool.cardItems);
        Assert.Equal(new Vector2(0, 200), cards[2]._self!.XY);

        var stranger = new Card("x");
        // The stranger is not in the list, so nothing is removed, yet the new card still joins,
        // shown by the card pooled in the first half.
        tool.TaskComplete(stranger, [new Card("y")]);
        Run(1);
        Assert.Equal(["c0", "c2", "y"], tool.cardItems.Cast<Card>().Select(c => c.Label));
        Assert.Same(cards[1], tool.cardItems[^1]);
    }
}
