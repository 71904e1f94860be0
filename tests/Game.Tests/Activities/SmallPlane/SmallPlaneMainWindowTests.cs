using Game.Tests.UI.Windows;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.UI;

namespace Game.Tests.Activities.SmallPlane;

/// <summary>The event's main window as the map's automatic show opens it.</summary>
public sealed class SmallPlaneMainWindowTests : IDisposable
{
    readonly WindowKit kit = new();

    public SmallPlaneMainWindowTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        kit.Runtime.RunFrames(1);
    }

    public void Dispose() => kit.Dispose();

    [Fact]
    public void The_window_shows_its_texts_and_its_button_closes_it_then_runs_the_close_action()
    {
        int closed = 0;
        SmallPlaneActivityMainUI.ShowWindow(WindowName.StartWindow, () => closed++);
        kit.Settle();
        var window = (SmallPlaneActivityMainUI)kit.Manager.CheckWindowIsShow(WindowName.SmallPlaneWindow)!;
        Assert.Equal(WindowName.StartWindow, SmallPlaneActivityMainUI.preWindowName);
        Assert.Equal("Paper planes", FGUIUtils.GetGTextField(window.ContentPane, "textTitle")!.Text);
        FGUIUtils.GetGButton(window.ContentPane, "btnContinue")!.FireClick(false, true);
        kit.Settle();
        Assert.Null(kit.Manager.CheckWindowIsShow(WindowName.SmallPlaneWindow));
        Assert.Equal(1, closed);
    }
}
