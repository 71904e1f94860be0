using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The kitchen streak's warning before a counted level is given up: the standard quit-level window, whose quit
/// press then shows the kitchen group of the streak warning. The opener stores why the player leaves first.
/// </summary>
public static class RiDoKitchenStreakPomptAddFive
{
    static readonly RuntimeScoped<QuitSource[]> source = new(() => [QuitSource.QuitWithMove]);

    public static QuitSource quitSource { get => source.Value[0]; set => source.Value[0] = value; }

    public static void ShowWindow()
    {
        if (LifeExitWindow.Instance is { isOpen: true }) return;
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.Game);
        FairyUIManager.Instance?.ShowWindow<LifeExitWindow>(WindowName.LifeExitWindow, PackageName.Game,
            new FairyWindowInfo("tanru", "tanchu", null, null, false));
    }
}
