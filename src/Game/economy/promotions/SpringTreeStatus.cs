namespace QDRuna.Economy;

/// <summary>Where a spring tree stands; below <see cref="GotAward"/> the tree is open.</summary>
public enum SpringTreeStatus
{
    WaitForPlayPlantCutscene = 0,
    Seed = 1,
    Germinant = 2,
    HasBranch = 3,
    Luxuriant = 4,
    GotAward = 5,
    Expired = 6,
}
