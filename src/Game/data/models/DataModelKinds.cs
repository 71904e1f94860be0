namespace QDRuna.Data;

/// <summary>One kind of user sub-model: its key in the user save and how to make it (none until its subsystem is built).</summary>
public sealed record DataModelKind(string MainKey, Func<IDataModel>? Create)
{
    /// <summary>The type the maker makes, when the kind is built.</summary>
    public Type? ModelType { get; init; }

    /// <summary>A built kind: made by the type's own constructor.</summary>
    public static DataModelKind Of<T>(string mainKey) where T : IDataModel, new()
        => new(mainKey, () => new T()) { ModelType = typeof(T) };
}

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
        DataModelKind.Of<QDRuna.Activities.ChristmasOverModel>(QDRuna.Activities.ChristmasOverModel.MainKey),
        DataModelKind.Of<QDRuna.Activities.ActivityUserDataModel>(QDRuna.Activities.ActivityUserDataModel.MainKey),
        DataModelKind.Of<QDRuna.Economy.SpringTreeDataModel>(QDRuna.Economy.SpringTreeDataModel.MainKey),
        DataModelKind.Of<QDRuna.Activities.TimeLimitedDecorHouseUserDataModel>(QDRuna.Activities.TimeLimitedDecorHouseUserDataModel.MainKey),
        DataModelKind.Of<QDRuna.Home.CharacterInfoUserModel>(QDRuna.Home.CharacterInfoUserModel.MainKey),
        DataModelKind.Of<DailyPassLevelCountUserModel>(DailyPassLevelCountUserModel.MainKey),
        DataModelKind.Of<QDRuna.Level.UnlimitedStartPropModel>(QDRuna.Level.UnlimitedStartPropModel.SERIALIZE_KEY_MAIN),
        DataModelKind.Of<QDRuna.Economy.DiscountVoucherModel>(QDRuna.Economy.DiscountVoucherModel.MainKey),
        DataModelKind.Of<QDRuna.Home.WishingTreeModel>(QDRuna.Home.WishingTreeModel.MainKey),
        DataModelKind.Of<QDRuna.Economy.PromotionPetGiftModel>(QDRuna.Economy.PromotionPetGiftModel.MainKey),
    ];
}
