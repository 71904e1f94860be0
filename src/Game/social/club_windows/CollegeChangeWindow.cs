/*
 * Lets a club's settings be edited locally and sends the differences on save. OnInit looks up the
 * widgets and publishes the window as Instance; Show must follow it, since it fills those widgets
 * and records the last* values. The taps then change only collegeOpen, currIcon or the level
 * input's text. OnClickSave compares the edits with the last* values through ChangedValues, hands
 * the result to CommunityManager and closes the window.
 */
using System.Globalization;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;
using QDRuna.Utils;
using static QDRuna.Social.ClubTexts;

namespace QDRuna.Social;

/// <summary>
/// The captain's club settings: badge, description, join type and level demand. Save sends only the values that
/// differ from those shown at opening and closes at once; the service refuses a change by anyone but the captain.
/// </summary>
public sealed class CollegeChangeWindow : FairyWindonBase
{
    sealed class Holder
    {
        public CollegeChangeWindow? instance;
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    public static CollegeChangeWindow? Instance => live.Value.instance;

    public GTextField? title, textName, textCollegeName, textDes, textCollegeOpen, textCollegeType, textLevelLimit;
    public GButton? headCollegeBtn, btnChangeHead, btnChangeL1, btnChangeR1, btnChangeL2, btnChangeR2, btnSave;
    public GLoader? headCollege;
    public GTextInput? textInputDes, textLevelNeed;
    public bool collegeOpen;
    public int levelChangeNum = CollegeLevelDemand.Step;
    public int currIcon = -1, lastIcon = -1, lastOpenType, lastlevelNeed;
    public string lastDescribe = "";

    public override WindowName GetWindowName() => WindowName.CollegeChangeWindow;

