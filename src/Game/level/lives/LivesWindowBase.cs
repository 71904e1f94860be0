using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// What the three lives windows share: the light behind the lives, zoomed in when a window shows and out when it
/// hides, and the way on to the start window of the player's next level.
/// </summary>
public abstract class LivesWindowBase : FairyWindonBase
{
    public GGraph? lightEffect;
    public UIEffectManager? lightEffectLight;

    protected static UserModel? CurrentUser => GameManager.Instance?.User;

    /// <summary>The package of the windows' frames and cards, which the layouts of the package "UI" name.</summary>
    public const string FramesPackage = "LivesWindows";

    /// <summary>Builds the content pane from the package "UI" under the window's own name.</summary>
    protected GComponent? CreateContent()
    {
        if (UIPackage.GetByName(FramesPackage) == null) FairyUIPackageManage.Instance?.LoadPackage(FramesPackage);
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), GetWindowName().ToString()) as GComponent;
        return ContentPane;
    }

    /// <summary>Makes the light once, then zooms it in.</summary>
    public virtual void OpenEffect()
    {
        lightEffectLight ??= new UIEffectManager(LifeLackArr.lightEffectUrl, lightEffect);
        lightEffectLight.ShowEffect(UIEffectManager.ShowType.Zoom, LifeLackArr.lightShowTime, null);
    }

    public virtual void CloseEffect() => lightEffectLight?.HideEffect(UIEffectManager.ShowType.Zoom, LifeLackArr.lightHideTime);

    /// <summary>The player's next level: the highest passed main level plus one.</summary>
    public static int NextLevel(UserModel user) => user.CurrMaxLevel + 1;

    /// <summary>
    /// Opens the start window of the next level's kind (the hard one for a hard level); <paramref name="openAct"/>
    /// runs before that window reads its open reason, none leaves the reason as it was.
    /// </summary>
    public static void OpenNextStartWindow(Action? openAct)
    {
        if (CurrentUser is not { } user) return;
        var name = HardLevelConfig.Instance.IsHardLevelType(NextLevel(user)) ? WindowName.StartWindowHard : WindowName.StartWindow;
        var info = new FairyWindowInfo(StartGameArr.tanru, StartGameArr.tanchu, openAct, null, false);
        if (!ToolkitWindows.TryOpen(name, PackageName.UI, info)) QDDebug.Log("[LivesWindowBase] no window class for " + name);
    }

    /// <summary>The play button of the full and unlimited windows: this window closes and the next start window opens as from the map.</summary>
    public void OnClickButton()
    {
        MyCloseEventHandler();
        OpenNextStartWindow(() =>
        {
            StartGameWindow.SetForFailPage(ShowStartBoxReason.fromMapButton);
            StartWindowHard.SetForFailPage(ShowStartBoxReason.fromMapButton);
        });
    }
}
