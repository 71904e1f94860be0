/*
 * Shows the bank in two steps: OnShowEffectStart draws it as it stood at the recorded count, then
 * LightSpineComplete runs the bar, the number and the marks to the saved count. When the number
 * has run, OnCountEnded sets the buy button's final state and moves the pig to its new pose. The
 * target counts and segment widths are shared by the bar code, so they are set before anything
 * asks for Lengths or Targets. Update checks the controller found in Awake against the activity
 * manager's and closes the popup once they differ. A purchase holds _purchasing from the tap to
 * the store's answer, and closing is refused for that time.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.Activities;
using QDRuna.Purchase;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The save-money bank's main popup: the bank's count runs from what the popup showed last to the coins saved now
/// while a two-segment bar fills towards the two targets and their marks strike; from the first target the bank is
/// sold through the store. Open type 1 marks the first target just reached, 2 the second.
/// </summary>
public class SaveMoneyActivityMainUI : PopupPanel
{
    public const int OpenFirstTarget = 1;
    public const int OpenSecondTarget = 2;
    /// <summary>
    /// Also the bar's running time when it moves in one piece, so that bar and number finish
    /// together.
    /// </summary>
    public const float CountSeconds = 1.2f;
    /// <summary>
    /// The two segment times and the delay apply when the bar crosses the first target: 1.5 + 0.2 +
    /// 0.5 = 2.2 seconds, so the number, done after 1.2, ends before the bar.
    /// </summary>
    public const float FirstSegmentSeconds = 1.5f;
    public const float SecondSegmentSeconds = 0.5f;
    public const float SecondSegmentDelay = 0.2f;
    const float BreatheSeconds = 0.4f;
    const float BreatheScale = 1.08f;
    const string ContentName = "Content";

    public Button? purchaseBtn, closeBtn, infoBtn;
    public GameObject? loadingImage;
    public CountingNumber? numberText;
    public Text? textTimeLeft;
    public SkeletonAnimation? curtainSpine, lightSpine, pigSpine, firstOkSpine, secondOkSpine;
    public ScaleProgressBar? progress;
    public RectTransform? firstPercentFullObj, secondPercentFullObj;
    public Text? firstTargetText, secondTargetText, priceText;
    public UITextLanguage? noEnoughFirstNotifyText;
    public GameObject? enoughFirstNotifyText, enoughSecondNotifyText;

    readonly float _loadingAngleSpeed = -200;
    /// <summary>
    /// The countdown is never below 0, so -1 makes the first live frame write the text.
    /// </summary>
    int _lastTimeLeft = -1;
    DiamondPayItem? _payItem;
    IAPItem? _iapItem;
    string _source = "";
    int _openType;
    bool _purchasing;
    SaveMoneyActivityController? _controller;
    SaveMoneyActivityUserModel? _userModel;
    int _firstTargetCount, _secondTargetCount;
    /// <summary>
    /// Read from the layout at each opening; PlaceFirstTarget then replaces the two segment widths
    /// with ones that fit the targets.
    /// </summary>
    float _progressFullLength, _firstPercentProgressLength, _secondPercentProgressLength;
    Image? _buttonContent;
    QDActionState? _breathing;
    bool _greyed;

    public int OpenType => _openType;
    public bool Purchasing => _purchasing;
    public IAPItem? PackItem => _iapItem;

    protected override void Awake()
    {
        base.Awake();
        // References already set are kept; the rest are looked up by the field's own name, so
        // renaming a field also changes the object name it is searched under.
        purchaseBtn ??= Part<Button>(nameof(purchaseBtn));
        closeBtn ??= Part<Button>(CloseButtonName);
        infoBtn ??= Part<Button>(nameof(infoBtn));
        loadingImage ??= Part<Transform>(nameof(loadingImage))?.GameObject;
        numberText ??= Part<CountingNumber>(nameof(numberText));
        textTimeLeft ??= Part<Text>(nameof(textTimeLeft));
        curtainSpine ??= Part<SkeletonAnimation>(nameof(curtainSpine));
        lightSpine ??= Part<SkeletonAnimation>(nameof(lightSpine));
        pigSpine ??= Part<SkeletonAnimation>(nameof(pigSpine));
        firstOkSpine ??= Part<SkeletonAnimation>(nameof(firstOkSpine));
        secondOkSpine ??= Part<SkeletonAnimation>(nameof(secondOkSpine));
        progress ??= Part<ScaleProgressBar>(nameof(progress));
        firstPercentFullObj ??= Part<RectTransform>(nameof(firstPercentFullObj));
        secondPercentFullObj ??= Part<RectTransform>(nameof(secondPercentFullObj));
        firstTargetText ??= Part<Text>(nameof(firstTargetText));
        secondTargetText ??= Part<Text>(nameof(secondTargetText));
        priceText ??= Part<Text>(nameof(priceText));
        noEnoughFirstNotifyText ??= Part<UITextLanguage>(nameof(noEnoughFirstNotifyText));
        enoughFirstNotifyText ??= Part<Transform>(nameof(enoughFirstNotifyText))?.GameObject;
        enoughSecondNotifyText ??= Part<Transform>(nameof(enoughSecondNotifyText))?.GameObject;
        _buttonContent = purchaseBtn?.Transform.Find(ContentName)?.GetComponent<Image>();
        // The button's picture gets a material of its own for the grey look; it is put on before
        // SetGrey draws the first state.
        if (_buttonContent != null && Shader.Find(BuiltinShaders.Grey) is { } grey) _buttonContent.Material = new Material(grey, "SaveMoneyBuyGrey");
        SetGrey(false);
        purchaseBtn?.OnClick.AddListener(OnPurchaseTap);
        infoBtn?.OnClick.AddListener(OpenInfo);
        // Without a running activity manager both stay null: OnShowEffectStart then stops before
        // drawing the bank, and the first Update closes the popup.
        if (ActivityManager.IsInstantiated && ActivityManager.Instance is { } activities)
        {
            _controller = activities.GetController<SaveMoneyActivityController>(ActivityType.SaveMoney_B);
            _userModel = _controller?.UserModel;
        }
    }

    /// <summary>
    /// Inactive children are searched too. The first object with the name decides: if it lacks the
    /// component the result is null, even if a later namesake has it.
    /// </summary>
    T? Part<T>(string name) where T : Component =>
        GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GetComponent<T>();

    /// <summary>Whether the pack can be offered: it exists and its store price is known.</summary>
    public static bool PriceAvailable(DiamondPayItem? payItem) => PackPrice.IsKnown(payItem);

    /// <summary>
    /// The bar's fill for a count: full when both targets are reached and the count is at the ceiling; between the
    /// targets the first segment plus the share of the second; before the first target the share of the first
    /// segment. A table without targets draws an empty bar.
    /// </summary>
    public static float BarFill(int coins, SaveMoneyStaticItem targets, bool firstReached, bool secondReached, BarLengths lengths)
    {
        var (first, second) = (targets.firstTargetCount, targets.secondTargetCount);
        if (second <= 0 || lengths.full <= 0) return 0;
        // The flags tell what the bank has reached now, while the coins may be the older recorded
        // count, so both are checked. With targets 300 and 1000, both reached, and a recorded
        // count of 650, the bar still starts part-way.
        if (firstReached && secondReached && coins >= second) return 1;
        if (firstReached && coins >= first) return PastFirst(coins, targets, lengths);
        // With targets 300 and 1000 and segments 150 and 350 of 500, 150 coins give 150 / 300 *
        // 150 / 500 = 0.15. The cast keeps the division from dropping the fraction.
        return first > 0 ? (float)coins / first * lengths.first / lengths.full : 0;
    }

    /// <summary>The fill past the first target: the first segment and the share of the second the coins cover.</summary>
    public static float PastFirst(int coins, SaveMoneyStaticItem targets, BarLengths lengths)
    {
        var (first, second) = (targets.firstTargetCount, targets.secondTargetCount);
        if (lengths.full <= 0) return 0;
        // With the same targets and segments, 650 coins cover 350 * 350 / 700 = 175 of the second
        // segment, and (150 + 175) / 500 = 0.65. The result is not capped: coins beyond the second
        // target give more than 1. Equal or reversed targets add no share, which also avoids
        // dividing by zero.
        float share = second > first ? lengths.second * Math.Max(0, coins - first) / (second - first) : 0;
        return (lengths.first + share) / lengths.full;
    }

    BarLengths Lengths => new(_progressFullLength, _firstPercentProgressLength, _secondPercentProgressLength);

    /// <summary>
    /// The bar's segments for its targets: the first ends where the first target stands on a bar that runs from no
    /// coins to the second, so the fill reads the coins saved; a table whose first target is not below its second
    /// keeps the segments as laid out.
    /// </summary>
    public static BarLengths LengthsFor(SaveMoneyStaticItem targets, BarLengths laidOut)
    {
        var (first, second) = (targets.firstTargetCount, targets.secondTargetCount);
        if (first <= 0 || first >= second || laidOut.full <= 0) return laidOut;
        // Targets 300 and 1000 on a bar 500 wide give 500 * 300 / 1000 = 150 for the first segment
        // and leave 350 for the second, so the two always add up to the full width.
        float firstLength = laidOut.full * first / second;
        return new(laidOut.full, firstLength, laidOut.full - firstLength);
    }

    /// <summary>The segments follow the targets, and the first target's mark and count stand where its segment ends.</summary>
    void PlaceFirstTarget()
    {
        var lengths = LengthsFor(Targets, Lengths);
        (_firstPercentProgressLength, _secondPercentProgressLength) = (lengths.first, lengths.second);
        if (progress == null) return;
        // The bar's anchored X is taken as its middle, so half the width is subtracted to reach
        // the left end. A bar at 0, 500 wide, with a first segment of 150 puts the mark at -100.
        float at = ((RectTransform)progress.Transform).AnchoredPosition.X - lengths.full / 2 + lengths.first;
        foreach (var mark in new Component?[] { firstOkSpine, firstTargetText })
            if (mark?.Transform is RectTransform rect) rect.AnchoredPosition = rect.AnchoredPosition with { X = at };
    }

    SaveMoneyStaticItem Targets => new(_firstTargetCount, _secondTargetCount);

    void OnPurchaseTap()
    {
        // A missing user model counts as a target not reached, so the tap brings the notice
        // instead of a purchase.
        if (_userModel is not { firstTargetArrive: true })
        {
            PopupPanelManager.Current?.ShowSaveMoneyNotifyUI();
            return;
        }
        Purchase();
    }

    void OpenInfo()
    {
        Close();
        // The text equals SaveMoneyActivityInfoUI.FromMainUI, which that popup compares with its
        // source to learn that it was opened from here; the two must stay the same.
        PopupPanelManager.Current?.ShowSaveMoneyInfoUI("YES");
    }

    void SetButtonsTakeTaps(bool takeTaps)
    {
        foreach (var button in new[] { purchaseBtn, infoBtn, closeBtn })
            if (button != null) button.Interactable = takeTaps;
    }

    public override void OnClose() => Close();

    public void Close()
    {
        // Update calls this every frame once the bank is no longer live, so it has to bear
        // repeated calls. If the event ends during a purchase, those calls do nothing until the
        // store has answered.
        if (_purchasing || _hiding || IsDestroyed || PopupPanelManager.Current is not { } popups) return;
        popups.HideSaveMoneyMainUI(this, (int)PopupPanelCloseType.Close);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape() || _purchasing) return false;
        Close();
        return true;
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        SoundManager.Instance?.PlaySaveMoneyLightSound();
        // A missing part counts as width 0, and a full width of 0 makes BarFill return an empty
        // bar instead of dividing by it.
        _progressFullLength = progress?.mainImage?.RectTransform.SizeDelta.X ?? 0;
        _firstPercentProgressLength = firstPercentFullObj?.SizeDelta.X ?? 0;
        _secondPercentProgressLength = secondPercentFullObj?.SizeDelta.X ?? 0;
        _payItem = _popupPanelAnimInfo?.data as DiamondPayItem;
        _openType = _popupPanelAnimInfo?.trackV3 ?? 0;
        _source = _popupPanelAnimInfo?.trackV4 ?? "";
        _iapItem = _payItem != null ? IAPConfig.Current?.GetIAPItemByKey(_payItem.iapKey) : null;
        _purchasing = false;
        if (priceText != null && _iapItem != null) priceText.Value = QDPurchaseManager.Instance?.PriceStringOfItem(_iapItem.iapID) ?? "";
        loadingImage?.SetActive(false);
        if (_userModel == null || _controller == null) return;
        var targets = _controller.Targets;
        (_firstTargetCount, _secondTargetCount) = (targets.firstTargetCount, targets.secondTargetCount);
        // Needs the widths and the counts read above, and must come before the bar is drawn below,
        // since Lengths returns the segments it works out.
        PlaceFirstTarget();
        ShowNotices();
        PrepareBuyButton();
        // The count shown last, not the current one, is drawn here, so the run after the show
        // effect has a place to start from.
        int recorded = _userModel.uiRecordMoneyCount;
        if (numberText?.m_textObj is { } number) number.Value = recorded.ToString();
        PlayThenLoop(curtainSpine, "strike", "still");
        PlayLoop(pigSpine, StartPigPose());
        // For open type 1 the mark is drawn as not reached although the target has arrived, so
        // that its strike can play later; the second mark does the same for type 2.
        PlayLoop(firstOkSpine, _userModel.firstTargetArrive && _openType != OpenFirstTarget ? "still_1" : "still_0");
        PlayLoop(secondOkSpine, _userModel.secondTargetArrive && _openType != OpenSecondTarget ? "still_1" : "still_0");
        if (firstTargetText != null) firstTargetText.Value = _firstTargetCount.ToString();
        if (secondTargetText != null) secondTargetText.Value = _secondTargetCount.ToString();
        progress?.SetNoAnimProgress(BarFill(recorded, Targets, _userModel.firstTargetArrive, _userModel.secondTargetArrive, Lengths));
        PlayThenLoop(lightSpine, "strike", "still");
    }

    void ShowNotices()
    {
        // The model is not null here because OnShowEffectStart has returned before this call
        // otherwise. The middle notice needs the first target without the second, so it gives way
        // when the second arrives.
        bool first = _userModel!.firstTargetArrive, second = _userModel.secondTargetArrive;
        if (noEnoughFirstNotifyText != null)
        {
            noEnoughFirstNotifyText.GameObject.SetActive(!first);
            noEnoughFirstNotifyText.arg = _firstTargetCount.ToString();
        }
        enoughFirstNotifyText?.SetActive(first && !second);
        enoughSecondNotifyText?.SetActive(second);
    }

    /// <summary>Greyed before the first target (a tap explains why); locked while open type 1 counts up to it.</summary>
    void PrepareBuyButton()
    {
        bool reached = _userModel!.firstTargetArrive;
        // Grey and locked are separate states. Before the first target the button is grey but
        // takes taps, which lead to the notice. With the target reached and open type 1 it is grey
        // and locked; OnCountEnded, reached through AnimateTo, lifts both. Otherwise it is
        // coloured and takes taps.
        SetGrey(!reached || _openType == OpenFirstTarget);
        if (purchaseBtn == null) return;
        purchaseBtn.Interactable = !reached || _openType != OpenFirstTarget;
        StopBreathing();
        purchaseBtn.GameObject.SetActive(true);
    }

    string StartPigPose()
    {
        // The starting pose has to fit the strike that OnCountEnded plays: type 1 goes from
        // still_1 through strike_1_2, type 2 from still_2 through strike_2_3. Other openings take
        // the pose of what has been reached.
        if (!_userModel!.firstTargetArrive) return "still_1";
        return _openType switch
        {
            OpenSecondTarget => "still_2",
            OpenFirstTarget => "still_1",
            _ => _userModel.secondTargetArrive ? "still_3" : "still_2",
        };
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        LightSpineComplete();
    }

    /// <summary>Runs the bar and the count from the recorded to the saved coins; the next opening starts from here.</summary>
    public void LightSpineComplete()
    {
        if (_userModel == null) return;
        int recorded = _userModel.uiRecordMoneyCount, coins = _userModel.curMoneyCount;
        if (recorded == coins) ShowSettled();
        else AnimateTo(recorded, coins);
        // Recorded as soon as the run starts, not when it ends, so closing the popup midway does
        // not replay it. AnimateTo received the old value as an argument and is not affected.
        _userModel.uiRecordMoneyCount = coins;
    }

    void ShowSettled()
    {
        PlayLoop(firstOkSpine, _userModel!.firstTargetArrive ? "still_1" : "still_0");
        PlayLoop(secondOkSpine, _userModel.secondTargetArrive ? "still_1" : "still_0");
        if (_userModel.secondTargetArrive) Breathe(true);
    }

    void AnimateTo(int recorded, int coins)
    {
        // One copy serves the whole run, so the callbacks below work with the widths the run began
        // with.
        var lengths = Lengths;
        if (!_userModel!.firstTargetArrive)
        {
            float target = _firstTargetCount > 0 && lengths.full > 0 ? lengths.first * ((float)coins / _firstTargetCount) / lengths.full : 0;
            progress?.SetAnimProgress(target, CountSeconds, 0, () =>
            {
                PlayLoop(firstOkSpine, "still_0");
                PlayLoop(secondOkSpine, "still_0");
            });
        }
        else if (_userModel.secondTargetArrive)
        {
            PlayLoop(firstOkSpine, "still_1");
            // The cap matters when more is saved than the second target: with targets 300 and 1000
            // and segments 150 and 350 of 500, 1200 coins would give 1.2. The bar goes there in
            // one piece, even from below the first target.
            progress?.SetAnimProgress(Math.Min(1, PastFirst(coins, Targets, lengths)), CountSeconds, 0, () =>
            {
                if (_openType == OpenSecondTarget) PlayThenLoop(secondOkSpine, "strike", "still_1");
                else PlayLoop(secondOkSpine, "still_1");
            });
        }
        else
        {
            PlayLoop(secondOkSpine, "still_0");
            // The run crosses the first target, so it is split: fill the first segment, let the
            // mark change, then go on into the second. The second part starts in the callback
            // because it must follow the first.
            if (recorded < _firstTargetCount)
                progress?.SetAnimProgress(lengths.full > 0 ? lengths.first / lengths.full : 0, FirstSegmentSeconds, 0, () =>
                {
                    if (_openType == OpenFirstTarget) PlayThenLoop(firstOkSpine, "strike", "still_1");
                    else PlayLoop(firstOkSpine, "still_1");
                    progress?.SetAnimProgress(PastFirst(coins, Targets, lengths), SecondSegmentSeconds, SecondSegmentDelay, null);
                });
            else
            {
                PlayLoop(firstOkSpine, "still_1");
                progress?.SetAnimProgress(PastFirst(coins, Targets, lengths), CountSeconds, 0, null);
            }
        }
        SoundManager.Instance?.PlaySaveMoneyCountingNumberSound();
        numberText?.ChangeTo(recorded, coins, CountSeconds, OnCountEnded);
        // Without a text to count in, the ending is run at once, so the button and the pig still
        // reach their final state.
        if (numberText?.m_textObj == null) OnCountEnded();
    }

    void OnCountEnded()
    {
        // This is a callback of the running number and may arrive after the popup has been
        // destroyed.
        if (_userModel == null || IsDestroyed) return;
        SetGrey(!_userModel.firstTargetArrive);
        if (purchaseBtn != null) purchaseBtn.Interactable = true;
        if (_openType == OpenSecondTarget)
        {
            PlayThenLoop(pigSpine, "strike_2_3", "still_3");
            SoundManager.Instance?.PlaySaveMoneyCoinsDropSound();
        }
        else if (_openType == OpenFirstTarget)
        {
            PlayThenLoop(pigSpine, "strike_1_2", "still_2");
            SoundManager.Instance?.PlaySaveMoneyCoinsDropSound();
            Breathe(false);
        }
        // Replaces the single beat of open type 1 if the second target is reached as well, because
        // Breathe stops the running one first.
        if (_userModel.secondTargetArrive) Breathe(true);
    }

    protected override void Update()
    {
        if (loadingImage is { ActiveSelf: true } spinner) spinner.Transform.Rotate(new Vector3(0, 0, _loadingAngleSpeed * Time.DeltaTime));
        // Controllers are compared by identity, so a new one for the same activity type closes
        // this popup too.
        if (!IsLive)
        {
            Close();
            return;
        }
        // A negative time is shown as 0, and the text is rewritten only when the number of seconds
        // changes, not on every frame.
        int left = (int)Math.Max(0, _userModel!.timeLeft);
        if (left == _lastTimeLeft) return;
        _lastTimeLeft = left;
        if (textTimeLeft != null) textTimeLeft.Value = UserInfo.FormatUnlimitedTime(left);
    }

    /// <summary>The bank is still the running one of the activity manager; a closed event takes its state away.</summary>
    bool IsLive => _userModel != null && ActivityManager.IsInstantiated
        && ActivityManager.Instance?.GetController<SaveMoneyActivityController>(ActivityType.SaveMoney_B) == _controller;

    /// <summary>Buys the pack through the store; the buttons stay off until the store answers.</summary>
    public void Purchase()
    {
        if (_purchasing) return;
        if (_iapItem == null || QDPurchaseManager.Instance is not { } purchases)
        {
            QDDebug.LogWarning("[SaveMoneyActivityMainUI] No pack or no store to buy the bank with.");
            return;
        }
        SetButtonsTakeTaps(false);
        // Must come before the store is called: if the answer came within the call, starting
        // afterwards would leave the popup marked as purchasing.
        OnPurchaseStarted("");
        // The callback credits this item, whatever the field holds by the time the answer arrives.
        var item = _iapItem;
        purchases.PurchaseItem(item.iapID, 1, result =>
        {
            if (!IsDestroyed) OnPurchaseFinished("", result);
            else if (result == QDPurchaseResult.Succ)
            {
                // The popup went while the store asked (the event closed, the scene changed): the bank is still the player's.
                QDDebug.Log("[SaveMoneyActivityMainUI] Pack " + item.iapID + " was paid after the popup had gone; it is credited without the result box.");
                PurchasePromptBoxInfo.CreditWithoutBox(result, item);
            }
        });
    }

    public void OnPurchaseStarted(string key)
    {
        _purchasing = true;
        loadingImage?.SetActive(true);
        purchaseBtn?.GameObject.SetActive(false);
        if (infoBtn != null) infoBtn.Interactable = false;
        if (closeBtn != null) closeBtn.Interactable = false;
    }

    public void OnPurchaseFinished(string key, QDPurchaseResult result)
    {
        if (IsDestroyed) return;
        // Cleared before Close below, which refuses to act while it is set.
        _purchasing = false;
        loadingImage?.SetActive(false);
        purchaseBtn?.GameObject.SetActive(true);
        SetButtonsTakeTaps(true);
        // The box is shown for every result, failed purchases included, and the popup closes in
        // each case.
        PopupPanelManager.Current?.ShowPurchasePromptBox(new PurchasePromptBoxInfo(result, _iapItem));
        Close();
    }

    void SetGrey(bool grey)
    {
        _greyed = grey;
        ImageUtil.SetImageGray(_buttonContent, grey);
    }

    public bool IsBuyGreyed => _greyed;

    void Breathe(bool loop)
    {
        if (purchaseBtn == null) return;
        // Stopping first keeps two beats from scaling the button at once and starts the new one
        // from normal size. One beat grows to 1.08 and returns, 0.4 seconds each way.
        StopBreathing();
        var target = purchaseBtn.GameObject;
        var beat = new QDSequence(new QDScaleTo(BreatheSeconds, BreatheScale), new QDScaleTo(BreatheSeconds, 1));
        _breathing = loop ? target.RepeatForever(beat) : target.RunAction(beat);
    }

    void StopBreathing()
    {
        if (purchaseBtn == null) return;
        purchaseBtn.GameObject.StopAction(_breathing);
        _breathing = null;
        // A beat cut off midway would otherwise leave the button enlarged.
        purchaseBtn.Transform.LocalScale = Vector3.One;
    }

    static void PlayLoop(SkeletonAnimation? spine, string anim) => SpineUtil.PlayAnim(spine, anim, true, 0);

    static void PlayThenLoop(SkeletonAnimation? spine, string first, string then)
    {
        // The first animation plays once and the second is queued behind it as a loop, so this
        // order matters.
        SpineUtil.PlayAnim(spine, first, false, 0);
        SpineUtil.AddAnim(spine, then, true, 0);
    }

    /// <summary>The bar's full width and the widths of its two segments, in UI units.</summary>
    public readonly record struct BarLengths(float full, float first, float second);
}
