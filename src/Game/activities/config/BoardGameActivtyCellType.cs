namespace QDRuna.Activities;

/// <summary>The cell kinds of the dice board.</summary>
public enum BoardGameActivtyCellType
{
    JackPot = 0,
    Rerool = 1,
    Random = 2,
    GroupAward = 3,
    NormalAward = 4,
}
