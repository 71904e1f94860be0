namespace Platform.Phone.Sdk;

/// <summary>
/// The app secret that signs the attribution SDK's reports: a secret id and four numeric parts. Its text form
/// never shows the values, so the record can be logged or printed without giving the secret away.
/// </summary>
public sealed record AttributionSecret(long SecretId, long Info1, long Info2, long Info3, long Info4)
{
    public override string ToString() => nameof(AttributionSecret) + " (hidden)";
}
