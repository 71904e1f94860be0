using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna.Level;

/// <summary>A counter of how many of one booster the player holds; it follows every change of the player's props.</summary>
public sealed class PropPropertyView : PropertyView<int>
{
    /// <summary>Where the count is written; set in the scene data.</summary>
    public Text? _propertyText;
    /// <summary>The booster this counter follows; set in the scene data.</summary>
    public PropsType _selfPropType;
    int _userDataValue;
    readonly ModelBinder.PropChangedListener _onValueChanged;

    public PropPropertyView() => _onValueChanged = OnValueChanged;

    public Text? PropertyTextUI { get => _propertyText; set => _propertyText = value; }
    public int UserDataValue { get => _userDataValue; set => _userDataValue = value; }
    public PropsType SelfPropType { get => _selfPropType; set => _selfPropType = value; }

    protected override void Awake()
    {
        base.Awake();
        ModelBinder.BindProp(nameof(ModelPropKey.UserProps), _onValueChanged);
        SyncPropData();
        UpdateView();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserProps), _onValueChanged);
    }

    public void OnValueChanged(object? changeValue)
    {
        SyncPropData();
        UpdateView();
    }

    /// <summary>Reads the holding from the user model; without one the count stays as it was.</summary>
    public void SyncPropData()
    {
        if (GameManager.Instance?.User is { } user) _userDataValue = user.GetProp(_selfPropType, true);
    }

    public void UpdateView()
    {
        if (_propertyText != null) _propertyText.Value = _userDataValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
