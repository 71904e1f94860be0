namespace Platform.UI;

/// <summary>
/// A window of the toolkit root: a content pane (a package component) whose child "frame" holds the optional
/// "closeButton", "dragArea" and "contentArea". <see cref="Show"/> puts it on the root; on the first show
/// <see cref="OnInit"/> runs, then on every show <see cref="DoShowAnimation"/> (by default: the transition named
/// by <see cref="ShowTransition"/>, then <see cref="OnShown"/>). <see cref="Hide"/> runs
/// <see cref="DoHideAnimation"/> (by default: the <see cref="HideTransition"/>, then <see cref="HideImmediately"/>);
/// removal from the root runs <see cref="OnHide"/>. A missing transition name completes at once.
/// A modal window lays the root's modal layer below itself.
/// </summary>
public class Window : GComponent
{
    GComponent? contentPane;
    GObject? closeButton;
    GObject? modalWaitObject;
    int modalWaitCommand;
    bool modal;

    public bool Inited { get; private set; }
    /// <summary>The content's transition (or "child/transition" path) the default show animation plays.</summary>
    public string? ShowTransition { get; set; }
    /// <summary>The content's transition (or path) the default hide animation plays.</summary>
    public string? HideTransition { get; set; }
    public bool BringToFrontOnClick { get; set; }
    /// <summary>
    /// The window is a layer over the whole screen (a HUD): touches reach only its own buttons and other widgets
    /// that take them, and pass through the rest to what lies below it, toolkit or engine UI or world alike.
    /// </summary>
    public bool FullScreenLayer { get; set; }

    internal override bool PassesTouchesThrough => FullScreenLayer;

    public Window()
    {
        Opaque = true;
        Name = "Window";
        BringToFrontOnClick = UIToolkit.Current.Config.BringWindowToFrontOnClick;
    }

    /// <summary>The window's content; the window takes its size, and its "frame" child's parts.</summary>
    public GComponent? ContentPane
    {
        get => contentPane;
        set
        {
            if (contentPane == value) return;
            if (contentPane != null) RemoveChild(contentPane);
            contentPane = value;
            if (value == null) return;
            AddChildAt(value, 0);
            SetSize(value.Width, value.Height);
            value.AddRelation(RelationType.WidthWidth);
            value.AddRelation(RelationType.HeightHeight);
            Frame = value.GetChild("frame") as GComponent;
            CloseButton = Frame?.GetChild("closeButton");
            DragArea = Frame?.GetChild("dragArea");
            ContentArea = Frame?.GetChild("contentArea");
        }
    }

    public GComponent? Frame { get; private set; }
    public GObject? DragArea { get; set; }
    public GObject? ContentArea { get; set; }

    /// <summary>The button whose tap closes the window through <see cref="CloseEventHandler"/>.</summary>
    public GObject? CloseButton
    {
        get => closeButton;
        set
        {
            closeButton?.OnClick.Remove(CloseEventHandler);
            closeButton = value;
            closeButton?.OnClick.Add(CloseEventHandler);
        }
    }

    public bool Modal
    {
        get => modal;
        set
        {
            modal = value;
            if (Parent is GRoot root) root.AdjustModalLayer();
        }
    }

    public bool IsShowing => Parent != null;

    public void Show() => UIToolkit.Current.Root.ShowWindow(this);

    public void Hide()
    {
        if (IsShowing) DoHideAnimation();
    }

    public void HideImmediately() => (Parent as GRoot ?? UIToolkit.Current.Root).HideWindowImmediately(this);

    public void BringToFront() => (Parent as GRoot)?.BringToFront(this);

    /// <summary>Makes the window ready without showing it: runs <see cref="OnInit"/> once.</summary>
    public void Init()
    {
        if (Inited) return;
        Inited = true;
        OnInit();
    }

    /// <summary>Set-up on the first show; window classes create their content here.</summary>
    protected virtual void OnInit() { }

    protected virtual void OnShown() { }

    protected virtual void OnHide() { }

    protected virtual void DoShowAnimation()
    {
        if (ContentPane?.GetTransitionByPath(ShowTransition) is { } show) show.Play(OnShown);
        else OnShown();
    }

    protected virtual void DoHideAnimation()
    {
        if (ContentPane?.GetTransitionByPath(HideTransition) is { } hide) hide.Play(HideImmediately);
        else HideImmediately();
    }

    /// <summary>The window's own close: hides it. Window classes add their bookkeeping.</summary>
    public virtual void MyCloseEventHandler() => Hide();

    /// <summary>What a tap on the close button does.</summary>
    protected virtual void CloseEventHandler() => MyCloseEventHandler();

    // ---- modal wait ----

    public bool ModalWaiting => modalWaitObject?.Parent == this;

    /// <summary>Covers the window (its content area when it has one) with the wait component; touches stop there.</summary>
    public void ShowModalWait(int requestingCmd = 0)
    {
        if (requestingCmd != 0) modalWaitCommand = requestingCmd;
        modalWaitObject ??= UIToolkit.Current.CreateModalWaitObject(UIToolkit.Current.Config.WindowModalWaiting);
        if (ContentArea is { } area)
        {
            var at = area.Parent is { } p && p != this ? p.TransformPoint(area.XY, this) : area.XY;
            modalWaitObject.SetXY(at.X, at.Y);
            modalWaitObject.SetSize(area.Width, area.Height);
        }
        else
        {
            modalWaitObject.SetXY(0, 0);
            modalWaitObject.SetSize(Width, Height);
        }
        AddChild(modalWaitObject);
    }

    /// <summary>Removes the wait; with a command, only the wait shown for that command.</summary>
    public bool CloseModalWait(int requestingCmd = 0)
    {
        if (requestingCmd != 0 && modalWaitCommand != requestingCmd) return false;
        modalWaitCommand = 0;
        if (modalWaitObject?.Parent == this) RemoveChild(modalWaitObject);
        return true;
    }

    // ---- stage ----

    internal override void HandleAddedToStage()
    {
        base.HandleAddedToStage();
        Init();
        DoShowAnimation();
    }

    internal override void HandleRemovedFromStage()
    {
        CloseModalWait();
        OnHide();
        base.HandleRemovedFromStage();
    }

    internal override void HandleTouchBegin()
    {
        if (IsShowing && BringToFrontOnClick) BringToFront();
    }
}
