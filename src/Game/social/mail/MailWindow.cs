/*
 * Builds the mailbox window, switches its pages and keeps the tab dots. OnInit creates the pane
 * and binds its elements once; each opening then loads the manager's mails and refreshes the page
 * the tab controller stands on. A tab change or a refresh event takes the same path:
 * OnContansChange picks the page, ShowPage records it and UpdateList rebuilds its rows, then
 * counts the dots. All pages share one pooled list, so only the row and mail lists of the page in
 * _curPage match what is on screen.
 */
using Platform.UI;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using static QDRuna.Social.MailArr;

namespace QDRuna.Social;

/// <summary>
/// The mailbox window: three pages chosen by tabs (lives from clubmates, mails, important), each a list of pooled
/// rows; the selected row's mail fills the detail pane with its title, text, the heads of the clubmates who sent
/// lives and its rewards, and one button receives or deletes it. The mails belong to the mail manager: the window
/// changes only their read and new flags, and claims and deletes through the manager. The page shown last is
/// shown again at the next opening.
/// </summary>
public sealed partial class MailWindow : FairyWindonBase
{
    public const float selectItemZoom = 1.0f, unselectItemZoom = 0.97f;
    /// <summary>A wholly received lives mail leaves the list this long after its receipt.</summary>
    public const float RemoveReceivedDelay = 0.8f;
    /// <summary>
    /// These numbers serve as the controller's page indexes, as the values of _curPage and as
    /// indexes into the three dot counts, so they must change together.
    /// </summary>
    public const int PageEnergy = 0, PageMail = 1, PageImportant = 2;

    /// <summary>
    /// The wrapper gives the read-only static field a slot that OnInit can fill; until then the
    /// instance is null.
    /// </summary>
    sealed class Holder { public MailWindow? instance; }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    /// <summary>The window once it has been built; the mail manager reaches it here.</summary>
    public static MailWindow? Instance => holder.Value.instance;

    public Controller? button;
    public GList? listMessege;
    public GComponent? picBG4;
    public GTextField? textEmpty;
    public GGroup? groupMail;
    public GTextField? textMailName, textMain;
    public GComponent? picHead;
    public readonly List<GComponent> headItemList = [];
    public GComponent? listReward1, listReward2;
    public readonly List<GComponent> rewordItemList = [];
    public GLabel? labelTXZ, labelGift;
    public GLoader? loadTXZ, loadGift;
    public GButton? btnReceive;
    public GImage? picBlue;
    public GTextField? titleBlue, titleGreen;
    public GButton? tabLife, tabMail, tabImportant;
    public GTextField? textLife, textLife2, textMail, textMail2, textImportant, textImportant2;

    /// <summary>The mail manager's own list, not a copy.</summary>
    public List<MailData> mailDataList = [];
    /// <summary>
    /// Each row list runs parallel to its mail list: row i shows mail i. Code that adds, removes or
    /// clears in one must do the same in the other, because a pressed row finds its mail by index.
    /// </summary>
    public readonly List<GComponent> energyItemList = [], normalItemList = [], imporItemList = [];
    public readonly List<MailData> energyItemDataList = [], normalItemDataList = [], imporItemDataList = [];
    /// <summary>
    /// A copy of the awards SetReword last put into the slots, in slot order, so that PlayItemFly
    /// can pair award i with slot i. A pass or pack view leaves it as it was.
    /// </summary>
    public List<DefaultAwardItem> flyRewords = [];
    /// <summary>
    /// -1 until a page has been shown; AutoShowPage then leaves the controller alone.
    /// </summary>
    public int _curPage = -1;
    /// <summary>
    /// An index into the current page's lists. RefrashGrayItem compares each row with it to choose
    /// the card and the zoom.
    /// </summary>
    public int _curSelectItem = -1;

    readonly Action refreshMailsHandler;

    public MailWindow() => refreshMailsHandler = UpdateView;

    public override WindowName GetWindowName() => WindowName.MailWindow;

    static MailManager? Mails => MailManager.current;

