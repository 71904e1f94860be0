namespace QDRuna.Sdk;

/// <summary>The link to the platform SDK: the application id the maker's services know this game by.</summary>
public sealed class USDKLinker
{
    static readonly RuntimeScoped<USDKLinker> live = new(() => new USDKLinker());

    public static USDKLinker Instance => live.Value;

    /// <summary>The game's application id at the maker's services.</summary>
    public int appId = 1;
}
