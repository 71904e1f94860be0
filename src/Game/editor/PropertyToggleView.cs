/*
 * Fills a label and a toggle from one SetView call, on parts bound beforehand or looked up in
 * Awake.
 */
using Platform;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>A details row with a labelled toggle.</summary>
public sealed class PropertyToggleView : Behaviour
{
    public Toggle? toggle;
    public Text? text;

    protected override void Awake()
    {
        toggle ??= GetComponent<Toggle>();
        text ??= GetComponentInChildren<Text>();
    }

    public void SetView(string name, bool isOn, Action<bool>? onValueChanged = null)
    {
        if (text != null) text.Value = name;
        if (toggle == null) return;
        // Set without notifying, because listeners from an earlier SetView may still be attached
        // and would take this refresh for a user's change.
        toggle.SetIsOnWithoutNotify(isOn);
        if (onValueChanged == null) return;
        toggle.OnValueChanged.RemoveAllListeners();
        toggle.OnValueChanged.AddListener(onValueChanged);
    }
}
