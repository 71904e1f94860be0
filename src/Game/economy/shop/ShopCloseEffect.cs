/*
 * Plays a closing animation: ShowEffect starts a routine that waits delayedTime seconds, then
 * starts a scale tween and an alpha tween side by side, both lasting downTime seconds.
 */
using System.Collections;
using Platform;
using Platform.Routines;
using Platform.Tweens;
using Platform.UI.Widgets;

namespace QDRuna.Economy;

/// <summary>Shrinks its object to 0.6 and fades it out at once, after an authored delay.</summary>
public sealed class ShopCloseEffect : Behaviour
{
    public const float ShrinkTo = 0.6f;
    static readonly RuntimeScoped<Holder> shared = new(() => new());

    sealed class Holder
    {
        public ShopCloseEffect? instance;
    }

    public static ShopCloseEffect? _instance => shared.Value.instance;

    public CanvasGroup? canvasGroup;
    public float delayedTime, downTime;
    public Routine? IEshow;

    protected override void Awake()
    {
        shared.Value.instance = this;
        canvasGroup = GetComponent<CanvasGroup>();
    }

    public void ShowEffect() => IEshow = StartRoutine(ShrinkAndFade());

    IEnumerator ShrinkAndFade()
    {
        yield return new WaitForSeconds(delayedTime);
        Transform.TweenScale(ShrinkTo, downTime);
        // The group was looked up once in Awake; on an object without a CanvasGroup the fade is
        // skipped and just the shrinking plays.
        if (canvasGroup is { } group) Tweening.To(() => group.Alpha, a => group.Alpha = a, 0f, downTime, group);
    }
}
