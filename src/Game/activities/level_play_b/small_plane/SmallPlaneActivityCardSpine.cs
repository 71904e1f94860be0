using System.Numerics;
using Platform;
using Platform.Tweens;
using Platform.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// The small-plane event's card: a dial whose needle points at the streak (0 to 3). A change since the player
/// last saw the card first points at the old streak, then, after a delay, turns to the new one and flashes
/// unless the streak fell to 0.
/// </summary>
public sealed class SmallPlaneActivityCardSpine : ActivityCardSpine
{
    public const string TemplatePath = "Assets/Art/AbResources/KelUI/Activity/SmallPlaneActivity/SmallPlanActivityCardSpine.prefab";
    public const float CardDelay = 0.5f;
    static readonly float[] Angles = [35, 0, 320, 285];

    public GameObject? img, lightEffect;
    public float rotateTime = 0.5f;
    // Made on first use, so that a copy of the template gets a timer of its own.
    TimerCallback? _delayedTurn;

    TimerCallback DelayedTurn => _delayedTurn ??= _ => TurnToEnd();

    public static float? AngleOf(int index) => index >= 0 && index < Angles.Length ? Angles[index] : null;

    /// <summary>Finds the template's parts by name the first time the card is shown (set fields are kept).</summary>
    void Bind()
    {
        img ??= Child("img");
        lightEffect ??= Child("lightEffect");
    }

    public override void Show(int index)
    {
        Bind();
        startIndex = endIndex = index;
        Selectlevel(index);
    }

    public override void ShowAdd(int preIndex, int index, bool end) => ShowAdd(preIndex, index, end, CardDelay);

    public void ShowAdd(int preIndex, int index, bool end, float delayTime)
    {
        Bind();
        Timers.Inst.Remove(DelayedTurn);
        startIndex = preIndex;
        endIndex = index;
        Selectlevel(preIndex);
        if (preIndex == index || end)
        {
            startIndex = index;
            Selectlevel(index);
            return;
        }
        Timers.Inst.Add(delayTime, 1, DelayedTurn);
    }

    /// <summary>The delayed turn reads the steps as they are when it runs, and ends with the needle on the last one.</summary>
    void TurnToEnd()
    {
        int target = endIndex;
        SetSelectLevel(target, () => startIndex = target);
    }

    /// <summary>Points the needle at once; an index off the dial leaves it.</summary>
    public void Selectlevel(int index)
    {
        if (img == null || AngleOf(index) is not { } angle) return;
        Tweening.Kill(img.Transform);
        img.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    /// <summary>Turns the needle over <see cref="rotateTime"/> with an out-cubic ease; at 1 to 3 the light flashes on arrival.</summary>
    public void SetSelectLevel(int levelIndex, Action? act)
    {
        if (img == null || AngleOf(levelIndex) is not { } angle)
        {
            act?.Invoke();
            return;
        }
        var needle = img.Transform;
        Tweening.Kill(needle);
        float from = needle.LocalEulerAngles.Z;
        float to = from + DeltaAngle(from, angle);
        Tweening.To(() => from, z => needle.LocalEulerAngles = new Vector3(0, 0, z), to, rotateTime, needle)
            .SetEase(Platform.Tweens.Ease.OutCubic)
            .OnComplete(() =>
            {
                needle.LocalEulerAngles = new Vector3(0, 0, angle);
                if (levelIndex > 0) ShanShuo();
                act?.Invoke();
            });
    }

    static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360;
        if (d > 180) d -= 360;
        if (d < -180) d += 360;
        return d;
    }

    public int Flashes { get; private set; }

    public void ShanShuo()
    {
        Flashes++;
        Replay(lightEffect);
    }

    protected override void OnDestroy()
    {
        if (_delayedTurn != null) Timers.Inst.Remove(_delayedTurn);
    }
}
