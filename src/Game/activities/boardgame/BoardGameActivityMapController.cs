using Platform;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The board game's object on the home map, made from the event's row of the map-item table with the map's name
/// put in. While it exists it is <see cref="Current"/>; a tap on it opens the board.
/// </summary>
public sealed class BoardGameActivityMapController : ActivityMapBaseController
{
    sealed class Slot
    {
        public BoardGameActivityMapController? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static BoardGameActivityMapController? Current => current.Value.live;

    /// <summary>Makes the map object for <paramref name="map"/>; none (logged) when the table or the template has none.</summary>
    public static BoardGameActivityMapController? Place(MapType map)
    {
        var table = ActivityCommonConfig.Instance;
        if (table.GetActivityMapItemPath(ActivityType.BoardGame) is not { } pathFormat || table.GetActivityMapItemName(ActivityType.BoardGame) is not { } nameFormat)
            return null;
        var path = pathFormat.Replace("{0}", map.ToString());
        var template = AssetUtility.LoadAsset(path);
        if (template == null)
        {
            QDDebug.LogError("[BoardGameActivityController] no map object at " + path);
            return null;
        }
        var made = Instantiate(template);
        made.Name = nameFormat.Replace("{0}", map.ToString());
        return made.GetComponent<BoardGameActivityMapController>() ?? made.AddComponent<BoardGameActivityMapController>();
    }

    protected override void Awake()
    {
        base.Awake();
        current.Value.live = this;
        EventTriggerListener.Get(GameObject).onClick = OnClick;
    }

    /// <summary>A tap opens the board while the event runs (the board itself finds the event).</summary>
    void OnClick(GameObject target)
    {
        var controller = ActivityManager.Instance?.GetController<BoardGameActivityController>(ActivityType.BoardGame);
        if (controller == null || BoardGameActivityMainUI.Current != null) return;
        PopupPanelManager.Current?.ShowBoardGameActivityMainUI(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (current.Value.live == this) current.Value.live = null;
    }
}
