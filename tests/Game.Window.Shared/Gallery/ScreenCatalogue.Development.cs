using QDRuna.DevTools;

namespace Game.Tests.Gallery;

internal static partial class ScreenCatalogue
{
    /// <summary>
    /// The development profile's own windows, which a release player cannot reach (the map's test button is not
    /// there, and only it opens them): opened in a run of that profile.
    /// </summary>
    static IEnumerable<ScreenEntry> DevelopmentScreens() =>
    [
        Window<TestWindow>("development profile only: map → Test", () => TestWindow.Open(Transitions)),
        Popup<TestRankList>("development profile only: map → Test → the ranking of simulated players", "", TestRankList.Show),
        // The level chest pays through the chest reward popup; this fixed coin box is the test window's alone.
        Popup<QDRuna.Economy.LevelChestAwardBox>("development profile only: map → Test → the fixed level reward box", "", QDRuna.Economy.LevelChestAwardBox.Show),
    ];
}
