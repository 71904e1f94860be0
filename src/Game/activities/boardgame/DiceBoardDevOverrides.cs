using QDRuna.App;
using QDRuna.DevTools;

namespace QDRuna.Activities;

/// <summary>
/// The cheat panel's dice switches, read only in the Development profile: a roll policy for a starting board
/// game, a die value for every roll and a card for every random cell of the board game. Release builds see none.
/// </summary>
public static class DiceBoardDevOverrides
{
    static bool On => GameBaseInit.Profile == BuildProfile.Development;

    public static string? Policy => On && CheatPanel.gameBoardPolicy.Length > 0 ? CheatPanel.gameBoardPolicy : null;

    public static int? RollNum => On && CheatPanel.gameBoardRollNum is >= 1 and <= 6 ? CheatPanel.gameBoardRollNum : null;

    public static string? RandomId => On && CheatPanel.gameBoardRandomId.Length > 0 ? CheatPanel.gameBoardRandomId : null;
}
