using Platform;
using Platform.Animation;

namespace QDRuna.UI;

/// <summary>
/// Plays its state's sound once per visit, in the first frame in which more than <see cref="sfxTime"/> seconds of
/// scaled time have passed since the state was entered; leaving earlier plays nothing.
/// </summary>
public sealed class AnimStateCheck : StateMachineBehaviour
{
    public const string KindName = "AnimStateCheck";

    public float sfxTime;
    public string sfxName = "";

    public double _time;
    public bool _sfxPlayed;

    // An animator brought up to date within a frame updates its states again; the frame's time counts once.
    int _lastFrame = -1;

    public override void Configure(DataRecord fields)
    {
        sfxTime = fields.Float("sfxTime");
        sfxName = fields.String("sfxName");
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        _time = 0;
        _sfxPlayed = false;
        _lastFrame = -1;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        if (Time.FrameCount == _lastFrame) return;
        _lastFrame = Time.FrameCount;
        _time += Time.DeltaTimeAsDouble;
        if (_sfxPlayed || _time <= sfxTime) return;
        _sfxPlayed = true;
        SoundManager.Instance?.PlayAnimStateSoundEffect(sfxName);
    }
}
