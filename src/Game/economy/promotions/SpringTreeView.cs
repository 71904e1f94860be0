using Platform;
using Platform.Animation;
using Platform.Cutscenes;
using Platform.Rendering;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// One spring tree on the home map: its skeleton by growth stage, the soil pit, the water bar with its count and
/// countdown, and the tap icons (a water icon per growth period, the harvest icon). The tree is read from the
/// player's trees and changed only through the tree controller. This file holds the parts and the resting
/// display; the watering animations follow.
/// </summary>
public sealed partial class SpringTreeView : Behaviour
{
    public const string AnimRest = "moren_";
    public const string AnimGrow = "shengzhang_";
    public const string AnimWatered = "jiaoshui_";
    public const string PitWatered = "jiaoshui";
    public const string GlowIn = "in", GlowStill = "still", GlowOut = "out";
    public const string GROWUP_SOUND_PATH = "Assets/Art/AbResources/Activity/SpringSale/Sounds/Tree_Growing_Ver_2.wav";
    public static readonly Color CountdownExpiredColor = new(0.855f, 0.1176f, 0.165f, 1f);
    public static readonly Color CountdownColor = new(0.6f, 0.392f, 0.063f, 1f);

    public SpringTreeType _treeType;
    public SkeletonAnimation? _treeSpine, _soilPit, _progressEffect;
    public Transform? _treeWaterPos, _progress, _progressMask, _progressEffectStartPos, _progressEffectEndPos, _gainIconTrans;
    public MapCameraViewPoint? _cameraTarget;
    public GameObject? _countDownPanel;
    public TextRenderer? _waterNumText, _coldDownText;
    public Transform[] _waterIconTrans = [];

    double _lastTime = 1;
    float _fill;

    /// <summary>The fill of the water bar, 0 to 1.</summary>
    public float Fill => _fill;

    public string WaterNumText => _waterNumText?.Text ?? "";

    public string CountdownText => _coldDownText?.Text ?? "";

    static SpringTreeController? Trees => SpringTreeController.Instance;

    SpringTreeDataModel? Model => Trees?.treeDataModel;

    public SpringTreeInfo? Tree => Model?.GetTree(_treeType);

