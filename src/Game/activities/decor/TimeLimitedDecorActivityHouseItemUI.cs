/*
 * Shows one house in the house list and lets the player enter it by a tap. The list hands a house
 * to BindData, which decides whether its event is running, fills the texts, picture and marks, and
 * last of all may start a routine that moves the progress bar. Update then refreshes only the
 * countdown, using the state decided at binding. Clear empties the card before it takes another
 * house. The share last shown is kept on the house info, not on the card, so it outlives the card.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.UI.Lists;

namespace QDRuna.Activities;

/// <summary>
/// One house card of the house list: name, mood picture, progress bar, the countdown while the house's event runs,
/// and the new, complete and failed marks (a failed house grey). Back from the house the bar moves once from the
/// share last shown to the share bought now. A tap enters the house when it is open or complete.
/// </summary>
public sealed class TimeLimitedDecorActivityHouseItemUI : LoopListItemBase
{
    /// <summary>
    /// ProgressSecondsPerWhole is the time for a full bar, so a shorter move takes its share: from
    /// 0.25 to 0.5 lasts 0.375 seconds, after the delay.
    /// </summary>
    public const float ProgressDelay = 0.7f, ProgressSecondsPerWhole = 1.5f, PromptSeconds = 1.5f;
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1), White = new(1, 1, 1, 1);

    public string houseMoodTextureAssetTag = "TimeLimitedDecorActivityHouseBriefUI";
    public Text? _textHouseName, _textProgress;
    public Image? _imageHouse, _imageProgress;
    public GameObject? _failureMark, _completeMark, _objActivityCountdownRoot, _newHouseMark;
    public TimeText? _textActivityCountdown;
    bool _bindedData;
    TimeLimitedDecorHouseInfo? _houseInfo;
    TimeLimitedDecorActivityController? _controller;
    ActivityUserModel? _userModel;
    bool _isGoingOnActivityHouse;
    Routine? _progressAnim;

    public TimeLimitedDecorHouseInfo? houseInfo => _houseInfo;
    public bool IsGoingOnActivityHouse => _isGoingOnActivityHouse;
    public bool IsAnimatingProgress => _progressAnim != null;

    protected override void Awake()
    {
        _textHouseName ??= Find("textHouseName")?.GetComponent<Text>();
        _imageHouse ??= Find("imageHouse")?.GetComponent<Image>();
        _imageProgress ??= Find("progress/fill")?.GetComponent<Image>();
        _textProgress ??= Find("progress/count")?.GetComponent<Text>();
        _failureMark ??= Find("failureMark")?.GameObject;
        _completeMark ??= Find("completeMark")?.GameObject;
        _newHouseMark ??= Find("newMark")?.GameObject;
        _objActivityCountdownRoot ??= Find("countdown")?.GameObject;
        _textActivityCountdown ??= _objActivityCountdownRoot?.GetComponent<TimeText>();
        if (_textActivityCountdown != null) _textActivityCountdown._textTime ??= _textActivityCountdown.GetComponentInChildren<Text>(true);
        // Inactive buttons are included, and all of them lead to the same handler.
        foreach (var button in GetComponentsInChildren<Button>(true)) button.OnClick.AddListener(OnButtonEnterClick);
    }

    Transform? Find(string path) => Transform.Find(path);

    /// <summary>
    /// Compares by reference, so another info object with the same house id does not count as this
    /// card's data.
    /// </summary>
    public override bool ItemWithData(object data) => ReferenceEquals(data, _houseInfo);

    public void BindData(TimeLimitedDecorHouseInfo houseInfo, TimeLimitedDecorActivityController? controller)
    {
        _bindedData = true;
        _houseInfo = houseInfo;
        _controller = controller;
        _userModel = controller?.GetUserModel();
        // A null controller gives a null user model, which fails the first test, so the later uses
        // of the controller are not reached.
        _isGoingOnActivityHouse = _userModel is { isClosed: false } && controller!.GetPeriod() == ActivityPeriod.Started && controller.IsHouseOfActivity(houseInfo.houseId);
        var config = houseInfo.config;
        if (_textHouseName != null && !string.IsNullOrEmpty(config.houseNameKey)) _textHouseName.Value = LangConfig.Current.GetLangByKey(config.houseNameKey);
        _objActivityCountdownRoot?.SetActive(_isGoingOnActivityHouse);
        SetCountdown();
        // Fraction reads _houseInfo, so the field must be set before this call.
        float now = Fraction(houseInfo.UnlockedObjCount());
        SetFill(now);
        if (_textProgress != null) _textProgress.Value = CountText(houseInfo.UnlockedObjCount(), houseInfo.TotalObjCount());
        TimeLimitedDecorHousePicture.Load(_imageHouse, houseInfo, TimeLimitedDecorActivityFinishPhotoView.AssetTagPrefix, ref houseMoodTextureAssetTag);
        bool complete = houseInfo.UnlockedAllObjs();
        // An unfinished house counts as failed whenever its event is not running: 7 of 12 turns
        // grey, 12 of 12 gets the complete mark.
        bool failed = !_isGoingOnActivityHouse && !complete;
        _failureMark?.SetActive(failed);
        if (_imageHouse != null) _imageHouse.Color = failed ? Grey : White;
        _completeMark?.SetActive(complete);
        _newHouseMark?.SetActive(houseInfo.isOpen);
        AnimateProgress(houseInfo, now);
    }

    /// <summary>The pieces placed of the house's whole, written on the bar ("0/12"), so an empty bar still reads as one.</summary>
    public static string CountText(int unlocked, int total)
        => unlocked.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The cast comes before the division, so 3 of 12 gives 0.25 and not 0; a house with no objects
    /// gives 0.
    /// </summary>
    float Fraction(int count) => _houseInfo is { } house && house.TotalObjCount() > 0 ? (float)count / house.TotalObjCount() : 0;

    void SetFill(float value)
    {
        if (_imageProgress != null) _imageProgress.FillAmount = value;
    }

    /// <summary>Only a card on screen moves its bar and records what it showed.</summary>
    void AnimateProgress(TimeLimitedDecorHouseInfo house, float now)
    {
        // Leaving here keeps the recorded count, so the move can still play when the card is bound
        // while active.
        if (!GameObject.ActiveInHierarchy) return;
        StopProgress();
        float old = Fraction(house.lastDisplayObjCount);
        bool lastVisited = house.Owner?.GetLastVisitedHouseInfo() == house;
        // Only the house visited last moves its bar, and only upwards. The strict comparison also
        // keeps the routine's duration above zero, since it divides by it.
        if (lastVisited && house.lastDisplayObjCount != house.UnlockedObjCount() && old < now) _progressAnim = StartRoutine(ProgressAnim(old, now));
        // Recorded even when nothing moves, and before a started move ends, so binding again does
        // not repeat it. The old share must be read first.
        house.lastDisplayObjCount = house.UnlockedObjCount();
    }

    IEnumerator ProgressAnim(float from, float to)
    {
        SetFill(from);
        yield return new WaitForSeconds(ProgressDelay);
        double duration = (to - from) * ProgressSecondsPerWhole, elapsed = 0;
        while (true)
        {
            elapsed += Time.DeltaTimeAsDouble;
            // Capped at 1, so a long frame cannot push the bar past its target.
            double t = Math.Min(1, elapsed / duration);
            SetFill((float)(from + (to - from) * t));
            if (elapsed / duration > 1) break;
            yield return null;
        }
        // IsAnimatingProgress reads this field, so a finished routine must clear it.
        _progressAnim = null;
    }

    void StopProgress()
    {
        if (_progressAnim != null) StopRoutine(_progressAnim);
        _progressAnim = null;
    }

    void SetCountdown()
    {
        if (_isGoingOnActivityHouse) _textActivityCountdown?.SetTime((float)(_userModel?.timeLeftForDisplay ?? 0));
    }

    protected override void Update()
    {
        // Clear leaves _isGoingOnActivityHouse as it was, so _bindedData is what stops the
        // countdown on an emptied card.
        if (_bindedData && _isGoingOnActivityHouse) SetCountdown();
    }

    public void OnButtonEnterClick()
    {
        if (_houseInfo is not { } house) return;
        if (!house.isOpen && !house.UnlockedAllObjs())
        {
            // The fallback covers the whole sum: a picture 200 high gives 140, no picture gives
            // 40. It is negated when passed on.
            float below = _imageHouse?.RectTransform.SizeDelta.Y / 2 + 40 ?? 40;
            PromptInfo.Current?.ShowPrompt(LangConfig.Current.GetLangByKey("Voriz_MultiScene_EnterFeedback"), PromptSeconds, -below);
            return;
        }
        // An id that does not parse skips the download check and goes straight to entering.
        if (Enum.TryParse<MapType>(house.houseId, out var map))
        {
            string[] needed = [.. AreaConfig.GetAllNeedRoomAbs(map), TimeLimitedDecorActivityResource.COMMON_AB_NAME];
            if (AssetBundleManager.Instance is { } bundles && bundles.HasMissingAssets(true, needed))
            {
                PopupPanelManager.Current?.ShowResourcesDownloadBox();
                bundles.SetMissingAssetsHighestPriority(true, needed);
                bundles.DownloadMissingAssets(true, needed);
                // The tap ends here; the player must tap again once the assets are present.
                return;
            }
        }
        TimeLimitedDecorHouseUserDataModel.EnterHouseScene(house, EnterTLDActivityHouseSource.MultiHouseUI);
    }

    public override void Clear()
    {
        _bindedData = false;
        _houseInfo = null;
        _controller = null;
        StopProgress();
        if (_imageHouse != null)
        {
            // Undoes the grey of a failed house before the card is used again.
            _imageHouse.Color = White;
            _imageHouse.Sprite = null;
        }
        houseMoodTextureAssetTag = "";
    }

    protected override void OnDestroy() => houseMoodTextureAssetTag = "";
}
