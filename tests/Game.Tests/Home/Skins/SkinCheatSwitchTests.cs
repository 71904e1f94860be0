/*
 * Checks the CheatPanel switches for skins and walkers under different build profiles. Each test
 * sets GameBaseInit.Profile first, because what a switch returns depends on the profile and not
 * only on the value written to it.
 */
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.DevTools;

namespace Game.Tests.Home.Skins;

/// <summary>The developer switches the skins and the walkers read: defensive parsing, and nothing outside the Development profile.</summary>
public sealed class SkinCheatSwitchTests : IDisposable
{
    readonly FrameworkRuntime framework = new();

    public void Dispose() => framework.Dispose();

    /// <summary>
    /// Only exactly two non-negative whole numbers joined by an underscore count. One part, three
    /// parts, a minus sign, letters or an empty text give null as a whole, never half a pair.
    /// </summary>
    [Theory]
    [InlineData("3_1", 3, 1)]
    [InlineData("0_0", 0, 0)]
    [InlineData("", null, null)]
    [InlineData("3", null, null)]
    [InlineData("3_1_2", null, null)]
    [InlineData("-1_2", null, null)]
    [InlineData("a_b", null, null)]
    public void The_forced_idle_point_is_two_whole_indexes_or_nothing(string value, int? still, int? idle)
    {
        GameBaseInit.Profile = BuildProfile.Development;
        CheatPanel.RandomNPCIdlePoint = value;
        var expected = still is { } s && idle is { } i ? (s, i) : ((int, int)?)null;
        Assert.Equal(expected, CheatPanel.RandomNPCIdlePointIndexes);
    }

    /// <summary>
    /// The same values are written under both profiles. Release reads back false, an empty text and
    /// -1, the values that mean the switch is off.
    /// </summary>
    [Theory]
    [InlineData(BuildProfile.Development, true, "1_2", 5)]
    [InlineData(BuildProfile.Release, false, "", -1)]
    public void The_switches_act_only_in_development(BuildProfile profile, bool anim, string idlePoint, int taps)
    {
        GameBaseInit.Profile = profile;
        CheatPanel.changeSkinPlayAnim = true;
        CheatPanel.RandomNPCIdlePoint = "1_2";
        CheatPanel.wishingTapsCount = 5;
        Assert.Equal(anim, CheatPanel.changeSkinPlayAnim);
        Assert.Equal(idlePoint, CheatPanel.RandomNPCIdlePoint);
        Assert.Equal(taps, CheatPanel.wishingTapsCount);

        // Even in Development a tap count of 0 is read as -1, so 0 cannot be used to force zero
        // taps.
        GameBaseInit.Profile = BuildProfile.Development;
        CheatPanel.wishingTapsCount = 0;
        Assert.Equal(-1, CheatPanel.wishingTapsCount);
    }
}
