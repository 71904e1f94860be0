using Platform.Rendering;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The name, description and picture of a prop in the purchase popups: "startProp.name." or "gameProp.name."
/// followed by the member's name (the description likewise), with the start-prop or booster picture. The lost
/// level's offer also says "try" and "buy" the prop, each a whole sentence of its own per language
/// ("startProp.try.", "startProp.buy." and the booster's likewise), so that a language puts the name where its
/// grammar wants it.
/// </summary>
public sealed record PropTexts(string memberName, string name, string description, string tryTitle, string buyName, Sprite? picture)
{
    /// <summary>The texts of a start prop (kind 1) or a booster (kind 2); none for another kind.</summary>
    public static PropTexts? Of(int id, int type) => type switch
    {
        PropConfig.START_PROP => Texts("startProp.", ((StartPropType)id).ToString(), AssetUtility.CreateStartPropImage((StartPropType)id)),
        PropConfig.BOOSTER => Texts("gameProp.", ((PropsType)id).ToString(), AssetUtility.CreateGamePropImage((PropsType)id)),
        _ => null,
    };

    static PropTexts Texts(string prefix, string member, Sprite? picture)
    {
        var lang = LangConfig.Current;
        string Text(string part) => lang.GetLangByKey(prefix + part + "." + member);
        return new PropTexts(member, Text("name"), Text("des"), Text("try"), Text("buy"), picture);
    }
}
