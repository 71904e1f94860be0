using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using Platform.UI;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The moves counter: the lock at 0, the low-moves pulse, the count-up of added moves and the "+5" flight.</summary>
public sealed partial class GamePanel
{
    public const int LowMoves = 5;
    public const float CountUpStep = 0.3f;
    const float PopScale = 1.3f;
    const float PopTime = 0.15f;
    const float Plus5FlyTime = 0.8f;
    const float ArrivedEffectTime = 1.2f;
    const string FlyNumberPath = "Effects/Particle/number/fly_number";
    const string ArrivedNumberPath = "Effects/Particle/number/arrived_number";

    /// <summary>The low-moves pulse "step_1" is playing.</summary>
    public bool IsPulsing => step1?.Playing == true;

    /// <summary>The moves changed by <paramref name="updateValue"/> (0 refreshes): shows them, locks at 0 and pulses in the last five.</summary>
    public void UdpateMoves(object? updateValue)
    {
        curMoves += updateValue is int change ? change : 0;
        FGUIUtils.SetText(StepText, string.Format("{0}", curMoves));
        if (curMoves != 0)
        {
            if (stepsZero) StepsZeroAdd();
            if (curMoves is >= 1 and <= LowMoves && !compeletStopAllAnim)
            {
                RegisterPropTips();
                if (!IsPulsing && !addFiveAnimIsPlay) step1?.Play(-1, 0, null);
                return;
            }
        }
        else StepsIsZero();
        StopPulse();
    }

    void StopPulse()
    {
        if (IsPulsing) step1!.Stop();
    }

    public void BanAllBtn(bool isBan) => banAllBtton = isBan;

    public void StepsIsZero()
    {
        banAllBtton = true;
        stepsZero = true;
    }

    public void StepsZeroAdd()
    {
        banAllBtton = false;
        stepsZero = false;
    }

    /// <summary>After extra moves were granted: the counter drops to 0 and climbs to the level's moves.</summary>
    public void PlayAdd5Animation()
    {
        curMoves = 0;
        UdpateMoves(0);
        StartRoutine(CountUpMoves());
    }

    /// <summary>Moves were added on the board: the counter climbs from the number shown.</summary>
    public void PlayAddMovesAnimation(int moves) => StartRoutine(CountUpMoves());

    IEnumerator CountUpMoves()
    {
        addFiveAnimIsPlay = true;
        StopPulse();
        while (level is { } model)
        {
            if (curMoves == model.moves)
            {
                FGUIUtils.SetText(StepText, string.Format("{0}", curMoves));
                var five = isHardLevel ? hStepFiveEffect : nStepFiveEffect;
                FGUIUtils.SetVisible(five, true);
                if (StepText is { } text)
                {
                    text.SetScale(PopScale, PopScale);
                    text.TweenScale(Vector2.One, PopTime).OnComplete(() => FGUIUtils.SetVisible(five, false));
                }
                addFiveAnimIsPlay = false;
                UdpateMoves(0);
                yield break;
            }
            curMoves += curMoves < model.moves ? 1 : -1;
            FGUIUtils.SetText(StepText, string.Format("{0}", curMoves));
            Pop(isHardLevel ? hardStepsEffect : normalStepsEffect);
            yield return new WaitForSeconds(CountUpStep);
        }
        addFiveAnimIsPlay = false;
    }

    static void Pop(GObject? effectHolder)
    {
        if (effectHolder == null) return;
        effectHolder.Visible = true;
        effectHolder.SetScale(PopScale, PopScale);
        effectHolder.TweenScale(Vector2.One, PopTime).OnComplete(() => effectHolder.Visible = false);
    }

    /// <summary>The add-five popup's "+5" flies from a world point to the moves counter, which then shows the level's moves.</summary>
    public void PlayAdd5Animation(Vector3 position) => StartRoutine(FlyPlus5(position));

    IEnumerator FlyPlus5(Vector3 position)
    {
        var fly = AssetUtility.InstantiatePrefab(FlyNumberPath);
        if (fly != null)
        {
            ObjectPool.PoolDestroy(fly, 1.4f);
            fly.Transform.Position = position;
            var offset = GetMovePos() - position;
            AnimCurveManager.Instance?.CurveFlyTo(new AnimCurveInfo(fly, offset.X, offset.Y, 1, 1, Plus5FlyTime, false), "Plus5FlyCurve");
        }
        yield return new WaitForSeconds(Plus5FlyTime);
        OnMovesViewStartUpdated(level?.moves ?? curMoves);
    }

    /// <summary>The arrive effect on the moves counter and the moves text set to <paramref name="moves"/>; the count itself is kept.</summary>
    public void OnMovesViewStartUpdated(int moves)
    {
        ShowArrivedNumberEffect();
        FGUIUtils.SetText(StepText, string.Format("{0}", moves));
    }

    /// <summary>Whether the arrive effect on the moves counter is showing.</summary>
    public bool IsShowingArrivedMove => _isShowingArrivedMove;

    void ShowArrivedNumberEffect()
    {
        if (_isShowingArrivedMove || EffectController.Current is not { uiEffectsHolder: { } effectHolder } effects) return;
        var local = effectHolder.InverseTransformPoint(GetMovesPanelPos());
        effects.ShowEffectAndDestroy(ArrivedNumberPath, local, 0f, ArrivedEffectTime, 1f, effectHolder, null, EffectController.KeepRotation);
        _isShowingArrivedMove = true;
        GameObject.RunActions(new QDDelayTime(ArrivedEffectTime), new QDCallFunc(() => _isShowingArrivedMove = false));
    }
}
