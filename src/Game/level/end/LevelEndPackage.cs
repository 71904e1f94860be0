using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The package of the out-of-moves and quit-level windows' parts, registered once before those windows are made.</summary>
public static class LevelEndPackage
{
    public const string Name = "LevelEnd";

    public static void Load()
    {
        if (UIPackage.GetByName(Name) == null) FairyUIPackageManage.Instance?.LoadPackage(Name);
    }
}
