using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The gift bar of the task list: a bar that fills with the stars spent on tasks, with a gift box at its end. When
/// the list opens after a paid task the bar starts from before that payment, highlights when the gift is reached,
/// slides to the new count, shakes the box, credits the gift's rewards, opens the gift view and drains back to what
/// is left towards the next gift. Stars just paid are held back from the count for two seconds of game time.
/// </summary>
public sealed class MapUIGift : PropertyView<int>
{
    public enum State { Normal = 0, HighlightingSlider = 1, SliderMoving = 2, GiftBoxShake = 3, DelightSliderAndBg = 4, ShowingReward = 5 }

    public const string BoxTemplate = "UIRewardAnimation/Gift";
    public const string AdjustPercentage = "_AdjustPercentage";
    public const string ShakeAnimation = "s_shake";
    public const float HoldSeconds = 2f;
    public const float HighlightSeconds = 2f;
    public const float SlideSeconds = 1f;
    public const float ShakeSeconds = 1f;
    public const float DelightSeconds = 0.5f;
    public const float DrainSeconds = 0.6f;
    public const float FlowLightRun = 115f;
    public const int CanvasOrder = 2;

    public Text? text;
    public Image? image, grayImg, progressImg;
    public Material? highlightMat, highlightMatGift;
    public RectTransform? boxAnimationContainer;
    public Transform? flowLight;

    public UIElementEffect? _uiElementEffect;
    public Canvas? canvas;
    public MapUITask? _mapUITask;

    public StarInfo? _starInfo;
    public GiftListItem? _item;
    public int _curStarCount, _targetStarCount;
    public float _curSlideValue, _targetSlideVaule;
    public double _stateTime;
    public State _state;
    public RewardBoxConfig? boxConfig;

    static UserModel? User => GameManager.Instance?.User;

    static MapUIInfo? Box => MapUIInfo.Current;

    static bool BlockingCutscenePlays => CutsceneManager.Current?.Has(CutsceneStartType.Block) == true;

