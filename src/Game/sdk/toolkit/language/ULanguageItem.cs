using Platform;
using Platform.UI.Widgets;

namespace QDRuna.Sdk;

/// <summary>Shows the toolkit text of its key in a text widget: its own, else the first among its children.</summary>
public sealed class ULanguageItem : Behaviour
{
    public string key = "";
    public Text? component;

    protected override void Start() => SetValue();

    public void UpdateText() => SetValue();

    void SetValue()
    {
        component ??= GameObject.GetComponentInChildren<Text>(true);
        if (component != null && !string.IsNullOrEmpty(key)) component.Value = ULanguageManager.GetString(key);
    }
}
