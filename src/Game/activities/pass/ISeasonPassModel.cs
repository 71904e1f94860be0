namespace QDRuna.Activities;

/// <summary>The saved state of a season pass: whether the player holds this season's pass (its paid track) and has collected its charge award.</summary>
public interface ISeasonPassModel
{
    bool hasTrafficPermit { get; set; }
    /// <summary>Set when the player collects the pass's charge award from its free row; a pass without one has nothing waiting.</summary>
    bool hasChargeFreeAward => true;
    /// <summary>The parrot pass rather than the season pass.</summary>
    bool isParrotPass => false;
}
