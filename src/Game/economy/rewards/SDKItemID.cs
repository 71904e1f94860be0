/*
 * Gives items, boosters and packs one flat numbering, so a single integer can name any of them.
 * BuyCoinsBox hands such a number to the purchase manager, and SystemAwardItem has its type and
 * sub-type turned into one for its default award item. The values are written out and have gaps,
 * so a new member needs a free number and existing ones must keep theirs.
 */
namespace QDRuna.Economy;

/// <summary>The platform item ids, built by ranges: 100 + start prop, 150 + booster, 200 + auto prop, 250 + unlimited start prop, packs from 901.</summary>
public enum SDKItemID
{
    None = 0, Diamonds = 1, Coins = 2, Star = 3, Energy = 4, UnlimitEnergy = 5, AddMoves = 6,
    BeachActivityEnergy = 9, HalloweenActivityEnergy = 10, TimeLimitedDecorActivityInspiration = 12,
    DiscountVoucher = 13, AddFiveMove = 20, CreatTeam = 21, WhackMoleHammer = 22,
    StartProp = 100, StartProp_Stripe = 101, StartProp_Square = 102, StartProp_ColorBomb = 103,
    StartProp_CrossAndStripe = 108, StartProp_DoublePlane = 109, StartProp_Count = 110,
    /// <summary>
    /// Props_Count is no upper bound of the boosters: 156 and 157 follow it.
    /// </summary>
    PropsType = 150, Props_Spoon = 151, Props_Cross = 152, Props_ColorBomb = 153, Props_Add5Moves = 154,
    Props_Count = 155, Props_Glove = 156, Props_Broom = 157,
    AutoStartPropType = 200, Auto_Line = 201, Auto_Square = 202, Auto_ColorBomb = 203, Auto_Line_H = 204,
    Auto_Line_V = 205, Auto_Count = 206,
    /// <summary>
    /// Offsets match the start props: CrossAndStripe is 108 there and 258 here, both base plus 8.
    /// </summary>
    UnlimitedStartProp = 250, UnlimitedStartProp_Stripe = 251, UnlimitedStartProp_Square = 252,
    UnlimitedStartProp_ColorBomb = 253, UnlimitedStartProp_Count = 254, UnlimitedStartProp_CrossAndStripe = 258,
    UnlimitedStartProp_DoublePlane = 259,
    Skin = 300, Task = 400, BuildSpeedUp = 401,
    Gold1000 = 901, Gold5500 = 902, Gold13000 = 903, Gold26000 = 904, Gold55000 = 905, Gold120000 = 906,
    NewcomerPack = 921, LivesDealPack = 922, DailyPack = 923, EntryPack = 924, AdvancedPack = 925,
    SeniorPack = 926, MasterPack = 927, ExpertPack = 928, PerfectPack = 929, PassCard = 930, ValuePack = 931,
    JuniorOffer = 932, SeniorOffer = 933, PetPack = 934, SmallPiggyBank = 935, BigPiggyBank = 936,
    ParrotPassCard = 937, SpringApplePack = 938, SpringCherryPack = 939, SpringCacaoPack = 940,
    DuckBabyPack = 941, DuckMotherPack = 942,
}
