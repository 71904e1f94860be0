using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Actions;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The view of a lawnmower: it counts the pieces of its colour that fly in and grows its progress with each; once
/// the last growth has been shown it is ready to run (<see cref="ReadToRun"/>).
/// </summary>
public class ElementLawnmower : Element
{
    public const float GROGRESS_ANIM_TIME = 2.0f;
    public const float PROGRESS_GROWING_TIME = 0.6f;
    public const float DELAY_TIME_ADDPROGRESS = 0.5f;
    public const float DELAY_TIME_BEFORE_RUN = 0.3f;
    public const float AVERAGE_TIME_ONE_CELL = 0.2f;
    public const float MIN_RUN_TIME = 0.6f;
    public const float MAX_RUN_TIME = 1.6f;
    public const float VACUUM_LEAD_CELLCOUND = 1.6f;
    public const int PRE_LOCK_CELL_MOVE_COUNT = 3;
    public const float FLY_TIME_MIN = 0.7f;
    public const float FLY_TIME_MAX = 1.5f;
    const string ProgressAnim = "plus";
    const int ProgressTrack = 1;

    /// <summary>A particle system of the collect or run group; its start colour may follow the lawnmower's colour.</summary>
    public sealed class ParticleConfig
    {
        public bool setColorBaseElementColor = true;
        public ParticleSystem? par;

        public void SetColor(Color color)
        {
            if (setColorBaseElementColor && par != null) par.StartColor = color with { A = par.StartColor.A };
        }

        public void Play() => par?.Play();
    }

    static Dictionary<ElementColor, Color>? _particleColors;

    public int targetCount { get; private set; }
    public int currentCount { get; private set; }

    /// <summary>The lawnmower is full and its last growth has been shown: it may run.</summary>
    public bool ReadToRun { get; private set; }

    public Transform? _collectParticleTrans, _runParticleTrans;
    public ParticleConfig[] _collectParticles = [], _runParticles = [];
    double _progressTimePointBeforeGrowing;
    double _progressTimePointTarget;
    double _progressGrowPassTime = PROGRESS_GROWING_TIME;
    TrackEntry? _progressAnimTrackEntry;
    public AnimationCurve? moveSpeedCurve;
    public Vector3 jellyFlyOffset;

    /// <summary>The particle colour of a piece colour; white for colours without one.</summary>
    public static Color ParticleColor(ElementColor color)
    {
        _particleColors ??= new()
        {
            [ElementColor.Red] = Rgb(255, 98, 64),
            [ElementColor.Blue] = Rgb(67, 191, 236),
            [ElementColor.Green] = Rgb(157, 232, 38),
            [ElementColor.Yellow] = Rgb(254, 205, 0),
            [ElementColor.Purple] = Rgb(225, 88, 238),
            [ElementColor.Brown] = Rgb(250, 156, 11),
            [ElementColor.Pink] = Rgb(255, 150, 207),
        };
        return _particleColors.GetValueOrDefault(color, Color.White);
    }

    static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    protected override void Init()
    {
        base.Init();
        FindParticles();
        var colour = ParticleColor(element?.color ?? ElementColor.None);
        foreach (var p in _collectParticles.Concat(_runParticles)) p.SetColor(colour);
        ReadToRun = false;
        currentCount = 0;
        targetCount = model?.hp ?? 0;
        PlaceParts(element?.direction ?? Direction.None);
        StartProgress();
    }

    void FindParticles()
    {
        _collectParticleTrans ??= Transform.Find("collect");
        _runParticleTrans ??= Transform.Find("run");
        _collectParticles = Configs(_collectParticleTrans);
        _runParticles = Configs(_runParticleTrans);
        _runParticleTrans?.GameObject.SetActive(false);
    }

    static ParticleConfig[] Configs(Transform? group)
        => group == null ? [] : [.. group.GameObject.GetComponentsInChildren<ParticleSystem>(true).Select(p => new ParticleConfig { par = p })];

