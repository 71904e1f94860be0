namespace QDRuna.Economy;

/// <summary>The kinds of reward items; the sub-type and the amount mean what each kind's comment says.</summary>
public enum SysteItemType
{
    /// <summary>Pre-level prop: sub-type a start-prop kind, amount a count.</summary>
    StartProp = 1,
    /// <summary>In-level booster: sub-type a booster kind, amount a count.</summary>
    Prop = 2,
    Energy = 3,
    /// <summary>Unlimited lives, amount in seconds.</summary>
    UnlimitEnergy = 4,
    /// <summary>Coins.</summary>
    Diamond = 5,
    Star = 6,
    /// <summary>One furniture skin: sub-type the skin key (skin item id and index joined by "_").</summary>
    Skin = 7,
    AutoStartProp = 8,
    BeachActivityEnergy = 9,
    HalloweenActivityEnergy = 10,
    /// <summary>Unlimited use of a start prop, amount in seconds.</summary>
    UnlimitedStartProp = 11,
    TimeLimitedDecorActivityInspiration = 12,
    /// <summary>The season pass card.</summary>
    TXZ = 13,
    WhackMoleHammer = 14,
    DiscountVoucher = 15,
}
