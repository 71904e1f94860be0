/*
 * Shows one number at the centre of the board as a command: the constructor loads the object,
 * Start sets its skin and text, and the end of the animation or the timer in Update finishes it,
 * whichever comes first. Each of these ends runs through Done, which also lowers the stored value
 * by one. Start must run before Update, because Start fills the timer.
 */
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Board;

namespace QDRuna.Activities;

/// <summary>
/// The number of moves left before the snowman comes, shown at the centre of the board's view. It ends with its
/// animation, or after 3 seconds at the latest; without its object or animation it is done at once.
/// </summary>
public sealed class SnowBallActivityCountDownCmd : BaseCommand
{
    public const string CountDownPath = "Assets/Art/AbResources/Activity/DailyEventSnowBall/SnowBallCountDown.prefab";
    public const double MaxTime = 3.0;

    int _coundDownValue;
    readonly GameObject? _object;
    readonly SkeletonAnimation? _anim;
    double _cmdTime;

    public SnowBallActivityCountDownCmd(int coundDownValue)
    {
        _coundDownValue = coundDownValue;
        _object = AssetUtility.InstantiatePrefab(CountDownPath);
        _anim = _object?.GetComponentInChildren<SkeletonAnimation>(true);
        if (_object == null || _anim == null)
        {
            // Done returns early when there is no animation, so an object that lacks one has to be
            // destroyed here.
            if (_object != null) EngineObject.Destroy(_object);
            Done();
            return;
        }
        if (EffectController.Current?.gridEffectsHolder is { } holder) _object.Transform.SetParent(holder, false);
        var viewport = Engine.Instance.currGridView?.cameraViewport;
        _object.Transform.LocalPosition = new Vector3(viewport?.centerX ?? 0, viewport?.centerY ?? 0, 0);
    }

    public int Value => _coundDownValue;

    public override string ToString() => "SnowBallActivityCountDownCmd";

    public override void Start()
    {
        base.Start();
        if (isDone) return;
        // A count below 1 is not shown: 0 ends here and leaves Value at -1.
        if (_coundDownValue < 1 || _anim?.AnimationState is not { } state)
        {
            Done();
            return;
        }
        _cmdTime = MaxTime;
        _anim.SetToSetupPose();
        string shown = _coundDownValue.ToString(CultureInfo.InvariantCulture);
        _anim.SetSkin(shown);
        if (_object?.GetComponentInChildren<TextRenderer>(true) is { } number) number.Text = shown;
        state.Complete += OnAnimCompleteDelegate;
        state.SetAnimation(0, "animation", false);
    }

    void OnAnimCompleteDelegate(TrackEntry entry)
    {
        if (!isDone) Done();
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _cmdTime -= deltaTime;
        // The small margin keeps rounding in the summed frame times from costing one more frame.
        if (_cmdTime <= 1e-6) Done();
    }

    protected override void Done()
    {
        base.Done();
        // Value reads one less once the command is done: a count built with 5 shows 5, then reads
        // 4.
        _coundDownValue -= 1;
        if (_anim == null) return;
        if (_anim.AnimationState is { } state) state.Complete -= OnAnimCompleteDelegate;
        if (_object != null) EngineObject.Destroy(_object);
    }
}
