using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The panel's show and hide, the end-of-level lock, tap-to-skip, the coin and score counters and the flight positions.</summary>
public sealed partial class GamePanel
{
    const string SkipEffectPath = "FGUI/UIIEffect/qizi_textSkip";
    const float UnlockDelay = 1f;

    bool _hideDone;
    readonly List<Action> _afterHide = [];

    /// <summary>The loading panel is gone: notch adjustment, the board's appear scale, then "tanru".</summary>
    public void OpenShow()
    {
        var manager = FairyUIManager.Instance;
        if (mainUI != null && manager != null && manager.CheckScreenAdaptation())
        {
            mainUI.SetPivot(0.5f, 0.5f);
            mainUI.SetSize(GRoot.Inst.Width - manager.GetAdaptationValueW(), GRoot.Inst.Height - manager.GetAdaptationValueH());
        }
        if (BoardAppearAni.Current is { } appear) appear.Transform.LocalScale = GetBoardappearAniScale();
        tanru?.Play();
        FGUIUtils.SetVisible(mainUI, true);
    }

    /// <summary>The board's scale for the screen: 1.05 or 1.1 times the smaller excess over 1920 × 1080; it also places the board.</summary>
    public Vector3 GetBoardappearAniScale()
    {
        var appear = BoardAppearAni.Current;
        if (appear != null) appear.Transform.LocalPosition = new Vector3(0.2f, 0, appear.Transform.LocalPosition.Z);
        var s = BoardAppearScale(GRoot.Inst.Width, GRoot.Inst.Height);
        return new Vector3(s, s, appear?.Transform.LocalScale.Z ?? 1f);
    }

    /// <summary>min(w, h) with w and h the root's size over 1920 × 1080 (at least 1), times 1.05 when w is below h, else 1.1.</summary>
    public static float BoardAppearScale(float rootWidth, float rootHeight)
    {
        float w = Math.Max(rootWidth / 1920f, 1f);
        float h = Math.Max(rootHeight / 1080f, 1f);
        return Math.Min(w, h) * (w < h ? 1.05f : 1.1f);
    }

    /// <summary>"panel_hide": plays "tanchu" unless the panel was already hidden with the board.</summary>
    public void HideShow()
    {
        if (!isHideType) tanchu?.Play();
    }

    /// <summary>
    /// Hides the panel and then the board, once, and then runs <paramref name="action"/>. A later call hides nothing
    /// more; its action runs when the first hide has finished (at once when it has), so no caller waits for ever.
    /// </summary>
    public void HideTargetAndBoard(Action? action)
    {
        if (isHideType)
        {
            if (action == null) return;
            if (_hideDone) action();
            else _afterHide.Add(action);
            return;
        }
        isHideType = true;
        _hideDone = false;
        if (action != null) _afterHide.Add(action);
        if (tanchu != null) tanchu.Play(HideBoard);
        else HideBoard();
    }

    void HideBoard()
    {
        if (BoardAppearAni.Current is { } appear) appear.SetDisAppear(FinishHide);
        else FinishHide();
    }

    void FinishHide()
    {
        _hideDone = true;
        var actions = _afterHide.ToArray();
        _afterHide.Clear();
        foreach (var action in actions) action();
    }

    /// <summary>The level is won: the panel locks for good, booster mode ends, the pulse and the hint stop.</summary>
    public void LevelCompelet()
    {
        banAllBtton = true;
        CancelPropState();
        compeletStopAllAnim = true;
        StopPulse();
        CloseAllRecommendProp();
        if (FGUIUtils.GetGObject(mainUI, "changeBg") is { Visible: true }) btnNo?.FireClick(false, true);
    }

    /// <summary>
    /// From level 2 on, the first tap on the panel skips the end show. While the board is played the panel lets
    /// touches through to it; for the skip it takes them over its whole rectangle.
    /// </summary>
    public void ShowLevelSkip()
    {
        if ((level?.id ?? 0) <= 1 || mainUI == null) return;
        mainUI.Opaque = true;
        mainUI.OnClick.Set(OnClickSkip);
    }

    void OnClickSkip()
    {
        LevelController.Current?.SetSkip();
        if (mainUI != null) mainUI.Opaque = false;
        mainUI?.OnClick.Clear();
        FGUIUtils.SetVisible(textSkip, false);
        textSkipEffectLight?.DestroyTheEffect();
        textSkipEffectLight = null;
    }

