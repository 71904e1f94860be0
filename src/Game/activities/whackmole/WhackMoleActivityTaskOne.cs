/*
 * Binds the parts of one card component and draws them from the mission last given to ResetCard,
 * which lets a pooled card serve one mission after another. ResetCard only stores the mission, so
 * RefreshView has to follow it. The shown state is kept in the component's controller and read
 * back through State, which decides the texts UpdateLangView writes. A successful tap records the
 * claim in the user model first, then flies the hammer, and only then hands the card to the
 * window's TaskComplete.
 */
using System.Numerics;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// One mission card of the mission window: the mission's icon, text, bar and hammer reward, in the states 0
/// claimable, 1 in progress, 2 claimed and 3 all of today's missions done. A tap claims a reached mission (a
/// sign-in mission at once) and flies its hammers to the window's start button.
/// </summary>
public sealed class WhackMoleActivityTaskOne
{
    /// <summary>
    /// These values are page indexes of the controller "c1", so they must agree with the order of
    /// its pages.
    /// </summary>
    public const int Claimable = 0, InProgress = 1, Claimed = 2, AllDone = 3;
    public const float FlyTime = 1f;
    public static readonly string SpoonUrl = "ui://" + PackageName.WhackMoleActivity + "/WhackSpoon";

    public readonly GComponent? card;
    readonly WhackHoleActivityTaskView _window;
    readonly WhackMoleActivityUserModel _userModel;
    Controller? c1;
    GLoader? targetIcon;
    GTextField? textDes, awardTitle, awardNum, allDone, title1, title2;
    public GProgressBar? bar;
    GObject? awardIcon;
    Transition? finish, hide, show;
    /// <summary>
    /// Null on an all-done card, which therefore has nothing to claim.
    /// </summary>
    public WhackMoleActivityMission? _mission;

    public WhackMoleActivityTaskOne(GObject? obj, WhackHoleActivityTaskView window, WhackMoleActivityUserModel userModel)
    {
        card = obj as GComponent;
        _window = window;
        _userModel = userModel;
        Init(card);
    }

    /// <summary>
    /// Looks the parts up once and keeps them; they are nullable because a card may exist without a
    /// component.
    /// </summary>
    public void Init(GComponent? obj)
    {
        c1 = obj?.GetController("c1");
        targetIcon = FGUIUtils.GetGLoader(obj, "targetIcon");
        textDes = FGUIUtils.GetGTextField(obj, "textDes");
        bar = FGUIUtils.GetGProgressBar(obj, "bar");
        awardTitle = FGUIUtils.GetGTextField(obj, "awardTitle");
        awardIcon = FGUIUtils.GetGObject(obj, "awardIcon");
        awardNum = FGUIUtils.GetGTextField(obj, "awardNum");
        allDone = FGUIUtils.GetGTextField(obj, "allDone");
        title1 = FGUIUtils.GetGTextField(obj, "btnGet/title1");
        title2 = FGUIUtils.GetGTextField(obj, "btnGet/title2");
        finish = obj?.GetTransition("finish");
        hide = obj?.GetTransition("hide");
        show = obj?.GetTransition("show");
        (obj as GButton)?.OnClick.Set(OnClick);
    }

    /// <summary>
    /// Without a controller the card counts as all done.
    /// </summary>
    public int State => c1?.SelectedIndex ?? AllDone;

    public void ResetCard(WhackMoleActivityMission? mission) => _mission = mission;

    /// <summary>
    /// Compares ids, not objects, and is false when either side is null, so an all-done card
    /// matches no mission and gets reset when one arrives.
    /// </summary>
    public bool Equals(WhackMoleActivityMission? mission) => _mission != null && mission != null && _mission.missionId == mission.missionId;

    public void ShowAllCompelet()
    {
        _mission = null;
        // The state is set before the texts because UpdateLangView picks its branch from State.
        SetState(AllDone);
        UpdateLangView();
    }

    public void RefreshView()
    {
        UpdateLangView();
        if (_mission is not { } mission) return;
        FGUIUtils.SetVisible(awardIcon, true);
        WhackTaskCompleteLabel.SetIcon(targetIcon, mission);
        // Only the first award's amount is shown; a mission without awards leaves the field empty.
        if (awardNum != null) awardNum.Text = mission.awards.Count > 0 ? mission.awards[0].numToString() : "";
        if (bar != null)
        {
            bar.Max = mission.missionTargetCount;
            // A sign-in mission shows a full bar whatever its progress; others are capped at the
            // target, so 7 of 5 shows as 5.
            bar.Value = mission.missionType == WhackMoleActivityMissionType.SignIn
                ? mission.missionTargetCount : Math.Min(mission.progress, mission.missionTargetCount);
        }
        SetState(StateOf(mission, _userModel));
    }

