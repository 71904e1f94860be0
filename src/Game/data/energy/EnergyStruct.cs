namespace QDRuna.Data;

/// <summary>A lives count and a number of seconds, passed to delayed lives-counter updates.</summary>
public readonly struct EnergyStruct(int num, int time)
{
    public readonly int num = num;
    public readonly int time = time;
}
