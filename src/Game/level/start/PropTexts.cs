using Platform.Rendering;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The name, description and picture of a prop in the purchase popups: "startProp.name." or "gameProp.name."
/// followed by the member's name (the description likewise), with the start-prop or booster picture.
/// </summary>
public sealed record PropTexts(string memberName, string name, string description, Sprite? picture)
{
    /// <summary>The texts of a start prop (kind 1) or a booster (kind 2); none for another kind.</summary>
    public static PropTexts? Of(int id, int type)
    {
        var lang = LangConfig.Current;
        switch (type)
        {
            case PropConfig.START_PROP:
                var start = (StartPropType)id;
                return new PropTexts(start.ToString(), lang.GetLangByKey("startProp.name." + start), lang.GetLangByKey("startProp.des." + start),
                    AssetUtility.CreateStartPropImage(start));
            case PropConfig.BOOSTER:
                var booster = (PropsType)id;
                return new PropTexts(booster.ToString(), lang.GetLangByKey("gameProp.name." + booster), lang.GetLangByKey("gameProp.des." + booster),
                    AssetUtility.CreateGamePropImage(booster));
            default:
                return null;
        }
    }
}