    protected override void Awake()
    {
        _treeSpine ??= Part<SkeletonAnimation>("treeSpine");
        _soilPit ??= Part<SkeletonAnimation>("soilPit");
        _progressEffect ??= Part<SkeletonAnimation>("progressEffect");
        _treeWaterPos ??= Part<Transform>("treeWaterPos");
        _progress ??= Part<Transform>("progress");
        _progressMask ??= Part<Transform>("progressMask");
        _progressEffectStartPos ??= Part<Transform>("progressEffectStartPos");
        _progressEffectEndPos ??= Part<Transform>("progressEffectEndPos");
        _gainIconTrans ??= Part<Transform>("gainIcon");
        _cameraTarget ??= Part<MapCameraViewPoint>("cameraTarget");
        _countDownPanel ??= Part<Transform>("countDownPanel")?.GameObject;
        _waterNumText ??= Part<TextRenderer>("waterNumText");
        _coldDownText ??= Part<TextRenderer>("coldDownText");
        if (_waterIconTrans.Length == 0)
            _waterIconTrans = [.. Enumerable.Range(0, 4).Select(i => Part<Transform>("waterIcon" + i)).TakeWhile(t => t != null).Cast<Transform>()];
        foreach (var icon in _waterIconTrans) EventTriggerListener.Get(icon.GameObject).onClick = _ => OnClickWaterIcon();
        if (_gainIconTrans != null) EventTriggerListener.Get(_gainIconTrans.GameObject).onClick = _ => OnClickGainIcon();
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnCutsceneStart);
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneFinish);
        EventManager.RegisterEvent<SpringTreeType>(SpringSaleActivityEventName.SPRING_TREE_TREE_TIMEOUT, OnTreeTimeOut);
        EventManager.RegisterEvent<SpringTreeType>(SpringSaleActivityEventName.SPRING_TREE_ADD_NEW_TREE, OnAddNewTree);
    }

    protected override void Start() => UpdateDisplay(true);

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnCutsceneStart);
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneFinish);
        EventManager.UnregisterEvent<SpringTreeType>(SpringSaleActivityEventName.SPRING_TREE_TREE_TIMEOUT, OnTreeTimeOut);
        EventManager.UnregisterEvent<SpringTreeType>(SpringSaleActivityEventName.SPRING_TREE_ADD_NEW_TREE, OnAddNewTree);
    }

    T? Part<T>(string name) where T : Component =>
        GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GetComponent<T>();

    public SkeletonAnimation? GetTreeSpine() => _treeSpine;

    public MapCameraViewPoint? GetCameraTarget() => _cameraTarget;

    public System.Numerics.Vector3 GetWaterPos() => _treeWaterPos?.Position ?? System.Numerics.Vector3.Zero;

    /// <summary>Redraws the tree (its resting animation when asked), the bar and the icons.</summary>
    public void UpdateDisplay(bool updateTreeAnim)
    {
        var tree = Tree;
        if (updateTreeAnim) UpdateTreeAnim(tree);
        UpdateDisplayProgress(tree);
        UpdateShowIcon(tree);
    }

    /// <summary>The resting animation: "moren_0" without a tree, before planting and after the harvest; an expired tree rests in its reached stage. The pit shows only under a tree.</summary>
    public void UpdateTreeAnim(SpringTreeInfo? tree)
    {
        _soilPit?.GameObject.SetActive(tree != null);
        if (tree == null)
        {
            _treeSpine?.GameObject.ShowSpineAnim(AnimRest + 0, true);
            return;
        }
        if (tree.status == SpringTreeStatus.GotAward) _soilPit?.GameObject.ShowSpineAnim(AnimRest + 0, false);
        _treeSpine?.GameObject.ShowSpineAnim(AnimRest + RestStage(tree), true);
    }

    /// <summary>The stage 0 to 4 a tree rests in.</summary>
    public static int RestStage(SpringTreeInfo tree) => tree.status switch
    {
        SpringTreeStatus.GotAward or SpringTreeStatus.WaitForPlayPlantCutscene => 0,
        SpringTreeStatus.Expired => tree.GrowUpStatus(),
        var status => (int)status,
    };

    /// <summary>The bar shows while the tree exists and is neither grown nor harvested.</summary>
    public bool ShouldShowProgress() => Tree is { status: not (SpringTreeStatus.Luxuriant or SpringTreeStatus.GotAward) };

    public void UpdateDisplayProgress(SpringTreeInfo? tree)
    {
        bool show = ShouldShowProgress();
        SetProgressVisiable(show);
        if (show) UpdateProgressValue(tree);
    }

    public void SetProgressVisiable(bool visible) => _countDownPanel?.SetActive(visible);

    /// <summary>The bar at water ÷ need, the glow off and the count "water/need"; a tree without a row shows an empty bar.</summary>
    public void UpdateProgressValue(SpringTreeInfo? tree)
    {
        if (tree == null) return;
        int need = Need(tree);
        SetFill(need > 0 ? (float)tree.waterCount / need : 0);
        _progressEffect?.GameObject.SetActive(false);
        SetCount(tree.waterCount, need);
    }

    static int Need(SpringTreeInfo tree) => tree.treeConfItem?.luxuriantNeedWaterCount ?? 0;

    void SetCount(int water, int need)
    {
        if (_waterNumText != null) _waterNumText.Text = $"{water}/{need}";
    }

    /// <summary>Fills the bar and its mask: each grows from its left end by its x scale.</summary>
    void SetFill(float fill)
    {
        _fill = fill;
        foreach (var bar in new[] { _progress, _progressMask })
            if (bar != null) bar.LocalScale = bar.LocalScale with { X = Math.Clamp(fill, 0f, 1f) };
    }

    protected override void Update()
    {
        double dt = Time.DeltaTimeAsDouble;
        StepWatering(dt);
        StepCountdown(dt);
    }

    /// <summary>Once a second while the panel shows: the time left, red under one whole second.</summary>
    void StepCountdown(double dt)
    {
        if (_countDownPanel is not { ActiveInHierarchy: true }) return;
        _lastTime += dt;
        if (_lastTime < 1 || Tree is not { } tree) return;
        int left = Math.Max(0, (int)tree.remainDuration);
        if (_coldDownText != null)
        {
            _coldDownText.Text = UserInfo.FormatUnlimitedTime(left);
            _coldDownText.Color = left < 1 ? CountdownExpiredColor : CountdownColor;
        }
        _lastTime = 0;
    }

    public void UpdateShowIcon() => UpdateShowIcon(Tree);

    /// <summary>The icon of the tree's period (the harvest icon when grown); all hidden away from the normal home view.</summary>
    public void UpdateShowIcon(SpringTreeInfo? tree)
    {
        SetIconVisiable(false, 0);
        if (tree == null) return;
        if (KelEnvController.Current is { } home && home.Status != KelEnvStatus.Normal) return;
        int period = tree.status switch
        {
            SpringTreeStatus.Seed => 0,
            SpringTreeStatus.Germinant => 1,
            SpringTreeStatus.HasBranch => 2,
            SpringTreeStatus.Luxuriant => 3,
            _ => -1,
        };
        if (period >= 0) SetIconVisiable(true, period);
    }

    public void SetIconVisiable(bool visible, int period)
    {
        for (int i = 0; i < _waterIconTrans.Length; i++) _waterIconTrans[i].GameObject.SetActive(visible && i == period);
        _gainIconTrans?.GameObject.SetActive(visible && period == 3);
    }

    /// <summary>The icon shown for each period, or -1 when none shows.</summary>
    public int ShownIcon => Array.FindIndex(_waterIconTrans, t => t.GameObject.ActiveSelf);

    public bool GainIconShown => _gainIconTrans is { GameObject.ActiveSelf: true };

    /// <summary>A water icon: the add-water prompt without water in stock, else the amount window for the tree.</summary>
    public void OnClickWaterIcon()
    {
        StopTimedActions();
        if ((Model?.waterCount ?? 0) < 1) SpringTreeAddWaterPromptUI.OpenView();
        else if (Tree is { } tree) PopupPanelManager.Current?.OpenSpringTreeChoseWaterBox(tree);
    }

    public void OnClickGainIcon()
    {
        StopTimedActions();
        Trees?.TryPlayGetTreeAwardCutscene(_treeType);
    }

    void OnTreeTimeOut(SpringTreeType type)
    {
        if (type == _treeType) UpdateDisplay(true);
    }

    void OnAddNewTree(SpringTreeType type)
    {
        if (type != _treeType) return;
        UpdateProgressValue(Tree);
        if (_soilPit == null) return;
        _soilPit.GameObject.SetActive(true);
        _soilPit.GameObject.ShowSpineAnim(AnimRest + 1, true);
    }

    /// <summary>A start type blocks when all its bits lie within <see cref="CutsceneStartType.Block"/>.</summary>
    public static bool IsBlocking(CutsceneStartType type) => (type & ~CutsceneStartType.Block) == 0;

    void OnCutsceneStart(Cutscene cutscene, CutsceneStartType type)
    {
        if (!IsBlocking(type)) return;
        SetIconVisiable(false, 0);
        SetProgressVisiable(false);
    }

    void OnCutsceneFinish(Cutscene cutscene, CutsceneStartType type)
    {
        if (!IsBlocking(type)) return;
        UpdateDisplay(false);
        SetProgressVisiable(ShouldShowProgress());
    }
}
