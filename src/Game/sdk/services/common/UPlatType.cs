namespace UCommonModule;

/// <summary>The platform flavour; its member name is the platform text the desktop test hook is given.</summary>
public enum UPlatType
{
    GP = 0,
    IOS = 1,
    CN = 2,
}