    protected override void Awake()
    {
        text ??= Find<Text>("text");
        image ??= Find<Image>("fill");
        grayImg ??= Find<Image>("grayImg");
        progressImg ??= Find<Image>("progress");
        boxAnimationContainer ??= Find<RectTransform>("boxContainer");
        flowLight ??= Find<Transform>("flowLight");
        highlightMat ??= HighlightMaterial("GiftBarHighlight");
        highlightMatGift ??= HighlightMaterial("GiftBoxHighlight");
        _uiElementEffect ??= GetComponent<UIElementEffect>();
        if (_uiElementEffect != null) _uiElementEffect.actionFinishCallback += ActionFinishCallback;
        else CheckGetGift();
        _mapUITask ??= GetComponentInParent<MapUITask>(true);
        UpdateView();
        ModelBinder.BindProp(nameof(ModelPropKey.UserStar), OnInfoChanged);
        EventManager.RegisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, BoxClosed);
        canvas ??= GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        canvas.SortingLayerName = "UI";
        canvas.SortingOrder = CanvasOrder;
        canvas.OverrideSorting = false;
        HideGray();
        base.Awake();
    }

    protected override void OnDestroy()
    {
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserStar), OnInfoChanged);
        EventManager.UnregisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, BoxClosed);
        if (_uiElementEffect != null) _uiElementEffect.actionFinishCallback -= ActionFinishCallback;
        base.OnDestroy();
    }

    T? Find<T>(string name) where T : Component
        => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GetComponent<T>();

    static Material? HighlightMaterial(string name)
    {
        if (Shader.Find(BuiltinShaders.SpritesDefault) is not { } shader) return null;
        var material = new Material(shader, name);
        material.SetFloat(AdjustPercentage, 0);
        return material;
    }

    public void ActionFinishCallback(bool interrupted) => CheckGetGift();

    public void OnInfoChanged(object? value) => UpdateView();

    /// <summary>The gift view has closed: the bar stands still again, at the count left towards the next gift.</summary>
    public void BoxClosed(RewardBoxSourceType type)
    {
        if (type != RewardBoxSourceType.Gift || _state != State.ShowingReward || !GameObject.ActiveInHierarchy) return;
        SetState(State.Normal);
        UpdateView();
    }

    /// <summary>Holds <paramref name="stars"/> back from the count for two seconds of game time; added before the stars are taken.</summary>
    public PropertyViewDelayInfo<int> HoldStars(int stars)
        => AddDelayInfo(new PropertyViewDelayInfo<int>(Time.ScaledTimeAsDouble, HoldSeconds, stars, false));

    /// <summary>The stars spent towards the current gift less those still held back; 0 without a gift row.</summary>
    public int GetCurStarCount()
    {
        if (_item == null || _starInfo == null) return 0;
        double now = Time.ScaledTimeAsDouble;
        int held = 0;
        foreach (var info in DelayInfo)
            if (!info.IsDueAt(now)) held += info.Value;
        return Math.Max(0, _starInfo.ReduceCount - held);
    }

    public void UpdateView()
    {
        _starInfo = User?.StarInfo;
        _item = _starInfo == null ? null : GiftListConfig.Current.GetItem(_starInfo.GiftIndex);
        if (_item == null || _state is not (State.Normal or State.DelightSliderAndBg)) return;
        int count = GetCurStarCount();
        SetText(count, _item.star);
        SetFill(count < _item.star ? (float)count / _item.star : 1);
    }

    void SetText(int count, int star)
    {
        if (text != null) text.Value = string.Format("{0}/{1}", count, star);
    }

    void SetFill(float value)
    {
        if (image != null) image.FillAmount = value;
    }

    public void Show()
    {
        _uiElementEffect?.ShowAnim();
        if (boxAnimationContainer?.ChildCount > 0) Destroy(boxAnimationContainer.GetChild(0).GameObject);
        ResetBoxTrans();
        SetState(State.Normal);
        ClearDelayValues();
        UpdateView();
        if (_item != null && !BlockingCutscenePlays) Box?.SetUIEventState(GetCurStarCount() < _item.star);
        else Box?.SetUIEventState(true);
        if (_uiElementEffect == null) CheckGetGift();
    }

    public void Hide()
    {
        _uiElementEffect?.HideAnim();
        SetState(State.Normal);
        boxConfig = null;
    }

    /// <summary>Starts the bar's run when the list opens: from before the task just paid to the stars spent now.</summary>
    public void CheckGetGift()
    {
        if (BlockingCutscenePlays || _starInfo == null || _item == null || boxConfig == null) return;
        int star = _item.star;
        _targetStarCount = _curStarCount = _starInfo.ReduceCount;
        var last = _mapUITask?.taskLastAndNewState?.LastCompleteTask;
        if (!string.IsNullOrEmpty(last) && TaskConfig.Current.GetItem(last) is { } paid) _curStarCount = Math.Max(0, _targetStarCount - paid.starCost);
        else _curStarCount = Math.Max(0, _curStarCount);
        _targetStarCount = Math.Min(_targetStarCount, star);
        SetText(_curStarCount, star);
        _targetSlideVaule = star > 0 ? (float)_targetStarCount / star : 1;
        _curSlideValue = star > 0 ? (float)_curStarCount / star : 1;
        SetFill(_curSlideValue);
        if (_curStarCount < _targetStarCount) SetState(_targetStarCount == star ? State.HighlightingSlider : State.SliderMoving);
        else if (_curStarCount >= star) SetState(State.GiftBoxShake);
    }

    /// <summary>Makes a new box view from the gift template in the box container.</summary>
    public void ResetBoxTrans()
    {
        boxConfig = null;
        if (boxAnimationContainer == null || AssetUtility.InstantiatePrefab(BoxTemplate) is not { } box) return;
        box.Transform.SetParent(boxAnimationContainer, false);
        if (box.Transform is RectTransform rect) rect.AnchoredPosition = Vector2.Zero;
        box.Transform.LocalPosition = box.Transform.LocalPosition with { Z = 0 };
        box.Transform.LocalRotation = Quaternion.Identity;
        box.Transform.LocalScale = Vector3.One;
        boxConfig = box.GetComponent<RewardBoxConfig>();
        if (boxConfig == null)
        {
            QDDebug.LogError("[MapUIGift] " + BoxTemplate + " carries no reward box.");
            Destroy(box);
        }
    }

    public void SetState(State s)
    {
        if (s == _state) return;
        _stateTime = 0;
        _state = s;
        switch (s)
        {
            case State.Normal: EnterNormal(); break;
            case State.HighlightingSlider:
                OverrideSorting(true);
                SetMaterial(progressImg, highlightMat);
                SetAdjust(highlightMat, 0);
                if (grayImg != null)
                {
                    grayImg.GameObject.SetActive(true);
                    grayImg.Color = new Color(0, 0, 0, 0);
                }
                break;
            case State.SliderMoving:
                ShowFlowLight(true);
                if (_targetSlideVaule >= 1)
                {
                    PlayBox();
                    SetAdjust(highlightMatGift, 0);
                }
                break;
            case State.GiftBoxShake:
                ShowFlowLight(false);
                PlayBox();
                break;
            case State.DelightSliderAndBg: ShowFlowLight(false); break;
            case State.ShowingReward: EnterShowingReward(); break;
        }
    }

    void EnterNormal()
    {
        SetMaterial(progressImg, null);
        OverrideSorting(false);
        boxConfig?.ShowImage();
        SetMaterial(boxConfig?.image, null);
        ShowFlowLight(false);
    }

    void OverrideSorting(bool on)
    {
        if (canvas != null) canvas.OverrideSorting = on;
    }

    static void SetMaterial(Graphic? graphic, Material? material)
    {
        if (graphic != null) graphic.Material = material;
    }

    static void SetAdjust(Material? material, float value) => material?.SetFloat(AdjustPercentage, value);

    void ShowFlowLight(bool shown) => flowLight?.Parent?.GameObject.SetActive(shown);

    void PlayBox()
    {
        if (boxConfig == null) return;
        boxConfig.ShowAnimation();
        boxConfig.Skeleton?.AnimationState?.SetAnimation(0, ShakeAnimation, false);
    }

    void HideGray()
    {
        if (grayImg == null) return;
        grayImg.Color = new Color(0, 0, 0, 0);
        grayImg.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        _stateTime += Time.DeltaTimeAsDouble;
        switch (_state)
        {
            case State.HighlightingSlider: Highlighting(); break;
            case State.SliderMoving: SliderMoving(); break;
            case State.GiftBoxShake:
                if (_stateTime > ShakeSeconds + 1e-6) SetState(State.ShowingReward);
                break;
            case State.DelightSliderAndBg: Delighting(); break;
            case State.ShowingReward: Draining(); break;
        }
    }

    static float Clamp01(double value) => (float)Math.Clamp(value, 0, 1);

    /// <summary>A share of a timed run that counts as done within the timer tolerance.</summary>
    static float Progress(double time, double length) => time + 1e-6 >= length ? 1 : Clamp01(time / length);

    void Highlighting()
    {
        float p = Progress(_stateTime, HighlightSeconds);
        if (grayImg != null) grayImg.Color = new Color(0, 0, 0, 0.5f * p);
        SetAdjust(highlightMat, p);
        if (p >= 1) SetState(State.SliderMoving);
    }

    void SliderMoving()
    {
        float t = Progress(_stateTime, SlideSeconds);
        SetFill(_curSlideValue + (_targetSlideVaule - _curSlideValue) * t);
        SetText((int)(_curStarCount + t * (_targetStarCount - _curStarCount)), _item?.star ?? 0);
        if (flowLight != null) flowLight.LocalPosition = new Vector3(FlowLightRun * t, -FlowLightRun * t, 0);
        bool full = _targetSlideVaule >= 1;
        if (full)
        {
            SetAdjust(highlightMatGift, t);
            SetAdjust(highlightMat, 1 - t);
        }
        if (t >= 1) SetState(full ? State.GiftBoxShake : State.DelightSliderAndBg);
    }

    void Delighting()
    {
        float p = Progress(_stateTime, DelightSeconds);
        if (grayImg != null) grayImg.Color = new Color(0, 0, 0, 0);
        SetAdjust(highlightMat, 1 - p);
        if (p >= 1) SetState(State.Normal);
    }

    /// <summary>The gift is paid: rewards credited and held back on the top bar, the gift view opened, the gift claimed, a new box faded in.</summary>
    void EnterShowingReward()
    {
        Box?.SetUIEventState(true);
        OverrideSorting(false);
        HideGray();
        var item = _item;
        if (item == null || _starInfo == null) return;
        var bar = UserInfo.Current;
        PropertyViewDelayInfo<int>? gold = null, stars = null;
        PropertyViewDelayInfo<EnergyStruct>? energy = null;
        foreach (var award in item.awardItems)
        {
            User?.GetAward(award, TrackGotSource.TaskCompleteGift);
            switch (award.type)
            {
                case SysteItemType.Energy: energy = bar?.energyPropertyView?.AddDelayInfo(float.MaxValue, new EnergyStruct(award.num, 0), true); break;
                case SysteItemType.UnlimitEnergy: energy = bar?.energyPropertyView?.AddDelayInfo(float.MaxValue, new EnergyStruct(0, award.num), true); break;
                case SysteItemType.Diamond: gold = bar?.goldPropertyView?.AddDelayInfo(float.MaxValue, award.num, true); break;
                case SysteItemType.Star: stars = bar?.starPropertyView?.AddDelayInfo(float.MaxValue, award.num, true); break;
            }
        }
        var view = new OpenGiftView.Data(item.awardItems, boxConfig, gold, energy, stars, "", true, "", "", "");
        if (PopupPanelManager.Current is { } popups) popups.ShowOpenGiftView(view);
        else view.CloseNextFrame();
        _starInfo.GetGift(item.star);
        ResetBoxTrans();
        if (boxConfig?.image is { } still)
        {
            boxConfig.ShowImage();
            still.Color = new Color(1, 1, 1, 0);
        }
    }

    void Draining()
    {
        if (_stateTime <= 0 || _item == null) return;
        int star = _item.star;
        int b = GetCurStarCount();
        int shown;
        if (_stateTime <= DrainSeconds)
        {
            float c = Clamp01(_stateTime / DrainSeconds);
            SetAdjust(highlightMatGift, 1 - c);
            if (boxConfig?.image is { } still) still.Color = new Color(1, 1, 1, c);
            if (b < star)
            {
                SetFill(1 - (1 - (float)b / star) * c);
                shown = (int)(star - c * (star - b));
            }
            else
            {
                SetFill(1);
                shown = star;
            }
        }
        else
        {
            _stateTime = -float.MaxValue;
            if (boxConfig?.image is { } still) still.Color = new Color(1, 1, 1, 1);
            shown = b < star ? b : star;
            SetFill(b < star ? (float)b / star : 1);
        }
        SetText(shown, star);
    }
}
