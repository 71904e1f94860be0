/*
 * Copies the last level's cake from the user model when the popup starts to show, and draws the
 * sets without it. Once the show effect is done, the cached reward is paid, the model's pending
 * cake is cleared and the copies drive the strike. Picture fade, HideStep, the group's reward
 * animation, the gift box and its close event then follow as a chain of callbacks, ending in a
 * fresh InitView. _isPlayingAnim blocks ClosePanel from the first draw until that chain ends, so
 * each way out of the chain has to reset it.
 */
using System.Globalization;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The bake exchange: the five cake groups with their sets. A cake baked in the last level is held back and strikes
/// into its place; a set it completes greys back in, the group's reward plays and its gift box opens, and once the
/// gift view has closed the set starts again empty. The popup cannot close while that plays.
/// </summary>
public sealed class BakeActivityMainUI : ActivityPopupPanel
{
    public const string CakesName = "cakes", AwardsName = "awards", SpineName = "spine", BrownName = "brown", GrayName = "gray";
    /// <summary>
    /// PictureFade plus AfterFade is 0.15 + 0.52 = 0.67, equal to StrikeWait, so HideStep comes
    /// after the same delay whether or not a picture fades; change the three together.
    /// </summary>
    public const float PictureFade = 0.15f, AfterFade = 0.52f, StrikeWait = 0.67f, GrayWait = 0.7f, GrayFadeIn = 0.3f;

    /// <summary>One cake place: its cake animation and its two empty pictures.</summary>
    public sealed record CakePlace(SkeletonAnimation? cake, Image? brown, Image? gray);

    public Text? rewardCountLabel, normalLevelBtnLabel, bonusLevelBtnLabel;
    public GameObject? normalLevelBtn, bonusLevelBtn;
    public SkeletonAnimation?[] awards = [];
    /// <summary>
    /// Keyed by group number from 1, while each list counts from 0: place "B3" is _groups[2][2].
    /// </summary>
    readonly Dictionary<int, List<CakePlace>> _groups = [];
    BakeActivityUserModel? _userModel;
    /// <summary>
    /// Copies taken by InitView; the strike and the reward read these because OnShowEffectDone
    /// resets the model's own values first.
    /// </summary>
    int _lastLevelCakeGroup, _lastLevelCake;
    bool _lastLevelCakeGot, _isPlayingAnim, _needShowLevelStartBox, _needShowIntroUI, _isAutoShow;
    /// <summary>
    /// The group whose reward is playing, 0 when none; it also tells StrikeEnded that the reward
    /// still owns the close lock.
    /// </summary>
    int _rewardGroup;

    public bool IsPlayingAnim => _isPlayingAnim;
    public IReadOnlyDictionary<int, List<CakePlace>> Groups => _groups;

    public override ActivityType GetActivityType() => ActivityType.HappyCooking;

    static BakeActivityController? Controller => ActivityManager.Instance?.GetController<BakeActivityController>(ActivityType.HappyCooking);

    protected override void Awake()
    {
        base.Awake();
        foreach (var text in GetComponentsInChildren<Text>(true))
            switch (text.GameObject.Name)
            {
                case nameof(rewardCountLabel): rewardCountLabel ??= text; break;
                case nameof(normalLevelBtnLabel): normalLevelBtnLabel ??= text; break;
                case nameof(bonusLevelBtnLabel): bonusLevelBtnLabel ??= text; break;
            }
        foreach (var button in GetComponentsInChildren<Button>(true))
        {
            if (button.GameObject.Name == nameof(normalLevelBtn)) normalLevelBtn ??= button.GameObject;
            if (button.GameObject.Name == nameof(bonusLevelBtn)) bonusLevelBtn ??= button.GameObject;
            if (button.GameObject.Name is nameof(normalLevelBtn) or nameof(bonusLevelBtn)) button.OnClick.AddListener(PlayLevel);
            if (button.GameObject.Name == "btnInfo") button.OnClick.AddListener(ShowIntroUI);
            if (button.GameObject.Name == CloseButtonName) button.OnClick.AddListener(ClosePanel);
        }
        // A missing "award" child gives a null entry rather than a shorter array, so group g stays
        // at index g - 1.
        if (awards.Length == 0 && TransformUtil.FindSubChild(Transform, AwardsName) is { } awardRoot)
            awards = [.. Enumerable.Range(1, CakeGroupTable.GROUP_COUNT).Select(g => awardRoot.Find("award" + g)?.GameObject.GetComponent<SkeletonAnimation>())];
    }

