namespace QDRuna.Activities;

/// <summary>The part of a roll under way; saved with the record so a roll cut off resumes where it stopped.</summary>
public enum BoardGameActivtyStep
{
    None = 0,
    Rool = 1,
    Move = 2,
    RandomAnim = 3,
    Award = 4,
    Prog = 5,
}
