/*
 * Holds the window's control fields and fills them by looking each one up by its stored name.
 * BindControls finds the frame and its three controllers first, then BindOutside and BindInside
 * take the controls for players without and with a club. The fields are nullable and stay null
 * until BindControls has run, so it has to come before the page methods that write to them. The
 * small helpers at the end search the frame for a button or text and set labels.
 */
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Social;

public sealed partial class CollegeWindow
{
    /// <summary>
    /// Root of the lookups: the Button and Text helpers and both bind methods search from here.
    /// </summary>
    public GComponent? frame;
    public Controller? panel, panelRank, panelRank1;
    // outside: create page
    public GButton? btnCreate, btnJoin, btnRank, picCollege, btnChange, btnC1, btnC2, btnC3, btnC4, btnPay;
    /// <summary>
    /// Picture inside the picCollege button; the create page puts the badge for currTeamIcon into
    /// it.
    /// </summary>
    public GLoader? picCollegeLoader;
    public GTextField? textCreate, textDescribe, textOpen, textIfOpen, textLevel;
    /// <summary>
    /// Despite its prefix, textLevelLimit is an input, and its prompt text carries the level in
    /// force while the input is empty.
    /// </summary>
    public GTextInput? inputName, inputDescribe, textLevelLimit;
    // outside: suggested clubs and ranks
    public GComponent? listComp;
    public GList? listCollege, listCollegeRank, listPlayerRank;
    public GButton? btnRefresh, btnSearch, btnRankCollege, btnRankPlayer, btnSearch2;
    public GTextField? textD1;
    // inside
    public GButton? btnChat, btnMyCollege, btnRankHave, btnBeg, btnSent, btnAbout, btnRankCollegeHave, btnRankPlayerHave, btnSearch3, picCollegeHead;
    public GList? listMessege, listCollegeMember, listCollegeRankHave, listPlayerRankHave;
    public GObject? picNoMessage;
    /// <summary>
    /// textCollegeName and textCollegeName1 receive the same club name, so a change to one belongs
    /// in the other too.
    /// </summary>
    public GTextField? textNoMessage, textMem, countMem, textD2, textCollegeName, textCollegeName1;
    public GTextInput? inputChat;
    /// <summary>
    /// Shown and hidden together with inputChat by SetChatEntryShown.
    /// </summary>
    public GObject? inputChatBg;
    public GLoader? picCollegeHeadLoader;

    /// <summary>Binds every control by its stored name under the content's "frame".</summary>
    void BindControls()
    {
        // Must be set before the two bind calls below, because their lookups read this field; the
        // controllers stay null when no frame is found.
        frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        panel = frame?.GetController("Panel");
        panelRank = frame?.GetController("PanelRank");
        panelRank1 = frame?.GetController("PanelRank1");
        BindOutside();
        BindInside();
    }

    /// <summary>
    /// Order matters where one control is the parent of the next: picCollege comes before its
    /// loader, and listComp before the list and buttons inside it.
    /// </summary>
    void BindOutside()
    {
        btnCreate = Button("btnCreate");
        btnJoin = Button("btnJoin");
        btnRank = Button("btnRank");
        picCollege = Button("picCollege");
        picCollegeLoader = FGUIUtils.GetGLoader(picCollege, "picCollege");
        btnChange = Button("btnChange");
        textCreate = Text("textCreate");
        inputName = FGUIUtils.GetGTextInput(frame, "inputName");
        textDescribe = Text("textDescribe");
        inputDescribe = FGUIUtils.GetGTextInput(frame, "inputDescribe");
        textOpen = Text("textOpen");
        textIfOpen = Text("textIfOpen");
        btnC1 = Button("btnC1");
        btnC2 = Button("btnC2");
        textLevel = Text("textLevel");
        textLevelLimit = FGUIUtils.GetGTextInput(frame, "textLevelLimit");
        btnC3 = Button("btnC3");
        btnC4 = Button("btnC4");
        btnPay = Button("btnPay");
        // The stored name "listCollege" occurs twice, on this component and on the list within it.
        // The component is kept because btnRefresh and btnSearch are looked up in it and not in
        // the frame.
        listComp = FGUIUtils.GetGComponent(frame, "listCollege");
        listCollege = FGUIUtils.GetGList(listComp, "listCollege");
        btnRefresh = FGUIUtils.GetGButton(listComp, "btnRefresh");
        btnSearch = FGUIUtils.GetGButton(listComp, "btnSearch");
        btnRankCollege = Button("btnRankCollege");
        btnRankPlayer = Button("btnRankPlayer");
        listCollegeRank = FGUIUtils.GetGList(frame, "listCollegeRank");
        btnSearch2 = Button("btnSearch2");
        textD1 = Text("textD1");
        // Two steps again: the component found in the frame wraps a list of the same name.
        listPlayerRank = FGUIUtils.GetGList(FGUIUtils.GetGComponent(frame, "listPlayerRank"), "listPlayerRank");
    }

    void BindInside()
    {
        btnChat = Button("btnChat");
        btnMyCollege = Button("btnMyCollege");
        btnRankHave = Button("btnRankHave");
        listMessege = FGUIUtils.GetGList(FGUIUtils.GetGComponent(frame, "listMessege"), "listMessege");
        btnBeg = Button("btnBeg");
        btnSent = Button("btnSent");
        inputChat = FGUIUtils.GetGTextInput(frame, "inputChat");
        inputChatBg = FGUIUtils.GetGObject(frame, "inputChatBg");
        picNoMessage = FGUIUtils.GetGObject(frame, "picNoMessage");
        textNoMessage = Text("textNoMessage");
        listCollegeMember = FGUIUtils.GetGList(FGUIUtils.GetGComponent(frame, "listCollegeMember"), "listCollegeMember");
        textMem = Text("textMem");
        countMem = Text("countMem");
        btnAbout = Button("btnAbout");
        listCollegeRankHave = FGUIUtils.GetGList(frame, "listCollegeRankHave");
        btnRankCollegeHave = Button("btnRankCollegeHave");
        btnRankPlayerHave = Button("btnRankPlayerHave");
        textD2 = Text("textD2");
        btnSearch3 = Button("btnSearch3");
        // Here the names differ: the component is "listPlayerRankHave", but the list within it is
        // stored as "listPlayerRank", as on the outside page.
        listPlayerRankHave = FGUIUtils.GetGList(FGUIUtils.GetGComponent(frame, "listPlayerRankHave"), "listPlayerRank");
        picCollegeHead = Button("picCollegeHead");
        picCollegeHeadLoader = FGUIUtils.GetGLoader(picCollegeHead, "picCollegeHead");
        textCollegeName = Text("textCollegeName");
        textCollegeName1 = Text("textCollegeName1");
    }

    /// <summary>
    /// Searches the frame only, so controls nested in another component are looked up through
    /// FGUIUtils with that component as parent.
    /// </summary>
    GButton? Button(string name) => FGUIUtils.GetGButton(frame, name);

    GTextField? Text(string name) => FGUIUtils.GetGTextField(frame, name);

    /// <summary>
    /// Takes a text key such as "ui.join", not text already passed through Lang, unlike
    /// FGUIUtils.SetText.
    /// </summary>
    static void SetTitle(GButton? button, string key) => ClubTexts.SetTitle(button, key);

    /// <summary>Both looks of a tab show the text.</summary>
    static void SetTabText(GButton? tab, string key)
    {
        string text = Lang(key);
        foreach (var look in new[] { "n0", "n1" })
            FGUIUtils.SetText(FGUIUtils.GetGTextField(FGUIUtils.GetGComponent(tab, look), "title"), text);
    }
}
