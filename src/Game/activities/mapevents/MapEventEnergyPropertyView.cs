using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// A map event's energy counter in the top bar: the units held, less those still held back for a presented
/// reward, or at 0 the refill countdown (never below 0). A tap asks the event to open its buy-energy window.
/// </summary>
public abstract class MapEventEnergyPropertyView : EnergyPropertyBaseView
{
    public Text? label;

    /// <summary>The event's controller, or none while the event is not running.</summary>
    protected abstract MapEventActivityController? Controller { get; }

    protected abstract string CountPropKey { get; }

    protected abstract string RecoverSecPropKey { get; }

    protected override void Awake()
    {
        label ??= GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.GameObject.Name == "label");
        base.Awake();
        ModelBinder.BindProp(CountPropKey, OnEnergyCountChanged);
        ModelBinder.BindProp(RecoverSecPropKey, OnEnergyRecoverSecChanged);
        UpdateView();
    }

    protected override void OnDestroy()
    {
        ModelBinder.UnbindProp(CountPropKey, OnEnergyCountChanged);
        ModelBinder.UnbindProp(RecoverSecPropKey, OnEnergyRecoverSecChanged);
        base.OnDestroy();
    }

    public void OnEnergyCountChanged(object? _) => UpdateView();

    public void OnEnergyRecoverSecChanged(object? _) => UpdateView();

    /// <summary>The text the counter shows for its event: the count, or the countdown at 0; "0" without the event.</summary>
    public string LabelText() => LabelText(Controller, DelayInfo.Count(info => !info.Check()));

    /// <summary>
    /// An event counter's text: the units held less <paramref name="held"/> changes not yet shown, or at 0 the
    /// refill countdown, never below 0; "0" without the event.
    /// </summary>
    public static string LabelText(MapEventActivityController? controller, int held)
    {
        if (controller?.GetUserModel() is not IMapEventEnergyModel model) return "0";
        int shown = model.energyLeft - held;
        if (shown >= 1) return shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return UserInfo.FormatUnlimitedTime((int)Math.Clamp(controller.RemainingRecoverSeconds(), 0, int.MaxValue));
    }

    public override void UpdateView()
    {
        if (label != null) label.Value = LabelText();
    }

    public override void OnClick() => Controller?.OnEnergyCounterClicked();
}
