using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna.Level;

/// <summary>A counter of how many of one start prop the player owns; it follows every change of the start props.</summary>
public sealed class StartPropPropertyView : PropertyView<int>
{
    /// <summary>Where the count is written; set in the scene data.</summary>
    public Text? _propertyText;
    /// <summary>The prop this counter follows; set in the scene data.</summary>
    public StartPropType _selfStartPropType;
    int _userDataValue;
    readonly ModelBinder.PropChangedListener _onValueChanged;

    public StartPropPropertyView() => _onValueChanged = OnValueChanged;

    public Text? PropertyTextUI => _propertyText;
    public int UserDataValue => _userDataValue;
    public StartPropType SelfStartPropType => _selfStartPropType;

    protected override void Awake()
    {
        base.Awake();
        ModelBinder.BindProp(nameof(ModelPropKey.UserStartProps), _onValueChanged);
        SyncPropData();
        UpdateView();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserStartProps), _onValueChanged);
    }

    public void OnValueChanged(object? changeValue)
    {
        SyncPropData();
        UpdateView();
    }

    /// <summary>Reads the count from the user model; without one the count stays as it was.</summary>
    public void SyncPropData()
    {
        if (GameManager.Instance?.User is { } user) _userDataValue = user.GetStartProp(_selfStartPropType, true);
    }

    public void UpdateView()
    {
        if (_propertyText != null) _propertyText.Value = _userDataValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