    static CommunityManager? Club => CommunityManager.Instance;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.CollegeChangeWindow)) as GComponent;
        live.Value.instance = this;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        title = FGUIUtils.GetGTextField(frame, "title");
        headCollegeBtn = FGUIUtils.GetGButton(frame, "headCollege");
        headCollege = FGUIUtils.GetGLoader(headCollegeBtn, "headCollege");
        btnChangeHead = FGUIUtils.GetGButton(frame, "btnChangeHead");
        textName = FGUIUtils.GetGTextField(frame, "textName");
        textCollegeName = FGUIUtils.GetGTextField(frame, "textCollegeName");
        textDes = FGUIUtils.GetGTextField(frame, "textDes");
        textInputDes = FGUIUtils.GetGTextInput(frame, "textInputDes");
        textCollegeOpen = FGUIUtils.GetGTextField(frame, "textCollegeOpen");
        textCollegeType = FGUIUtils.GetGTextField(frame, "textCollegeType");
        btnChangeL1 = FGUIUtils.GetGButton(frame, "btnChangeL1");
        btnChangeR1 = FGUIUtils.GetGButton(frame, "btnChangeR1");
        textLevelLimit = FGUIUtils.GetGTextField(frame, "textLevelLimit");
        textLevelNeed = FGUIUtils.GetGTextInput(frame, "textLevelNeed");
        btnChangeL2 = FGUIUtils.GetGButton(frame, "btnChangeL2");
        btnChangeR2 = FGUIUtils.GetGButton(frame, "btnChangeR2");
        btnSave = FGUIUtils.GetGButton(frame, "btnSave");
        headCollegeBtn?.OnClick.Add(OnClickChangeHead);
        // Attached here rather than in Show; typed text is judged when the input loses focus, not
        // at each keystroke.
        textLevelNeed?.OnFocusOut.Add(TextLevelLimitFoucsOut);
    }

    /// <summary>Fills the window from the club and remembers what it shows, so save can send only the changes.</summary>
    public void Show(TeamModel teamModel)
    {
        FGUIUtils.SetText(title, Lang("ui.collegeChange_Title"));
        FairyUIManager.Instance?.AutoSetText(title);
        FGUIUtils.SetTexture(headCollege, CollegeWindow.GetTeamIcon(teamModel.icon));
        SetTitle(btnChangeHead, "ui.change");
        FGUIUtils.SetText(textName, Lang("ui.Name"));
        FGUIUtils.SetText(textCollegeName, teamModel.name);
        FGUIUtils.SetText(textDes, Lang("ui.description"));
        if (textInputDes != null)
        {
            textInputDes.Text = teamModel.describe;
            textInputDes.PromptText = "";
        }
        FGUIUtils.SetText(textCollegeOpen, Lang("ui.college_status"));
        FGUIUtils.SetText(textLevelLimit, Lang("ui.level_required"));
        if (textLevelNeed != null)
        {
            textLevelNeed.Text = teamModel.joinPass.ToString(CultureInfo.InvariantCulture);
            // The prompt doubles as the store of the last accepted level, so it starts at the
            // club's demand and LevelValue can fall back on it once the text is emptied.
            textLevelNeed.PromptText = textLevelNeed.Text;
        }
        SetTitle(btnSave, "ui.Save");
        // Set replaces the handler from an earlier Show, so showing the window again does not make
        // one tap run twice.
        btnChangeHead?.OnClick.Set(OnClickChangeHead);
        btnChangeL1?.OnClick.Set(SetCollegeIsOpen);
        btnChangeR1?.OnClick.Set(SetCollegeIsOpen);
        btnChangeL2?.OnClick.Set(OnClickLevelDemandL);
        btnChangeR2?.OnClick.Set(OnClickLevelDemandR);
        btnSave?.OnClick.Set(OnClickSave);
        // Current and last start equal, so saving without a new badge leaves the icon out.
        currIcon = lastIcon = teamModel.icon;
        lastDescribe = teamModel.describe;
        lastOpenType = teamModel.type;
        lastlevelNeed = teamModel.joinPass;
        collegeOpen = teamModel.type == 1;
        ShowJoinType();
    }

    void ShowJoinType() => FGUIUtils.SetText(textCollegeType, Lang(collegeOpen ? "ui.open_up" : "ui.close_up"));

    /// <summary>
    /// Both arrows call this: with two join types, stepping left or right is the same flip.
    /// </summary>
    public void SetCollegeIsOpen()
    {
        collegeOpen = !collegeOpen;
        ShowJoinType();
    }

    /// <summary>The level demand: the input's text, or its prompt (the last accepted value) when the text is empty.</summary>
    int LevelValue => CollegeLevelDemand.Read(textLevelNeed?.Text ?? "", textLevelNeed?.PromptText ?? "");

    /// <summary>
    /// A step that would pass below the minimum stops at it, whereas OnClickLevelDemandR refuses a
    /// step past its limit and leaves the level alone.
    /// </summary>
    public void OnClickLevelDemandL() => SetLevel(Math.Max(CollegeLevelDemand.Min, LevelValue - levelChangeNum));

    public void OnClickLevelDemandR()
    {
        int next = LevelValue + levelChangeNum;
        // The limit is the player's own pass: with pass 50 a next level of 50 is set and 51 only
        // shows the tip. Without a club manager the limit is 0.
        if (next > (Club?.myPlayerModel.pass ?? 0)) Tip("ui.the_limit_level_set");
        else SetLevel(next);
    }

    void SetLevel(int level)
    {
        // Writes the text only; the prompt keeps the last level accepted on focus out.
        if (textLevelNeed != null) textLevelNeed.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void TextLevelLimitFoucsOut()
    {
        if (textLevelNeed == null) return;
        int passed = GameManager.Instance?.User?.CurrMaxLevel ?? 0;
        // The upper bound here is the user's CurrMaxLevel, not the myPlayerModel.pass that the
        // right arrow checks.
        string? bubble = CollegeLevelDemand.Judge(textLevelNeed.Text, passed) switch
        {
            CollegeLevelDemand.Typed.TooLow => "ui.college_min_class_tip",
            CollegeLevelDemand.Typed.TooHigh => "ui.college_max_class_tip",
            _ => null,
        };
        if (bubble == null)
        {
            // An accepted value becomes the new fallback; an empty text keeps the old one.
            if (textLevelNeed.Text.Length > 0) textLevelNeed.PromptText = textLevelNeed.Text.Trim();
            return;
        }
        if (ContentPane != null) PopupBubble.Instance?.ShowRolePopup(ContentPane, bubble);
        // Emptying the text makes LevelValue fall back to the prompt: with 20 accepted before, a
        // rejected 500 leaves the demand at 20.
        textLevelNeed.Text = "";
    }

    /// <summary>The badge window over this one; a pick comes back through <see cref="SetTeamIcon"/>.</summary>
    public void OnClickChangeHead() =>
        ToolkitWindows.TryOpen(WindowName.CollegeHeadWindow, PackageName.UI, new FairyWindowInfo(Tanru, Tanchu, null, null, true));

    /// <summary>
    /// Changes only the preview and currIcon; the pick is not sent before save.
    /// </summary>
    public void SetTeamIcon(int index)
    {
        if (index == currIcon) return;
        currIcon = index;
        FGUIUtils.SetTexture(headCollege, CollegeWindow.GetTeamIcon(index));
    }

    /// <summary>The values that differ from those shown at opening, in the order icon, describe, type, joinPass.</summary>
    public QDJSONObject ChangedValues()
    {
        var changes = QDJSONObject.CreateDict();
        var club = Club;
        void Put(TeamInfoType type, object value)
        {
            // With no club manager the value is added straight under the enum member's name, so
            // the names icon, describe, type and joinPass serve as JSON keys.
            if (club != null) club.SetRefreshTeamInfo(changes, type, value);
            else changes.Add(type.ToString(), value);
        }
        if (currIcon != lastIcon) Put(TeamInfoType.icon, currIcon);
        string describe = textInputDes?.Text ?? lastDescribe;
        if (describe != lastDescribe) Put(TeamInfoType.describe, describe);
        // Back to the club's number form: on a club shown with type 1, one flip gives 0 and is
        // sent, two flips give 1 again and are left out.
        int type = collegeOpen ? 1 : 0;
        if (type != lastOpenType) Put(TeamInfoType.type, type);
        if (LevelValue != lastlevelNeed) Put(TeamInfoType.joinPass, LevelValue);
        return changes;
    }

    public void OnClickSave()
    {
        var changes = ChangedValues();
        // No call is made for an empty set; the window closes in either case, without waiting for
        // an answer.
        if (changes.count > 0) Club?.SetTeamInfo(changes);
        MyCloseEventHandler();
    }
}
