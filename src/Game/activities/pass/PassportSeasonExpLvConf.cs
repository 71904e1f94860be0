using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>One level of the parrot pass: its number (0 is the starting gift), step and total experience, two reward slots and the paid slot's cutscenes.</summary>
public sealed class PassportSeasonExpLvConf
{
    public readonly int lv;
    public readonly int exp;
    public int maxExp;
    public readonly PassportSeasonExpLvAwards freeAwards;
    public readonly PassportSeasonExpLvAwards chargeAwards;
    public readonly string chargePreviewCutscene = "";
    public readonly string chargeGetCutscene = "";

    public PassportSeasonExpLvConf(QDJSONObject? json)
    {
        if (json is not { isDict: true }) json = null;
        lv = json?.GetInt("level", 0) ?? 0;
        exp = json?.GetInt("exp", 0) ?? 0;
        freeAwards = new PassportSeasonExpLvAwards(json?.Get("freeAwards"));
        chargeAwards = new PassportSeasonExpLvAwards(json?.Get("chargeAwards"));
        chargePreviewCutscene = json?.GetString("previewCutscene", "") ?? "";
        chargeGetCutscene = json?.GetString("getCutscene", "") ?? "";
    }

    public void SetMaxExp(int total) => maxExp = total;

    public void SetGiftAwards(PassportSeasonGiftAwardConf conf)
    {
        freeAwards.SetGiftAwards(conf);
        chargeAwards.SetGiftAwards(conf);
    }
}
