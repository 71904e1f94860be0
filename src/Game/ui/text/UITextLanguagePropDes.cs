using QDRuna.Level;

namespace QDRuna.UI;

/// <summary>A prop's description: the key is built from the prop type when its owner shows it.</summary>
public sealed class UITextLanguagePropDes : UITextLanguage
{
    protected override void Start() { }

    public override bool CheckHasAnyKeyMatch(LangConfig lang) => true;

    public void SetProp(StartPropType type)
    {
        langKey = "startProp.des." + type;
        Refresh();
    }

    public void SetProp(PropsType type)
    {
        langKey = "gameProp.des." + type;
        Refresh();
    }
}
