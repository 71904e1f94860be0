namespace QDRuna.Activities;

/// <summary>The find-ducks start and close cutscene paths on the house, island and downtown maps; all empty until read.</summary>
public readonly record struct FindDucksStaticItem(
    string beginCutscene_House, string endCutscene_House,
    string beginCutscene_Island, string endCutscene_Island,
    string beginCutscene_Downtown, string endCutscene_Downtown)
{
    public static readonly FindDucksStaticItem Empty = new("", "", "", "", "", "");
}
