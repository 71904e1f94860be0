/*
 * Opens the tips window through the gallery's button and checks that it shows the guide text from
 * the language table, that the gallery closes, and that the window's own close handler hides it.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna.DevTools;
using QDRuna.UI;

namespace Game.Tests.UI.Kit;

public class TipsWindowTests
{
    [Fact]
    public void The_gallery_opens_the_tips_window_with_its_table_text_and_the_window_closes_from_its_button()
    {
        using var kit = new WindowKit();
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        var lang = LangConfig.Current;
        lang.Init();
        var text = lang.GetLangByKey(PresentationGallery.GuideKey);
        // Guards the comparison below: if the lookup gave back the bare key, a window showing that
        // key would pass too.
        Assert.NotEqual(PresentationGallery.GuideKey, text);
        var gallery = new GameObject("Gallery").AddComponent<PresentationGallery>();
        gallery.Open();
        gallery.view!.GetChild("btnTipsWindow")!.OnClick.Call();
        kit.Settle();

        var window = TipsWindow.instance!;
        Assert.False(gallery.IsOpen);
        // Looking the field up by path proves that window.textGuide is bound to the object on
        // screen.
        var shown = FGUIUtils.GetGTextField(window.ContentPane, "frame/guide/n4/textGuide");
        Assert.Same(shown, window.textGuide);
        Assert.Equal(text, shown!.Text);
        Assert.NotNull(window.labelIcon);

        window.OnClickClose();
        kit.Settle();
        Assert.False(window.IsShowing);
    }
}
