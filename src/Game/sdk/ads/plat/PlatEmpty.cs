namespace LAdModule.Plat;

/// <summary>The platform inside the editor: no ad network; the configuration request never answers.</summary>
public sealed class PlatEmpty : IPlat;
