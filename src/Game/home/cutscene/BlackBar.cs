using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The cutscene's black letterbox bars, shown while a blocking cutscene runs; its content object holds the two bars.</summary>
public sealed class BlackBar : ContentUIBase<BlackBar>
{
}
