using Platform;

namespace QDRuna;

/// <summary>A marker component of UI scene objects; it holds nothing and does nothing.</summary>
public sealed class PackageAndPanelEnum : Component;
