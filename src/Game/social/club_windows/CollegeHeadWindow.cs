/*
 * Lets the player pick a club badge from a list whose row position is the badge number. OnInit
 * builds the rows once from TeamIconManage, so they must keep the manager's order and share the
 * list with nothing else. A tap turns the row into its index, hands that to CollegeChangeWindow,
 * redraws the highlight and fires the event. The confirm button only closes, as the pick has
 * already been applied.
 */
using Platform.UI;
using QDRuna.UI;
using static QDRuna.Social.ClubTexts;

namespace QDRuna.Social;

/// <summary>The badge choice: one row per badge, built once; a pick highlights its row, goes to the settings window and fires "changIcon".</summary>
public sealed class CollegeHeadWindow : FairyWindonBase
{
    public const string RowUrl = "ui://UI/ClubBadgeRow";

    sealed class Holder
    {
        public CollegeHeadWindow? instance;
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    public static CollegeHeadWindow? Instance => live.Value.instance;

    public GTextField? titlel;
    public GButton? btnSure;
    public GList? listIcon;

    public override WindowName GetWindowName() => WindowName.CollegeHeadWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.CollegeHeadWindow)) as GComponent;
        live.Value.instance = this;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        titlel = FGUIUtils.GetGTextField(frame, "title");
        btnSure = FGUIUtils.GetGButton(frame, "btnSure");
        listIcon = FGUIUtils.GetGList(frame, "listIcon");
        btnSure?.OnClick.Add(OnClickSure);
        UpdateTeamHead();
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        UpdateViewLang();
    }

    void UpdateViewLang()
    {
        FGUIUtils.SetText(titlel, Lang("ui.collegeBadge"));
        SetTitle(btnSure, "ui.confirm");
    }

    /// <summary>One row per badge, in badge order.</summary>
    void UpdateTeamHead()
    {
        // Called only from OnInit, so the icon manager has to exist by then for the list to have
        // rows.
        if (TeamIconManage.Instance is not { } icons) return;
        foreach (var sprite in icons.GetAllIcon()) AddNewItemFromScrollPanel(sprite);
    }

    GButton? AddNewItemFromScrollPanel(Platform.Rendering.Sprite? sprite)
    {
        if (listIcon?.AddItemFromPool(RowUrl) is not GButton row) return null;
        // The sprite goes into both n0 and n1, the unpicked and picked looks, so a later pick only
        // has to switch visibility. Rows start unpicked.
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(row.GetChild("n0") as GComponent, "n15"), sprite);
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(row.GetChild("n1") as GComponent, "n16"), sprite);
        FGUIUtils.SetVisible(row.GetChild("n1"), false);
        FGUIUtils.SetVisible(row.GetChild("n3"), false);
        FGUIUtils.SetVisible(row.GetChild("n4"), false);
        // The handler keeps the row, not a number; its index is looked up at the tap.
        row.OnClick.Set(() => OnClickHeadItem(row));
        return row;
    }

    /// <summary>The row's place is the badge number: the settings window takes it, the rows show the pick and "changIcon" fires.</summary>
    public void OnClickHeadItem(GButton row)
    {
        if (listIcon == null) return;
        int index = listIcon.GetChildIndex(row);
        // The settings window has the new badge and the rows show it before the event fires, so a
        // listener finds both up to date.
        CollegeChangeWindow.Instance?.SetTeamIcon(index);
        SetSelectedLog(index);
        EventManager.ExecuteEvent(CollegeWindow.CHANG_ICON, index);
    }

    /// <summary>
    /// Walks the whole list so the previous pick is cleared in the same pass. With index 2, row 2
    /// shows n1 and n3 and hides n0, and the other rows do the reverse. An index outside the list,
    /// such as -1, leaves no row picked.
    /// </summary>
    public void SetSelectedLog(int index)
    {
        if (listIcon == null) return;
        for (int i = 0; i < listIcon.NumChildren; i++)
        {
            if (listIcon.GetChildAt(i) is not GComponent row) continue;
            bool picked = i == index;
            FGUIUtils.SetVisible(row.GetChild("n0"), !picked);
            FGUIUtils.SetVisible(row.GetChild("n1"), picked);
            FGUIUtils.SetVisible(row.GetChild("n3"), picked);
        }
    }

    public void OnClickSure() => MyCloseEventHandler();
}
