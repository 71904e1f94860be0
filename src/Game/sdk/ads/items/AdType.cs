namespace LAdModule.Items;

/// <summary>An ad kind, and the pool of units of that kind.</summary>
public enum AdType
{
    Null = -1,
    AD = 0,
    Video = 1,
    Banner = 2,
    ScreenVideo = 3,
    NativeModel = 4,
    NatveRendering = 5,
    OpenScreen = 6,
    InformationFlow = 7,
    FloatIcon = 8,
}

public static class AdTypeNames
{
    /// <summary>The member's name; a value outside the enum as its decimal number.</summary>
    public static string Text(this AdType type) => Enum.IsDefined(type) ? type.ToString() : ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The name used in reports ("unkown" outside 0 to 6).</summary>
    public static string ReportName(this AdType type) => type switch
    {
        AdType.AD => "ScreenAd",
        AdType.Video => "Video",
        AdType.Banner => "Banner",
        AdType.ScreenVideo => "ScreenVideo",
        AdType.NativeModel => "NativeModel",
        AdType.NatveRendering => "NativeRender",
        AdType.OpenScreen => "OpenAd",
        _ => "unkown",
    };
}
