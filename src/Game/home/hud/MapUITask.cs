using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The task list over the map in the home status Task: a row of cards, one per available or building task. It
/// takes a copy of the last-finished-task record when it opens, shows the finished task once more at the place it
/// was paid from, ticks it off and fades it, and slides the tasks it made available into the row while the
/// neighbours glide together. The pool of cards only grows; cards are reused in pool order.
/// </summary>
public sealed partial class MapUITask : MapUIBase
{
    public const float ITEM_GAP = 4.0f;
    public const float ScreenWidth = 1920;
    public const float OffScreenX = 3000;
    public const float GlideGap = 0.04f;
    public const float OpeningDelay = 0.5f;
    public const string CommingSoonCurveIn = "window2_in";
    public const string CommingSoonCurveOut = "window2_out";
    public const string AdsButtonHideEvent = "ADS_BUTTON_HIDE";
    public const string BackButtonName = "btnBack";

    sealed class Holder { public MapUITask? current; }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    /// <summary>The scene's task list, set when it is created.</summary>
    public static MapUITask? Current => holder.Value.current is { IsDestroyed: false } list ? list : null;

    public MapUIGift? mapUIGift;
    public RectTransform? commingsoon;
    public MapUITaskItem? _itemPrefab;
    /// <summary>An untouched copy of the card template, taken before the template card is ever faded; new cards are made from it.</summary>
    public GameObject? _itemTemplate;
    public RectTransform? _itemVideoAds;
    public CurveTemplate? _commingSoonCurveIn, _commingSoonCurveOut;

    public readonly LinkedList<MapUITaskItem> allItems = new();
    public LinkedListNode<MapUITaskItem>? lastActiveItem;
    public RectTransform? _itemsHolder;
    public float _itemWidth;

    public bool itemClicked;
    public bool _updateView;
    public bool _isAction;
    public double _actionTime;
    public TaskLastAndNewState? taskLastAndNewState;
    public bool _hided;
    public MapUITaskItem? _fadeAwayTask;
    public bool _isPlayingAdsTuto;
    public bool _disableActive;

    public MapUITask() => kelEnvStatus = KelEnvStatus.Task;

    public bool IsAction { get => _isAction; set => _isAction = value; }

    public bool DisableActive { get => _disableActive; set => _disableActive = value; }

    static UserModel? User => GameManager.Instance?.User;

    protected override void Awake()
    {
        base.Awake();
        holder.Value.current = this;
        _itemsHolder ??= Find<RectTransform>("itemsHolder");
        commingsoon ??= Find<RectTransform>("commingsoon");
        _itemVideoAds ??= Find<RectTransform>("videoAds");
        mapUIGift ??= GetComponentInChildren<MapUIGift>(true);
        Find<Platform.UI.Widgets.Button>(BackButtonName)?.OnClick.AddListener(OnBackClick);
        _itemPrefab ??= _itemsHolder?.GetComponentInChildren<MapUITaskItem>(true);
        if (_itemPrefab != null)
        {
            _itemWidth = (_itemPrefab.Transform as RectTransform)?.SizeDelta.X ?? 0;
            _itemPrefab.mapUiTask = this;
            _itemPrefab.GameObject.SetActive(false);
            _itemTemplate = EngineObject.Instantiate(_itemPrefab.GameObject, Transform, false);
            _itemTemplate.Name = _itemPrefab.GameObject.Name + "Template";
            allItems.AddLast(_itemPrefab);
        }
        _itemVideoAds?.GameObject.SetActive(false);
        if (commingsoon?.Transform.ChildCount > 0 && commingsoon.Transform.GetChild(0) is { } panel)
        {
            _commingSoonCurveIn = MakeCurve(CommingSoonCurveIn, panel, -1);
            _commingSoonCurveOut = MakeCurve(CommingSoonCurveOut, panel, -1);
        }
        EventManager.RegisterEvent(AdsButtonHideEvent, OnRewardBoxAdsButtonHide);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(AdsButtonHideEvent, OnRewardBoxAdsButtonHide);
        if (holder.Value.current == this) holder.Value.current = null;
        base.OnDestroy();
    }

    T? Find<T>(string name) where T : Component
        => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GetComponent<T>();

    /// <summary>A curve template kept after it runs on <paramref name="target"/>; null (the template logs) when the asset is missing.</summary>
    internal static CurveTemplate? MakeCurve(string name, Transform target, float duration)
    {
        if (CurveTemplates.Create(name) is not { } curve) return null;
        curve.target = target;
        curve.info.autoDestroy = false;
        if (duration > 0) curve.info.duration = duration;
        curve.Transform.SetParent(target, false);
        return curve;
    }

