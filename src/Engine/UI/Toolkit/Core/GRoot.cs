using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// The top of the toolkit's tree. It is scaled so that its size is at least the design size (1920×1080) in both
/// directions; its width and height are the screen size divided by <see cref="ContentScaleFactor"/>. It shows
/// windows (ordered by sorting order, the modal layer just below the topmost modal window), a stack of popups
/// that a touch outside them closes, and a modal wait that blocks every touch.
/// </summary>
public sealed class GRoot : GComponent
{
    readonly UIToolkit toolkit;
    readonly List<GObject> popupStack = [];
    GGraph? modalLayer;
    GObject? modalWait;

    /// <summary>The root of the current runtime's toolkit.</summary>
    public static GRoot Inst => UIToolkit.Current.Root;

    /// <summary>Run once, then forgotten, the next time the root closes a popup.</summary>
    public Action? ClosePuproWindowAction { get; set; }

    internal GRoot(UIToolkit toolkit)
    {
        this.toolkit = toolkit;
        Name = "GRoot";
    }

    public float ContentScaleFactor => ScaleX;

    /// <summary>Fits the root to a screen: scale = min(screen / design), size = screen / scale.</summary>
    internal void FitScreen(int screenWidth, int screenHeight)
    {
        var design = toolkit.Config.DesignResolution;
        if (screenWidth <= 0 || screenHeight <= 0) return;
        float scale = Math.Min(screenWidth / design.X, screenHeight / design.Y);
        SetScale(scale, scale);
        SetSize(screenWidth / scale, screenHeight / scale);
    }

    // ---- windows ----

    public void ShowWindow(Window window)
    {
        AddChild(window);
        AdjustModalLayer();
    }

    public void HideWindow(Window window) => window.Hide();

    public void HideWindowImmediately(Window window)
    {
        if (window.Parent == this) RemoveChild(window);
        popupStack.Remove(window);
        AdjustModalLayer();
    }

    /// <summary>Puts a window in front of the other windows of its sorting order.</summary>
    public void BringToFront(Window window)
    {
        if (window.Parent != this) return;
        SetChildIndex(window, NumChildren);
        AdjustModalLayer();
    }

    /// <summary>The frontmost shown window, or null.</summary>
    public Window? GetTopWindow()
    {
        for (int i = children.Count - 1; i >= 0; i--)
            if (children[i] is Window { IsDisplayed: true } w) return w;
        return null;
    }

    public IEnumerable<Window> Windows => children.OfType<Window>();

    public void CloseAllWindows()
    {
        foreach (var w in Windows.ToArray()) HideWindowImmediately(w);
    }

    // ---- modal layer ----

    /// <summary>The shade under the topmost modal window; it takes the touches meant for what lies below.</summary>
    public GGraph ModalLayer
    {
        get
        {
            if (modalLayer == null)
            {
                modalLayer = new GGraph { Name = "ModalLayer" };
                modalLayer.DrawRect(Width, Height, 0, Color.Clear, toolkit.Config.ModalLayerColor);
                modalLayer.AddRelation(RelationType.WidthWidth);
                modalLayer.AddRelation(RelationType.HeightHeight);
            }
            return modalLayer;
        }
    }

    /// <summary>The modal layer's colour (the config's until set).</summary>
    public Color ModalLayerColor
    {
        get => ModalLayer.FillColor;
        set => ModalLayer.FillColor = value;
    }

    public bool HasModalWindow => modalLayer?.Parent != null;

    internal void AdjustModalLayer()
    {
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is not Window { Modal: true } window) continue;
            var layer = ModalLayer;
            layer.SetSize(Width, Height);
            layer.SortingOrder = window.SortingOrder;
            if (layer.Parent == this) RemoveChild(layer);
            AddChildAt(layer, GetChildIndex(window));
            return;
        }
        if (modalLayer?.Parent == this) RemoveChild(modalLayer);
    }

    // ---- modal wait ----

    public bool ModalWaiting => modalWait?.Parent == this;

    /// <summary>Shows the configured wait component (or a transparent blocker) over everything; no touch gets through.</summary>
    public void ShowModalWait()
    {
        modalWait ??= toolkit.CreateModalWaitObject(toolkit.Config.GlobalModalWaiting);
        modalWait.SetSize(Width, Height);
        modalWait.SortingOrder = int.MaxValue;
        AddChild(modalWait);
    }

    public void CloseModalWait()
    {
        if (modalWait?.Parent == this) RemoveChild(modalWait);
    }

    // ---- popups ----

    public bool HasAnyPopup => popupStack.Count > 0;
    public IReadOnlyList<GObject> PopupStack => popupStack;

    /// <summary>Shows an object on top of everything as a popup; with a target it is placed below the target.</summary>
    public void ShowPopup(GObject popup, GObject? target = null)
    {
        popupStack.Remove(popup);
        popupStack.Add(popup);
        if (popup is Window window) ShowWindow(window);
        else AddChild(popup);
        if (target != null)
        {
            var p = target.LocalToRoot(new Vector2(0, target.Height));
            popup.SetXY(Math.Clamp(p.X, 0, Math.Max(0, Width - popup.Width)), p.Y + popup.Height > Height ? Math.Max(0, p.Y - target.Height - popup.Height) : p.Y);
        }
    }

    /// <summary>Closes a popup and every popup shown after it; without an argument, all popups.</summary>
    public void HidePopup(GObject? popup = null)
    {
        int from = popup == null ? 0 : popupStack.IndexOf(popup);
        if (from < 0) return;
        for (int i = popupStack.Count - 1; i >= from; i--) ClosePopupAt(i);
    }

    void ClosePopupAt(int index)
    {
        var popup = popupStack[index];
        popupStack.RemoveAt(index);
        if (popup is Window window) window.Hide();
        else popup.RemoveFromParent();
        var action = ClosePuproWindowAction;
        ClosePuproWindowAction = null;
        action?.Invoke();
    }

    /// <summary>Moves a popup to the top of the popup stack and the front of the display; others are left alone.</summary>
    public void MoveToTopStack(GObject popup)
    {
        if (!popupStack.Remove(popup)) return;
        popupStack.Add(popup);
        if (popup.Parent == this) SetChildIndex(popup, NumChildren);
        AdjustModalLayer();
    }

    /// <summary>A touch began on <paramref name="target"/>: closes the popups above the one it lies in.</summary>
    internal void CloseOutsidePopups(GObject? target)
    {
        for (int i = popupStack.Count - 1; i >= 0; i--)
        {
            var popup = popupStack[i];
            if (target != null && IsInside(target, popup)) return;
            ClosePopupAt(i);
        }
    }

    static bool IsInside(GObject obj, GObject container)
    {
        for (GObject? o = obj; o != null; o = o.Parent)
            if (o == container) return true;
        return false;
    }
}