    /// <summary>Where pieces fly to and where the particle groups sit, by the lawnmower's direction; a rightward one is mirrored.</summary>
    void PlaceParts(Direction direction)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = Math.Abs(s.X) };
        (Vector3 fly, Vector3 collect, Vector3 run, Vector3? runRotation) parts;
        switch (direction)
        {
            case Direction.Up: parts = (new(0, 0.1f, 0), new(0, 0.05f, 0), new(-0.195f, 0.441f, 0), new(0, 180, 90)); break;
            case Direction.Down: parts = (new(0, 0.35f, 0), new(0, 0.3f, 0), new(0, 0.3f, 0), new(0, 180, 270)); break;
            case Direction.Left: parts = (new(0.03f, 0.25f, 0), new(0.18f, 0.3f, 0), new(0.15f, 0.3f, 0), new(0, 180, 180)); break;
            case Direction.Right:
                parts = (new(-0.08f, 0.25f, 0), new(0.15f, 0.3f, 0), new(-0.4f, 0.137f, 0), null);
                Transform.LocalScale = Transform.LocalScale with { X = -Math.Abs(s.X) };
                break;
            default:
                QDDebug.LogError("lawnmower not support direction:" + direction);
                return;
        }
        jellyFlyOffset = parts.fly;
        if (_collectParticleTrans != null) _collectParticleTrans.LocalPosition = parts.collect;
        if (_runParticleTrans == null) return;
        _runParticleTrans.LocalPosition = parts.run;
        if (parts.runRotation is { } r)
            _runParticleTrans.LocalRotation = Quaternion.CreateFromYawPitchRoll(r.Y * MathF.PI / 180f, r.X * MathF.PI / 180f, r.Z * MathF.PI / 180f);
    }

    void StartProgress()
    {
        _progressGrowPassTime = PROGRESS_GROWING_TIME;
        _progressTimePointBeforeGrowing = _progressTimePointTarget = 0;
        _progressAnimTrackEntry = skeletonAnimation?.AnimationState?.SetAnimation(ProgressTrack, ProgressAnim, false);
        if (_progressAnimTrackEntry == null) return;
        _progressAnimTrackEntry.TimeScale = 0f;
        _progressAnimTrackEntry.TrackTime = 0f;
    }

    /// <summary>The progress animation's pose time: 0 empty, 2 full.</summary>
    public double ProgressTime => _progressAnimTrackEntry?.TrackTime ?? _progressTimePointTarget;

    /// <summary>Always the cart skin of the lawnmower's colour.</summary>
    public override void UpdateAnimSkin(string animName, bool loop, float startTime)
        => SetAnimSkin("Cart_" + (int)(element?.color ?? ElementColor.None), animName, loop, startTime);

    public override void OnHPChange() => AddTarget();

    /// <summary>One collected piece; the last one sets the model to 1 hit point and invincible, the mark of a full lawnmower.</summary>
    public void AddTarget()
    {
        if (targetCount <= 0 || currentCount >= targetCount || model is not ElementModel mower) return;
        ShowAnim("collect", false, 0f, true);
        currentCount += 1;
        if (currentCount == targetCount)
        {
            mower.hp = 1;
            mower.isInvincible = true;
        }
        SoundManager.Instance?.PlaySoundLanwmower(SoundManager.LawnmowerSoundType.Chargging);
        EffectController.Current?.ShowEffectAndDestroy("Effects/Particles/Lamp/Lamp_collect" + (int)mower.color, mower.row, mower.col, 0f, 1f, 1f);
        foreach (var p in _collectParticles) p.Play();
        double target = currentCount * (double)GROGRESS_ANIM_TIME / targetCount;
        GameObject.RunAction(new QDSequence(new QDDelayTime(DELAY_TIME_ADDPROGRESS), new QDCallFunc(() => StartGrowth(target))));
    }

    void StartGrowth(double target)
    {
        _progressTimePointBeforeGrowing = ProgressTime;
        _progressTimePointTarget = target;
        _progressGrowPassTime = 0;
    }

    /// <summary>Fills the lawnmower at once (a clearing hit or the spoon).</summary>
    public virtual void FullProgressValue()
    {
        currentCount = targetCount - 1;
        AddTarget();
    }

    /// <summary>Shows the progress full with no growth running: the look of a lawnmower's flying copy.</summary>
    public void FullProgress()
    {
        _progressTimePointBeforeGrowing = _progressTimePointTarget = GROGRESS_ANIM_TIME;
        _progressGrowPassTime = PROGRESS_GROWING_TIME;
        if (_progressAnimTrackEntry != null) _progressAnimTrackEntry.TrackTime = GROGRESS_ANIM_TIME;
    }

    public override void ShowClickAnim() => ShowAnim("click", false, 0f, true);

    public void ShowRunAnim()
    {
        SoundManager.Instance?.PlaySoundLanwmower(SoundManager.LawnmowerSoundType.Trigger);
        ShowAnim("go", false, 0f, true);
        skeletonAnimation?.AnimationState?.ClearTrack(ProgressTrack);
        _progressAnimTrackEntry = null;
    }

    public void ShowRunEffect()
    {
        _runParticleTrans?.GameObject.SetActive(true);
        foreach (var p in _runParticles) p.Play();
    }

    public void Over() => DestroySelf();

    protected override void LateUpdate() => StepGrowth(Time.DeltaTimeAsDouble);

    /// <summary>Moves a running growth on; the growth that fills the lawnmower makes it ready to run when it ends.</summary>
    public void StepGrowth(double deltaTime)
    {
        if (_progressGrowPassTime >= PROGRESS_GROWING_TIME) return;
        _progressGrowPassTime += deltaTime;
        if (_progressGrowPassTime >= PROGRESS_GROWING_TIME - 1e-6)
        {
            _progressGrowPassTime = PROGRESS_GROWING_TIME;
            if (currentCount == targetCount)
            {
                ReadToRun = true;
                ShowShakeAnim();
            }
        }
        double pose = _progressTimePointBeforeGrowing + (_progressTimePointTarget - _progressTimePointBeforeGrowing) * _progressGrowPassTime / PROGRESS_GROWING_TIME;
        if (_progressAnimTrackEntry != null) _progressAnimTrackEntry.TrackTime = (float)pose;
    }
}