    /// <summary>Each group's places in set order, found as "cakes/{letter}{place}" ("A1" is group 1's first place).</summary>
    void BuildGroups(CakeGroupTable table)
    {
        var root = TransformUtil.FindSubChild(Transform, CakesName);
        for (int g = 1; g <= CakeGroupTable.GROUP_COUNT; g++)
        {
            var places = new List<CakePlace>();
            for (int i = 1; i <= table.StageCount(g); i++)
            {
                var place = root?.Find(BakeActivityController.GetCakeSkin(g, i));
                // A place is added even when its objects are missing, so list positions keep
                // matching cake numbers; users of a place check its parts for null.
                places.Add(new CakePlace(place?.Find(SpineName)?.GameObject.GetComponent<SkeletonAnimation>(),
                    place?.Find(BrownName)?.GameObject.GetComponent<Image>(), place?.Find(GrayName)?.GameObject.GetComponent<Image>()));
            }
            _groups[g] = places;
        }
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _isAutoShow = AnimInfo?.data is true;
        _needShowLevelStartBox = false;
        _needShowIntroUI = false;
        _userModel = userModel as BakeActivityUserModel;
        // Built once and kept for later shows; it waits until here because the set sizes come from
        // the user model's table, with the current config as fallback.
        if (_groups.Count == 0) BuildGroups(_userModel?.Table ?? BakeActivityConfig.Current);
        InitView();
    }

    void InitView()
    {
        bool bonus = BonusDataManager.Instance.isBonus;
        normalLevelBtn?.SetActive(!bonus);
        bonusLevelBtn?.SetActive(bonus);
        if (normalLevelBtnLabel != null) normalLevelBtnLabel.Value = MainWindow.GetPlayLevelID().ToString(CultureInfo.InvariantCulture);
        if (_userModel is not { } model) return;
        _lastLevelCakeGroup = model.lastLevelCakeGroup;
        _lastLevelCake = model.lastLevelCake;
        _lastLevelCakeGot = model.lastLevelCakeGot;
        var table = model.Table;
        for (int g = 1; g <= CakeGroupTable.GROUP_COUNT; g++) ShowGroup(g, table.StageCount(g), model);
        if (rewardCountLabel != null)
            rewardCountLabel.Value = LangConfig.Current.GetLangByKey("HappyCooking_RedeemTimes") + ": " + model.GetTotalRewardCount().ToString(CultureInfo.InvariantCulture);
        // Locks closing already during the show effect, before the strike begins; OnShowEffectDone
        // unlocks it if there turns out to be nothing to play.
        _isPlayingAnim = _lastLevelCakeGot;
    }

    /// <summary>The cakes a group shows: the newly baked one is held back for its strike, and a set it completes stays full until the reward has played.</summary>
    public static (int shown, bool rewardPending) CakesShown(int setSize, int cakes, int rewards, bool heldBack)
    {
        // Without a held-back cake, only the remainder of the current set shows: 5 cakes in sets
        // of 3 show 2, and 3 cakes show 0 because the full set has started again. An empty set
        // shows nothing.
        if (!heldBack || setSize < 1) return (setSize < 1 ? 0 : cakes % setSize, false);
        int held = cakes - 1;
        // Integer division gives the completed sets; fewer payouts than that means a reward is
        // still due. With sets of 3, 3 cakes and 0 rewards are pending, 4 cakes and 1 reward are
        // not.
        bool pending = rewards < cakes / setSize;
        // In the pending case 3 cakes of 3 give held = 2, so two cakes show and the strike fills
        // the third place. With 4 cakes and 1 reward, held = 3 gives 0, and the strike lands in an
        // empty set.
        return (pending ? Math.Max(held % setSize, setSize - 1) : held % setSize, pending);
    }

    void ShowGroup(int g, int setSize, BakeActivityUserModel model)
    {
        if (setSize < 1 || !_groups.TryGetValue(g, out var places)) return;
        // Holding back applies to the last level's group alone; the other groups show their full
        // remainder.
        bool heldBack = _lastLevelCakeGot && g == _lastLevelCakeGroup && _lastLevelCake >= 1;
        int rewards = model.GetRewardCount(g);
        var (shown, _) = CakesShown(setSize, model.GetCakeCount(g), rewards, heldBack);
        for (int i = 1; i <= setSize && i <= places.Count; i++)
        {
            var place = places[i - 1];
            bool cake = i <= shown;
            if (place.cake != null)
            {
                place.cake.GameObject.SetActive(cake);
                if (cake) PlayOnce(place.cake, "still");
            }
            // An empty place shows brown until the group has paid its first reward and gray from
            // then on, so at most one of the two pictures is active.
            place.brown?.GameObject.SetActive(!cake && rewards == 0);
            place.gray?.GameObject.SetActive(!cake && rewards > 0);
        }
    }

