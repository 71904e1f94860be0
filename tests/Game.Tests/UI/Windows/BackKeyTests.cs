/*
 * Presses Escape through a scripted input source while a warning window is open and checks whether
 * the window or the scene receives it. The nested Scene stands in for the game scene: its fields
 * decide whether the key may act, and it counts the presses that found no window.
 */
using Platform.Input;
using QDRuna.UI;

namespace Game.Tests.UI.Windows;

public class BackKeyTests
{
    sealed class Scene : IBackKeyScene
    {
        public bool ready = true, blockBefore;
        public int withoutWindow;
        public bool BackKeyReady => ready;
        public bool BlocksBeforeEscape() => blockBefore;
        public bool BlocksAfterEscape() => false;
        public void BackWithoutWindow() => withoutWindow++;
    }

    /// <summary>
    /// The key is released and a frame run, so that a following call counts as a new press and not
    /// a held key.
    /// </summary>
    static void PressBack(WindowKit kit, ScriptedInput input)
    {
        input.SetKey(Key.Escape, true);
        kit.Runtime.RunFrames(1);
        input.SetKey(Key.Escape, false);
        kit.Runtime.RunFrames(1);
    }

    [Theory]
    [InlineData("closes the top window", true)]
    [InlineData("blocked for a second", false)]
    [InlineData("not ready", false)]
    [InlineData("held by the scene", false)]
    public void Escape_closes_the_top_window_unless_blocked(string scenario, bool closes)
    {
        using var kit = new WindowKit();
        var input = new ScriptedInput();
        kit.Runtime.Input.Source = input;
        var scene = new Scene();
        var ui = UIManager.Instance!;
        ui.BackKeyScene = scene;
        var w = kit.Open<WarningWindow>(WindowName.CommonWarningWindow);
        kit.Settle();
        if (scenario == "blocked for a second") ui.backBlockTime = 1;
        if (scenario == "not ready") scene.ready = false;
        if (scenario == "held by the scene") scene.blockBefore = true;
        PressBack(kit, input);
        kit.Settle();
        Assert.Equal(closes, !w.IsShowing);
        PressBack(kit, input);
        // The second press reaches the scene only if the first one closed the window; otherwise a
        // block or the open window still stands in its way.
        Assert.Equal(closes ? 1 : 0, scene.withoutWindow);
    }
}
