namespace QDRuna.Activities;

/// <summary>The lucky streak's start and close cutscene paths on the house, island and downtown maps.</summary>
public readonly record struct LuckyStreakStaticItem(
    string beginCutscene_House, string endCutscene_House,
    string beginCutscene_Island, string endCutscene_Island,
    string beginCutscene_Downtown, string endCutscene_Downtown);
