namespace QDRuna.Level;

/// <summary>Names and numbers the two level start windows and their prop cards share.</summary>
public static class StartGameArr
{
    public const float prop1EffectShowDelayTime = 0.4f;
    public const float prop2EffectShowDelayTime = 0.4f;
    public const float prop3EffectShowDelayTime = 0.4f;
    public const int maxPropNum = 999;

    public const string backEasy = "backEasy";
    public const string textLevel = "textLevel";
    public const string textSelect = "textSelect";
    public const string btnStart = "btnStart";
    public const string btnBackground = "btnBackground";
    public const string cardTag = "cardTag";
    public const string title = "title";
    public const string textNumber = "textNumber";
    public const string _lock = "lock";
    public const string goal = "goal{0}";
    public const string bombCard = "bombCard{0}";
    public const string tanru = "frame/show";
    public const string tanchu = "tanchu";
    public const string levelPas = "ui.level_pass";
    public const string selectProps = "ui.select_props";
    public const string play = "ui.play";
    public const string retry = "ui.retry";
}
