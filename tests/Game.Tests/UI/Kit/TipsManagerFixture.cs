using Platform;
using QDRuna.UI;
using Text = Platform.UI.Widgets.Text;

namespace Game.Tests.UI.Kit;

/// <summary>A tips manager with its hidden tip panel template, as the scene's tips object carries it.</summary>
internal static class TipsManagerFixture
{
    public static TipsManager Create()
    {
        var manager = new GameObject("Tips").AddComponent<TipsManager>();
        var template = GameObject.CreateUI("TipPanel");
        template.Transform.SetParent(manager.Transform, false);
        var panel = template.AddComponent<TipsPanel>();
        panel.tips = template.AddComponent<Text>();
        template.SetActive(false);
        manager._tipPanel = panel;
        return manager;
    }
}
