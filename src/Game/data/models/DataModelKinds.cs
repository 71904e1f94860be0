namespace QDRuna.Data;

/// <summary>One kind of user sub-model: its key in the user save and how to make it (none until its subsystem is built).</summary>
public sealed record DataModelKind(string MainKey, Func<IDataModel>? Create);

/// <summary>
/// The kinds list of the user sub-models, in list order. A kind without a maker is not created; the user model
/// keeps the raw value saved under its key and writes it back unchanged, so no saved state is lost.
/// </summary>
public static class DataModelKinds
{
    static readonly RuntimeScoped<List<DataModelKind>> kinds = new(Default);

    /// <summary>The kinds of the running game (a list per runtime, so tests may put their own makers in).</summary>
    public static List<DataModelKind> Current => kinds.Value;

    static List<DataModelKind> Default() =>
    [
        new(QDRuna.Activities.ChristmasOverModel.MainKey, () => new QDRuna.Activities.ChristmasOverModel()),
        new(QDRuna.Activities.ActivityUserDataModel.MainKey, () => new QDRuna.Activities.ActivityUserDataModel()),
        new(QDRuna.Economy.SpringTreeDataModel.MainKey, () => new QDRuna.Economy.SpringTreeDataModel()),
        new(QDRuna.Activities.TimeLimitedDecorHouseUserDataModel.MainKey, () => new QDRuna.Activities.TimeLimitedDecorHouseUserDataModel()),
        new(QDRuna.Home.CharacterInfoUserModel.MainKey, () => new QDRuna.Home.CharacterInfoUserModel()),
        new(DailyPassLevelCountUserModel.MainKey, () => new DailyPassLevelCountUserModel()),
        new(QDRuna.Level.UnlimitedStartPropModel.SERIALIZE_KEY_MAIN, () => new QDRuna.Level.UnlimitedStartPropModel()),
        new(QDRuna.Economy.DiscountVoucherModel.MainKey, () => new QDRuna.Economy.DiscountVoucherModel()),
        new("visitsInfo", null),
        new(QDRuna.Economy.PromotionPetGiftModel.MainKey, () => new QDRuna.Economy.PromotionPetGiftModel()),
    ];
}
