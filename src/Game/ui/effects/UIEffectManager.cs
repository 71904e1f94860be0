using System.Numerics;
using Platform;
using Platform.Tweens;
using Platform.UI;
using QDRuna.Actions;
using QDRuna.App;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.UI;

/// <summary>
/// One effect template shown in a graph of a toolkit window: shown and hidden by <see cref="ShowType"/>,
/// restarted in a loop, given back to the pool. Without an effect (the template could not be made, or after
/// <see cref="DestroyTheEffect"/>) every operation does nothing and no callback runs.
/// </summary>
/// <remarks>
/// The toolkit keys a timer by its callback: the loop timer is always this manager's <see cref="LoopToDo"/>, so
/// there is at most one, while the one-shot timers of a Delay or Fade call are closures of that call alone, which
/// no later hide cancels. Tweens and timers run on unscaled time, so effects play on a paused screen too.
/// </remarks>
public sealed class UIEffectManager
{
    public enum ShowType
    {
        Normal = 0,
        Zoom = 1,
        Delay = 2,
        Fade = 3,
    }

    public GameObject? effect;
    public GGraph? gGraph;
    public GoWrapper? goWrapper;
    readonly TimerCallback loopToDo;
    /// <summary>The running zoom tween and the scale the effect comes back to when it ends.</summary>
    Tween? zoomTween;
    Vector3 zoomRestScale;

    public UIEffectManager(string Url, GGraph? graph)
    {
        loopToDo = LoopToDo;
        effect = AssetUtility.InstantiatePrefab(Url, true, true, true);
        gGraph = graph;
        if (effect == null)
        {
            QDDebug.LogError("[UIEffectManager]UIEffectManager: the effect cannot be made. Url = " + Url);
            return;
        }
        goWrapper = new GoWrapper(effect);
        graph?.SetNativeObject(goWrapper);
        effect.SetActive(false);
    }

    /// <summary>Shows the effect the given way over <paramref name="animTime"/> seconds, then calls <paramref name="act"/>.</summary>
    public void ShowEffect(ShowType showType, float animTime, Action? act)
    {
        if (effect == null) return;
        FinishZoom();
        effect.SetActive(false);
        var shown = effect;
        switch (showType)
        {
            case ShowType.Normal:
                shown.SetActive(true);
                act?.Invoke();
                break;
            case ShowType.Zoom:
                var scale = shown.Transform.LocalScale;
                shown.Transform.LocalScale = Vector3.Zero;
                StartZoom(scale, scale, animTime, act);
                shown.SetActive(true);
                break;
            case ShowType.Delay:
                Timers.Inst.Add(animTime, 1, _ =>
                {
                    if (!Holds(shown)) return;
                    shown.SetActive(true);
                    act?.Invoke();
                });
                break;
            case ShowType.Fade:
                shown.setOpacity(0);
                shown.SetActive(true);
                shown.RunAction(new QDFadeTo(animTime, 1));
                Timers.Inst.Add(animTime, 1, _ =>
                {
                    if (Holds(shown)) act?.Invoke();
                });
                break;
        }
    }

    /// <summary>Hides the effect the given way over <paramref name="animTime"/> seconds.</summary>
    public void HideEffect(ShowType showType, float animTime)
    {
        if (effect == null) return;
        FinishZoom();
        var hidden = effect;
        switch (showType)
        {
            case ShowType.Normal:
                hidden.SetActive(false);
                break;
            case ShowType.Zoom:
                var scale = hidden.Transform.LocalScale;
                StartZoom(Vector3.Zero, scale, animTime, () =>
                {
                    hidden.SetActive(false);
                    hidden.Transform.LocalScale = scale;
                });
                break;
            case ShowType.Delay:
                Timers.Inst.Add(animTime, 1, _ =>
                {
                    if (Holds(hidden)) hidden.SetActive(false);
                });
                break;
            case ShowType.Fade:
                hidden.RunAction(new QDFadeTo(animTime, 0));
                Timers.Inst.Add(animTime, 1, _ =>
                {
                    if (Holds(hidden)) hidden.SetActive(false);
                });
                break;
        }
    }

    /// <summary>
    /// Whether the effect a timer was set for is still this manager's: a timer that comes due after
    /// <see cref="DestroyTheEffect"/> must not wake an object that went back to the pool.
    /// </summary>
    bool Holds(GameObject target) => ReferenceEquals(effect, target) && !target.IsDestroyed;

    /// <summary>Tweens the local scale to <paramref name="to"/> with the library's default ease; <paramref name="rest"/> is the scale a cut-short zoom leaves.</summary>
    void StartZoom(Vector3 to, Vector3 rest, float animTime, Action? done)
    {
        zoomRestScale = rest;
        var tween = effect!.Transform.TweenScale(to, animTime).SetUpdate(true);
        zoomTween = tween;
        tween.OnComplete(() =>
        {
            if (zoomTween == tween) zoomTween = null;
            done?.Invoke();
        });
    }

    /// <summary>
    /// A show or hide while a zoom still runs first ends that zoom at its end state, with its callback, so that the
    /// effect keeps the scale it had before the zoom began rather than a scale caught half-way.
    /// </summary>
    void FinishZoom()
    {
        if (zoomTween is not { IsActive: true } running) return;
        zoomTween = null;
        running.Complete();
        if (effect != null) effect.Transform.LocalScale = zoomRestScale;
    }

    /// <summary>Shows the effect and restarts it every <paramref name="dtime"/> seconds until <see cref="HideEffectForLoop"/>; a second call replaces the interval.</summary>
    public void ShowEffectForLoop(float dtime)
    {
        if (effect == null) return;
        ResetEffect();
        Timers.Inst.Add(dtime, 0, loopToDo);
    }

    /// <summary>The loop timer's callback: restarts the effect.</summary>
    public void LoopToDo(object? param)
    {
        if (effect == null) return;
        ResetEffect();
    }

    /// <summary>Ends the loop; destroys the effect or leaves it inactive.</summary>
    public void HideEffectForLoop(bool needDestroy)
    {
        if (effect == null) return;
        Timers.Inst.Remove(loopToDo);
        if (needDestroy) DestroyTheEffect();
        else effect.SetActive(false);
    }

    /// <summary>Gives the effect back to the pool (or destroys it) and drops the wrapper; the manager does nothing afterwards.</summary>
    public void DestroyTheEffect()
    {
        if (effect == null) return;
        zoomTween?.Kill();
        zoomTween = null;
        Timers.Inst.Remove(loopToDo);
        effect.StopAllActions();
        AssetUtility.PoolDestroy(effect, 0, false);
        goWrapper?.Dispose();
        effect = null;
        goWrapper = null;
    }

    public void SetObjectScale(Vector3 vector3)
    {
        if (effect == null) return;
        effect.Transform.LocalScale = vector3;
    }

    /// <summary>Restarts the effect's particles and animations by deactivating and activating it.</summary>
    public void ResetEffect()
    {
        if (effect == null) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
