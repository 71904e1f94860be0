using Game.Tests.UI.Windows;
using Platform.UI;
using QDRuna.UI;

namespace Game.Tests.UI.Kit;

public class TipsWindowTests
{
    [Fact]
    public void The_tips_window_shows_its_guide_text_and_closes_from_its_button()
    {
        using var kit = new WindowKit();
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        int closed = 0;
        var window = kit.Manager.ShowWindow<TipsWindow>(WindowName.TipsWindow, PackageName.UI, WindowKit.Info(() => closed++));
        kit.Settle();
        window.Show("tips_guide_text");

        var shown = FGUIUtils.GetGTextField(window.ContentPane, "frame/guide/n4/textGuide");
        Assert.NotNull(shown);
        Assert.Same(shown, window.textGuide);
        Assert.Equal(LangConfig.Current.GetLangByKey("tips_guide_text"), shown.Text);
        Assert.NotNull(window.labelIcon);

        window.OnClickClose();
        kit.Settle();
        Assert.Equal(1, closed);
    }
}
