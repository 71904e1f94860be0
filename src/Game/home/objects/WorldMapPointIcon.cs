using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// One map's icon in the world map box, named after the map type it leads to. Its entrance animation tells
/// whether the map is the current one, open, locked or newly opened; taps go to its map portal, and a locked
/// map shows a tip that rises and fades for a second, in its own readable colour, from where its template places it.
/// </summary>
public sealed class WorldMapPointIcon : Behaviour
{
    public enum AnimType
    {
        Active = 0,
        Disable = 1,
        Activing = 2,
    }

    public const float TipSeconds = 1f;
    public const string LockTipsName = "lockTips";
    static readonly Vector3 TipRise = new(0, 80, 0);

    public SkeletonAnimation? _anim;
    public Text? lockTips;
    public GameObject? animParent;
    public UIElementEffect? _effect;

    public MapPortal? _portal;
    public bool _isShowTip;
    public string animName = "";
    public Action? animOnComplete;
    QDActionState? _delayStart;

    protected override void Awake()
    {
        animParent ??= GameObject;
        _anim ??= GetComponentsInChildren<SkeletonAnimation>(true).FirstOrDefault();
        lockTips ??= Transform.Find(LockTipsName)?.GameObject.GetComponent<Text>();
        _portal = animParent.GetComponent<MapPortal>() ?? animParent.AddComponent<MapPortal>();
        _portal.targetMapName = GameObject.Name;
        if (animParent.GetComponent<Graphic>() is { } graphic) graphic.RaycastTarget = true;
        lockTips?.GameObject.SetActive(false);
        _portal.OnClickLockAreaTip = ClickLockAreaTip;
        _effect ??= animParent.GetComponent<UIElementEffect>() ?? animParent.AddComponent<UIElementEffect>();
        _effect.activeChange = true;
        _effect.TryDefaultSelectedAction();
    }

    protected override void OnDestroy()
    {
        lockTips?.GameObject.StopAllActions();
        QDActionManager.StopAction(_delayStart);
    }

    /// <summary>The entrance and the loop after it, by type; the name of the animation whose end is watched.</summary>
    public static (string[] sequence, string watched) AnimationsOf(AnimType type, bool isCurrentMap) => type switch
    {
        AnimType.Active when isCurrentMap => (["in_1_A", "still_1_A"], "in_1_A"),
        AnimType.Active => (["in_1", "still_1"], "in_1"),
        AnimType.Disable => (["in_0", "still_0"], "in_0"),
        _ => (["in_0", "strike", "still_1"], "strike"),
    };

    /// <summary>Plays the entrance after <paramref name="delay"/> seconds; answers the entrance's length.</summary>
    public float ShowAnim(AnimType type, Action? callback, float delay, bool isCurrentMap)
    {
        animName = "";
        animOnComplete = callback;
        var (sequence, watched) = AnimationsOf(type, isCurrentMap);
        float duration = 0;
        for (int i = 0; i < sequence.Length - 1; i++) duration += _anim?.GetAnimationDuration(sequence[i]) ?? 0;
        if (_anim?.AnimationState is not { } state) return duration;
        state.SetAnimation(0, sequence[0], false);
        for (int i = 1; i < sequence.Length; i++) state.AddAnimation(0, sequence[i], i == sequence.Length - 1, 0);
        animName = watched;
        _anim.Update(0);
        _anim.TimeScale = 0;
        state.Complete -= OnInAnimComplete;
        state.Complete += OnInAnimComplete;
        QDActionManager.StopAction(_delayStart);
        _delayStart = QDActionManager.RunActions(new QDDelayTime(delay), new QDCallFunc(StartAdvancing));
        return duration;
    }

    void StartAdvancing()
    {
        _delayStart = null;
        if (_anim != null && !_anim.IsDestroyed) _anim.TimeScale = 1;
    }

    public void OnInAnimComplete(TrackEntry entry)
    {
        if (entry.Name != animName) return;
        animOnComplete?.Invoke();
        if (_anim?.AnimationState is { } state) state.Complete -= OnInAnimComplete;
    }

    public void SetClickEnable(bool enable)
    {
        _portal?.SetEnable(enable);
        _effect?.SetSelectable(enable);
    }

    public void SetClickCurrentCB(Action? callback)
    {
        if (_portal != null) _portal.OnClickCurrentMapCB = callback;
    }

    public void ClickLockAreaTip()
    {
        if (_isShowTip || lockTips == null) return;
        SetClickEnable(false);
        _isShowTip = true;
        lockTips.GameObject.SetActive(true);
        lockTips.Transform.LocalPosition = Vector3.Zero;
        lockTips.Color = lockTips.Color.WithAlpha(1);
        lockTips.GameObject.RunActions(new QDSpawn(new QDFontFadeTo(TipSeconds, 0), new QDMoveTo(TipSeconds, TipRise, false)),
            new QDCallFunc(OnPlayTipsEnd));
    }

    public void OnPlayTipsEnd()
    {
        lockTips?.GameObject.SetActive(false);
        _isShowTip = false;
        SetClickEnable(true);
    }
}
