/*
 * Supplies the cutscene system with factories for the step classes that cutscene data refers to by
 * name. The table pairs a class's KindName with a function that makes the step, and RegisterKinds
 * passes the pairs on to CutsceneItemKinds. The name is the only link to the data, so changing a
 * KindName cuts off data that still holds the old one.
 */
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>The game's own cutscene steps that cutscene data may name: screen, character, binding and story steps.</summary>
public static class CutscenePieces
{
    /// <summary>
    /// Each row holds a factory, not a finished step, so every call gives a new object whose
    /// configured fields are its own. A new step class needs a row here for RegisterKinds to reach
    /// it.
    /// </summary>
    static readonly (string Kind, Func<CutsceneItem> Make)[] Kinds =
    [
        (ScreenEvent.KindName, () => new ScreenEvent()),
        (SetCurve.KindName, () => new SetCurve()),
        (NewLocalMailEvent.KindName, () => new NewLocalMailEvent()),
        (MapEnvironmentObjectFishBowl.KindName, () => new MapEnvironmentObjectFishBowl()),
        (RoomCompleteShare.KindName, () => new RoomCompleteShare()),
        (DontDestroyGameObject.KindName, () => new DontDestroyGameObject()),
        (SetTransformParent.KindName, () => new SetTransformParent()),
        (SetDestinationEvent.KindName, () => new SetDestinationEvent()),
        (SetDestinationAutomaticallyEvent.KindName, () => new SetDestinationAutomaticallyEvent()),
        (SetBuildFinishEvent.KindName, () => new SetBuildFinishEvent()),
        (ChangeSpeedEvent.KindName, () => new ChangeSpeedEvent()),
        (CrossFadeAnimatorEvent.KindName, () => new CrossFadeAnimatorEvent()),
        (MapCharactorPlayAnimationEvent.KindName, () => new MapCharactorPlayAnimationEvent()),
        (SetTransformEvent.KindName, () => new SetTransformEvent()),
        (SetMapParrotEvent.KindName, () => new SetMapParrotEvent()),
        (CutSceneSendEvent.KindName, () => new CutSceneSendEvent()),
        (PosCollect.KindName, () => new PosCollect()),
        (ProjectEventStep.KindName, () => new ProjectEventStep()),
        (NameObjectEvent.KindName, () => new NameObjectEvent()),
        (CutsceneLetterStep.KindName, () => new CutsceneLetterStep()),
        (LetterOverlayStep.KindName, () => new LetterOverlayStep()),
        (KelBirdFlyEvent.KindName, () => new KelBirdFlyEvent()),
        (ShowTimeLimtedDecorFinishPhotoEvent.KindName, () => new ShowTimeLimtedDecorFinishPhotoEvent()),
        (Activities.SnowBallPostcardStep.KindName, () => new Activities.SnowBallPostcardStep()),
        (Economy.SpringPlayTreeGrowUpAnimEvent.KindName, () => new Economy.SpringPlayTreeGrowUpAnimEvent()),
        (Economy.SpringPlayWaterProgressAnimEvent.KindName, () => new Economy.SpringPlayWaterProgressAnimEvent()),
        (Economy.SpringPlayTreeSpineAnimEvent.KindName, () => new Economy.SpringPlayTreeSpineAnimEvent()),
    ];

    /// <summary>Makes the kinds known; later calls change nothing.</summary>
    public static void RegisterKinds()
    {
        // A kind that is already known keeps its present factory: if "fishBowl" was registered
        // earlier, its row is passed over and the loop goes on.
        foreach (var (kind, make) in Kinds)
            if (!CutsceneItemKinds.IsKnown(kind)) CutsceneItemKinds.Register(kind, make);
        // This runs on every call, outside the IsKnown test.
        StateBehaviourLists.Register();
    }
}
