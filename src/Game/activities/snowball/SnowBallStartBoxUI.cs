using System.Globalization;
using Platform;
using Platform.Animation;

namespace QDRuna.Activities;

/// <summary>
/// The snowball panel on the level-start popup: it shows the snow level the level will be played at, coming in
/// with "lv{n}_In" and then showing "lv{n}"; a level outside 0 to the maximum (the event not shown) hides it.
/// <see cref="FadeAway"/> plays "lv{n}_Out" as the popup goes.
/// </summary>
public sealed class SnowBallStartBoxUI : Behaviour
{
    public SkeletonAnimation? _anim;
    int _level = -1;

    /// <summary>The highest snow level; the live table's unless set.</summary>
    public Func<int> MaxLevel { get; set; } = () => SnowBallActivityConfig.Instance.staticItem.snowMaxLv;

    public int Level => _level;

    protected override void Awake() => _anim ??= GetComponentInChildren<SkeletonAnimation>(true);

    public void Refresh(int level)
    {
        _level = level;
        bool shown = level >= 0 && level <= MaxLevel() && _anim != null;
        GameObject.SetActive(shown);
        if (!shown) return;
        if (_anim!.AnimationState is not { } state)
        {
            QDDebug.LogError("_anim.AnimationState is null");
            return;
        }
        state.SetAnimation(0, "lv" + Text(level) + "_In", false);
        state.AddAnimation(0, "lv" + Text(level), true, 0);
        _anim.Update(0);
    }

    public void FadeAway()
    {
        if (_anim?.AnimationState is { } state && GameObject.ActiveInHierarchy) state.SetAnimation(0, "lv" + Text(_level) + "_Out", false);
    }

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
