/*
 * Shows a labelled button whose listener is attached once, in Awake, and runs the action that
 * SetView stored last, so a further SetView call replaces the action; a null action makes clicks
 * do nothing.
 */
using Platform;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>A details row with a labelled button running its stored action.</summary>
public sealed class PropertyButtonView : Behaviour
{
    public Button? button;
    public Text? labelText;
    public Action? onClick;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        labelText ??= GetComponentInChildren<Text>();
        button?.OnClick.AddListener(OnButtonClick);
    }

    public void SetView(string label, Action? click)
    {
        if (labelText != null) labelText.Value = label;
        onClick = click;
    }

    void OnButtonClick() => onClick?.Invoke();
}
