namespace QDRuna.Activities;

/// <summary>What the duck mother is doing.</summary>
public enum DuckState
{
    Hide = 1,
    ClickFeedBack = 2,
    Walk = 3,
    Run = 4,
    Still = 5,
}
