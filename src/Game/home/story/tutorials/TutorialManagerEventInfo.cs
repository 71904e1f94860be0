namespace QDRuna.Home;

/// <summary>An event kind with its parameter; its key "{Kind}_{param}" is what a raised event must match exactly.</summary>
public sealed class TutorialManagerEventInfo
{
    public TutorialManagerTiggerEventType eventType;
    public string stringParam = "";

    public string Key => KeyOf(eventType, stringParam);

    public static string KeyOf(TutorialManagerTiggerEventType type, string? param) => $"{type}_{param}";
}
