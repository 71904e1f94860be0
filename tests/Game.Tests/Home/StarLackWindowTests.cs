/*
 * Opens the star lack window twice with a counting callback: closing it runs the callback, leaving
 * by the play button does not.
 */
using Game.Tests.UI.Windows;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home;

public class StarLackWindowTests
{
    [Fact]
    public void Any_hide_but_the_play_button_runs_the_callback()
    {
        using var kit = new WindowKit();
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        int calls = 0;

        var window = StarLackWindow.Open(() => calls++)!;
        kit.Settle();
        Assert.True(window.IsShowing);
        Assert.NotNull(window.btnStart);
        window.MyCloseEventHandler();
        kit.Settle();
        Assert.Equal(1, calls);

        StarLackWindow.Open(() => calls++);
        kit.Settle();
        // The count is already 1 from the close, so it must still be 1 once play has hidden the
        // window.
        window.OnClickPlay();
        kit.Settle();
        Assert.False(window.IsShowing);
        Assert.Equal(1, calls);
    }
}
