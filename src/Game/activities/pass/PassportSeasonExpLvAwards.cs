using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// One reward slot of a parrot pass level: a reward list, a skin ({"skin", "index"}), a gift named by a text that
/// begins with "gift" (its rewards come from the gift rows), or a cutscene named by any other text.
/// </summary>
public sealed class PassportSeasonExpLvAwards
{
    public enum PassportSeasonExpLvAwardsEnum
    {
        Nomal = 0,
        Gift = 1,
        Skin = 2,
        Cutscene = 3,
    }

    public PassportSeasonExpLvAwardsEnum awardEnum;
    public List<SystemAwardItem>? awards;
    public string giftType = "";
    public PassportSeasonGiftAwardConf? giftAwardConf;
    public List<SystemAwardItem>? giftAwards;
    public string skinAward = "";
    public int skinIndex;
    public string cutscene = "";

    public PassportSeasonExpLvAwards(QDJSONObject? json)
    {
        if (json == null || json.isNull) return;
        if (json.isList) awards = GameConfig.GetAwardItems(json, 1, TrackGotSource.PassportSeasonExpLvAwards);
        else if (json.isDict)
        {
            if (!json.TryGet("skin", out _)) return;
            awardEnum = PassportSeasonExpLvAwardsEnum.Skin;
            skinAward = json.GetString("skin", "") ?? "";
            skinIndex = json.GetInt("index", 0);
        }
        else if (json.s is { } name)
        {
            if (name.StartsWith("gift", StringComparison.Ordinal))
            {
                awardEnum = PassportSeasonExpLvAwardsEnum.Gift;
                giftType = name;
            }
            else
            {
                awardEnum = PassportSeasonExpLvAwardsEnum.Cutscene;
                cutscene = name;
            }
        }
    }

    /// <summary>The gift's rewards for a gift slot, the list for a reward slot, none for a skin or a cutscene.</summary>
    public List<SystemAwardItem>? GetAwards() => awardEnum switch
    {
        PassportSeasonExpLvAwardsEnum.Gift => giftAwards,
        PassportSeasonExpLvAwardsEnum.Nomal => awards,
        _ => null,
    };

    /// <summary>Links the gift row of the slot's gift type.</summary>
    public void SetGiftAwards(PassportSeasonGiftAwardConf? conf)
    {
        if (conf == null || giftType.Length == 0 || giftType != conf.giftType) return;
        giftAwardConf = conf;
        giftAwards = conf.awards;
    }
}
