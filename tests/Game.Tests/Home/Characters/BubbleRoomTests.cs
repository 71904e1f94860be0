using System.Numerics;
using System.Runtime.CompilerServices;
using Game.Tests.Framework;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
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

    /// <summary>
    /// The map bar's buttons are read afresh each frame a bubble asks: the room keeps no button of a bar that went (a
    /// long play loads a map after every level, and the room held every bar's buttons it had read, frame after frame).
    /// </summary>
    [Fact]
    public void The_room_lets_go_of_the_buttons_of_a_map_bar_that_went()
    {
        using var framework = new FrameworkRuntime();
        var room = new BubbleRoom();
        var gone = ReadABarThatGoes(framework, room);
        MapBar();
        framework.Runtime.RunFrames(1);
        room.NewFrame();
        room.Place(new Vector2(800, 400), new Vector2(190, 230), new Vector2(0.5f, 0));
        for (int round = 0; round < 3 && gone.IsAlive; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(gone.IsAlive, "the room still holds a button of the bar that went");
    }

    /// <summary>A map bar read by the room for a few frames and then destroyed; the answer is a weak reference to its button.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference ReadABarThatGoes(FrameworkRuntime framework, BubbleRoom room)
    {
        var bar = MapBar();
        framework.Runtime.RunFrames(1);
        for (int frame = 0; frame < 3; frame++)
        {
            room.NewFrame();
            room.Place(new Vector2(800, 400), new Vector2(190, 230), new Vector2(0.5f, 0));
        }
        var button = new WeakReference(bar.GetComponentInChildren<Button>()!);
        EngineObject.Destroy(bar);
        framework.Runtime.RunFrames(1);
        return button;
    }

    /// <summary>A map bar of the engine UI with one button.</summary>
    static GameObject MapBar()
    {
        var bar = GameObject.CreateUI("MapUINormal");
        var button = GameObject.CreateUI("btnHome");
        button.Transform.SetParent(bar.Transform, false);
        ((RectTransform)button.Transform).SizeDelta = new Vector2(150, 130);
        button.AddComponent<Button>();
        bar.AddComponent<MapUINormal>();
        return bar;
    }
}
