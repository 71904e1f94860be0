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

    /// <summary>Puts the small-plane event's planes on the board; no event gives planes yet.</summary>
    public bool AddSmallPlaneEventToBoard() => false;

    // The level-play events told of every hit piece; each does nothing while its event is off.
    public void OnCollectElementForCarEvent(ElementModel element, float delayTime) { }
    public void OnCollectEleForInspiration(ElementModel element, float delayTime) { }
    public void OnCollectElementToWhackMoleMission(ElementModel element, int value) { }
    public void OnCollectElementToSailingOnGrade(ElementModel element, int value) { }
}
