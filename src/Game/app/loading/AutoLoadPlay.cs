using Platform;
using Platform.Animation;
using QDRuna.Actions;


namespace QDRuna.App;

/// <summary>
/// One layer of the loading transition: it sweeps in from one of four directions, the same direction on the way
/// in and on the way out, and calls its action once when the sweep completes.
/// </summary>
public sealed class AutoLoadPlay
{
    public static readonly string[] bgNames = ["ld_ru", "lr", "lu_rd", "rl"];
    public const string EndAnimation = "end";

    sealed class Shared
    {
        public int saveIndex;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public SkeletonAnimation? skeleton;
    public Action? callBack;

    /// <summary>The direction index picked last; a sweep out (direction below 0) takes it again.</summary>
    public static int saveIndex
    {
        get => shared.Value.saveIndex;
        set => shared.Value.saveIndex = value;
    }

    /// <summary>Sweeps in (1 or more: a new random direction), out (below 0: the stored one) or in the first direction (0).</summary>
    public void ShowStar(int inOut, Action? act)
    {
        callBack = act;
        int index = inOut >= 1 ? saveIndex = QDRandom.GetRandomInt(0, bgNames.Length - 1) : inOut < 0 ? saveIndex : 0;
        if (skeleton?.AnimationState is not { } state)
        {
            InvokeOnce();
            return;
        }
        skeleton.Enabled = true;
        skeleton.Loop = false;
        var entry = state.SetAnimation(0, bgNames[index], false);
        if (entry == null) InvokeOnce();
        else entry.Complete += _ => InvokeOnce();
    }

    public void ShowEnd()
    {
        if (skeleton?.AnimationState is not { } state) return;
        skeleton.Loop = false;
        state.SetAnimation(0, EndAnimation, false);
    }

    void InvokeOnce()
    {
        var act = callBack;
        callBack = null;
        act?.Invoke();
    }
}
