using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// Lets the home window's guide arrow show for a beginner (highest passed level at most the window's
/// <see cref="MainWindow.maxArrowCheckLevel"/>, the window's <see cref="MainWindow.arrowStartTaskID"/> finished) while
/// no loading panel is open, else stops it; then leaves the queue without ending the pass.
/// </summary>
public sealed class OrderActionMainArrow : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.OrderActionMainArrow;

    public bool Execute()
    {
        if (MainWindow.Instance is { } window)
        {
            var user = GameManager.Instance?.User;
            bool show = NewLoadingPanel.Instance is not { IsOpen: true } && user != null && user.CurrMaxLevel <= window.maxArrowCheckLevel
                && user.GetTaskInfo(window.arrowStartTaskID).Status == TaskStatus.Finish;
            window.canShowMainArrow = show;
            window.CheckShowArrow(show);
        }
        OrderActionManager.UnRegisterAction(this);
        return false;
    }
}
