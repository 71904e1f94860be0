using System.Collections;
using System.Globalization;
using Platform;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The task video's reward box: it counts up to the task video's coins and, on collect, flies them into the top
/// bar and hides. It credits nothing itself: whatever opens it has paid the coins. Only the development gallery
/// opens it.
/// </summary>
public class VideoAdsRewardBox : PopupPanel
{
    public const string PanelPath = "Popup/VideoAdsRewardBox";
    public const string AdsButtonHideEvent = "ADS_BUTTON_HIDE";
    public const float CountUpDelay = 0.2f;
    public const float CountUpStep = 0.04f;
    public const int CountUpSteps = 10;

    public bool blockEvent;
    public bool inAnimationIsPlaying;
    public FlyProp? _flyProp;
    public GameObject? _collectButton;
    public Text? _numText;
    public GameObject? _coinImg;
    Routine? countUp;

    static int Reward => VideoAdsConfig.Current.taskCoinsReward;

    protected override void Awake()
    {
        base.Awake();
        _collectButton ??= FindChild("btnCollect");
        _numText ??= FindChild("textNum")?.GetComponent<Text>();
        _coinImg ??= FindChild("coin");
        _flyProp ??= _coinImg?.GetComponent<FlyProp>() ?? _coinImg?.AddComponent<FlyProp>();
        _collectButton?.GetComponent<Button>()?.OnClick.AddListener(RewardAndClose);
    }

    GameObject? FindChild(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _coinImg?.SetActive(false);
        blockEvent = false;
        EventManager.RegisterEvent(AdsButtonHideEvent, ShowCollectButton);
        SetCount(Reward, 1);
        DelayPlayCoinAnim();
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        EventManager.UnregisterEvent(AdsButtonHideEvent, ShowCollectButton);
    }

    void ShowCollectButton()
    {
        if (GameObject.ActiveInHierarchy) _collectButton?.SetActive(true);
    }

    /// <summary>Starts the count-up again after its delay.</summary>
    public void DelayPlayCoinAnim()
    {
        StopRoutine(countUp);
        countUp = StartRoutine(CountUp());
    }

    IEnumerator CountUp()
    {
        inAnimationIsPlaying = true;
        HideCoinAndNum();
        yield return new WaitForSeconds(CountUpDelay);
        _numText?.GameObject.SetActive(true);
        int reward = Reward;
        for (int step = 1; step <= CountUpSteps; step++)
        {
            SetCount(step * reward / CountUpSteps, step / (float)CountUpSteps);
            yield return new WaitForSeconds(CountUpStep);
        }
        inAnimationIsPlaying = false;
    }

    void SetCount(int count, float alpha)
    {
        if (_numText == null) return;
        _numText.Value = count.ToString(CultureInfo.InvariantCulture);
        _numText.Color = _numText.Color.WithAlpha(alpha);
    }

    public void HideCoinAndNum()
    {
        _coinImg?.SetActive(false);
        _numText?.GameObject.SetActive(false);
    }

    /// <summary>The collect action: flies the coins, then hides the box. Ignored while counting, showing or hiding, or once begun.</summary>
    public void RewardAndClose()
    {
        if (inAnimationIsPlaying || IsShowingOrHiding() || blockEvent) return;
        blockEvent = true;
        _coinImg?.SetActive(true);
        UserInfo.Current?.goldPropertyView?.ClearDelayValues();
        RewardWatchAnother(null, () =>
        {
            HideCoinAndNum();
            PopupPanelManager.Current?.HideVideoAdsRewardBox(this);
        });
    }

    /// <summary>Flies the coins again; <paramref name="flyOver"/> runs when they have landed.</summary>
    public void RewardWatchAnother(Action? flyOver) => RewardWatchAnother(flyOver, null);

    void RewardWatchAnother(Action? flyOver, Action? generated)
    {
        if (_flyProp == null)
        {
            generated?.Invoke();
            flyOver?.Invoke();
            return;
        }
        _flyProp.item = new SystemAwardItem(SysteItemType.Diamond, 0, Reward);
        _flyProp.Fly(generated, flyOver);
    }

    /// <summary>The close button collects, as the back key does: the coins are the player's, so closing flies them in.</summary>
    public override void OnClose()
    {
        base.OnClose();
        RewardAndClose();
    }

    public override bool CanEscape()
    {
        if (inAnimationIsPlaying || blockEvent) return true;
        if (!base.CanEscape()) return false;
        RewardAndClose();
        return true;
    }
}
