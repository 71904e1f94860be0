using QDRuna;
namespace QDRuna.Social;

/// <summary>The platform games-service client.</summary>
public sealed class RunaSocial : MSingleton<RunaSocial>
{
    /// <summary>No games service is present on this platform, so there is nothing to sign in to.</summary>
    public void Init()
    {
    }

    /// <summary>The first skin edit's platform achievement; with no games service it is only written to the development log.</summary>
    public void TryGotFirstEditerAchievement() => QDDebug.Log("[RunaSocial] first edit achievement");
}
