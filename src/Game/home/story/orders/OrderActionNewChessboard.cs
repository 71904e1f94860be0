using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Announces a newly freed board background with its window; asked once. The announcement is marked made by the
/// start window that <see cref="OrderActionAutoStartGame"/> opens on a later pass, so this window comes first.
/// </summary>
public sealed class OrderActionNewChessboard : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.NewChessboard;

    public bool Execute()
    {
        OrderActionManager.UnRegisterAction(this);
        if (GameManager.Instance?.User is not { } user || !BoardBackgroundUnlock.Pending(user)) return false;
        return FairyUIManager.Instance?.ShowWindow<NewBackgroundWindow>(WindowName.NewBackgroundWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu")) != null;
    }
}
