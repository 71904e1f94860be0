using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>
/// The "Mail" popup: the mailbox as a scrolling list by tab, with an accept-all button for the lives that fit.
/// Only the rows in view exist (at most seven); rows that scroll out are moved aside and pooled, and new rows
/// come from the pool before the hidden template is copied. Opening it may leave a new mail of a life for a video.
/// </summary>
public class MailBoxUI : PopupPanel
{
    public enum TabType { All = 0, Gift = 1, GiftRequest = 2, FriendRequest = 3, Other = 4, ImportantMsg = 5 }

    public const string TabTipMissing = "The tabTip's obj is null!";
    const float AsideDistance = 1300;
    const float RowX = -3;
    const int RowsAbove = 1, RowsBelow = 5;

    public static MailBoxUI? current;

    public GameObject? MailItemBase;
    public RectTransform? T_Grid;
    public ScrollRect? scrollRect;
    public GameObject? AcceptAllButton;
    public GameObject? Empty;
    public string AimTarge = "";
    public int itemHeight = 110;
    public int lastCenterIndex = -1;

    TabType _currentTab = TabType.All;
    readonly List<MailData> mailDataList = [];
    readonly Dictionary<int, MailItemInfo> mailItemDic = [];
    readonly Queue<MailItemInfo> mailItemPool = new();

    public IReadOnlyList<MailData> MailDataList => mailDataList;
    public IReadOnlyDictionary<int, MailItemInfo> Rows => mailItemDic;
    public int PoolCount => mailItemPool.Count;

    /// <summary>The rows copied from the template so far; pooled rows are reused before a new copy is made.</summary>
    public int CopiesMade { get; private set; }

    public TabType CurrentTab
    {
        get => _currentTab;
        set => _currentTab = value;
    }

    protected override void Awake()
    {
        MailItemBase ??= Transform.Find("Frame/scrollRect/viewport/T_Grid/MailItemBase")?.GameObject;
        T_Grid ??= Transform.Find("Frame/scrollRect/viewport/T_Grid") as RectTransform;
        scrollRect ??= Transform.Find("Frame/scrollRect")?.GetComponent<ScrollRect>();
        AcceptAllButton ??= Transform.Find("Frame/AcceptAllButton")?.GameObject;
        Empty ??= Transform.Find("Frame/Empty")?.GameObject;
        if (scrollRect != null)
        {
            scrollRect.Viewport ??= Transform.Find("Frame/scrollRect/viewport") as RectTransform;
            scrollRect.Content ??= T_Grid;
        }
        AcceptAllButton?.GetComponent<Button>()?.OnClick.AddListener(AcceptAll);
        foreach (var tab in new[] { TabType.All, TabType.Gift, TabType.Other })
            Transform.Find("Frame/tab" + tab)?.GetComponent<Button>()?.OnClick.AddListener(() => OnTabClick(tab));
        base.Awake();
        current = this;
        MailItemBase?.SetActive(false);
        EventManager.RegisterEvent(MailManager.MailUpdateEvent, Refill);
        EventManager.RegisterEvent<string[]>(MailManager.MAIL_ACCEPT_EVENT, OnAccepted);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(MailManager.MailUpdateEvent, Refill);
        EventManager.UnregisterEvent<string[]>(MailManager.MAIL_ACCEPT_EVENT, OnAccepted);
        if (current == this) current = null;
        base.OnDestroy();
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        MailVideoEnergyController.Current.TryCreateOnOpen();
        Refill();
    }

    protected override void Update() => UpdateItemByPos(false);

    /// <summary>The mail manager's mails of the current tab, in the manager's order.</summary>
    public void Refill()
    {
        UpdateTabCheckedVisiable();
        if (MailManager.current is not { } mails) return;
        mails.SortMails();
        InitMail(mails.MailDatas.Where(m => OnTab(m, _currentTab)).ToList());
    }

    void OnAccepted(string[] _) => Refill();

    public static bool OnTab(MailData mail, TabType tab) => tab switch
    {
        TabType.All => true,
        TabType.Gift => mail.mailType is EMailType.ReceiveLive or EMailType.VideoForLive,
        TabType.Other => mail.mailType is EMailType.LocalMail or EMailType.TXZ or EMailType.Server,
        _ => false,
    };

    float GridOffset => T_Grid?.AnchoredPosition.Y ?? 0;

    /// <summary>Keeps rows only for the top index − 1 to + 5; the rest are put aside.</summary>
    public void UpdateItemByPos(bool force)
    {
        int top = (int)(GridOffset / itemHeight);
        if (top == lastCenterIndex && !force) return;
        bool none = mailDataList.Count == 0;
        Empty?.SetActive(none);
        if (none) return;
        lastCenterIndex = top;
        for (int i = 0; i < mailDataList.Count; i++)
        {
            if (i < top - RowsAbove || i > top + RowsBelow) DestroyItem(i);
            else CreateItem(i);
        }
    }

