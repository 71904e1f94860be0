using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Actions;
using QDRuna.App;

namespace QDRuna.Level;

/// <summary>
/// The bake event's oven counter in the level's HUD: the node cakes fly to, and the count of cakes baked in the
/// level, raised shortly after each cake lands.
/// </summary>
public sealed class LevelOvenUI : Behaviour
{
    const float ProgressDelay = 0.3f;
    public const string TemplatePath = "Assets/Art/AbResources/Activity/DailyEventBakingEvent/OvenInLevel.prefab";
    /// <summary>Where the oven stands on the level's screen, in viewport fractions: the free corner right of the boosters.</summary>
    static readonly Vector2 ScreenPlace = new(0.93f, 0.3f);

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public LevelOvenUI? current; }

    /// <summary>The oven of the running level; none while the bake event shows none.</summary>
    public static LevelOvenUI? current => holder.Value.current is { IsDestroyed: false } oven ? oven : null;

    /// <summary>The node cakes fly to; the oven itself when none is set.</summary>
    public Transform? cakeFlyTarget;

    /// <summary>The cakes the oven wants from this level.</summary>
    public int targetCount;

    public int cakeCount { get; private set; }

    /// <summary>The count the oven's progress shows.</summary>
    public int shownCount { get; private set; }

    TextRenderer? _countLabel;

    /// <summary>Makes the oven of a level whose bake event pays out, wanting <paramref name="target"/> cakes; none without its template.</summary>
    public static LevelOvenUI? Create(int target)
    {
        var oven = AssetUtility.InstantiatePrefab(TemplatePath)?.GetComponent<LevelOvenUI>();
        if (oven == null) return null;
        oven.targetCount = target;
        if (Camera.Main is { } camera) oven.Transform.Position = camera.ViewportToWorldPoint(new Vector3(ScreenPlace, 0f)) with { Z = 0f };
        oven.ShowCount();
        return oven;
    }

    protected override void Awake()
    {
        holder.Value.current = this;
        cakeFlyTarget ??= Transform;
        _countLabel = Transform.Find("count")?.GameObject.GetComponent<TextRenderer>();
    }

    protected override void OnDestroy()
    {
        if (holder.Value.current == this) holder.Value.current = null;
    }

    /// <summary>While shown and below its target: plays "strike", counts one cake and raises the progress after a delay.</summary>
    public void AddTarget()
    {
        if (!GameObject.ActiveInHierarchy || cakeCount >= targetCount) return;
        GetComponent<SkeletonAnimation>()?.AnimationState?.SetAnimation(0, "strike", false);
        cakeCount += 1;
        GameObject.RunActions(new QDDelayTime(ProgressDelay), new QDCallFunc(() =>
        {
            shownCount = cakeCount;
            ShowCount();
        }));
    }

    void ShowCount()
    {
        if (_countLabel != null) _countLabel.Text = shownCount + "/" + targetCount;
    }
}
