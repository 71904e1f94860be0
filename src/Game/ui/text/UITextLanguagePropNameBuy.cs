using QDRuna.Level;

namespace QDRuna.UI;

/// <summary>The buy button of a prop: the buy text, a space and the prop's name, as one finished text.</summary>
public sealed class UITextLanguagePropNameBuy : UITextLanguagePropName
{
    public const string BUY_KEY = "ui.propBuyButton";

    public override void SetProp(StartPropType type)
    {
        var lang = LangConfig.Current;
        langKey = lang.GetLangByKey(BUY_KEY) + " " + lang.GetLangByKey("startProp.name." + type);
        Refresh();
    }

    public override void SetProp(PropsType type)
    {
        var lang = LangConfig.Current;
        langKey = lang.GetLangByKey(BUY_KEY) + " " + lang.GetLangByKey("gameProp.name." + type);
        Refresh();
    }
}
