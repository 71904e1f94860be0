using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>One speech line of a performance: its delay, duration and language key.</summary>
public sealed class ActionInfoSpeekItem
{
    public int delay;
    public int duration;
    public readonly LangItemEditorConfig1 translates = new();
}
