using Platform;

namespace QDRuna.App;

/// <summary>The crash-report component; no crash-report service is reachable on this platform, so it starts nothing.</summary>
public sealed class FabricHelper : Behaviour;
