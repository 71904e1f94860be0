/*
 * Builds a fade with its own board, main camera, effect camera and picture, then drives it with
 * fixed 1/60 s frames. The constructor leaves the fade activated and stepped once, so a test
 * starts with the board parked at aniZ. From there a test calls SetAppear or SetDisAppear and lets
 * Run advance the frames before checking where the board stands and which objects are active.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Rendering;
using QDRuna.Board;

namespace Game.Tests.Board.Views;

/// <summary>The board fade: the board moves out of the main camera's reach while its picture fades, and back after a fade-in.</summary>
public sealed class BoardAppearAniTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    readonly BoardAppearAni fade;
    readonly Transform board;

    public BoardAppearAniTests()
    {
        fw.Runtime.Screen.SetSize(400, 800);
        var main = new GameObject("Main Camera").AddComponent<Camera>();
        main.Tag = "MainCamera";
        var root = new GameObject("Fade");
        // The root stays inactive until the fields are filled, so that activation finds the board,
        // the cameras and the times already set.
        root.SetActive(false);
        fade = root.AddComponent<BoardAppearAni>();
        board = new GameObject("Board").Transform;
        fade.boardTF = board;
        fade.aniZ = 1000;
        fade.aniTime = 0.5f;
        fade.aniDisTime = 0.3f;
        fade.effectCamera = new GameObject("Effect").AddComponent<Camera>();
        fade.effectCamera.OrthographicSize = 8;
        fade.boardRenderer = new GameObject("Quad").AddComponent<SpriteRenderer>();
        root.SetActive(true);
        fw.Runtime.Step(Dt);
    }

    public void Dispose() => fw.Dispose();

    void Run(float seconds)
    {
        // Rounds up to whole frames and adds two, so rounding cannot stop the run just short of
        // the fade's end.
        for (int i = 0; i < (int)Math.Ceiling(seconds / Dt) + 2; i++) fw.Runtime.Step(Dt);
    }

    [Fact]
    public void Enabled_the_board_waits_out_of_reach_with_the_picture_hidden_and_the_picture_covers_the_screen()
    {
        Assert.Equal(1000f, board.LocalPosition.Z);
        Assert.False(fade.boardRenderer!.GameObject.ActiveSelf);
        var size = fade.boardRenderer.Sprite!.Size * new Vector2(fade.boardRenderer.Transform.LocalScale.X, fade.boardRenderer.Transform.LocalScale.Y);
        // The 400 by 800 screen has an aspect of 0.5; orthographic size 8 makes the view 16 units
        // high and 8 wide.
        Assert.Equal(2 * 8 * 0.5f, size.X, 3);
        Assert.Equal(16f, size.Y, 3);
    }

    [Fact]
    public void A_fade_in_without_callback_still_brings_the_board_back_and_a_fade_out_leaves_it_away()
    {
        fade.SetAppear(null);
        Assert.True(fade.boardRenderer!.GameObject.ActiveSelf);
        Run(0.5f);
        Assert.Equal(0f, board.LocalPosition.Z);
        Assert.False(fade.boardRenderer.GameObject.ActiveSelf);
        Assert.False(fade.effectCamera!.GameObject.ActiveSelf);

        bool ended = false;
        fade.SetDisAppear(() => ended = true);
        Assert.Equal(1000f, board.LocalPosition.Z);
        Run(0.3f);
        Assert.True(ended);
        Assert.Equal(1000f, board.LocalPosition.Z);
        Assert.False(fade.boardRenderer.GameObject.ActiveSelf);
    }
}
