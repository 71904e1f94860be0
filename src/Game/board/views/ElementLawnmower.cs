using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>The view of a lawnmower: it counts the pieces that fly in and, when full, marks its model ready to run.</summary>
public class ElementLawnmower : Element
{
    public int targetCount { get; private set; }
    public int currentCount { get; private set; }

    /// <summary>The lawnmower may run: it is full.</summary>
    public bool ReadToRun { get; private set; }

    protected override void Init()
    {
        base.Init();
        ReadToRun = false;
        currentCount = 0;
        targetCount = model?.hp ?? 0;
    }

    /// <summary>One collected piece; the last one sets the model to 1 hit point and invincible, the mark of a ready lawnmower.</summary>
    public void AddTarget()
    {
        if (targetCount <= 0 || currentCount >= targetCount || model is not ElementModel mower) return;
        ShowAnim("collect", false, 0f, true);
        currentCount += 1;
        if (currentCount < targetCount) return;
        mower.hp = 1;
        mower.isInvincible = true;
        ReadToRun = true;
    }

    /// <summary>Fills the lawnmower at once (a clearing hit or the spoon).</summary>
    public virtual void FullProgressValue()
    {
        currentCount = targetCount - 1;
        AddTarget();
    }

    public void ShowRunAnim()
    {
        SoundManager.Instance?.PlaySoundLanwmower(SoundManager.LawnmowerSoundType.Trigger);
        ShowAnim("go", false, 0f, true);
    }

    public void Over() => DestroySelf();
}
