namespace QDRuna.Activities;

/// <summary>One decoration task of a house; a task without furniture ids is a skin task named by its skin group.</summary>
public sealed class TimeLimitedDecorActivityObjConfItem
{
    public string objectId = "";
    public List<string> furnitureIds = [];
    public string houseId = "";
    public int cost;
    public List<string> preObjIds = [];
    public int priority;
    public bool needPlaySmokeAnim;
    public string? editorIcon;
    public string finishCutscene = "";

    /// <summary>The asset of the cutscene played when the furniture shows; none when the task has none or a name is not plain.</summary>
    public string? finishCutscenePath
        => string.IsNullOrEmpty(finishCutscene) ? null
            : TimeLimitedDecorActivityResource.FormatPath(TimeLimitedDecorActivityResource.FINISH_CUTSCENE_PATH_FORMATTER, houseId, finishCutscene);
}
