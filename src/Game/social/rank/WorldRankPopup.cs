using Platform;
using Platform.UI.Widgets;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>
/// The "World ranking" popup: the rank manager's rows, one view each (copies of the first view are added as
/// needed and views beyond the rows hidden), and the player's own row. It asks for the rows when it opens and
/// redraws whenever the manager announces new ones; the close button, the dark overlay and the back key close it.
/// </summary>
public class WorldRankPopup : ClosablePopup
{
    public const string TemplatePath = "UIPopup/WorldRankPopup";
    public const string ListViewportChild = "viewport";
    public const string ListContentChild = "content";

    public List<RankItemUI> rankItemUIs = [];
    public RankItemUI? myRankItemUI;

    static PopupPanelAnimInfo Request() => PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(WorldRankPopup), PopupPanelType.WorldRankPopup, TemplatePath);

    /// <summary>Queues the popup and asks the rank manager for the world list.</summary>
    public static void Show()
    {
        PopupPanelManager.Current?.ShowBox(Request());
        RankManager.Instance.GetCommonRanks();
    }

    public static void Hide(PopupPanel popup, PopupPanelCloseType closeType)
    {
        var request = Request();
        request.trackV3 = (int)closeType;
        popup.HidePopupPanel(request);
    }

    protected override void Awake()
    {
        base.Awake();
        var views = GetComponentsInChildren<RankItemUI>(true);
        myRankItemUI ??= views.FirstOrDefault(v => v.beSelfLabel);
        if (rankItemUIs.Count == 0) rankItemUIs.AddRange(views.Where(v => !v.beSelfLabel));
        ConnectScrolling();
        EventManager.RegisterEvent(RankManager.RankRefreshEvent, UpdateView);
    }

    void ConnectScrolling()
    {
        if (GetComponentInChildren<ScrollRect>(true) is not { } scroll) return;
        var parts = scroll.GetComponentsInChildren<RectTransform>(true);
        scroll.Viewport ??= parts.FirstOrDefault(t => t.GameObject.Name == ListViewportChild);
        scroll.Content ??= parts.FirstOrDefault(t => t.GameObject.Name == ListContentChild);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(RankManager.RankRefreshEvent, UpdateView);
        base.OnDestroy();
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        UpdateView();
    }

    /// <summary>Draws the own row and one view per row; the player's row in the list is drawn from the own row.</summary>
    public void UpdateView()
    {
        var manager = RankManager.Instance;
        myRankItemUI?.Refresh(manager.myRankInfo);
        var rows = manager.rankUserInfos;
        for (int i = 0; i < rows.Count; i++)
        {
            if (ViewAt(i) is not { } view) break;
            view.GameObject.SetActive(true);
            view.Refresh(rows[i].uid == UserModel.UID ? manager.myRankInfo : rows[i]);
        }
        HideUI(rows.Count);
    }

    /// <summary>The view of a row, copying the first view when there are not enough; none without a first view.</summary>
    RankItemUI? ViewAt(int index)
    {
        if (index < rankItemUIs.Count) return rankItemUIs[index];
        if (rankItemUIs.Count == 0) return null;
        var first = rankItemUIs[0];
        var copy = Instantiate(first.GameObject, first.Transform.Parent, false);
        copy.SetActive(true);
        var view = copy.GetComponent<RankItemUI>()!;
        rankItemUIs.Add(view);
        return view;
    }

    /// <summary>Hides every view from <paramref name="num"/> on.</summary>
    public void HideUI(int num)
    {
        for (int i = Math.Max(0, num); i < rankItemUIs.Count; i++) rankItemUIs[i].GameObject.SetActive(false);
    }

    public override void BoxOverlayClick() => OnClose();

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        SoundManager.Instance?.ButtonOff();
        Hide(this, PopupPanelCloseType.Close);
    }
}
