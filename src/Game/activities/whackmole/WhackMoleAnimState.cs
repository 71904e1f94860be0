namespace QDRuna.Activities;

/// <summary>The life of one animal of the whack-a-mole round, from taken out of its pool to gone into its hole.</summary>
public enum WhackMoleAnimState
{
    Waiting = 0,
    Appear = 1,
    Idle = 2,
    Win = 3,
    Hit = 4,
    Retract = 5,
    Gone = 6,
}
