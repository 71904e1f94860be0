/*
 * Writes the level after the user's highest one into a text, using the current language's format.
 * Awake fills the text once and subscribes UpdateView to level and language changes; OnDestroy
 * removes both subscriptions.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The player's next level in the language's level format ("TextLabelLevel"); follows the level and the language.</summary>
public sealed class LevelPropertyView : PropertyView<int>
{
    public const string LevelFormatKey = "TextLabelLevel";

    public Text? _propertyText;
    int _userDataValue;

    public Text? PropertyTextUI { get => _propertyText; set => _propertyText = value; }

    /// <summary>The level shown.</summary>
    public int UserDataValue { get => _userDataValue; set => _userDataValue = value; }

    protected override void Awake()
    {
        _propertyText ??= GetComponent<Text>();
        base.Awake();
        ModelBinder.BindProp(nameof(ModelPropKey.UserLevel), OnInfoChanged);
        UpdateView();
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, UpdateView);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserLevel), OnInfoChanged);
        EventManager.UnregisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, UpdateView);
    }

    /// <summary>
    /// The passed value is ignored; UpdateView reads the level from the user model again.
    /// </summary>
    public void OnInfoChanged(object? changeValue) => UpdateView();

    public void UpdateView()
    {
        // A CurrMaxLevel of 11 is shown as 12. Without a user the last number stays and is still
        // formatted.
        if (GameManager.Instance?.User is { } user) _userDataValue = user.CurrMaxLevel + 1;
        if (_propertyText == null)
        {
            QDDebug.LogError("[LevelPropertyView] UI引用丢失");
            return;
        }
        _propertyText.Value = GetLevelContentForUser();
    }

    /// <summary>
    /// The language text is a format string whose {0} takes the number, so a text without {0} would
    /// show no level.
    /// </summary>
    public string GetLevelContentForUser()
        => string.Format(LangConfig.Current.GetLangByKey(LevelFormatKey), _userDataValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
