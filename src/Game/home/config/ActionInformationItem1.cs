namespace QDRuna.Home;

/// <summary>One step of a scripted performance on a map point: objects to show and hide, the action with its timing, an image and speech lines.</summary>
public sealed class ActionInformationItem1
{
    public const int DefaultLoopCount = 1;
    public const int DefaultImageDuration = 2000;

    public List<string> showItems = [];
    public string mActions = "";
    public int mActionDelay;
    public int mLoopCount = DefaultLoopCount;
    public string image = "";
    public int imageDelay;
    public int imageDuration = DefaultImageDuration;
    public string stopActions = "";
    public List<string> hideItems = [];
    public readonly List<ActionInfoSpeekItem> actionInfoSpeekItems = [];
}
