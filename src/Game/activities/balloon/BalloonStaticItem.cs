namespace QDRuna.Activities.Balloon;

/// <summary>
/// The balloon race's cutscene paths: the start on each map, the close for a player who reached the base target
/// and the close for one who did not.
/// </summary>
public sealed record BalloonStaticItem(
    string beginCutscenePath_House, string beginCutscenePath_Island, string beginCutscenePath_Downtown,
    string perion2EndCutscenePath_House, string perion2EndCutscenePath_Island, string perion2EndCutscenePath_Downtown,
    string perion0EndCutscenePath_House, string perion0EndCutscenePath_Island, string perion0EndCutscenePath_Downtown)
{
    public static readonly string[] Keys =
    [
        "beginCutscenePath_House", "beginCutscenePath_Island", "beginCutscenePath_Downtown",
        "perion2EndCutscenePath_House", "perion2EndCutscenePath_Island", "perion2EndCutscenePath_Downtown",
        "perion0EndCutscenePath_House", "perion0EndCutscenePath_Island", "perion0EndCutscenePath_Downtown",
    ];

    public static readonly BalloonStaticItem Empty = new("", "", "", "", "", "", "", "", "");
}
