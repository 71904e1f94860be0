/*
 * Checks that a toggle in the cheat panel's layout drives the static switch on CheatPanel that
 * bears the toggle's name. A case instantiates the panel, finds the toggle by name, flips it and
 * then sets it back.
 */
using Game.Tests.Framework;
using Platform.UI.Widgets;
using QDRuna.DevTools;

namespace Game.Tests.DevTools;

/// <summary>The cheat panel's toggles, named as its on-off switches, over the shipped layout.</summary>
public sealed class CheatPanelTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Theory]
    [InlineData(nameof(CheatPanel.saveUserData), true)]
    [InlineData(nameof(CheatPanel.cheatMove), false)]
    [InlineData(nameof(CheatPanel.dailyBonusAlwaysOpen), false)]
    [InlineData(nameof(CheatPanel.pullUserFailed), false)]
    public void A_tap_on_a_toggle_flips_the_switch_of_its_name(string name, bool before)
    {
        var panel = fw.Runtime.Templates.Instantiate("Popup/CheatPanel")!.GetComponent<CheatPanel>()!;
        // Single also fails when the layout holds no toggle of that name, or two of them.
        var toggle = panel.GetComponentsInChildren<Toggle>(true).Single(t => t.GameObject.Name == name);
        // A delegate is needed because the switch is read again after each flip; a copied bool
        // would keep its first value.
        Func<bool> read = name switch
        {
            nameof(CheatPanel.saveUserData) => () => CheatPanel.saveUserData,
            nameof(CheatPanel.cheatMove) => () => CheatPanel.cheatMove,
            nameof(CheatPanel.dailyBonusAlwaysOpen) => () => CheatPanel.dailyBonusAlwaysOpen,
            _ => () => CheatPanel.pullUserFailed,
        };
        Assert.Equal(before, read());

        toggle.IsOn = !before;
        Assert.Equal(!before, read());
        Assert.NotNull(toggle.Graphic);
        // The switches are static and outlive the panel, so the starting value must return for
        // later tests.
        toggle.IsOn = before;
        Assert.Equal(before, read());
    }
}
