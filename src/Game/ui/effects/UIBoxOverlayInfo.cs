using Platform;

namespace QDRuna.UI;

/// <summary>Carried by a popup that wants the dark overlay below it: how dark, and what a touch on the overlay does.</summary>
public sealed class UIBoxOverlayInfo : Behaviour
{
    public float alphaValue = 0.706f;
    Action? _boxOverlayClick;

    public Action? BoxOverlayClick { set => _boxOverlayClick = value; }

    public void ActiveBoxOverlayClick() => _boxOverlayClick?.Invoke();

    protected override void OnEnable() => UIBoxOverlay.StaticUpdateView();

    protected override void OnDisable() => UIBoxOverlay.StaticUpdateView();
}
