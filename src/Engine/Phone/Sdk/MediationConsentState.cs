namespace Platform.Phone.Sdk;

/// <summary>Whether the data-consent dialog applies to the player, as the mediation SDK reports it.</summary>
public enum MediationConsentState { Unknown, Applies, DoesNotApply }
