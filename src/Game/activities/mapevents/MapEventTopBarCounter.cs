using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// A map event's energy counter as a button of the toolkit top bar, in the lives button's place: the event's icon,
/// the units held or at 0 the refill countdown, and the plus sign while a refill can be bought. A tap asks the
/// event to open its buy-energy window. It follows the event's count and refill-seconds keys until released.
/// </summary>
public sealed class MapEventTopBarCounter
{
    public const string ComponentName = "TopBarEventEnergy";

    readonly MapEventActivityController _owner;
    readonly ModelBinder.PropChangedListener _changed;
    readonly GTextField? _label;
    readonly GObject? _plus;

    public GButton Button { get; }

    MapEventTopBarCounter(MapEventActivityController owner, GButton button, string iconUrl)
    {
        _owner = owner;
        Button = button;
        _label = FGUIUtils.GetGTextField(button, "label");
        _plus = FGUIUtils.GetGObject(button, "plus");
        if (FGUIUtils.GetGLoader(button, "energyIcon") is { } icon) icon.Url = iconUrl;
        button.OnClick.Set(owner.OnEnergyCounterClicked);
        _changed = _ => UpdateView();
        ModelBinder.BindProp(owner.EnergyCountPropKey, _changed);
        ModelBinder.BindProp(owner.EnergyRecoverSecPropKey, _changed);
        UpdateView();
    }

    /// <summary>Creates the counter from the top bar's package; none, with a log line, when the package lacks it.</summary>
    public static MapEventTopBarCounter? Create(MapEventActivityController owner, string iconUrl)
    {
        if (UIPackage.CreateObject(nameof(PackageName.UI), ComponentName) is GButton button) return new MapEventTopBarCounter(owner, button, iconUrl);
        QDDebug.LogError("[MapEventTopBarCounter] the top bar's package has no " + ComponentName);
        return null;
    }

    /// <summary>The text shown: the units held, or the refill countdown at 0.</summary>
    public string Text => _label?.Text ?? "";

    public bool PlusShown => _plus is { Visible: true };

    public void UpdateView()
    {
        if (Button.IsDisposed) return;
        FGUIUtils.SetText(_label, MapEventEnergyPropertyView.LabelText(_owner, 0));
        FGUIUtils.SetVisible(_plus, _owner.GetUserModel() is IMapEventEnergyModel { energyLeft: 0 });
    }

    /// <summary>Stops following the event and disposes the button.</summary>
    public void Release()
    {
        ModelBinder.UnbindProp(_owner.EnergyCountPropKey, _changed);
        ModelBinder.UnbindProp(_owner.EnergyRecoverSecPropKey, _changed);
        if (!Button.IsDisposed) Button.Dispose();
    }
}
