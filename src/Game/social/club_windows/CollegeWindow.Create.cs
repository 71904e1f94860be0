using System.Globalization;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Social;

public sealed partial class CollegeWindow
{
    const int CreateCostItemId = 21;

    /// <summary>The create page: prompts, labels, the join type, the name check and the chosen badge.</summary>
    public void UpdateSetUpCollegeView()
    {
        if (textLevelLimit != null)
        {
            textLevelLimit.PromptText = CollegeLevelDemand.DefaultPrompt;
            textLevelLimit.OnFocusOut.Set(CheckTypedLevel);
        }
        if (inputDescribe != null) inputDescribe.PromptText = Lang("ui.tips_college_profile");
        if (inputName != null) inputName.PromptText = Lang("ui.tips_college_input_name");
        SetNotJoinSelectedText();
        FGUIUtils.SetText(textCreate, Lang("ui.create_college"));
        FGUIUtils.SetText(textDescribe, Lang("ui.description"));
        FGUIUtils.SetText(textOpen, Lang("ui.college_status"));
        FGUIUtils.SetText(textLevel, Lang("ui.lv_required"));
        SetTitle(btnChange, "ui.change");
        SetTitle(btnPay, "ui.Create");
        FGUIUtils.SetText(FGUIUtils.GetGTextField(btnPay, "textNum"), createTeamCost.ToString(CultureInfo.InvariantCulture));
        ShowJoinType();
        CheckName();
        FGUIUtils.SetTexture(picCollegeLoader, GetTeamIcon(currTeamIcon));
    }

    /// <summary>Outside tab labels, both looks.</summary>
    void SetNotJoinSelectedText()
    {
        SetTabText(btnCreate, "ui.create_college");
        SetTabText(btnJoin, "ui.join_college");
        SetTabText(btnRank, "ui.rank");
    }

    void ShowJoinType() => FGUIUtils.SetText(textIfOpen, Lang(collegeOpen ? "ui.open_up" : "ui.close_up"));

    void FlipJoinType()
    {
        collegeOpen = !collegeOpen;
        ShowJoinType();
    }

    // ---- name ----

    /// <summary>The weight of a club name: one per ASCII character, two for any other and for "?".</summary>
    public static int NameWeight(string name) => CommunityMessageSystem.ChatWeight(name);

    /// <summary>Greys the create button while the name weighs too little or too much; taps still arrive.</summary>
    void CheckName()
    {
        if (btnPay == null) return;
        int weight = NameWeight(inputName?.Text ?? "");
        btnPay.Grayed = weight < collegeNameLengthLimitMin || weight > collegeNameLengthLimitMax;
    }

    /// <summary>The tip that refuses a name, or none when it may be sent.</summary>
    public string? NameRefusal(string name)
    {
        int weight = NameWeight(name);
        if (weight == 0) return "ui.college.noneName";
        if (weight < collegeNameLengthLimitMin) return "ui.collage.shortName";
        if (weight > collegeNameLengthLimitMax) return "ui.collage.longName";
        return null;
    }

    // ---- level demand ----

    int LevelDemand => CollegeLevelDemand.Read(textLevelLimit?.Text ?? "", textLevelLimit?.PromptText ?? CollegeLevelDemand.DefaultPrompt);

    static int HighestPassed => User?.CurrMaxLevel ?? 0;

    void OnClickLevelDown()
    {
        if (CollegeLevelDemand.Down(LevelDemand) is { } next) SetLevelDemand(next);
        else ShowTip("ui.minimum_limit_level");
    }

    void OnClickLevelUp()
    {
        if (CollegeLevelDemand.Up(LevelDemand, HighestPassed) is { } next) SetLevelDemand(next);
        else ShowTip("ui.the_limit_level_set");
    }

    void SetLevelDemand(int level)
    {
        if (textLevelLimit == null) return;
        textLevelLimit.Text = level.ToString(CultureInfo.InvariantCulture);
        textLevelLimit.PromptText = textLevelLimit.Text;
    }

    /// <summary>A typed level out of bounds is emptied with a bubble, so the prompt's value counts; an accepted one becomes the prompt too.</summary>
    void CheckTypedLevel()
    {
        if (textLevelLimit == null) return;
        switch (CollegeLevelDemand.Judge(textLevelLimit.Text, HighestPassed))
        {
            case CollegeLevelDemand.Typed.TooLow:
                RefuseTypedLevel("ui.college_min_class_tip");
                break;
            case CollegeLevelDemand.Typed.TooHigh:
                RefuseTypedLevel("ui.college_max_class_tip");
                break;
            case CollegeLevelDemand.Typed.Accepted:
                textLevelLimit.PromptText = textLevelLimit.Text.Trim();
                break;
        }
    }

    void RefuseTypedLevel(string key)
    {
        if (ContentPane != null) PopupBubble.Instance?.ShowRolePopup(ContentPane, key);
        textLevelLimit!.Text = "";
    }

    // ---- create ----

    /// <summary>Checks the name and the coins, then asks the club manager to create the club; coins are spent on success only.</summary>
    public void OnClickCreateTeam()
    {
        if (btnPay == null) return;
        btnPay.Touchable = false;
        string name = inputName?.Text ?? "";
        string describe = inputDescribe?.Text ?? "";
        if (NameRefusal(name) is { } refusal)
        {
            ShowTip(refusal);
            btnPay.Touchable = true;
            return;
        }
        if ((User?.Cash ?? 0) < createTeamCost)
        {
            OpenCoinShop();
            return;
        }
        if (Club is not { } club)
        {
            btnPay.Touchable = true;
            return;
        }
        var model = new TeamModel
        {
            name = name,
            describe = describe,
            joinPass = LevelDemand,
            icon = currTeamIcon,
            type = collegeOpen ? 1 : 0,
        };
        ShowModalWait();
        club.CreatTeam(model, CheckCreatTeamState);
    }

    /// <summary>The creation answer: coins spent and the chat shown on success, a tip otherwise.</summary>
    public void CheckCreatTeamState(CommunityResult result)
    {
        switch (result.resultType)
        {
            case CommunityResult.ResultType.Success:
                User?.ReduceCash(createTeamCost, CreateCostItemId, TrackGotSource.CollegeWindow);
                SetPanelSelectedIndex(4);
                break;
            case CommunityResult.ResultType.NetworkError:
                ShowTip("ui.network_error");
                break;
            case CommunityResult.ResultType.Fail:
                ShowTip(CreateFailTip(result.failType));
                break;
        }
        CloseModalWait();
        if (btnPay != null) btnPay.Touchable = true;
    }

    public static string CreateFailTip(CommunityResult.ResultType failType) => failType switch
    {
        CommunityResult.ResultType.HasTeam => "ui.has_team_tip",
        CommunityResult.ResultType.TeamNameTaken => "ui.team_name_same_tip",
        _ => "ui.network_server_error",
    };
}
