using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The back-key checks of a hand-built scene: always ready and never blocking, as the map's are once the game has
/// launched with no cutscene, tutorial or loading under way. It counts the back keys that reached the escape
/// receivers and those that none of them took, which went on to the open toolkit windows.
/// </summary>
sealed class ReadyBackKeyScene : IBackKeyScene
{
    public int Pressed { get; private set; }
    public int PassedReceivers { get; private set; }

    public bool BackKeyReady => true;

    public bool BlocksBeforeEscape()
    {
        Pressed++;
        return false;
    }

    public bool BlocksAfterEscape()
    {
        PassedReceivers++;
        return false;
    }

    public void BackWithoutWindow() { }
}
