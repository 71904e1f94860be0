/*
 * Offers a skip button and passes its click to the live level. Awake wires the button and hides
 * it, SetSkip(true) brings it up, and a click signals LevelController and hides it again.
 */
using Platform;
using Platform.UI.Widgets;

namespace QDRuna.Level;

/// <summary>The skip button of the level's end sequence.</summary>
public sealed class SkipController : Behaviour
{
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public SkipController? current; }

    public static SkipController? Current => holder.Value.current is { IsDestroyed: false } skip ? skip : null;

    public GameObject? skipButton;

    protected override void Awake()
    {
        holder.Value.current = this;
        skipButton ??= Transform.Find("skipButton")?.GameObject;
        skipButton?.GetComponent<Button>()?.OnClick.AddListener(OnClickSkip);
        SetSkip(false);
    }

    protected override void OnDestroy()
    {
        // Clears only its own entry, so a controller that woke later stays current.
        if (holder.Value.current == this) holder.Value.current = null;
    }

    public void SetSkip(bool canSkip) => skipButton?.SetActive(canSkip);

    public void OnClickSkip()
    {
        LevelController.Current?.SetSkip();
        SetSkip(false);
    }
}
