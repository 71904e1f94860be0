namespace QDRuna.Activities;

/// <summary>The race's cutscenes: its start, its lost close and its won close on each of the three maps.</summary>
public sealed class ToyCarStaticItem
{
    public string? beginCutscenePath_House, beginCutscenePath_Island, beginCutscenePath_Downtown;
    public string? loseCutscenePath_House, loseCutscenePath_Island, loseCutscenePath_Downtown;
    public string? winCutscenePath_House, winCutscenePath_Island, winCutscenePath_Downtown;
}
