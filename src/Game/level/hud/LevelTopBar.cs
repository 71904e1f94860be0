using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The level's top bar in engine UI: moves, goal icons, a score bar with star thresholds, a coin counter and the
/// bake event's oven. Users check <see cref="Current"/> before use; the bar follows the level through the binder
/// and the moves events.
/// </summary>
public sealed partial class LevelTopBar : Behaviour
{
    public const string LEVEL_MOVES_VIEW_UPDATE_INSTANT = "Level_Moves_View_Update_Instantly";
    public const string MOVES_START_UPDATE = "Level_Moves_Start_Update";
    public const string TargetsKey = "LevelTargets";
    public const string TargetsInstantlyKey = "LevelTargetsInstantly";
    public const string TargetSatisfiedKey = "LevelTargetSatisfied";
    public const string CollectArrivedEffect = "Effects/Particles/target/arrived_target";
    public const string ArrivedNumberEffect = "Effects/Particle/number/arrived_number";
    public const string FlyNumberEffect = "Effects/Particle/number/fly_number";
    public const string OvenTemplate = "Assets/Art/AbResources/Activity/DailyEventBakingEvent/OvenInLevel.prefab";
    public const float CompleteDelay = 1f;
    public const float ArrivedTime = 1.2f;
    public const float Plus5FlyTime = 0.8f;
    static readonly Vector3 MovesPanelOffset = new(0.45f, 0, 0);

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public LevelTopBar? current; }

    /// <summary>The bar of the running level scene; none when the scene has no engine-UI top bar.</summary>
    public static LevelTopBar? Current => holder.Value.current is { IsDestroyed: false } bar ? bar : null;

    public QDRuna.UI.ProgressBar? scoreSlider;
    public Text? stepLeftLabel;
    public TopBarMovesPanel? movesPanel;
    public int[] stars = new int[3];
    public GameObject?[] requires = [];
    public Transform? CoinGO;
    public Text? LabelCoinCount;
    public Transform? _progressTrans;
    public int progressMax = 2;
    public GameObject? quickLevel;
    public Text? _playCount;

    int _score;
    int _scoreUpperBound;
    int _cashReward;
    bool _isShowingArrivedMove;
    bool _bound;

    public Text? StepLeftLabel => stepLeftLabel;
    public int Score => _score;
    public int ScoreUpperBound => _scoreUpperBound;
    public int CoinReward => _cashReward;

    static LevelModel? Level => LevelController.Current?.level;

    protected override void Awake()
    {
        stars = new int[3];
        holder.Value.current = this;
    }

    protected override void Start()
    {
        Init();
        ModelBinder.BindProp(TargetsKey, OnTargetsChanged);
        ModelBinder.BindProp(TargetsInstantlyKey, OnTargetsChangedInstantly);
        EventManager.RegisterEvent<int>(LEVEL_MOVES_VIEW_UPDATE_INSTANT, OnMovesViewUpdated);
        EventManager.RegisterEvent<int>(MOVES_START_UPDATE, OnMovesViewStartUpdated);
        _bound = true;
        quickLevel?.SetActive(GameBaseInit.Instance is { beTestAllLevel: true });
    }

    protected override void OnDestroy()
    {
        if (holder.Value.current == this) holder.Value.current = null;
        if (!_bound) return;
        ModelBinder.UnbindProp(TargetsKey, OnTargetsChanged);
        ModelBinder.UnbindProp(TargetsInstantlyKey, OnTargetsChangedInstantly);
        EventManager.UnregisterEvent<int>(LEVEL_MOVES_VIEW_UPDATE_INSTANT, OnMovesViewUpdated);
        EventManager.UnregisterEvent<int>(MOVES_START_UPDATE, OnMovesViewStartUpdated);
    }

    /// <summary>Resets the score and fills the moves, thresholds, oven and play count from the running level.</summary>
    public void Init()
    {
        _score = 0;
        scoreSlider?.SetValueImmedia(0);
        var moves = Level?.moves ?? 0;
        movesPanel?.SetMoves(moves);
        if (stepLeftLabel) stepLeftLabel!.Value = Number(moves);
        SetStar([.. LevelController.Current?.conf?.starScores ?? []]);
        CreateOven();
        CoinGO?.GameObject.SetActive(false);
        if (_playCount && GameManager.Instance?.CurrLevelStatus is { } status) _playCount!.Value = Number(status.PlayCount);
    }

    void CreateOven()
    {
        if (_progressTrans == null) return;
        if (ActivityManager.Instance?.IsCanGetAwardsInLevel(ActivityType.HappyCooking, GameManager.Instance?.CurrLevelStatus) != true) return;
        if (AssetUtility.InstantiatePrefab(OvenTemplate) is not { } oven) return;
        var t = oven.Transform;
        t.SetParent(_progressTrans, false);
        t.LocalScale = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
        if (t is RectTransform rect) rect.AnchoredPosition = Vector2.Zero;
        t.LocalPosition = Vector3.Zero;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // ---- stars and score ----

    /// <summary>Keeps the thresholds (a zero becomes its index + 1); the score bar's top is 1.2 × the last one.</summary>
    public void SetStar(int[] thresholds)
    {
        if (thresholds.Length == 0) thresholds = new int[3];
        stars = thresholds;
        _scoreUpperBound = (int)(stars[^1] * 1.2);
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] == 0) stars[i] = i + 1;
    }

    /// <summary>The stars the score reaches: 0 to 3.</summary>
    public int getStar()
    {
        for (int i = Math.Min(stars.Length, 3) - 1; i >= 0; i--)
            if (_score >= stars[i]) return i + 1;
        return 0;
    }

    public int GetStarScore(int index) => index >= 0 && index < stars.Length ? stars[index] : 0;

    public void AddScore(int addNum) => _score += addNum;

    /// <summary>The goals' progress in <see cref="progressMax"/> steps: floor(steps × eliminated ÷ required).</summary>
    public int GetProgress()
    {
        if (Level is not { } level) return 0;
        int eliminated = 0, required = 0;
        foreach (var target in level.targets)
        {
            eliminated += target.numElim;
            required += target.numReq;
        }
        if (required <= 0) return progressMax;
        return Math.Min(progressMax, (int)Math.Floor((double)progressMax * eliminated / required));
    }

    // ---- goals ----

    /// <summary>A piece reached goal icon: its count, its animations, and the completion routine once its last piece has landed.</summary>
    public void OnTargetsChanged(object? changeValue)
    {
        if (!GameObject.ActiveInHierarchy || changeValue is not TargetModelChangeInfo info || Level is not { } level) return;
        var index = level.targets.IndexOf(info.targetModel);
        if (index < 0 || GetRequire(index) is not { } require || require.Completed) return;
        var target = info.targetModel;
        target.NumFlyArrived++;
        if (target.isComplete && target.NumFlyArrived == target.numReq) StartRoutine(CompleteRequire(require, target));
        require.num = Math.Max(0, require.num + info.changeValue);
        if (info.showAnim) require.ShowCollectAnimAndPlaySound();
        if (target.type == ItemType.Collection) require.ShowParticleEffect(CollectArrivedEffect, 3);
    }

    /// <summary>The bar follows goal changes through their flights only; an instant change shows nothing here.</summary>
    public void OnTargetsChangedInstantly(object? value) { }

    IEnumerator CompleteRequire(Require require, TargetModel target)
    {
        ModelBinder.OnPropChanged(TargetSatisfiedKey, target);
        yield return new WaitForSeconds(CompleteDelay);
        if (!require) yield break;
        require.ShowCompleteAnim(target);
        SoundManager.Instance?.TargetCompleted();
    }

    Require? GetRequire(int index) => GetRequireObj(index)?.GetComponent<Require>();

    public GameObject? GetRequireObj(int index) => index >= 0 && index < requires.Length ? requires[index] : null;

    public GameObject? GetTargetSubObj(int idx) => GetRequireObj(idx);

    /// <summary>The goal row: the parent of the second goal icon, or of the only one on a level with one goal.</summary>
    public GameObject? GetTargetObj() => (GetRequireObj(1) ?? GetRequireObj(0))?.Transform.Parent?.GameObject;

    public Vector3 GetRequireTargetPos(int index, Transform? relativeTo)
    {
        if (GetRequire(index) is not { } require) return Vector3.Zero;
        var marker = require.Transform.ChildCount > 0 ? require.Transform.GetChild(0) : require.Transform;
        var world = marker.Position + require.GetCollectFlyTargetOffset();
        return relativeTo != null ? relativeTo.InverseTransformPoint(world) : world;
    }

    public Vector3 GetRequireMiddlePos() => Vector3.Zero;
}