    /// <summary>Shows or hides the tap-to-skip text with its light.</summary>
    public void SetOnClickSkip(bool isSkip)
    {
        textSkipEffectLight ??= new UIEffectManager(SkipEffectPath, textSkipEffect);
        if (isSkip)
        {
            skip?.Play(() => skip2?.Play(-1, 0, null));
            textSkipEffectLight.ShowEffect(UIEffectManager.ShowType.Normal, 0.4f, null);
            FGUIUtils.SetVisible(textSkip, true);
        }
        else
        {
            FGUIUtils.SetVisible(textSkip, false);
            textSkipEffectLight.HideEffect(UIEffectManager.ShowType.Normal, 0.2f);
        }
    }

    /// <summary>The tap-to-skip text is showing.</summary>
    public bool IsSkipShown => textSkip?.Visible == true;

    /// <summary>The coin counter shows below the goals, which keep their ticks, starting at <paramref name="basegold"/>.</summary>
    public void ShowCashReward(int basegold)
    {
        if (picGold != null)
        {
            picGold.Alpha = 0;
            picGold.TweenFade(1, 0.1f);
        }
        gold?.Play();
        FGUIUtils.SetVisible(picGold, true);
        FGUIUtils.SetVisible(countGold, true);
        _cashReward = basegold;
        FGUIUtils.SetText(countGold, string.Format("{0}", _cashReward));
    }

    /// <summary>Coins arrive at the counter with the coin sound; the first ones of the attempt bring the counter up.</summary>
    public void AddCash(int cash)
    {
        if (countGold is { Visible: false }) ShowCashReward(_cashReward);
        SoundManager.Instance?.GainCoins();
        _cashReward += cash;
        FGUIUtils.SetText(countGold, string.Format("{0}", _cashReward));
        coin_add?.Play();
    }

    public void AddCashBySkip(int cash) => _cashReward += cash;

    /// <summary>
    /// The counter follows the level-end reward's count of the coins won (a hard level's bonus, doubled coins);
    /// the level's own reward the end reads stays as the level paid it.
    /// </summary>
    public void ShowCoinsWon(int coins) => FGUIUtils.SetText(countGold, string.Format("{0}", coins));

    public void AddScore(int num) => _score += num;

    /// <summary>The coin counter's text.</summary>
    public string CoinText => countGold?.Text ?? "";

    /// <summary>The shuffle notice.</summary>
    public void PlayShuffleTextEffect()
    {
        noMoves?.Play();
        FGUIUtils.SetVisible(textNomoves, true);
        FGUIUtils.SetVisible(textReset, true);
    }

    /// <summary>The board has no swap and cannot be shuffled: "No more moves!" alone, without the shuffle's line.</summary>
    public void PlayNoMovesNotice()
    {
        noMoves?.Play();
        FGUIUtils.SetVisible(textNomoves, true);
        FGUIUtils.SetVisible(textReset, false);
    }

    /// <summary>The end show was skipped: the effect camera goes dark and the fly-in items on the panel hide.</summary>
    public void HideAllFlyItems()
    {
        EffectController.Current?.effectCamera?.GameObject.SetActive(false);
        if (mainUI == null) return;
        for (int i = 0; i < mainUI.NumChildren; i++)
            if (mainUI.GetChildAt(i) is { Name: "NewFlyItem" or "NewFlyItemEffect" } item) item.Visible = false;
    }

    /// <summary>The level-start goal panel went away: the panel unlocks a second later.</summary>
    public void StartGoalHide() => Timers.Inst.Add(UnlockDelay, 1, UnlockLater);

    void UnlockLater(object? param) => banAllBtton = false;

    // ---- positions for flights ----

    /// <summary>The world point of goal entry <paramref name="index"/>, where its items fly.</summary>
    public Vector3 GetRequireTargetPos(int index, Transform? relativeTo = null)
        => index >= 0 && index < tagetItemList.Count ? UiToWorld(tagetItemList[index].GetLabel()) : UiToWorld(StepText);

    public Vector3 GetMovesPanelPos() => UiToWorld(StepText) with { Z = 0 };

    public Vector3 GetMovePos() => UiToWorld(StepText);

    /// <summary>Where coins fly: 0.2 left of the coin icon.</summary>
    public Vector3 GetCoinPos() => (UiToWorld(picGold) + new Vector3(-0.2f, 0, 0)) with { Z = 0 };

    /// <summary>The centre of a toolkit object as a world point of the main camera, through the viewport.</summary>
    static Vector3 UiToWorld(GObject? target)
    {
        if (target == null || Camera.Main is not { } camera) return Vector3.Zero;
        var root = target.LocalToRoot(new Vector2(target.Width / 2, target.Height / 2));
        var viewport = new Vector3(root.X / GRoot.Inst.Width, 1 - root.Y / GRoot.Inst.Height, 0);
        return camera.ViewportToWorldPoint(viewport) with { Z = 0 };
    }
}
