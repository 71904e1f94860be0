using Platform;
using QDRuna.Data;

namespace QDRuna.UI;

/// <summary>
/// The held lives of the toolkit top bar: lives and unlimited time already credited but still flying towards
/// the bar's lives button, which shows the lives less what is held until it comes due or its owner lets it go.
/// It outlives scene loads with the bar that made it.
/// </summary>
public sealed class UserInfoWindowLives : PropertyView<EnergyStruct>
{
    /// <summary>A hold kept across scene loads, for a bar to read.</summary>
    public static UserInfoWindowLives Create()
    {
        var holder = new GameObject(nameof(UserInfoWindowLives));
        DontDestroyOnLoad(holder);
        return holder.AddComponent<UserInfoWindowLives>();
    }

    /// <summary>The lives and unlimited seconds not to be shown yet.</summary>
    public EnergyStruct Held()
    {
        int lives = 0, seconds = 0;
        foreach (var info in DelayInfo)
        {
            if (info.Check()) continue;
            lives += info.Value.num;
            seconds += info.Value.time;
        }
        return new EnergyStruct(lives, seconds);
    }
}
