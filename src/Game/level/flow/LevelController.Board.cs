using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>What the board engine reads of the running level: its board view, its play step and its tutorial state.</summary>
public sealed partial class LevelController
{
    /// <summary>The board view of the grid in play; none while the level has no view.</summary>
    public Grid? currGridView { get; set; }

    public LevelPlayStep PlayStep { get; set; } = LevelPlayStep.None;

    public bool inTutor { get; set; }

    /// <summary>Set while the double-plane start prop is in use: square bombs launch two planes.</summary>
    public bool BeDoublePlaneBomb { get; set; }

    /// <summary>The delay the camera waits for the combo animation; the combo is not animated.</summary>
    public float ShowCombAnim(string animName) => 0f;

    public const string InspirationEffectPath = "Assets/Art/AbResources/Activity/TimeLimitedRoomDecor/common/LevelGridInspiration.prefab";
    const float InspirationEffectTime = 1.4f;

    /// <summary>A cleared piece that carries inspiration counts for the room-decoration event, whether it still runs or not.</summary>
    public void OnCollectEleForInspiration(ElementModel? element, float delayTime)
    {
        if (element is not { hasInspiration: true }) return;
        levelLog?.GotOneInInspiration();
        if (currGridView?.GetElement(element) is { } view)
            EffectController.Current?.ShowEffectAndDestroy(InspirationEffectPath, view.Transform.LocalPosition, 0f, InspirationEffectTime, 1f, null, null, 0f);
    }

    // The toy-car race, the whack-a-mole missions and the sailing grades count the cleared pieces through their
    // event controllers. None of those events can give awards in a level yet (the activity table has no controller
    // for them), so a cleared piece has nothing to count for them.
    public void OnCollectElementForCarEvent(ElementModel? element, float delayTime) { }
    public void OnCollectElementToWhackMoleMission(ElementModel? element, int value) { }
    public void OnCollectElementToSailingOnGrade(ElementModel? element, int value) { }
}
