using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>Fades a language text with rich-text colours as a whole: one alpha for the widget and every colour tag, except tags at alpha 0.</summary>
public sealed class UITextColorEffect : Behaviour
{
    public string langKey = "";
    public Text? text;
    public global::TextUtil? textUtil;
    Color _initTextColor = Color.White;

    protected override void Awake()
    {
        textUtil = new global::TextUtil();
        text ??= GetComponent<Text>();
        if (text != null) _initTextColor = text.Color;
    }

    public void Init()
    {
        textUtil ??= new global::TextUtil();
        textUtil.Refresh(LangConfig.Current.GetLangByKey(langKey));
    }

    public void RefreshByAphla(float alpha)
    {
        if (text == null) return;
        text.Value = textUtil?.GetString(-1, alpha, -1) ?? "";
        text.Color = _initTextColor with { A = alpha };
    }
}
