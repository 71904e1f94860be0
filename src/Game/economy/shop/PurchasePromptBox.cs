using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The purchase result box. A success shows the pack's name and zooms its rewards in one after another, with the
/// continue button once the last has started; a failure shows the failure texts of its result. The rewards were
/// credited when the result was queued (<see cref="PurchasePromptBoxInfo.CreditOnce"/>): this box only presents
/// them, and gives the top bar's coins and lives back when it closes.
/// </summary>
public sealed class PurchasePromptBox : PopupPanel
{
    public const string PanelPath = "UIPopup/PurchasePromptBox";
    public const string FailedTail = "failed";
    public const string ServerErrorTail = "serverError";
    public const string InvalidTail = "invalid";
    const float MoveAway = 300;
    const float MoveAwayTime = 0.3f;

    public GameObject? succView, failedView, succButton;
    public UITextLanguage? succName, failedTitle, failedDes, failedButton;
    public List<DefaultItemUI> rewardItemUIs = [];
    PurchasePromptBoxInfo? _info;
    UIItemZoomEffcet? _zoomEffect;
    int _shownViews;
    Vector3 _nameRest, _buttonRest;

    protected override void Awake()
    {
        base.Awake();
        succView ??= FindDeep("succView")?.GameObject;
        failedView ??= FindDeep("failedView")?.GameObject;
        succButton ??= FindDeep("succButton")?.GameObject;
        succName ??= FindDeep("succName")?.GetComponent<UITextLanguage>();
        failedTitle ??= FindDeep("failedTitle")?.GetComponent<UITextLanguage>();
        failedDes ??= FindDeep("failedDes")?.GetComponent<UITextLanguage>();
        failedButton ??= FindDeep("failedButton")?.GetComponent<UITextLanguage>();
        if (rewardItemUIs.Count == 0) rewardItemUIs.AddRange(GetComponentsInChildren<DefaultItemUI>(true));
        _zoomEffect = GetComponentInChildren<UIItemZoomEffcet>(true);
        foreach (var button in new[] { succButton, FindDeep("btnFailed")?.GameObject })
            button?.GetComponent<Button>()?.OnClick.AddListener(OnContinue);
        _nameRest = succName?.Transform.LocalPosition ?? Vector3.Zero;
        _buttonRest = succButton?.Transform.LocalPosition ?? Vector3.Zero;
    }

    Transform? FindDeep(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name);

    /// <summary>The info on show, once the box has shown one.</summary>
    public PurchasePromptBoxInfo? Info => _info;

    /// <summary>The reward views in use for the shown pack.</summary>
    public IEnumerable<DefaultItemUI> ShownViews => rewardItemUIs.Take(_shownViews);

    protected override void OnShowEffectStart()
    {
        _info?.ReleaseHolds();
        ResetMovedParts();
        base.OnShowEffectStart();
        if (_popupPanelAnimInfo?.data is PurchasePromptBoxInfo info) UpdateInfo(info);
        else QDDebug.LogError("[PurchasePromptBox] The box was opened without a purchase result.");
    }

    void ResetMovedParts()
    {
        foreach (var (part, rest) in new[] { (succName?.GameObject, _nameRest), (succButton, _buttonRest) })
        {
            if (part == null) continue;
            QDActionManager.Instance?.RemoveAllActionsFromTarget(part);
            part.Transform.LocalPosition = rest;
        }
    }

    public void UpdateInfo(PurchasePromptBoxInfo info)
    {
        _info = info;
        if (info.type != QDPurchaseResult.Succ)
        {
            ShowFailure(info.type);
            return;
        }
        ShowRewards(info.item?.awardItems ?? []);
        if (succName != null) succName.langKey = info.item?.iapNamKey ?? "";
        succName?.Refresh();
        succButton?.SetActive(false);
        succView?.SetActive(true);
        failedView?.SetActive(false);
        UpdatePurchaseResult();
    }

    void ShowFailure(QDPurchaseResult result)
    {
        succView?.SetActive(false);
        failedView?.SetActive(true);
        string tail = FailureTail(result);
        foreach (var text in new[] { failedTitle, failedDes, failedButton })
            if (text != null) text.langKeyTail = tail;
    }

    /// <summary>The key tail of the failure texts of a result.</summary>
    public static string FailureTail(QDPurchaseResult result) => result switch
    {
        QDPurchaseResult.Invalid => InvalidTail,
        QDPurchaseResult.ServerError => ServerErrorTail,
        _ => FailedTail,
    };

    /// <summary>Fills a view per reward, growing the list from the first view; views of an earlier, larger pack hide.</summary>
    void ShowRewards(List<SystemAwardItem> rewards)
    {
        _shownViews = 0;
        if (rewards.Count > 0 && rewardItemUIs.Count == 0)
        {
            QDDebug.LogError("[PurchasePromptBox] The layout has no reward view.");
            return;
        }
        foreach (var reward in rewards)
        {
            if (rewardItemUIs.Count <= _shownViews) rewardItemUIs.Add(CloneFirstView());
            var view = rewardItemUIs[_shownViews++];
            view.Transform.LocalScale = Vector3.Zero;
            view.GameObject.SetActive(true);
            view.Refresh(reward);
            if (view.GetComponent<FlyProp>() is { } flight) flight.item = reward;
        }
        foreach (var view in rewardItemUIs.Skip(_shownViews)) view.GameObject.SetActive(false);
        _zoomEffect?.ReFrash([.. ShownViews]);
    }

    DefaultItemUI CloneFirstView()
    {
        var first = rewardItemUIs[0];
        var clone = Instantiate(first.GameObject, first.Transform.Parent, false);
        clone.SetActive(true);
        return clone.GetComponent<DefaultItemUI>()!;
    }

    /// <summary>
    /// Presents the credited pack with the coin sound; crediting happened on queueing, and the top bar's coin number
    /// rises only when the box closes.
    /// </summary>
    public void UpdatePurchaseResult()
    {
        if (_info == null) return;
        _info.CreditOnce();
        if (_info.item?.awardItems.Any(r => r.type == SysteItemType.Diamond) == true) SoundManager.Instance?.PlayPurchaseCoins();
    }

    /// <summary>The continue button appears once the zoom has reached the last reward.</summary>
    protected override void Update()
    {
        if (succButton == null || succButton.ActiveSelf || _shownViews == 0) return;
        if (rewardItemUIs[_shownViews - 1].Transform.LocalScale != Vector3.Zero) succButton.SetActive(true);
    }

    public override void BoxOverlayClick() => _zoomEffect?.OnClickToStopShowEff();

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnContinue();
        return true;
    }

    /// <summary>Closes the box: the top bar rises to the credited pack and the exit event brings back what asked.</summary>
    public void OnContinue()
    {
        if (_info == null || _hiding) return;
        SoundManager.Instance?.RewardContinueButton();
        _info.ReleaseHolds();
        PopupPanelManager.Current?.HidePurchasePromptBox(this, _info);
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        succName?.GameObject.RunAction(new QDMoveTo(MoveAwayTime, _nameRest + new Vector3(0, MoveAway, 0), false));
        succButton?.RunAction(new QDMoveTo(MoveAwayTime, _buttonRest - new Vector3(0, MoveAway, 0), false));
    }

    protected override void OnHideEffectDone()
    {
        _info?.ReleaseHolds();
        base.OnHideEffectDone();
    }

    protected override void OnDestroy()
    {
        _info?.ReleaseHolds();
        base.OnDestroy();
    }
}