    static TrackEntry? PlayOnce(SkeletonAnimation anim, string name)
    {
        // An animation that has not been initialized has no state yet. Clearing the track and
        // resetting the pose keeps the previous animation from showing through, and null tells
        // callers that no Complete event will come.
        if (anim.AnimationState == null) anim.Initialize();
        if (anim.AnimationState is not { } state) return null;
        state.ClearTrack(0);
        anim.SetToSetupPose();
        return state.SetAnimation(0, name, false);
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        if (_userModel is not { } model || !_lastLevelCakeGot || _lastLevelCakeGroup < 1 || _lastLevelCake < 1 || App.GameManager.Instance?.User == null)
        {
            _isPlayingAnim = false;
            return;
        }
        // Must run before the resets below: AddAwardsToUser counts the payout under the model's
        // lastLevelCakeGroup. The cache itself stays filled, since HideStep and the gift view
        // still need it.
        if (model.awardsCache is { Count: > 0 }) Controller?.AddAwardsToUser();
        model.lastLevelCakeGroup = 0;
        model.lastLevelCake = 0;
        // With this cleared, the next level start does not pay the cached reward again, and the
        // map does not reopen the popup for the same cake.
        model.lastLevelCakeGot = false;
        StrikeNewCake();
    }

    /// <summary>The held-back cake shows and strikes into its place; its place's picture fades out under it.</summary>
    void StrikeNewCake()
    {
        var places = _groups.GetValueOrDefault(_lastLevelCakeGroup);
        var place = places?.ElementAtOrDefault(_lastLevelCake - 1);
        if (place?.cake == null)
        {
            QDDebug.LogWarning("[BakeActivityMainUI] no place for cake " + _lastLevelCake + " of group " + _lastLevelCakeGroup + ".");
            // The strike is skipped, but HideStep still runs so that a completed set gets its
            // reward. The lock is lifted here only when no reward is cached.
            HideStep(place);
            if (_userModel?.awardsCache is not { Count: > 0 }) _isPlayingAnim = false;
            return;
        }
        place.cake.GameObject.SetActive(true);
        var entry = PlayOnce(place.cake, "strike");
        FadePicture(place);
        if (entry == null)
        {
            StrikeEnded(place);
            return;
        }
        entry.Complete += _ => StrikeEnded(place);
    }

    void FadePicture(CakePlace place)
    {
        // Exactly one branch runs, so HideStep is called once per strike; with neither picture
        // active, the delay runs on the popup itself.
        if (place.brown is { } brown && brown.GameObject.ActiveSelf)
            brown.GameObject.RunActions(new CakeImageFadeOut(PictureFade), new QDDelayTime(AfterFade), new QDCallFunc(() => HideStep(place)));
        else if (place.gray is { } gray && gray.GameObject.ActiveSelf)
            gray.GameObject.RunActions(new QDFadeOut(PictureFade), new QDDelayTime(AfterFade), new QDCallFunc(() => HideStep(place)));
        else GameObject.RunActions(new QDDelayTime(StrikeWait), new QDCallFunc(() => HideStep(place)));
    }

    void HideStep(CakePlace? place)
    {
        place?.brown?.GameObject.SetActive(false);
        place?.gray?.GameObject.SetActive(false);
        // Restores the opacity that the fade took away, since ShowGroup only switches the picture
        // on and off and would later show it transparent.
        if (place?.gray != null) place.gray.Color = Color.White;
        if (_userModel is not { } model) return;
        int setSize = model.Table.StageCount(_lastLevelCakeGroup);
        // The count already includes the new cake, so 6 cakes in sets of 3 complete a set and 5 do
        // not. Without a cached reward nothing plays.
        if (setSize > 0 && model.GetCakeCount(_lastLevelCakeGroup) % setSize == 0 && model.awardsCache is { Count: > 0 }) PlayGroupReward(_lastLevelCakeGroup);
    }

    void StrikeEnded(CakePlace place)
    {
        if (place.cake != null) PlayOnce(place.cake, "still");
        // Both checks are needed: closing the gift view empties the cache while the "in" animation
        // may still run, and _rewardGroup stays set until that has ended.
        if (_userModel?.awardsCache is not { Count: > 0 } && _rewardGroup == 0) _isPlayingAnim = false;
    }

