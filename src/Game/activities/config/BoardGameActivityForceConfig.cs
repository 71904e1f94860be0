namespace QDRuna.Activities;

/// <summary>One entry of a roll policy: the forced roll number (0: not forced) and the random result it reveals.</summary>
public sealed class BoardGameActivityForceConfig(int rollNum, string randomId)
{
    public readonly int RollNum = rollNum;
    public readonly string RandomId = randomId;

    public override string ToString() => "RollNum = " + RollNum + ", RandomId = " + RandomId;
}
