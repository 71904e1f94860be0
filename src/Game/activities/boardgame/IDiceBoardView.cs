using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>
/// What the dice rules ask of the window that shows them. Each Show/Play call answers by calling the matching
/// completion on the board (at once or after its animation): die → <see cref="DiceBoard.OnRoolAnimComplete"/>,
/// card → <see cref="DiceBoard.OnRandomAnimFinish"/>, award → <see cref="DiceBoard.OnAwardAnimFinish"/>.
/// </summary>
public interface IDiceBoardView
{
    /// <summary>Nothing is open above the board and no show or hide effect runs.</summary>
    bool IsTopmost { get; }
    void PlayDie(int value);
    void PlayPool(int added, int oldLevel, int newLevel);
    void PlayJump(int fromIndex, int toIndex, bool last);
    void ShowRandomCard(BoardGameActivityRandomGridConfig card);
    /// <summary>Shows and credits an award (the collection view credits as it is built).</summary>
    void ShowAward(SystemAwardItem award);
    /// <summary>Credits a random card's award, which its reveal showed already.</summary>
    void CreditAward(SystemAwardItem award);
    /// <summary>The board closes so the controller plays a card's cutscene.</summary>
    void CloseForCutscene(int cutsceneType);
}
