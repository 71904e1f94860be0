namespace QDRuna.UI;

/// <summary>The toolkit's UI packages; a package's name in the toolkit is the member's name.</summary>
public enum PackageName
{
    Load = 0, UI = 1, Game = 2, Hunt = 3, Lily = 4, Shougao = 5, Show = 6, Treasure = 7, PassSeason1 = 8,
    BoneTreasure = 9, CollageRank = 10, Common = 11, FlowerPlanting = 12, Turntable = 13, GardenParty = 14,
    Hamster = 15, LilyMagic = 16, Performance = 17, SetSail = 18, VinManuscript = 19, DailyPack = 20, VideoPack = 21,
    StarterPack = 22, LivesPack = 23, Shop = 24, SmallPlane = 25, MiniTraveler = 26, Letter = 27,
    WhackMoleActivity = 28, PiggyBank = 29, PetBag = 30, PremiumPack = 31, DiscountPack = 32, PassSeason2 = 33,
}
