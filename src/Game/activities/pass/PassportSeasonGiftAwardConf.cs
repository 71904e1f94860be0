using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>One gift of the parrot pass: its type, picture and rewards; level slots name it by its type.</summary>
public sealed class PassportSeasonGiftAwardConf(QDJSONObject? json)
{
    public readonly string giftType = json?.GetString("giftType", "") ?? "";
    public readonly string giftUrl = json?.GetString("giftUrl", "") ?? "";
    public readonly List<SystemAwardItem> awards = GameConfig.GetAwardItems(json?.Get("awards"), 1, TrackGotSource.PassportSeasonExpLvAwards);
}
