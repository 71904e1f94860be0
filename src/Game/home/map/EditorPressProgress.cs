using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The long-press indicator of a held decor object: it places the home main window's build progress bar at the
/// touch and fills it as the press goes on. Every operation waits for the main window to exist.
/// </summary>
public sealed class EditorPressProgress : Behaviour
{
    sealed class Holder
    {
        public EditorPressProgress? instance;
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    /// <summary>The last indicator made, while it lives.</summary>
    public static EditorPressProgress? Current => live.Value.instance is { IsDestroyed: false } press ? press : null;

    static GProgressBar? Bar => MainWindow.Instance?.buildProg;

    protected override void Awake()
    {
        live.Value.instance = this;
        if (MainWindow.Instance is not { } window) return;
        Hide();
        window.SetAllButtonTouchEnd(true);
    }

    /// <summary>Shows the bar at a screen position (pixels from the bottom left).</summary>
    public void Show(Vector2 screenPos)
    {
        if (MainWindow.Instance is not { } window || Bar is not { } bar) return;
        window.SetAllButtonTouchEnd(false);
        var root = GRoot.Inst;
        float scale = root.ContentScaleFactor > 0 ? root.ContentScaleFactor : 1;
        var point = screenPos / scale;
        if (FairyUIManager.Instance?.CheckScreenAdaptation() == true) point.X -= 0.5f * SDKInit.offset;
        var at = new Vector2(point.X, root.Height - point.Y);
        if (bar.Parent is { } parent) at = parent.RootToLocal(at);
        bar.SetXY(at.X, at.Y);
        bar.Visible = true;
    }

    public void UpdatePrograss(float progress)
    {
        if (MainWindow.Instance != null && Bar is { } bar) bar.Value = progress * bar.Max;
    }

    public void Hide()
    {
        if (MainWindow.Instance != null && Bar is { } bar) bar.Visible = false;
    }

    public void SetAllButtonTouchEnd(bool canTouch) => MainWindow.Instance?.SetAllButtonTouchEnd(canTouch);
}
