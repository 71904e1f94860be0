using LSDKInterface.Inf;

namespace LSDKInterface.PC;

/// <summary>The desktop stub of local notifications: it offers none, so every request is refused.</summary>
public sealed class Push_Editor : IPush;
