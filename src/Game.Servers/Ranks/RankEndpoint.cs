namespace Game.Servers.Ranks;

/// <summary>The rank service answers on two base addresses; the common-rank list has a different path on each.</summary>
public enum RankEndpoint
{
    /// <summary>Lists common ranks at "ranks/getR".</summary>
    First,
    /// <summary>Lists common ranks at "ranks/getRanks".</summary>
    Second,
}
