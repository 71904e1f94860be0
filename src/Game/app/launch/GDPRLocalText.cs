using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>A text of the consent dialogs, taken from the localised texts each time its dialog opens (they load after the dialogs are made).</summary>
public sealed class GDPRLocalText : Behaviour
{
    public string key = "";

    protected override void OnEnable()
    {
        if (GameObject.GetComponent<Text>() is { } text) text.Value = LangConfig.Current.GetLangByKey(key);
    }
}
