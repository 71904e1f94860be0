namespace QDRuna.Activities;

/// <summary>The saved state of a season pass: whether the player holds this season's pass (its paid track).</summary>
public interface ISeasonPassModel
{
    bool hasTrafficPermit { get; set; }
}
