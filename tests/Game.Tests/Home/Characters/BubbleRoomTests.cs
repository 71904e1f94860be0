using Platform.Rendering;
using QDRuna.Home;

namespace Game.Tests.Home.Characters;

/// <summary>How a character's bubble is moved clear of the HUD's buttons and of the bubbles placed before it.</summary>
public class BubbleRoomTests
{
    static readonly Rect Screen = new(0, 0, 1920, 1080);
    /// <summary>The top bar's coins, with their plus, at the top of the screen.</summary>
    static readonly Rect Coins = new(305, 20, 300, 100);

    static bool Meet(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void A_bubble_clear_of_everything_stays_where_its_head_puts_it()
    {
        var wanted = new Rect(800, 400, 190, 230);
        Assert.Equal(wanted, BubbleRoom.Clear(wanted, [Coins], [], Screen));
    }

    [Fact]
    public void A_bubble_over_the_top_bar_moves_the_shortest_way_out_just_below_it()
    {
        var clear = BubbleRoom.Clear(new Rect(570, 50, 190, 230), [Coins], [], Screen);
        Assert.Equal(Coins.XMax + BubbleRoom.Gap, clear.X);
        Assert.Equal(50, clear.Y);
        var deep = BubbleRoom.Clear(new Rect(400, 40, 190, 230), [Coins], [], Screen);
        Assert.Equal((400f, Coins.YMax + BubbleRoom.Gap), (deep.X, deep.Y));
    }

    /// <summary>The heart thought placed over the dog's speech of the same moment, both under the coins, ends clear of both.</summary>
    [Fact]
    public void A_bubble_over_one_placed_before_it_ends_clear_of_it_and_of_the_top_bar()
    {
        var woof = BubbleRoom.Clear(new Rect(670, 130, 390, 120), [Coins], [], Screen);
        var heart = BubbleRoom.Clear(new Rect(575, 53, 180, 160), [Coins], [woof], Screen);
        Assert.False(Meet(heart, Coins), $"the heart {heart} meets the coins");
        Assert.False(Meet(heart, woof), $"the heart {heart} meets the speech {woof}");
        Assert.True(heart.X >= 0 && heart.Y >= 0 && heart.XMax <= Screen.XMax && heart.YMax <= Screen.YMax);
    }
}
