using System.Numerics;
using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Switches a button between its enabled, disabled and loading views. Without a disabled view the disabled button
/// keeps its enabled view, shown but not interactable. The loading view turns while loading, on unscaled time so
/// that it also turns on a paused screen. Views left unset are the children named after them, when there are any.
/// </summary>
public sealed class UIButtonStatusHandle : Behaviour
{
    public UIButtonStatus status;
    public GameObject? enableView;
    public GameObject? disenableView;
    public GameObject? loadingView;
    /// <summary>Degrees per second about the view's own axes; one clockwise turn a second by default.</summary>
    public Vector3 loadingRotateSpeed = new(0, 0, 360);
    Selectable? _enableViewSelectable;

    protected override void Awake()
    {
        enableView ??= Transform.Find(nameof(enableView))?.GameObject;
        disenableView ??= Transform.Find(nameof(disenableView))?.GameObject;
        loadingView ??= Transform.Find(nameof(loadingView))?.GameObject;
        if (enableView != null) _enableViewSelectable = enableView.GetComponent<Selectable>();
        UpdateView();
    }

    public void SetStatus(UIButtonStatus s)
    {
        status = s;
        UpdateView();
    }

    public void UpdateView()
    {
        if (enableView != null) UpdateEnableView(enableView);
        disenableView?.SetActive(status == UIButtonStatus.disenable);
        loadingView?.SetActive(status == UIButtonStatus.loading);
    }

    void UpdateEnableView(GameObject view)
    {
        var selectable = _enableViewSelectable ??= view.GetComponent<Selectable>();
        if (status == UIButtonStatus.disenable && disenableView == null)
        {
            view.SetActive(true);
            if (selectable != null) selectable.Interactable = false;
            return;
        }
        bool enabled = status == UIButtonStatus.enable;
        view.SetActive(enabled);
        if (enabled && selectable != null) selectable.Interactable = true;
    }

    protected override void Update()
    {
        if (status != UIButtonStatus.loading || loadingView == null) return;
        loadingView.Transform.Rotate(-Time.UnscaledDeltaTime * loadingRotateSpeed);
    }
}
