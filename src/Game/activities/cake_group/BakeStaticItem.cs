namespace QDRuna.Activities;

/// <summary>The start and close cutscene paths of a cake-group event on the house, island and downtown maps.</summary>
public record struct BakeStaticItem(string beginCutscene_House, string endCutscene_House, string beginCutscene_Island,
    string endCutscene_Island, string beginCutscene_Downtown, string endCutscene_Downtown);
