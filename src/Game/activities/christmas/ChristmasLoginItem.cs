namespace QDRuna.Activities;

/// <summary>
/// One calendar day: its number, the skins previewed on the house and island maps, and the names of its cutscenes
/// on the house map and on the island map with its entrance task finished or not.
/// </summary>
public sealed record ChristmasLoginItem(
    int day, List<string> skinHollin, List<string> skinIsland,
    string houseCutscene, string islandUnlockCutscene, string islandLockCutscene)
{
    /// <summary>The record of a day without a row.</summary>
    public static ChristmasLoginItem Empty { get; } = new(0, [], [], "", "", "");
}
