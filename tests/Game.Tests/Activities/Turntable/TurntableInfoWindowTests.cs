using Game.Tests.App;
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.UI;

namespace Game.Tests.Activities.Turntable;

/// <summary>The lucky wheel's info window on the shipped content, as the map's automatic show opens it.</summary>
public sealed class TurntableInfoWindowTests : IDisposable
{
    readonly ConfigRuntime rt = new(shippedContent: true);

    public void Dispose() => rt.Dispose();

    static IEnumerable<string> ShownTexts(GComponent root)
    {
        foreach (var child in root.Children.Where(c => c.Visible))
        {
            if (child is GTextField { Text.Length: > 0 } label) yield return label.Text;
            else if (child is GComponent inner) foreach (var text in ShownTexts(inner)) yield return text;
        }
    }

    [Fact]
    public void The_grand_prize_is_named_once()
    {
        UIToolkit.For(rt.Runtime);
        foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
        _ = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        FairyUIManager.HomeHost = new FakeHome();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        TurntableWindow.ShowWindow(WindowName.None, null);
        rt.Runtime.RunFrames(30);
        var window = FairyUIManager.currOpingWindow.OfType<TurntableWindow>().Single();
        var texts = ShownTexts(window.ContentPane!).ToList();
        Assert.Single(texts, t => t == LangConfig.Current.GetLangByKey("ui.turntableWindow_tag"));
        Assert.Contains(LangConfig.Current.GetLangByKey("ui.turntableWindow_Title"), texts);
    }
}
