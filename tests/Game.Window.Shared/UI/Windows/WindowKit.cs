using Game.Tests.Framework;
using Platform;
using Platform.UI;
using QDRuna.UI;

namespace Game.Tests.UI.Windows;

/// <summary>A dialog of the Common package: the warning frame with its "bantou" background and close button.</summary>
public class WarningWindow : FairyWindonBase
{
    public int shownHooks, updates, langRefreshes;

    protected override void OnInit()
    {
        ContentPane = (GComponent)UIPackage.CreateObject("Common", "CommonWarningWindow")!;
        base.OnInit();
    }

    protected override void OnShown() => shownHooks++;
    protected override void Update(object? param) => updates++;
    protected override void UpdateChangeLang() => langRefreshes++;
}

public sealed class HelpWindow : FairyWindonBase
{
    protected override void OnInit()
    {
        ContentPane = (GComponent)UIPackage.CreateObject("Common", "HelpWindow")!;
        base.OnInit();
    }
}

public sealed class MiniWindow : WarningWindow;

/// <summary>The home map as a test sees it: its status and what the window manager asked of it.</summary>
public sealed class FakeHome : IHomeWindowHost
{
    public bool IsNormal { get; set; } = true;
    public bool InCutscene { get; set; }
    public bool MapTutorialPlaying { get; set; }
    public bool Operable { get; private set; } = true;
    public bool Paused { get; private set; }
    public void SetMapOperable(bool operable) => Operable = operable;
    public void SetMapPause(bool pause) => Paused = pause;
}

/// <summary>A top bar window that records what it was told.</summary>
public sealed class FakeTopBar : FairyWindonBase, ITopBarWindow
{
    public readonly List<string> calls = [];
    protected override void OnInit() => ContentPane = new GComponent();
    public bool IsBarUp { get; set; } = true;

    public void HideUIInfo(FairyWindowInfo? info)
    {
        calls.Add("hide " + info?.windowName);
        IsBarUp = false;
    }

    public void ShowUIInfo(FairyWindowInfo? info)
    {
        calls.Add("show");
        IsBarUp = true;
    }
}

/// <summary>A runtime with the toolkit, the Common package and a window manager.</summary>
public sealed class WindowKit : IDisposable
{
    readonly FrameworkRuntime framework = new();
    public Runtime Runtime => framework.Runtime;
    public FairyUIManager Manager { get; }
    public FakeHome Home { get; } = new();

    public WindowKit()
    {
        UIToolkit.For(Runtime);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
        Manager = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        FairyUIManager.HomeHost = Home;
    }

    public static FairyWindowInfo Info(Action? close = null, bool stackable = false) => new("tanru", "tanchu", null, close, stackable);

    public T Open<T>(WindowName name, FairyWindowInfo? info = null) where T : FairyWindonBase, new() =>
        Manager.ShowWindow<T>(name, PackageName.Common, info ?? Info());

    /// <summary>Places a start-up component with the log switch on, so that the window manager's messages are written.</summary>
    public void EnableLog() => framework.EnableLog();

    /// <summary>Runs frames until the transitions have ended.</summary>
    public void Settle() => Runtime.RunFrames(40);

    public void Dispose() => framework.Dispose();
}
