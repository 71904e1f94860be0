using QDRuna.UI.Lists;

namespace QDRuna.Activities;

/// <summary>The last card of the house list: the picture of houses still to come.</summary>
public sealed class TimeLimitedDecorActivityHouseComeSoonItemUI : LoopListItemBase;
