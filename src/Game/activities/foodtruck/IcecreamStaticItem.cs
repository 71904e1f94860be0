namespace QDRuna.Activities;

/// <summary>
/// The ice-cream car's cutscene paths: the camera move to the van, and the begin, middle, end and complete
/// cutscenes on each of the three maps. Every path is null until the table has been read.
/// </summary>
public sealed record IcecreamStaticItem(
    string? cameraMoveCutscene,
    string? beginCutscenePath_House, string? beginCutscenePath_Island, string? beginCutscenePath_Downtown,
    string? midCutscenePath_House, string? midCutscenePath_Island, string? midCutscenePath_Downtown,
    string? endCutscenePath_House, string? endCutscenePath_Island, string? endCutscenePath_Downtown,
    string? completeCutscenePath_House, string? completeCutscenePath_Island, string? completeCutscenePath_Downtown)
{
    /// <summary>The thirteen column keys, in column order.</summary>
    public static readonly string[] Keys =
    [
        "cameraMoveCutscene",
        "beginCutscenePath_House", "beginCutscenePath_Island", "beginCutscenePath_Downtown",
        "midCutscenePath_House", "midCutscenePath_Island", "midCutscenePath_Downtown",
        "endCutscenePath_House", "endCutscenePath_Island", "endCutscenePath_Downtown",
        "completeCutscenePath_House", "completeCutscenePath_Island", "completeCutscenePath_Downtown",
    ];

    public static readonly IcecreamStaticItem Empty = new(null, null, null, null, null, null, null, null, null, null, null, null, null);

    /// <summary>A row's paths in column order; a missing column stays null.</summary>
    public static IcecreamStaticItem FromPaths(IReadOnlyList<string?> p)
        => new(p[0], p[1], p[2], p[3], p[4], p[5], p[6], p[7], p[8], p[9], p[10], p[11], p[12]);
}
