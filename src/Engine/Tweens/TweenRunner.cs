namespace Platform.Tweens;

/// <summary>
/// The running tweens of one runtime, advanced once per frame after LateUpdate: scaled tweens by the scaled frame
/// time, unscaled ones by the real frame time. Tweens made while others run join at the end of that pass.
/// </summary>
internal sealed class TweenRunner : IFrameSystem
{
    readonly List<Tween> running = [];
    readonly List<Tween> joining = [];
    bool ticking;

    public Ease DefaultEase { get; set; } = Tweening.LibraryDefaultEase;

    public IReadOnlyList<Tween> Running => running;

    public void Add(Tween tween)
    {
        tween.runner = this;
        (ticking ? joining : running).Add(tween);
    }

    /// <summary>Drops a tween that now runs inside a sequence (during a pass it is dropped at the pass's end).</summary>
    public void Forget(Tween tween)
    {
        tween.runner = null;
        if (ticking) return;
        running.Remove(tween);
        joining.Remove(tween);
    }

    public void Tick(TimeState time)
    {
        ticking = true;
        try
        {
            for (int i = 0; i < running.Count; i++)
            {
                var tween = running[i];
                if (!tween.nested) tween.Tick(tween.IsUnscaled ? time.UnscaledDeltaTimeAsDouble : time.DeltaTimeAsDouble);
            }
        }
        finally { ticking = false; }
        running.RemoveAll(t => !t.IsActive || t.nested);
        running.AddRange(joining.Where(t => !t.nested));
        joining.Clear();
    }

    public IEnumerable<Tween> All => running.Concat(joining).Where(t => t.IsActive && !t.nested);
}
