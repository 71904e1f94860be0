using Platform;
using Platform.Animation;

namespace QDRuna.UI;

/// <summary>Plays a state of its animator from the start and reports its start, and once per play its completion.</summary>
public sealed class AnimatorStateController : Behaviour
{
    public delegate void AniEntryDelegate();

    public Animator? thisAni;
    public int loopTime;

    public new event AniEntryDelegate? Start;
    public event AniEntryDelegate? Complete;

    public string curAniName = "";
    public AnimatorStateInfo aniStateInfo;
    public bool isComplete;

    protected override void Awake() => thisAni ??= GetComponent<Animator>();

    /// <summary>Plays the state from its start on the first layer that has it; <paramref name="loop"/> is not used.</summary>
    public void Play(string aniName, int loop = 0)
    {
        curAniName = aniName;
        isComplete = false;
        if (thisAni != null)
        {
            thisAni.Play(aniName, -1, 0f);
            thisAni.Update(0);
        }
        Start?.Invoke();
    }

    /// <summary>Completion is marked only once it has been reported, so a handler joining late still hears it.</summary>
    protected override void Update()
    {
        if (thisAni == null) return;
        aniStateInfo = thisAni.GetCurrentAnimatorStateInfo(0);
        if (!aniStateInfo.IsName(curAniName) || aniStateInfo.NormalizedTime < 1f || Complete == null || isComplete) return;
        isComplete = true;
        Complete();
    }
}
