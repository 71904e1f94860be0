using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The plain reward popup: it lists the rewards of a <see cref="GetRewardInfo"/>, zooms them in one after another
/// while the coin counter holds the new coins back, and on "continue" flies them to the top bar and closes. Closing
/// announces the show type ("GetRewardPopupCloseEvent") and then runs the info's hide callback, once per show.
/// </summary>
public class GetRewardPopup : PopupPanel
{
    public const string PanelPath = "UIPopup/GetRewardPopup";
    public const string PopupCloseEvent = "GetRewardPopupCloseEvent";
    public const string TitleChild = "Title";
    public const string ContinueChild = "btnContinue";
    public const string RewardsChild = "Rewards";
    const float MoveAway = 300;
    const float MoveAwayTime = 0.3f;
    const float ViewsAwayTime = 0.3f;

    public GameObject? titleTF, btnContinueTF;
    public Text? title;
    public UIElementEffect? titleEffect, btnContinueEffect;
    /// <summary>Seconds added per item to the wait before the continue button shows.</summary>
    public float delayItemsShow = 0.15f;
    public List<DefaultItemUI> rewardItemUIs = [];
    public GetRewardInfo? getRewardInfo;
    public readonly List<FlyProp> flyProps = [];
    public bool beBlock;
    public bool beAppear;
    public RewardShowType rewardShowType;
    readonly List<PropertyViewDelayInfo<int>> _goldDelayInfos = [];
    UIItemZoomEffcet? zoomEffect;
    Vector3 titleRest, continueRest;
    int shownViews;
    Routine? continueWait;
    Action? pendingHideCallBack;

