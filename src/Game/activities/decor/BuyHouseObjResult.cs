namespace QDRuna.Activities;

/// <summary>The answer to buying a decoration task.</summary>
public enum BuyHouseObjResult
{
    Success = 0,
    HouseNotExist = 1,
    HouseNotOpen = 2,
    ObjectNotExist = 3,
    ObjectAlreadyUnlocked = 4,
    InspirationNotEnough = 5,
}
