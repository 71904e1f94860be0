namespace Platform.Phone.Sdk;

/// <summary>The start settings of the attribution SDK; the secret may be missing, and then reports go unsigned.</summary>
public sealed record AttributionSettings(string AppToken, AttributionSecret? Secret, AttributionLogLevel LogLevel, AttributionEnvironment Environment);
