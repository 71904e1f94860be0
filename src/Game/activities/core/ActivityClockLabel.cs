using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI;
using Platform.UI.Text;
using QDRuna.App;

namespace QDRuna.Activities;

/// <summary>
/// The animated clock beside an event window's remaining time, shown in the window's clock loader: hidden and
/// centred when made, it loops its animation and scales in on <see cref="ShowClockAni"/> and scales to nothing
/// on <see cref="HideClockAni(float)"/>. Event windows call <see cref="Reset"/> before they show.
/// </summary>
public class ActivityClockLabel
{
    public const string TemplatePath = "Assets/Art/AbResources/KelUI/Activity/ActivityClock.prefab";
    public const string AnimationName = "1";
    public const float TargetScale = 0.4f;
    public const float ScaleTime = 0.2f;

    public readonly GLoader3D? clockSpine;
    public readonly Vector2 trgetV2;
    readonly string _animationName;
    readonly Platform.UI.TimerCallback _delayedHide;
    float _delayedHideTime;

    public ActivityClockLabel(GLoader3D? loader, Vector2 offset) : this(loader, offset, TargetScale, TemplatePath, AnimationName, false) { }

    internal ActivityClockLabel(GLoader3D? loader, Vector2 offset, float scale, string templatePath, string animationName, bool middle)
    {
        clockSpine = loader;
        trgetV2 = new Vector2(scale, scale);
        _animationName = animationName;
        _delayedHide = _ => ScaleOut(_delayedHideTime);
        if (loader == null) return;
        loader.Align = AlignType.Center;
        if (middle) loader.VerticalAlign = VertAlignType.Middle;
        loader.Visible = false;
        loader.SetPivot(0.5f, 0.5f);
        if (SkeletonDataOf(templatePath) is { } data) loader.Url = data;
        loader.SetScale(trgetV2.X, trgetV2.Y);
        loader.SetXY(loader.X + offset.X, loader.Y + offset.Y);
    }

    /// <summary>The skeleton data the clock template plays; logged and none when the template or its skeleton is missing.</summary>
    static string? SkeletonDataOf(string templatePath)
    {
        var data = AssetUtility.LoadAsset(templatePath)?.GetComponentInChildren<SkeletonAnimation>(true)?.SkeletonDataName;
        if (string.IsNullOrEmpty(data)) QDDebug.LogError("[ActivityClockLabel] no clock animation in " + templatePath);
        return string.IsNullOrEmpty(data) ? null : data;
    }

    public bool IsVisible => clockSpine?.Visible == true;

    public void Reset()
    {
        if (clockSpine != null) clockSpine.Visible = false;
    }

    /// <summary>Shows the clock, loops its animation and scales it in over 0.2 s; the argument is kept for callers.</summary>
    public void ShowClockAni(bool delayShow)
    {
        if (clockSpine == null) return;
        clockSpine.Visible = true;
        clockSpine.Loop = true;
        clockSpine.Animation = _animationName;
        clockSpine.TweenScale(trgetV2, ScaleTime);
    }

    /// <summary>Scales a visible clock to nothing over 0.2 s; it stays visible. The argument is kept for callers.</summary>
    public void HideClockAni(bool delayShow)
    {
        if (IsVisible) ScaleOut(ScaleTime);
    }

    /// <summary>After <paramref name="delayShow"/> seconds, scales a visible clock to nothing over <paramref name="showTime"/> seconds.</summary>
    public void HideClockAni(float delayShow, float showTime)
    {
        if (!IsVisible) return;
        _delayedHideTime = showTime;
        Timers.Inst.Add(delayShow, 1, _delayedHide);
    }

    void ScaleOut(float time) => clockSpine?.TweenScale(Vector2.Zero, time);
}
