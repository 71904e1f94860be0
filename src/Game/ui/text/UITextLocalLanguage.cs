using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Shows texts stored on its own scene object per language code, chosen by key, instead of texts from the tables.
/// In Arabic the text is shaped and a left alignment becomes the matching right one.
/// </summary>
public sealed class UITextLocalLanguage : Behaviour
{
    Text? _text;
    Dictionary<string, UITextLocalLanguageInfo>? _infos;

    public Text? Text => _text ??= GetComponent<Text>();

    public IReadOnlyDictionary<string, UITextLocalLanguageInfo> Infos => _infos ??= CollectInfos();

    /// <summary>Shows the current language's text of a key; a key the object does not hold shows nothing.</summary>
    public void Refresh(string key)
    {
        if (Text == null) return;
        Text.Value = Infos.TryGetValue(key, out var info) ? info.GetLocalContent() : "";
        if (!LangConfig.Current.IsArabic()) return;
        Text.Value = RightToLeftWidgetText.ShapeWrapped(Text);
        Text.Alignment = Text.Alignment switch
        {
            TextAnchor.LowerLeft => TextAnchor.LowerRight,
            TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
            TextAnchor.UpperLeft => TextAnchor.UpperRight,
            var other => other,
        };
    }

    Dictionary<string, UITextLocalLanguageInfo> CollectInfos()
    {
        var infos = new Dictionary<string, UITextLocalLanguageInfo>(StringComparer.Ordinal);
        foreach (var info in GameObject.GetComponents<UITextLocalLanguageInfo>()) infos.TryAdd(info.key, info);
        return infos;
    }
}
