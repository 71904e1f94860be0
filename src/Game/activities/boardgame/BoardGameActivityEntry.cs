using Platform.UI;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The board game's button in the map's column of event buttons: the die badge with the time left; a tap opens
/// the board while the event runs. It joins the main window's column when the controller first asks for it on a
/// map, and again for each new main window.
/// </summary>
public sealed class BoardGameActivityEntry : ActivityEntry
{
    public const PackageName Package = PackageName.Game;
    public const string Component = "ActivityEntryButton";
    public const string IconUrl = "Art/AbResources/Activity/BoardGame/BoardGame_LevelIcon";

    BoardGameActivityEntry(MapButtonEntryGroup group, GObject content) : base(group, content)
    {
        if (FGUIUtils.GetGLoader(_contentGCom, "icon") is { } icon) icon.Url = IconUrl;
    }

    /// <summary>The entry of <paramref name="group"/>'s column: made, added to the column's list and registered; none when the package has no button.</summary>
    public static BoardGameActivityEntry? Join(MapButtonEntryGroup group)
    {
        FairyUIPackageManage.Instance?.LoadPackage(Package);
        if (UIPackage.CreateObject(Package.ToString(), Component) is not { } content) return null;
        group._groupContent?.AddChild(content);
        var entry = new BoardGameActivityEntry(group, content);
        group.AddMapButtonEntry(entry);
        return entry;
    }

    public override ActivityType GetActivityType() => ActivityType.BoardGame;

    public override void UpdateView(bool isCanShow)
    {
        if (isCanShow) Show();
        else Hide(false);
    }

    public override ActivityController? GetController() => ActivityManager.Instance?.GetController(ActivityType.BoardGame, false);

    public override ActivityUserModel? GetUserModel() => GetController()?.GetUserModel();

    public override GTextField? GetTimeLabel() => timeLabel;

    /// <summary>Once the event has started, a tap opens the board (unless it is open already).</summary>
    public override void OnClick()
    {
        base.OnClick();
        if (GetPeriod() is ActivityPeriod.PreStarted or ActivityPeriod.Closed || BoardGameActivityMainUI.Current != null) return;
        PopupPanelManager.Current?.ShowBoardGameActivityMainUI(false);
    }
}
