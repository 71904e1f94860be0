using Platform;

namespace QDRuna.Sdk;

/// <summary>The support-service component; this game offers no in-game support chat, so it holds nothing.</summary>
public sealed class KelHelpshift : Behaviour;
