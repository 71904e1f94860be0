using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>One speech line of a performance: its delay, duration and language key.</summary>
public sealed class ActionInfoSpeekItem
{
    public const int DefaultDuration = 2000;

    public int delay;
    public int duration = DefaultDuration;
    public readonly LangItemEditorConfig1 translates = new();
}