    public override void Show()
    {
        base.Show();
        itemClicked = false;
        _hided = false;
        _fadeAwayTask = null;
        _disableActive = false;
        if (User is { } user)
        {
            taskLastAndNewState = user.TaskLastAndNewState.Copy();
            user.TaskLastAndNewState.ClearTaskLastAndNewState();
        }
        ClearCurveTemplates();
        lastActiveItem = null;
        _isAction = true;
        _actionTime = OpeningDelay;
        UpdateView();
        if (CommingSoonShown) SlideCommingSoonIn();
        else
        {
            int move = 0;
            foreach (var card in ShownItems()) card.SlideIn(move++, _itemWidth);
        }
        mapUIGift?.Show();
    }

    public override void Hide(float delay, KelEnvStatus status, string cutscene, CutsceneStartType type)
    {
        _hided = true;
        if (_fadeAwayTask != null)
        {
            _fadeAwayTask.GameObject.StopAllActions();
            _fadeAwayTask = null;
        }
        ClearCurveTemplates();
        if (CommingSoonShown && commingsoon!.Transform.ChildCount > 0) StartCurve(_commingSoonCurveOut, commingsoon.Transform.GetChild(0), 0, OffScreenX);
        else
        {
            int move = 0;
            foreach (var card in ShownItems()) card.SlideOut(move++, _itemWidth);
        }
        lastActiveItem = null;
        mapUIGift?.Hide();
        base.Hide(delay, status, cutscene, type);
    }

    bool CommingSoonShown => commingsoon?.GameObject.ActiveSelf == true;

    /// <summary>The shown cards, from the pool's first to the last shown.</summary>
    public IEnumerable<MapUITaskItem> ShownItems()
    {
        if (lastActiveItem == null) yield break;
        for (var node = allItems.First; node != null; node = node.Next)
        {
            yield return node.Value;
            if (node == lastActiveItem) yield break;
        }
    }

    void SlideCommingSoonIn()
    {
        if (commingsoon!.Transform.ChildCount == 0) return;
        var panel = commingsoon.Transform.GetChild(0);
        panel.LocalPosition = new Vector3(OffScreenX, 0, 0);
        StartCurve(_commingSoonCurveIn, panel, 0, -OffScreenX);
    }

    /// <summary>
    /// Starts a kept curve that moves <paramref name="target"/> by <paramref name="distanceX"/> after
    /// <paramref name="delay"/>; without a curve the target takes its end place at once.
    /// </summary>
    internal static void StartCurve(CurveTemplate? curve, Transform target, float delay, float distanceX)
    {
        if (curve == null)
        {
            target.LocalPosition += new Vector3(distanceX, 0, 0);
            return;
        }
        curve.isExecute = false;
        curve.info.delay = delay;
        curve.info.distanceX = distanceX;
        curve.isExecute = true;
    }

    /// <summary>Stops every card's curves and both curves of the coming-soon panel.</summary>
    public void ClearCurveTemplates()
    {
        foreach (var card in allItems) card.StopCurves();
        if (_commingSoonCurveIn != null) _commingSoonCurveIn.isExecute = false;
        if (_commingSoonCurveOut != null) _commingSoonCurveOut.isExecute = false;
    }

    /// <summary>The back button: through the tabbed box when the list lives in one, else the list itself leaves for the map.</summary>
    public void OnBackClick()
    {
        if (itemClicked || IsHiding) return;
        if (MapUIInfo.Current is { } box && box.GameObject.ActiveInHierarchy) box.OnBackClick();
        else
        {
            SoundManager.Instance?.ButtonOff();
            Hide(0, KelEnvStatus.Normal, "", CutsceneStartType.None);
        }
    }

    public void OnInfoChanged(object changeValue)
    {
        if (!itemClicked) _updateView = true;
    }

    public void OnAdsTutoBegin()
    {
        _isPlayingAdsTuto = true;
        UpdateHolderSize();
    }

    public void OnAdsTutoEnd() => _isPlayingAdsTuto = false;

    public void OnRewardBoxAdsButtonHide()
    {
        _itemVideoAds?.GameObject.SetActive(false);
        UpdateView();
    }

    protected override void Update()
    {
        if (_isAction)
        {
            if (!_hided) _actionTime -= Time.DeltaTime;
            if (_actionTime > 1e-6) return;
            if (_fadeAwayTask != null || _disableActive || itemClicked) return;
            if ((taskLastAndNewState?.LastCompleteTaskUiIndex ?? -1) < 0)
            {
                _isAction = false;
                if (_updateView) UpdateView();
            }
            else
            {
                _disableActive = true;
                TaskCompleteKey(taskLastAndNewState!.LastCompleteTask);
            }
        }
        else if (_updateView) UpdateView();
    }
}
