namespace Platform.Phone.Sdk;

/// <summary>Where the attribution SDK reports: the test sandbox or production.</summary>
public enum AttributionEnvironment
{
    Sandbox = 0,
    Production = 1,
}
