using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Social.Windows;

/// <summary>The club rig with the toolkit, the Common, UI and Shop packages and a window manager, for the club windows.</summary>
public sealed class ClubWindowRig : IDisposable
{
    public readonly ClubRig rig = new();
    public readonly FairyUIManager windows;

    public ClubWindowRig()
    {
        UIToolkit.For(rig.Runtime);
        foreach (var package in new[] { PackageName.Common, PackageName.UI, PackageName.Shop }) FairyUIPackageManage.Instance!.LoadPackage(package);
        windows = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        FairyUIManager.HomeHost = new FakeHome();
        rig.Manager.myPlayerModel.pass = 40;
    }

    /// <summary>Opens the window by its name and lets its show end; it must be the one window open.</summary>
    public T Open<T>(WindowName name, Action? openAct = null) where T : FairyWindonBase
    {
        Assert.True(ToolkitWindows.TryOpen(name, PackageName.UI, new FairyWindowInfo("tanru", "tanchu", openAct, null, false)));
        rig.Run(1);
        var window = Assert.IsType<T>(FairyUIManager.currOpingWindow.Single());
        Assert.True(window.IsShowing);
        return window;
    }

    public void Close(FairyWindonBase window)
    {
        window.MyCloseEventHandler();
        rig.Run(1);
        Assert.Empty(FairyUIManager.currOpingWindow);
    }

    public static void Tap(GButton button) => button.FireClick(false, true);

    public static void Type(GTextInput input, string text)
    {
        input.Text = text;
        input.OnChanged.Call();
    }

    public void Dispose() => rig.Dispose();
}
