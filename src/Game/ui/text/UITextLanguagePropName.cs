using QDRuna.Level;

namespace QDRuna.UI;

/// <summary>A prop's name: the key is built from the prop type when its owner shows it.</summary>
public class UITextLanguagePropName : UITextLanguage
{
    protected override void Start() { }

    public override bool CheckHasAnyKeyMatch(LangConfig lang) => true;

    public virtual void SetProp(StartPropType type)
    {
        langKey = "startProp.name." + type;
        Refresh();
    }

    public virtual void SetProp(PropsType type)
    {
        langKey = "gameProp.name." + type;
        Refresh();
    }
}
