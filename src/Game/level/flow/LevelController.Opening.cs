using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// The opening of a level: the fairy flies in over the background while the goals are shown; when they move out
/// the fairy leaves and the curtain opens; when the goal intro closes ("startGoalHide") the board fades in, and at
/// the end of the fade play begins. A background without the fairy or the curtain skips those effects.
/// </summary>
public sealed partial class LevelController
{
    const float BoardAppearDelay = 0.2f;

    /// <summary>Shows the level's goals and starts the fairy's entrance.</summary>
    void InitRequirePreview()
    {
        StartGoalBase.Show(this);
        StartRoutine(ShowFairyEnterEffect());
    }

    IEnumerator ShowFairyEnterEffect()
    {
        yield return new WaitForSeconds(0.1f);
        if (FindInBackground("fairyEnter") is not { } fairy) yield break;
        fairy.GameObject.SetActive(true);
        if (fairy.GetComponentInChildren<SkeletonAnimation>(true) is { } animation)
        {
            animation.AnimationState?.SetAnimation(0, "enter1", false);
            if (fairy.GetComponentInChildren<SkeletonRenderer>(true) is { } renderer) renderer.SortingLayerName = "AboveGrid";
        }
    }

    /// <summary>The goal preview moved out: the fairy leaves, the curtain opens and the goal icons pop in.</summary>
    public void OnLevelPreviewMoveOut() => StartOpenningEffect();

    void StartOpenningEffect()
    {
        ShowFairyLeftEffect();
        StartRoutine(PullCurtain());
        StartRoutine(ShowLevelTargetIcons());
    }

    void ShowFairyLeftEffect()
    {
        if (FindInBackground("fairyEnter") is not { } fairy) return;
        fairy.GetComponentInChildren<SkeletonAnimation>(true)?.AnimationState?.SetAnimation(0, "enter2", false);
        fairy.GameObject.RunActions(new QDDelayTime(2f), new QDDestroy(0f));
    }

    IEnumerator PullCurtain()
    {
        if (FindInBackground("CurtainView") is { } curtain)
            for (int i = 0; i < curtain.ChildCount; i++)
                curtain.GetChild(i).GetComponentInChildren<SkeletonAnimation>(true)?.AnimationState?.SetAnimation(0, "open", false);
        yield return null;
    }

    /// <summary>The game panel shows its goal items and, in the engine-UI layout, the top bar's goal icons pop in.</summary>
    IEnumerator ShowLevelTargetIcons()
    {
        yield return new WaitForSeconds(TargetIconsDelay);
        GamePanel.Instance?.ShowTargetItems();
        for (int i = 0; i < 3 && LevelTopBar.Current is { } bar; i++)
            if (bar.GetRequireObj(i) is { ActiveSelf: true } icon) PopIn(icon);
    }

    const float TargetIconsDelay = 0.9f;

    /// <summary>From nothing to a little past its size, a little under it, and back to its size.</summary>
    static void PopIn(GameObject icon)
    {
        var size = icon.Transform.LocalScale;
        icon.Transform.LocalScale = new Vector3(0, 0, 1);
        icon.RunActions(new QDScaleTo(0.2f, 1.2f, 1.2f, 1), new QDScaleTo(0.1f, 0.9f, 0.9f, 1), new QDScaleTo(0.1f, size));
    }

    Transform? FindInBackground(string name) => bgHolder?.Find(name);

    /// <summary>The goal intro closed: the board fades in, then play begins.</summary>
    void HandleBoardAppear()
    {
        if (!IsDestroyed) StartRoutine(DoBoardAppear());
    }

    IEnumerator DoBoardAppear()
    {
        // Real time, so the fade also starts while the game's time scale is 0.
        yield return new WaitForSecondsRealtime(BoardAppearDelay);
        if (boardAppearAni != null) boardAppearAni.SetAppear(() => StartRoutine(DoStart()));
        else StartRoutine(DoStart());
    }
}
