namespace QDRuna.Home;

/// <summary>What the cutscene's screen event does with the curtain, by its number in cutscene data.</summary>
public enum ScreenEventBehaviour
{
    ZoomOut = 0,
    ZoomIn = 1,
    ZoomInOUt = 2,
    OutNew = 3,
    InNew = 4,
    InoutNew = 5,
    WhiteIn = 6,
    WhiteOut = 7,
    WhiteHold = 8,
}
