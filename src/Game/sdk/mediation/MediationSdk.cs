namespace QDRuna.Sdk;

/// <summary>Whether the data-consent dialog applies to the player, as the mediation SDK reports it.</summary>
public enum MediationConsentState { Unknown, Applies, DoesNotApply }

/// <summary>
/// The desktop's simulated ad-mediation SDK: initialising it reports its consent state at once, on the caller's
/// thread. It serves no ad, so it raises no ad events. Tests set <see cref="ConsentState"/> before initialising.
/// </summary>
public static class MediationSdk
{
    sealed class State
    {
        public MediationConsentState consent = MediationConsentState.DoesNotApply;
        public bool initialised;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    public static MediationConsentState ConsentState
    {
        get => state.Value.consent;
        set => state.Value.consent = value;
    }

    public static bool IsInitialised => state.Value.initialised;

    /// <summary>Initialises the SDK and reports the consent state to <paramref name="onInitialised"/>.</summary>
    public static void Initialize(Action<MediationConsentState> onInitialised)
    {
        state.Value.initialised = true;
        onInitialised(state.Value.consent);
    }
}
