/*
 * Updates the move count, either at once or with an arrival effect, and runs the coin counter and
 * the test buttons. Start in the class's other part registers the two moves handlers for their
 * events, while PlayAdd5Animation reaches the animated one by itself after its flight. Coins start
 * with ShowCashReward, which sets the total that the later additions build on.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The top bar's moves, its "+5" flight, its coin counter and the development build's test buttons.</summary>
public sealed partial class LevelTopBar
{
    public GameObject? GetMoveTextObj() => movesPanel?.GameObject;

    public GameObject? GetMovesPanel() => movesPanel?.GameObject;

    /// <summary>
    /// The point lies 0.45 units right of the panel; without a panel it is that offset from the
    /// world origin.
    /// </summary>
    public Vector3 GetMovesPanelPos() => (movesPanel != null ? movesPanel.Transform.Position : Vector3.Zero) + MovesPanelOffset;

    public void OnMovesViewUpdated(int leftMoves)
    {
        movesPanel?.SetMoves(leftMoves);
        if (stepLeftLabel) stepLeftLabel!.Value = Number(leftMoves);
    }

    public void OnMovesViewStartUpdated(int moves)
    {
        movesPanel?.StartUpdateMovesAnim(moves);
        ShowArrivedEffect();
        if (stepLeftLabel) stepLeftLabel!.Value = Number(moves);
    }

    void ShowArrivedEffect()
    {
        // One effect at a time: updates arriving within 1.2 seconds of the last effect still
        // change the number but add no second burst. The flag is set only once an effect has been
        // requested, so a missing controller or holder doesn't block later ones.
        if (_isShowingArrivedMove || EffectController.Current is not { uiEffectsHolder: { } effects } controller) return;
        var local = effects.InverseTransformPoint(GetMovesPanelPos());
        controller.ShowEffectAndDestroy(ArrivedNumberEffect, local, 0, ArrivedTime, 1, effects, null, EffectController.KeepRotation);
        _isShowingArrivedMove = true;
        GameObject.RunActions(new QDDelayTime(ArrivedTime), new QDCallFunc(() => _isShowingArrivedMove = false));
    }

    /// <summary>The "+5" flies from a world point to the moves panel, which then shows the level's moves.</summary>
    public void PlayAdd5Animation(Vector3 position) => StartRoutine(FlyPlus5(position));

    IEnumerator FlyPlus5(Vector3 position)
    {
        if (AssetUtility.InstantiatePrefab(FlyNumberEffect) is { } fly)
        {
            // The 1.4 seconds outlast the 0.8 second flight, so the number remains for 0.6 seconds
            // after landing before it is given back to the pool.
            AssetUtility.PoolDestroy(fly, 1.4f);
            fly.Transform.Position = position;
            var offset = GetMovesPanelPos() - position;
            AnimCurveManager.Instance?.CurveFlyTo(new AnimCurveInfo(fly, offset.X, offset.Y, 1, 1, Plus5FlyTime, false), "Plus5FlyCurve");
        }
        yield return new WaitForSeconds(Plus5FlyTime);
        // Reads the moves on landing, so changes made during the flight are included. This also
        // runs when the flying prefab is missing, after the same wait.
        OnMovesViewStartUpdated(Level?.moves ?? 0);
    }

    // ---- coins ----

    /// <summary>The goal icons make way for the coin counter, which starts at <paramref name="basegold"/>.</summary>
    public void ShowCashReward(int basegold)
    {
        foreach (var require in requires) require?.SetActive(false);
        CoinGO?.GameObject.SetActive(true);
        _cashReward = basegold;
        RefreshCoins();
    }

    public void AddCash(int cash)
    {
        SoundManager.Instance?.GainCoins();
        _cashReward += cash;
        RefreshCoins();
    }

    /// <summary>
    /// Adds silently and leaves the label as it was; the sum appears with the next RefreshCoins,
    /// for example through AddCash.
    /// </summary>
    public void AddCashBySkip(int cash) => _cashReward += cash;

    void RefreshCoins()
    {
        if (LabelCoinCount) LabelCoinCount!.Value = Number(_cashReward);
    }

    // ---- development build ----

    /// <summary>Wins the level at once: every goal is filled.</summary>
    public void OnClickToQuickLevel()
    {
        if (LevelController.Current is not { level: { } level } controller) return;
        // Passes each goal's whole requirement, not what is left of it, before the level is told
        // it succeeded.
        foreach (var target in level.targets) target.AddNumElim(target.numReq);
        controller.OnLevelSucceed();
        quickLevel?.SetActive(false);
    }

    public void OnClickToQuickOver() => Level?.ReduceMovesToOne();
}
