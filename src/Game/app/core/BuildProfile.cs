namespace QDRuna.App;

/// <summary>
/// Which values the development switches of <see cref="GameBaseInit"/> take: Development keeps the component's
/// defaults, Release applies the release values when the component is created.
/// </summary>
public enum BuildProfile
{
    Release,
    Development,
}
