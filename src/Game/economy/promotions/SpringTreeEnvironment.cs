using Platform.Cutscenes;
using QDRuna.Activities;
using QDRuna.Home;
using QDRuna.Social;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// What the spring tree controller reads and asks of the running game besides the user, bundles and scene of an
/// event controller: the wall clock, the cutscene player, the top bar, the popups and the mail; tests hand in their own.
/// </summary>
public class SpringTreeEnvironment : ActivityEnvironment
{
    public static new readonly SpringTreeEnvironment Game = new();

    /// <summary>The device clock in UTC seconds.</summary>
    public virtual long UtcNow => TimeUtil.GetUTCTimestamp(true);

    public virtual MapType CurrentMap => User?.CurrentMap ?? MapType.House;

    /// <summary>Plays a cutscene as an event cutscene, trackable, keeping its camera steps; none when it does not start.</summary>
    public virtual Cutscene? PlayCutscene(string path) => Cutscenes?.Play(path, CutsceneStartType.Event, true, false);

    public virtual UserInfo? TopBar => UserInfo.Current;

    public virtual PopupPanelManager? Popups => PopupPanelManager.Current;

    public virtual void AddLocalMail(string mailId) => MailManager.Instance?.AddLocalMail(mailId);

    /// <summary>The configuration id of the running spring sale; the largest integer without one.</summary>
    public virtual int SpringSaleConfigId
        => ActivityManager.IsInstantiated && ActivityManager.Instance?.GetController(ActivityType.Feature_Spring_Sale, false) is { } sale
            ? sale.GetConfig().Id
            : int.MaxValue;

    /// <summary>Makes sure the tree area stands on the map; whether it does.</summary>
    public virtual bool EnsureTreeArea() => SpringTreeMapController.InitSpringMapController() != null;

    /// <summary>Tells the tree area which tree the next cutscene is about; false without an area.</summary>
    public virtual bool SetAreaTree(SpringTreeType treeType)
    {
        if (SpringTreeMapController.Current is not { } area) return false;
        area.SetCurrentTreeType(treeType);
        return true;
    }

    /// <summary>The first spring planting opens the add-water prompt.</summary>
    public virtual void OpenAddWaterPrompt() => SpringTreeAddWaterPromptUI.OpenView();
}