    void CreateItem(int index)
    {
        var mail = mailDataList[index];
        if (mailItemDic.TryGetValue(index, out var existing))
        {
            existing.Init(mail);
            return;
        }
        if (TakeRow() is not { } row) return;
        row.GameObject.SetActive(true);
        var rect = (RectTransform)row.Transform;
        rect.SetParent(T_Grid, false);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(RowX, -index * itemHeight);
        row.GameObject.Name = mail.ID;
        row.Init(mail);
        mailItemDic[index] = row;
    }

    MailItemInfo? TakeRow()
    {
        if (mailItemPool.TryDequeue(out var pooled)) return pooled;
        if (MailItemBase == null) return null;
        CopiesMade++;
        var copy = Instantiate(MailItemBase, T_Grid, false);
        return copy.GetComponent<MailItemInfo>() ?? copy.AddComponent<MailItemInfo>();
    }

    void DestroyItem(int index)
    {
        if (!mailItemDic.Remove(index, out var row)) return;
        var rect = (RectTransform)row.Transform;
        rect.AnchoredPosition += new Vector2(AsideDistance, 0);
        mailItemPool.Enqueue(row);
    }

    void PutAsideFrom(int index)
    {
        foreach (int i in mailItemDic.Keys.Where(k => k >= index).ToList()) DestroyItem(i);
    }

    void FitGrid()
    {
        if (T_Grid != null) T_Grid.SizeDelta = new Vector2(T_Grid.SizeDelta.X, mailDataList.Count * itemHeight);
    }

    /// <summary>Replaces the listed mails: every row goes, the grid returns to the top, then the rows in view are made.</summary>
    public void InitMail(List<MailData> datas)
    {
        RemoveAll();
        mailDataList.AddRange(datas);
        FitGrid();
        UpdateItemByPos(true);
        if (_currentTab != TabType.All) foreach (var mail in mailDataList) mail.IsNew = false;
        CheckAcceptAllState();
    }

    public void InsertMail(int index, MailData data)
    {
        index = Math.Clamp(index, 0, mailDataList.Count);
        PutAsideFrom(index);
        mailDataList.Insert(index, data);
        UpdateItemByPos(true);
        FitGrid();
    }

    public void RemoveMail(string mailID)
    {
        int index = mailDataList.FindLastIndex(m => m.ID == mailID);
        if (index < 0) return;
        PutAsideFrom(index);
        mailDataList.RemoveAt(index);
        UpdateItemByPos(true);
        FitGrid();
        if (mailID == AimTarge) Unlock();
    }

    public void RemoveAll()
    {
        foreach (var row in mailItemDic.Values) Destroy(row.GameObject);
        foreach (var row in mailItemPool) Destroy(row.GameObject);
        mailItemDic.Clear();
        mailItemPool.Clear();
        if (T_Grid != null) T_Grid.AnchoredPosition = Vector2.Zero;
        Unlock();
        mailDataList.Clear();
        FitGrid();
    }

    void Unlock()
    {
        AimTarge = "";
        if (scrollRect != null) scrollRect.Vertical = true;
    }

    /// <summary>Puts the mail's row at the top and holds the list there until that mail goes.</summary>
    public void ScrollToItem(string mailid)
    {
        int index = mailDataList.FindLastIndex(m => m.ID == mailid);
        if (index < 0) return;
        AimTarge = mailid;
        if (T_Grid != null) T_Grid.AnchoredPosition = new Vector2(0, index * itemHeight);
        if (scrollRect != null)
        {
            scrollRect.StopMovement();
            scrollRect.Vertical = false;
        }
        UpdateItemByPos(true);
    }

    public void AcceptAll()
    {
        MailManager.current?.AcceptAll();
        CheckAcceptAllState();
    }

    public void OnTabClick(TabType type)
    {
        CurrentTab = type;
        Refill();
    }

    /// <summary>On the All tab only, while some receive-lives mail fits the free life slots.</summary>
    public bool IsEnableAcceptAlBtn()
    {
        if (_currentTab != TabType.All || GameManager.Instance?.User?.EnergyStatus is not { } lives || MailManager.current is not { } mails) return false;
        return mails.GetAcceptAll(lives.MaxEnergy - lives.Energy).Count > 0;
    }

    public void CheckAcceptAllState() => AcceptAllButton?.SetActive(IsEnableAcceptAlBtn());

    public void UpdateTabTip(TabType tab, GameObject? tabTip)
    {
        if (tabTip == null) QDDebug.Log(TabTipMissing);
    }

    /// <summary>The tabs' tips are set per tab by <see cref="UpdateTabTip"/>; this whole-row refresh has nothing to do.</summary>
    public void UpdateTabTips() { }

    /// <summary>The tabs' name of their checked look: shown on the current tab only.</summary>
    public const string TabCheckedChild = "checked";

    /// <summary>Shows the current tab's checked look and hides the others'.</summary>
    public void UpdateTabCheckedVisiable()
    {
        foreach (var tab in new[] { TabType.All, TabType.Gift, TabType.Other })
            Transform.Find("Frame/tab" + tab + "/" + TabCheckedChild)?.GameObject.SetActive(tab == _currentTab);
    }

    public override void BoxOverlayClick() => OnClose();

    /// <summary>The close button, the overlay and the back key hide the popup.</summary>
    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        PopupPanelManager.Current?.HideMailBox(this, (int)PopupPanelCloseType.Close);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
