namespace QDRuna.Home;

/// <summary>The map and window events a tutorial trigger or a tutorial id waits for; the member name is part of the event's key.</summary>
public enum TutorialManagerTiggerEventType
{
    None = 0,
    KelEnvControllerInitFinish = 1,
    UIViewShowDone = 2,
    TutorialFinishd = 3,
    CutsceneFinished = 4,
    TutorialStart = 5,
    KelEvnControllerUpdated = 6,
    UIViewShowStart = 7,
    MapChangeFinished = 8,
    EnterTimeLimitedDecorMap = 9,
    TimeLimtedDecorComplete = 10,
    EnterMapNoParam = 11,
    TimeLimitedDecorFeedbackHide = 12,
    TimeLimitedDecorTaskFinished = 13,
}
