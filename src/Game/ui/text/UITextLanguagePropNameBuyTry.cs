using QDRuna.Level;

namespace QDRuna.UI;

/// <summary>The try-before-buying label of a prop: the try text, a space and the prop's name, as one finished text.</summary>
public sealed class UITextLanguagePropNameBuyTry : UITextLanguagePropName
{
    public const string TRY_KEY = "propBuy.try";

    public override void SetProp(StartPropType type)
    {
        var lang = LangConfig.Current;
        langKey = lang.GetLangByKey(TRY_KEY) + " " + lang.GetLangByKey("startProp.name." + type);
        Refresh();
    }

    public override void SetProp(PropsType type)
    {
        var lang = LangConfig.Current;
        langKey = lang.GetLangByKey(TRY_KEY) + " " + lang.GetLangByKey("gameProp.name." + type);
        Refresh();
    }
}
