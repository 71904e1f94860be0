using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The "Board game rules" popup opened from the board: its layout tells the rules; it closes with its close button
/// or the back key. It keeps the running board game's controller while it shows.
/// </summary>
public class BoardGameActivityIntroUI : ClosablePopup
{
    BoardGameActivityController? _controller;

    public BoardGameActivityController? Controller => _controller;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _controller = ActivityManager.Instance?.GetController(ActivityType.BoardGame, false) as BoardGameActivityController;
    }
}