    /// <summary>The group's reward: "strike" while its set greys back in, "out", "still_out", then the gift box.</summary>
    void PlayGroupReward(int g)
    {
        _rewardGroup = g;
        foreach (var place in _groups.GetValueOrDefault(g) ?? [])
        {
            if (place.gray is not { } gray) continue;
            gray.GameObject.SetActive(true);
            // Starts fully transparent so that the picture appears gradually after GrayWait,
            // instead of at once over the struck cake.
            gray.Color = new Color(1, 1, 1, 0);
            gray.GameObject.RunActions(new QDDelayTime(GrayWait), new QDFadeIn(GrayFadeIn));
        }
        // Group 1 uses awards[0]. A group outside the array gives null, and Chain then runs each
        // following step at once, so the gift box still opens.
        var anim = g >= 1 && g <= awards.Length ? awards[g - 1] : null;
        Chain(anim, "strike", () => Chain(anim, "out", () =>
        {
            if (anim != null) PlayOnce(anim, "still_out");
            OpenGiftBox();
        }));
    }

    /// <summary>Plays <paramref name="name"/> once and runs <paramref name="ended"/> when it completes, at once without the animation.</summary>
    static void Chain(SkeletonAnimation? anim, string name, Action ended)
    {
        var entry = anim == null ? null : PlayOnce(anim, name);
        if (entry == null) ended();
        else entry.Complete += _ => ended();
    }

    void OpenGiftBox()
    {
        if (Controller is not { } controller)
        {
            _isPlayingAnim = false;
            return;
        }
        // Registered before the gift view is asked for, so its close cannot go unheard; that event
        // is what resumes this popup.
        EventManager.RegisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnGiftViewClosed);
        controller.ShowOpenGiftView("jiangli_" + _rewardGroup.ToString(CultureInfo.InvariantCulture));
    }

    void OnGiftViewClosed(RewardBoxSourceType source)
    {
        if (source != RewardBoxSourceType.BakingActivity) return;
        // Each reward registers anew, so the handler removes itself after one matching close; gift
        // views from other sources are ignored above.
        EventManager.UnregisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnGiftViewClosed);
        int g = _rewardGroup;
        var anim = g >= 1 && g <= awards.Length ? awards[g - 1] : null;
        Chain(anim, "in", () =>
        {
            _rewardGroup = 0;
            // Draws again from the model, where no cake is pending any more: the completed set's
            // remainder is 0, so its places turn empty and gray and the payout total is up to
            // date.
            InitView();
            _isPlayingAnim = false;
        });
    }

    protected override void OnDestroy()
    {
        // The popup can be destroyed while the gift view is open; the event must not keep calling
        // into it.
        EventManager.UnregisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnGiftViewClosed);
        base.OnDestroy();
    }

    /// <summary>Closes and opens the level start box for the play button's level; nothing while the cake plays.</summary>
    public void PlayLevel()
    {
        // Raised before closing because a refused ClosePanel lowers it again; the check after the
        // call thus tells whether the popup really went, and no start box opens over a running
        // animation.
        _needShowLevelStartBox = true;
        ClosePanel();
        if (!_needShowLevelStartBox) return;
        TutorManager.Instance?.TutoDone();
        SoundManager.Instance?.MapLevelButtonOn();
        PopupPanelManager.Current?.ShowStartBox(MainWindow.GetPlayLevelID(), PopupPanelWayType.Normal, ShowStartBoxReason.fromBakeActivity, null);
        _needShowLevelStartBox = false;
    }

    public void ShowIntroUI()
    {
        _needShowIntroUI = true;
        ClosePanel();
        if (!_needShowIntroUI) return;
        // False marks the intro as opened by the player, which makes it return to this popup when
        // it closes with time left.
        PopupPanelManager.Current?.ShowBakeActivityIntroUI(false);
        _needShowIntroUI = false;
    }

    public override void ClosePanel()
    {
        if (_isPlayingAnim || IsHiding())
        {
            // Drops both follow-up requests along with the refused close, so a tap during the
            // animation is not acted on later.
            _needShowLevelStartBox = false;
            _needShowIntroUI = false;
            return;
        }
        base.ClosePanel();
    }

    protected override void OnUpdate()
    {
        // Asked on each update once time is up: ClosePanel refuses while the cake or reward plays,
        // and the popup closes on the first update after that.
        if (userModel is { timeLeft: <= 0 }) ClosePanel();
    }

    public bool IsAutoShow => _isAutoShow;
}
