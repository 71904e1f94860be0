/*
 * Plays level 1 to three ends: a win, a loss with the offer declined, and an offer left standing.
 * Each test opens the level inside the WindowCapture.Run callback and sets the mouse player's
 * options there, before the run's frames are played. The asserts come after Run and read what the
 * player noted on the way.
 */
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Input;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>Level 1 played in the window with the mouse, through the window's input source, on the fixed step.</summary>
[Collection("Window")]
public class LevelPlayWindowTests
{
    static MouseLevel.MousePlayer OpenLevelOne(Runtime runtime) => MouseLevel.OpenLevel(runtime, 1);

    [Fact]
    public void Level_one_is_won_with_mouse_drags_and_the_hud_shows_the_goals_done()
    {
        MouseLevel.MousePlayer? player = null;
        int starsBefore = 0;
        var frame = WindowCapture.Run("level-play-win", runtime =>
        {
            player = OpenLevelOne(runtime);
            player.freezeOnWin = true;
            // Taken before the player makes a drag, so the assert can ask for exactly one star
            // more.
            starsBefore = GameManager.Instance!.User!.StarInfo.Star;
        }, frames: 2400);
        Assert.True(player!.dragged > 3);
        Assert.True(player.completeAtWin);
        Assert.Equal(starsBefore + 1, player.starsAtWin);
        Assert.True(player.passedAtWin);
    }

    [Fact]
    public void Level_one_is_lost_with_its_last_move_by_mouse_and_the_declined_offer_goes_back_to_the_title()
    {
        MouseLevel.MousePlayer? player = null;
        WindowCapture.Run("level-play-loss", runtime =>
        {
            player = OpenLevelOne(runtime);
            // One drag uses up the only move, which is why the assert expects exactly one.
            player.startMoves = 1;
        }, frames: 600);
        Assert.Equal(1, player!.dragged);
        Assert.True(player.offerSeen);
        Assert.Equal(SceneNames.BootScene, player.sceneName);
    }

    [Fact]
    public void The_out_of_moves_offer_shows_its_pack_over_the_board()
    {
        MouseLevel.MousePlayer? player = null;
        var frame = WindowCapture.Run("level-play-offer", runtime =>
        {
            player = OpenLevelOne(runtime);
            player.startMoves = 1;
            // The offer is left unanswered, so the run ends in the level scene, whereas the loss
            // test ends in the boot scene.
            player.declineOffer = false;
            AddMovesConfig.Instance.Init();
        }, frames: 600);
        Assert.True(player!.offerSeen);
        Assert.Equal("LevelScene", player.sceneName);
    }
}
