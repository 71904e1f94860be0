using System.Numerics;
using Platform.UI;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>The hammer struck at a tap: a picture only, it costs nothing; it goes back to the window's pool when its swing ends.</summary>
public sealed class WhackMoleActivityHammer
{
    public const string animName = "animation";
    public const string SkeletonName = "WhackMole/Hammer";
    /// <summary>Seconds into the swing at which the blow sounds.</summary>
    public const float SoundDelay = 0.06f;

    readonly GComponent _comp;
    readonly GLoader3D hammer;
    readonly UISkeleton? animSkeleton;
    readonly Action<WhackMoleActivityHammer> _backToPool;
    readonly TimerCallback _sound;

    public WhackMoleActivityHammer(GComponent comp, Action<WhackMoleActivityHammer> backToPool)
    {
        _comp = comp;
        _backToPool = backToPool;
        _sound = _ => SoundManager.Instance?.PlayHummerAtack();
        hammer = new GLoader3D { Name = "WhackHammer", Touchable = false };
        animSkeleton = UISkeleton.Create(SkeletonName);
        hammer.SetSkeleton(animSkeleton);
        comp.AddChild(hammer);
        hammer.Visible = false;
    }

    public bool Active => hammer.Visible;
    public GLoader3D View => hammer;

    /// <summary>Shows the hammer at a stage point and swings it.</summary>
    public void Refresh(Vector2 stagePoint)
    {
        var local = _comp.GlobalToLocal(stagePoint);
        hammer.SetXY(local.X, local.Y);
        hammer.Visible = true;
        _comp.AddChild(hammer);
        Play();
    }

    public void Play()
    {
        if (animSkeleton?.Animation.AnimationState is { } state)
        {
            state.Complete -= PlayFinish;
            state.Complete += PlayFinish;
            state.SetAnimation(0, animName, false);
        }
        else PlayFinish(null);
        Timers.Inst.Add(SoundDelay, 1, _sound);
    }

    public void PlayFinish(Platform.Animation.TrackEntry? entry)
    {
        if (animSkeleton?.Animation.AnimationState is { } state) state.Complete -= PlayFinish;
        hammer.Visible = false;
        _backToPool(this);
    }
}
