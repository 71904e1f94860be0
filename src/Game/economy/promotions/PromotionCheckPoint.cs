namespace QDRuna.Economy;

/// <summary>Where the promotions are asked: the map shows, the coin shop opens, lives ran out, or the out-of-moves point.</summary>
public enum PromotionCheckPoint
{
    MapScene = 0,
    DiamondShop = 1,
    EnergyLogic = 2,
    ReliveLogic = 3,
}
