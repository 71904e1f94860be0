using QDRuna.Actions;
using System.Collections;
using Platform;
using Platform.Animation;

namespace QDRuna.Home;

/// <summary>
/// A crab that comes out of the sand at one of its points, stays still a moment, goes in, and comes out again at
/// another point. With a single point it keeps using it; with none it stays in.
/// </summary>
public sealed class MapCrab : MapSortingOrderItem
{
    public SkeletonAnimation? crabAnim;
    public Transform[] movePoints = [];
    public int lastStillIndex = -1;

    static readonly string[] StillAnims = ["stillA", "stillB", "stillC", "stillC"];

    protected override void Awake()
    {
        crabAnim ??= GameObject.GetComponentInChildren<SkeletonAnimation>(true);
        if (movePoints.Length == 0 && Transform.Find("Points") is { } holder)
            movePoints = [.. holder.Children];
    }

    protected override void Start() => StartRoutine(BeginNextFrame());

    IEnumerator BeginNextFrame()
    {
        yield return null;
        if (crabAnim?.AnimationState is { } state) state.Complete += OnAnimComplete;
        PlayAnim();
    }

    protected override void OnDestroy()
    {
        if (crabAnim?.AnimationState is { } state) state.Complete -= OnAnimComplete;
    }

    public void PlayAnim()
    {
        if (crabAnim == null || movePoints.Length == 0) return;
        int i = QDRandom.GetRandomInt(0, movePoints.Length - 1);
        while (i == lastStillIndex && movePoints.Length > 1) i = QDRandom.GetRandomInt(0, movePoints.Length - 1);
        crabAnim.Transform.Position = movePoints[i].Position;
        lastStillIndex = i;
        if (crabAnim.AnimationState is not { } state) return;
        state.SetAnimation(0, "out", false);
        state.AddAnimation(0, StillAnims[QDRandom.GetRandomInt(0, 3)], false, 0);
        state.AddAnimation(0, "in", false, 0);
    }

    void OnAnimComplete(TrackEntry entry)
    {
        if (entry.Name == "in") PlayAnim();
    }
}