    /// <summary>In progress below the target (a sign-in mission never is); else claimed or claimable.</summary>
    public static int StateOf(WhackMoleActivityMission mission, WhackMoleActivityUserModel userModel)
    {
        // Progress 3 of 5 gives InProgress; 5 of 5 gives Claimable until the id is among the
        // claimed ones, then Claimed. A sign-in mission at 0 skips this line and depends on the
        // claim alone.
        if (mission.missionType != WhackMoleActivityMissionType.SignIn && mission.progress < mission.missionTargetCount) return InProgress;
        return userModel.TaskAwardGet(mission.missionId) ? Claimed : Claimable;
    }

    public void UpdateLangView()
    {
        var lang = LangConfig.Current;
        if (State == AllDone)
        {
            if (allDone != null) allDone.Text = lang.GetLangByKey("ui.WhackTaskAllCompeletTip2");
            return;
        }
        if (textDes != null && _mission != null) textDes.Text = Title(_mission);
        if (awardTitle != null) awardTitle.Text = lang.GetLangByKey(WhackHoleActivityTaskView.GrandPrizeKey);
        SetSpacedText(title1, lang.GetLangByKey("ui.receive"));
        SetSpacedText(title2, lang.GetLangByKey("ui.unreceive"));
        // The two button captions exclude each other: title1 shows only while claimable, title2 in
        // the other states.
        FGUIUtils.SetVisible(title1, State == Claimable);
        FGUIUtils.SetVisible(title2, State != Claimable);
    }

    /// <summary>The mission's text with its target count in place of "{0}".</summary>
    public static string Title(WhackMoleActivityMission mission)
        => LangConfig.Current.GetLangByKey(mission.titleTranslate).Replace("{0}", mission.missionTargetCount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A text with the language's letter spacing.</summary>
    public static void SetSpacedText(GTextField? field, string value)
    {
        if (field == null) return;
        field.Text = value;
        FairyUIManager.Instance?.AutoSetText(field);
    }

    void SetState(int state)
    {
        if (c1 != null) c1.SelectedIndex = state;
    }

    public void SetPos(float x, float y) => card?.SetXY(x, y);

    /// <summary>Claims the card's mission when it is reached (or a sign-in) and not yet claimed; else the "nothing to claim" tip.</summary>
    public void OnClick()
    {
        // The check asks the mission and the user model, not the shown state, so progress made
        // since the last redraw counts. Once the claim is recorded, another tap during the flight
        // ends here with the tip.
        if (_mission is not { } mission || StateOf(mission, _userModel) != Claimable)
        {
            TipsManager.Instance?.ShowTips(LangConfig.Current.GetLangByKey("ui.WhackTaskAllCompeletTip3"));
            return;
        }
        SoundManager.Instance?.RewardsArrive();
        finish?.Play();
        SetState(Claimed);
        UpdateLangView();
        // Rewards are granted before the flight starts, so they do not depend on the animation
        // reaching its end.
        _userModel.GetMissionRewards(mission.missionId);
        PropFly(() =>
        {
            SoundManager.Instance?.RewardsFly();
            // Runs when the hammer lands, so the card stays in its slot for the whole flight.
            _window.TaskComplete(this);
        });
    }

    /// <summary>A hammer flies from the card's award image to the window's start button.</summary>
    public void PropFly(Action callback)
    {
        var pane = _window.ContentPane;
        // With nothing to fly from or into, the callback runs at once, so the claimed card is
        // still handed to the window.
        if (pane == null || awardIcon == null)
        {
            callback();
            return;
        }
        var spoon = new GLoader { Url = SpoonUrl, Fill = LoaderFillType.Scale };
        pane.AddChild(spoon);
        spoon.SetSize(awardIcon.Width, awardIcon.Height);
        // The hammer is a child of the pane, not of the card, so the award icon's corner is
        // converted into the pane's coordinates.
        spoon.XY = awardIcon.TransformPoint(Vector2.Zero, pane);
        // Keeps the flying image from catching taps meant for what lies beneath it.
        spoon.Touchable = false;
        spoon.TweenMove(_window.GetPropFlyEndPos(), FlyTime).OnComplete(() =>
        {
            // Each flight creates its own loader, which is disposed here before the callback goes
            // on.
            spoon.Dispose();
            callback();
        });
    }

    public void MoveTo(Vector2 targetPos, float time, Action? callback)
    {
        // A card without a component has nothing to move, but the callback must still run, since
        // the manager brings the next card in from it.
        if (card == null)
        {
            callback?.Invoke();
            return;
        }
        card.SetScale(1, 1);
        card.TweenMove(targetPos, time).OnComplete(() => callback?.Invoke());
    }

    public void PlayOldCardMoveOutAnim(Action callback)
    {
        // Without a "hide" transition the callback runs at once; skipping it would leave the
        // claimed card in the list and out of the pool.
        if (hide == null) callback();
        else hide.Play(callback);
    }

    public void PlayNewCardMoveInAnim(Action? callback)
    {
        // A pooled card was hidden when it left, so it has to be made visible before the "show"
        // transition plays.
        FGUIUtils.SetVisible(card, true);
        if (show == null) callback?.Invoke();
        else show.Play(callback);
    }
}