    static string Lang(string key) => LangConfig.Current.GetLangByKey(key);

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.MailWindow)) as GComponent;
        base.OnInit();
        holder.Value.instance = this;
        _curPage = -1;
        BindElements();
        // Added after BindElements, which finds the controller; from here on a change of tab
        // rebuilds the page.
        button?.OnChanged.Add(OnContansChange);
    }

    void BindElements()
    {
        // Elements are looked up in the frame child, or in the pane itself when there is no such
        // child.
        var frame = FGUIUtils.GetGComponent(ContentPane, MailArr.frame) ?? ContentPane;
        button = frame?.GetController(MailArr.button);
        listMessege = FGUIUtils.GetGList(frame, listCard1);
        picBG4 = FGUIUtils.GetGComponent(frame, MailArr.picBG4);
        if (picBG4 != null) picBG4.SortingOrder = 1;
        textEmpty = FGUIUtils.GetGTextField(picBG4, MailArr.textEmpty);
        groupMail = FGUIUtils.GetGGroup(frame, MailArr.groupMail);
        textMailName = FGUIUtils.GetGTextField(frame, MailArr.textMailName);
        textMain = FGUIUtils.GetGTextField(frame, MailArr.textMain);
        picHead = FGUIUtils.GetGComponent(frame, MailArr.picHead);
        // A missing head is skipped and the later ones move up, so a list position is not
        // necessarily the number in the element's name.
        for (int i = 1; i <= 5; i++)
            if (FGUIUtils.GetGComponent(picHead, string.Format(head, i)) is { } slot) headItemList.Add(slot);
        listReward1 = FGUIUtils.GetGComponent(frame, MailArr.listReward1);
        listReward2 = FGUIUtils.GetGComponent(frame, MailArr.listReward2);
        // The order matters: the first list's slots come before the second's, so with all ten
        // present awards 0 to 4 fall in the first row and 5 to 9 in the second. SetReword shows
        // the second list from six awards on, and CentreShownSlots steps through the slots five at
        // a time.
        foreach (var list in new[] { listReward1, listReward2 })
            for (int i = 1; i <= 5; i++)
                if (FGUIUtils.GetGComponent(list, string.Format(picReward, i)) is { } slot) rewordItemList.Add(slot);
        labelTXZ = FGUIUtils.GetGLabel(frame, MailArr.loadTXZ);
        loadTXZ = FGUIUtils.GetGLoader(labelTXZ, MailArr.loadTXZ);
        labelGift = FGUIUtils.GetGLabel(frame, MailArr.loadGift);
        loadGift = FGUIUtils.GetGLoader(labelGift, MailArr.loadGift);
        btnReceive = FGUIUtils.GetGButton(frame, MailArr.btnReceive);
        picBlue = FGUIUtils.GetGImage(btnReceive, MailArr.picBlue);
        titleBlue = FGUIUtils.GetGTextField(btnReceive, MailArr.titleBlue);
        titleGreen = FGUIUtils.GetGTextField(btnReceive, MailArr.titleGreen);
        tabLife = FGUIUtils.GetGButton(frame, picLife);
        tabMail = FGUIUtils.GetGButton(frame, btnMail);
        tabImportant = FGUIUtils.GetGButton(frame, btnImportant);
        (textLife, textLife2) = TabTexts(tabLife, "picLife", MailArr.textLife);
        (textMail, textMail2) = TabTexts(tabMail, "picMail", MailArr.textMail);
        (textImportant, textImportant2) = TabTexts(tabImportant, "picImportant", MailArr.textImportant);
    }

    /// <summary>
    /// Each tab has two looks, such as "picLifeNo" and "picLifeYes", each with its own text field;
    /// SetTabCaptions writes the same caption to both.
    /// </summary>
    static (GTextField?, GTextField?) TabTexts(GButton? tab, string look, string text) =>
        (FGUIUtils.GetGTextField(FGUIUtils.GetGComponent(tab, look + "No"), text), FGUIUtils.GetGTextField(FGUIUtils.GetGComponent(tab, look + "Yes"), text));

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        SetTabCaptions();
        // Runs before AutoShowPage because it loads the mails and sets _curPage from the
        // controller.
        UpdateView();
        AutoShowPage();
        EventManager.RegisterEvent(CommunityManager.REFRESH_MAIL_UI, refreshMailsHandler);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        // Pairs with the registration at showing, so a hidden window does not rebuild its rows on
        // each mail event.
        EventManager.UnregisterEvent(CommunityManager.REFRESH_MAIL_UI, refreshMailsHandler);
    }

    /// <summary>
    /// Rewrites the tab captions alone; rows and details take their texts when their page is
    /// refreshed.
    /// </summary>
    protected override void UpdateChangeLang() => SetTabCaptions();

    void SetTabCaptions()
    {
        foreach (var text in new[] { textLife, textLife2 }) FGUIUtils.SetText(text, Lang("ui.energy"));
        foreach (var text in new[] { textMail, textMail2 }) FGUIUtils.SetText(text, Lang("ui.mailTitle"));
        foreach (var text in new[] { textImportant, textImportant2 }) FGUIUtils.SetText(text, Lang("ui.important"));
    }

    /// <summary>Received mails to the end, then the page the controller shows is refreshed.</summary>
    public void UpdateView()
    {
        if (Mails is { } mails)
        {
            // Sorted before the page is rebuilt, because rows are added in list order. Without a
            // manager the list loaded earlier stays.
            mails.SortMails();
            mailDataList = mails.MailDatas;
        }
        OnContansChange();
    }

    /// <summary>Opens on the page shown last.</summary>
    public void AutoShowPage()
    {
        if (button != null && _curPage >= 0) button.SelectedIndex = _curPage;
    }

    void OnContansChange()
    {
        // Without a controller the mails page shows; any index other than lives or mails leads to
        // the important page.
        switch (button?.SelectedIndex ?? PageMail)
        {
            case PageEnergy: OnClickEnergy(); break;
            case PageMail: OnClickNormal(); break;
            default: OnClickImportant(); break;
        }
    }

    public void OnClickEnergy() => ShowPage(PageEnergy, ListType.Energy);

    public void OnClickNormal() => ShowPage(PageMail, ListType.Mail);

    public void OnClickImportant() => ShowPage(PageImportant, ListType.Important);

    void ShowPage(int page, ListType type)
    {
        SoundManager.Instance?.MailMenuButton();
        _curPage = page;
        UpdateList(type);
    }

    public void UpdateList(ListType type)
    {
        if (listMessege != null) listMessege.DefaultItem = ItemUrl;
        switch (type)
        {
            case ListType.Energy: RefrashEnegryList(); break;
            case ListType.Mail: RefrashNormalList(); break;
            case ListType.Important: RefrashImportantList(); break;
        }
        // Counted after the refresh, which has cleared the new flags of the mails it listed, so
        // the tab just opened goes dark.
        ChechTitleRedPoint();
    }

    /// <summary>The page each mail kind is listed on; -1 for the kinds no page lists.</summary>
    public static int PageOf(EMailType type) => type switch
    {
        EMailType.ReceiveLive => PageEnergy,
        EMailType.LocalMail or EMailType.Server or EMailType.TXZ => PageMail,
        _ => -1,
    };

    /// <summary>The page whose tab dot a new mail of the kind lights: every kind no page lists lights the important tab.</summary>
    public static int RedPointPageOf(EMailType type) => PageOf(type) is var page and >= 0 ? page : PageImportant;

    public void RefrashEnegryList() => RefreshPage(PageEnergy, energyItemList, energyItemDataList);

    public void RefrashNormalList() => RefreshPage(PageMail, normalItemList, normalItemDataList);

    /// <summary>
    /// PageOf sends no kind here, so the page shows the empty notice. It clears no new flags
    /// either, so a new mail of an unlisted kind keeps the important tab lit.
    /// </summary>
    public void RefrashImportantList()
    {
        listMessege?.RemoveChildrenToPool();
        imporItemList.Clear();
        imporItemDataList.Clear();
        ShowNoMail(true);
        EventManager.ExecuteEvent(MainWindow.RED_POINT, (int)MainWindow.redPointType.Mail);
    }

    /// <summary>
    /// Rebuilds the page from mailDataList and presses its first waiting row, which also marks that
    /// mail read. Rows go back to the pool and may come out showing another mail, so a row held
    /// from before the call must be looked up again with RowOf.
    /// </summary>
    void RefreshPage(int page, List<GComponent> rows, List<MailData> mails)
    {
        listMessege?.RemoveChildrenToPool();
        rows.Clear();
        mails.Clear();
        foreach (var mail in mailDataList)
        {
            if (PageOf(mail.mailType) != page) continue;
            mail.IsNew = false;
            AddItem(page, rows, mails, mail);
        }
        // Pressed only once all rows exist: AddItem styled them against the former selection, and
        // the press restyles every row for the new one.
        ShowFirstItem(page, rows, mails);
        ShowNoMail(rows.Count == 0);
        EventManager.ExecuteEvent(MainWindow.RED_POINT, (int)MainWindow.redPointType.Mail);
    }

    /// <summary>The tab dots: a tab lights while a new mail of its page's kinds exists.</summary>
    public void ChechTitleRedPoint()
    {
        // Two new ReceiveLive mails and one new VideoForLive mail give the counts 2, 0 and 1: the
        // second kind has page -1, which RedPointPageOf turns into the important page, so the
        // lives and important tabs light.
        var counts = new int[3];
        foreach (var mail in mailDataList)
            if (mail.IsNew) counts[RedPointPageOf(mail.mailType)]++;
        SetTabRedPoint(tabLife, "picLifeNo", counts[PageEnergy]);
        SetTabRedPoint(tabMail, "picMailNo", counts[PageMail]);
        SetTabRedPoint(tabImportant, "picImportantNo", counts[PageImportant]);
    }

    /// <summary>
    /// The dot belongs to the "No" look of the tab; the "Yes" look is not touched.
    /// </summary>
    static void SetTabRedPoint(GButton? tab, string look, int count) =>
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(FGUIUtils.GetGComponent(tab, look), picRed), count > 0);

    /// <summary>
    /// The empty notice and the mail group are switched in opposition, so one replaces the other.
    /// </summary>
    public void ShowNoMail(bool show)
    {
        FGUIUtils.SetVisible(picBG4, show);
        FGUIUtils.SetVisible(groupMail, !show);
        if (show) FGUIUtils.SetText(textEmpty, Lang("ui.mailNull"));
    }

    public void ScrollToCenter(int itemIndex, bool needAnim) => listMessege?.ScrollToView(itemIndex, needAnim);
}
