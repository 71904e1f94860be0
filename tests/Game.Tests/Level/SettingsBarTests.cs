/*
 * Tests the folding settings bar on a small swap board, with its object tree built by hand. The
 * constructor creates the player, the named children and the bar, then runs two frames. Tests flip
 * the gear toggle as a tap would, and change the board controller's state to decide whether the
 * bar may open.
 */
using Game.Tests.Board.Swap;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>The level's folding settings bar: it moves only while the board takes moves, answers the back key and locks at a win.</summary>
public sealed class SettingsBarTests : IDisposable
{
    readonly SwapBoard board = new("rgby", "gbyr", "byrg");
    readonly SettingsBar bar;

    public SettingsBarTests()
    {
        var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        user.LevelStatus.Reset(3);
        GameManager.Instance!.User = user;
        var root = GameObject.CreateUI("SettingsBarRoot");
        var node = GameObject.CreateUI("SettingsBar");
        node.Transform.SetParent(root.Transform, false);
        // On means folded. It is set without notifying, so building the tree does not count as a
        // tap.
        Child(node, "btSetting").AddComponent<Toggle>().SetIsOnWithoutNotify(true);
        Child(node, "btExit").AddComponent<Button>();
        Child(node, "btBGM").AddComponent<Toggle>();
        Child(node, "btSounds").AddComponent<Toggle>();
        // The background is a sibling of the bar under the root, not its child, and starts hidden
        // like a folded bar's.
        Child(root, "bg").SetActive(false);
        bar = node.AddComponent<SettingsBar>();
        board.Runtime.RunFrames(2);
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = GameObject.CreateUI(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    public void Dispose() => board.Dispose();

    [Fact]
    public void At_level_3_the_exit_is_locked_and_the_switches_show_the_users()
    {
        Assert.False(bar.btExit!.Interactable);
        Assert.True(bar.btBGM!.IsOn);
        Assert.False(bar.IsOpen);
    }

    [Fact]
    public void The_gear_snaps_back_while_the_board_takes_no_moves_and_opens_while_it_does()
    {
        // Switching the gear off asks the bar to open. The board is not in play yet, so the bar
        // stays folded and its background hidden.
        bar.btSetting!.IsOn = false;
        Assert.False(bar.IsOpen);
        Assert.False(bar.bg!.ActiveSelf);

        board.Controller.PlayStep = LevelPlayStep.Playing;
        // Being in the Playing step is set up together with a back-button block of 0; MayFold is
        // checked before the gear is used again.
        board.Controller.BlockBackBtn(0);
        board.Runtime.RunFrames(2);
        Assert.True(SettingsBar.MayFold());
        bar.btSetting.IsOn = false;
        Assert.True(bar.IsOpen);
        Assert.True(bar.bg!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_folds_an_open_bar_and_passes_a_folded_one_on_and_a_win_locks_it()
    {
        Assert.False(bar.CanEscape());
        board.Controller.PlayStep = LevelPlayStep.Playing;
        board.Controller.BlockBackBtn(0);
        board.Runtime.RunFrames(2);
        bar.btSetting!.IsOn = false;
        // CanEscape also acts: on an open bar it folds it and returns true, on a folded one it
        // returns false.
        Assert.True(bar.CanEscape());
        Assert.False(bar.IsOpen);

        // Opened again so that the win has something to fold as well as a gear to lock.
        bar.btSetting.IsOn = false;
        bar.OnLevelWin();
        Assert.False(bar.IsOpen);
        Assert.False(bar.btSetting.Interactable);
        Assert.False(bar.bg!.ActiveSelf);
    }
}
