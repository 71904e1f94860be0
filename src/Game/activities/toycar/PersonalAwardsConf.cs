using QDRuna.Economy;

namespace QDRuna.Activities.ToyCar;

/// <summary>A personal milestone: its id (1 to 3), the pillows it asks and its rewards.</summary>
public sealed class PersonalAwardsConf
{
    public int id;
    public int score;
    public List<SystemAwardItem> awards = [];
}