    /// <summary>Queues the popup with the info as its data.</summary>
    public static void Show(GetRewardInfo rewardInfo)
    {
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(GetRewardPopup), PopupPanelType.GetRewardPopup, PanelPath);
        request.data = rewardInfo;
        if (PopupPanelManager.Current is { } popups) popups.ShowBox(request);
        else
        {
            QDDebug.LogError("[GetRewardPopup] No popup manager; the rewards are credited but not shown.");
            rewardInfo.hideCallBack?.Invoke();
        }
    }

    /// <summary>Hides the popup with <paramref name="closeType"/> as the reported close type.</summary>
    public static void Hide(PopupPanel popup, PopupPanelCloseType closeType)
    {
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(popup.GetType(), PopupPanelType.GetRewardPopup, PanelPath);
        request.trackV3 = (int)closeType;
        popup.HidePopupPanel(request);
    }

    protected override void Awake()
    {
        base.Awake();
        // The title and the continue button have effects of their own, timed by the popup.
        autoPlayUIEffectAnim = false;
        titleTF ??= Transform.Find(TitleChild)?.GameObject ?? FindDeep(TitleChild);
        btnContinueTF ??= FindDeep(ContinueChild);
        title ??= titleTF?.GetComponent<Text>() ?? titleTF?.GetComponentInChildren<Text>(true);
        titleEffect ??= titleTF?.GetComponent<UIElementEffect>();
        btnContinueEffect ??= btnContinueTF?.GetComponent<UIElementEffect>();
        btnContinueTF?.GetComponent<Button>()?.OnClick.AddListener(OnClose);
        if (rewardItemUIs.Count == 0) rewardItemUIs.AddRange(GetComponentsInChildren<DefaultItemUI>(true));
        zoomEffect = GetComponentInChildren<UIItemZoomEffcet>(true);
        titleRest = titleTF?.Transform.LocalPosition ?? Vector3.Zero;
        continueRest = btnContinueTF?.Transform.LocalPosition ?? Vector3.Zero;
    }

    GameObject? FindDeep(string name) =>
        GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject;

    // ---- showing ----

    protected override void OnShowEffectStart()
    {
        ReleaseGoldHolds();
        getRewardInfo = _popupPanelAnimInfo?.data as GetRewardInfo;
        if (getRewardInfo == null) QDDebug.LogError("[GetRewardPopup] The popup was opened without a reward info; it shows no rewards.");
        var info = getRewardInfo ?? new GetRewardInfo();
        rewardShowType = info.showType;
        pendingHideCallBack = info.hideCallBack;
        SetTitle(TitleKey(info.showType));
        ResetMovedParts();
        base.OnShowEffectStart();
        beBlock = false;
        beAppear = true;
        foreach (var view in rewardItemUIs) view.GameObject.SetActive(false);
        flyProps.Clear();
        float delay = ShowRewards(info.systemAwardItems);
        PresentViews([.. ShownViews]);
        if (titleEffect != null && btnContinueEffect != null)
        {
            titleEffect.ShowAnim();
            btnContinueTF?.SetActive(false);
            StopRoutine(continueWait);
            continueWait = null;
            ScheduleContinue(delay);
        }
        else beAppear = false;
    }

    /// <summary>The title key of a show type.</summary>
    protected virtual string TitleKey(RewardShowType showType) =>
        showType == RewardShowType.LimitTimeRankReward ? "LimitTimeRank.rankAwardTip" : "rewardBox.title";

    /// <summary>Brings the filled item views in: the zoom effect pops them in one after another.</summary>
    protected virtual void PresentViews(List<DefaultItemUI> views) => zoomEffect?.ReFrash(views);

    /// <summary>Shows the continue button after <paramref name="delay"/> seconds of real time.</summary>
    protected virtual void ScheduleContinue(float delay)
    {
        StopRoutine(continueWait);
        continueWait = StartRoutine(ShowContinueAfter(delay));
    }

    /// <summary>The item views of the rewards on show.</summary>
    protected IEnumerable<DefaultItemUI> ShownViews => rewardItemUIs.Take(shownViews);

    /// <summary>Whether the title and the continue button move away while the popup hides.</summary>
    protected virtual bool MovesPartsAwayOnHide => true;

    /// <summary>The title's text of the key; a title that reads its own language text is given the key, so that it keeps it.</summary>
    void SetTitle(string key)
    {
        if (title == null) return;
        if (title.GetComponent<UITextLanguage>() is { } localized)
        {
            localized.langKey = key;
            localized.Refresh();
        }
        else title.Value = LangConfig.Current.GetLangByKey(key);
    }

    void ResetMovedParts()
    {
        if (titleTF != null)
        {
            QDActionManager.Instance?.RemoveAllActionsFromTarget(titleTF);
            titleTF.Transform.LocalPosition = titleRest;
        }
        if (btnContinueTF != null)
        {
            QDActionManager.Instance?.RemoveAllActionsFromTarget(btnContinueTF);
            btnContinueTF.Transform.LocalPosition = continueRest;
        }
    }

    /// <summary>Fills a view per reward (cloning the first as needed), holds new coins back and answers the summed reveal delay.</summary>
    float ShowRewards(List<SystemAwardItem> rewards)
    {
        float delay = 0;
        shownViews = 0;
        if (rewards.Count > 0 && rewardItemUIs.Count == 0)
        {
            QDDebug.LogError("[GetRewardPopup] The layout has no reward view to show the rewards in.");
            return delay;
        }
        foreach (var reward in rewards)
        {
            if (rewardItemUIs.Count <= shownViews) rewardItemUIs.Add(CloneFirstView());
            var view = rewardItemUIs[shownViews++];
            view.Transform.LocalScale = Vector3.Zero;
            view.GameObject.SetActive(true);
            view.Refresh(reward);
            if (reward.type == SysteItemType.Diamond && UserInfo.Current?.goldPropertyView is { } coins)
                _goldDelayInfos.Add(coins.AddDelayInfo(0, reward.num, true));
            if (view.GetComponent<FlyProp>() is { } flight)
            {
                flight.item = reward;
                flyProps.Add(flight);
            }
            delay += delayItemsShow;
        }
        return delay;
    }

    DefaultItemUI CloneFirstView()
    {
        var first = rewardItemUIs[0];
        var clone = Instantiate(first.GameObject, first.Transform.Parent, false);
        clone.SetActive(true);
        return clone.GetComponent<DefaultItemUI>()!;
    }

    IEnumerator ShowContinueAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        btnContinueTF?.SetActive(true);
        btnContinueEffect?.ShowAnim();
        beAppear = false;
        continueWait = null;
    }

    protected override void Update()
    {
        if (btnContinueTF == null || btnContinueTF.ActiveSelf || shownViews == 0) return;
        if (rewardItemUIs[shownViews - 1].Transform.LocalScale != Vector3.Zero) btnContinueTF.SetActive(true);
    }

    /// <summary>A click on the overlay ends the zoom-in at once.</summary>
    public override void BoxOverlayClick() => zoomEffect?.OnClickToStopShowEff();

    // ---- collecting ----

    public override bool CanEscape()
    {
        if (!base.CanEscape() || beBlock || beAppear) return false;
        OnClose();
        return true;
    }

    /// <summary>Collects once: every reward flies to the top bar (each flying coin holds its own share until it lands), the held coins are released, and the popup hides when the flights have set off.</summary>
    public override void OnClose()
    {
        if (beBlock) return;
        beBlock = true;
        int waiting = flyProps.Count;
        foreach (var flight in flyProps)
            flight.Fly(() =>
            {
                if (--waiting == 0) CollectDone();
            }, null);
        ReleaseGoldHolds();
        // The map's top bar holds its old coin number until the rewards are collected, then rolls up as they fly.
        UserInfoWindow.Instance?.FollowUserCoins();
        // Without flights nothing would report back: the popup goes at once.
        if (flyProps.Count == 0) CollectDone();
    }

    void CollectDone()
    {
        foreach (var view in rewardItemUIs.Take(shownViews)) view.GameObject.RunAction(new QDScaleTo(ViewsAwayTime, 0));
        StartRoutine(HideAfter(ViewsAwayTime));
    }

    IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        Hide(this, PopupPanelCloseType.Close);
    }

    void ReleaseGoldHolds()
    {
        if (UserInfo.Current?.goldPropertyView is { } coins)
            foreach (var hold in _goldDelayInfos) coins.RemoveDelayInfo(hold);
        _goldDelayInfos.Clear();
    }

    // ---- hiding ----

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        if (!MovesPartsAwayOnHide) return;
        titleTF?.RunAction(new QDMoveTo(MoveAwayTime, titleRest + new Vector3(0, MoveAway, 0), false));
        btnContinueTF?.RunAction(new QDMoveTo(MoveAwayTime, continueRest - new Vector3(0, MoveAway, 0), false));
    }

    protected override void OnHideEffectDone()
    {
        ReleaseGoldHolds();
        UserInfoWindow.Instance?.FollowUserCoins();
        var callBack = pendingHideCallBack;
        pendingHideCallBack = null;
        var shownType = rewardShowType;
        base.OnHideEffectDone();
        EventManager.ExecuteEvent(PopupCloseEvent, shownType);
        callBack?.Invoke();
    }

    protected override void OnDestroy()
    {
        ReleaseGoldHolds();
        base.OnDestroy();
    }
}
