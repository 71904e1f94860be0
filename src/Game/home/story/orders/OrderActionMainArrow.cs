using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// Lets the home window's guide arrow show for a beginner (highest level at most 5, the entrance cleaned) while no
/// loading panel is open, else stops it; then leaves the queue without ending the pass.
/// </summary>
public sealed class OrderActionMainArrow : IOrderAction
{
    public const int MaxLevelForArrow = 5;
    public const string ArrowTask = "T_EntranceClean";

    public IOrderActionType CurrOrderActionType() => IOrderActionType.OrderActionMainArrow;

    public bool Execute()
    {
        if (MainWindow.Instance is { } window)
        {
            var user = GameManager.Instance?.User;
            bool show = NewLoadingPanel.Instance == null && user != null && user.MaxLevelCount <= MaxLevelForArrow
                && user.GetTaskInfo(ArrowTask).Status == TaskStatus.Finish;
            window.canShowMainArrow = show;
            window.CheckShowArrow(show);
        }
        OrderActionManager.UnRegisterAction(this);
        return false;
    }
}
