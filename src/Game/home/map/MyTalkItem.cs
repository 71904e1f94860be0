namespace QDRuna.Home;

/// <summary>One talk entry: who speaks, the picture and line shown, and its delays and duration in seconds.</summary>
public sealed class MyTalkItem
{
    public List<string> id = [];
    public string simag = "", sdialogue = "", image = "";
    public float delayedTime1, delayedTime2, delay, duration;
}
