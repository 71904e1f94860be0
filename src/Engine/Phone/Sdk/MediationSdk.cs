using System.Runtime.CompilerServices;

namespace Platform.Phone.Sdk;

/// <summary>
/// The desktop's simulated ad-mediation SDK, one per runtime. Initialising it reports its consent state at once,
/// read from the setting "mediationConsent" of "sdk/settings.json" ("does not apply", the default written on first
/// run; "applies"; anything else is unknown). It serves no ad: its ad events reach the listeners only when
/// <see cref="Raise"/> is called, as a test or a development tool does.
/// </summary>
public sealed class MediationSdk
{
    public const string ConsentSetting = "mediationConsent";
    public const string DoesNotApplyText = "does not apply";
    public const string AppliesText = "applies";

    static readonly ConditionalWeakTable<Runtime, MediationSdk> installed = new();

    readonly SdkSettings? settings;

    MediationSdk(SdkSettings? settings)
    {
        this.settings = settings;
        if (settings != null && settings.Text(ConsentSetting).Length == 0) settings.Set(ConsentSetting, DoesNotApplyText);
    }

    /// <summary>Installs the SDK of a runtime over the simulated SDK's settings; the simulated SDK does this itself.</summary>
    public static MediationSdk Install(Runtime runtime, SdkSettings settings)
    {
        var sdk = new MediationSdk(settings);
        installed.AddOrUpdate(runtime, sdk);
        return sdk;
    }

    /// <summary>The SDK of a runtime; without a simulated SDK, one that answers "does not apply".</summary>
    public static MediationSdk For(Runtime runtime) => installed.GetValue(runtime, _ => new MediationSdk(null));

    public static MediationSdk Current => For(Runtime.Current);

    public bool IsInitialised { get; private set; }

    /// <summary>The consent state of the settings file; "does not apply" without one.</summary>
    public MediationConsentState ConsentState => (settings?.Text(ConsentSetting) ?? DoesNotApplyText).Trim().ToLowerInvariant() switch
    {
        DoesNotApplyText => MediationConsentState.DoesNotApply,
        AppliesText => MediationConsentState.Applies,
        var other => Unknown(other),
    };

    static MediationConsentState Unknown(string text)
    {
        Log.Warning($"[Mediation] The consent setting '{text}' is neither '{DoesNotApplyText}' nor '{AppliesText}'; the state is unknown.");
        return MediationConsentState.Unknown;
    }

    /// <summary>The rewarded and interstitial ad events.</summary>
    public event Action<MediationAdEvent>? AdEvent;

    /// <summary>Initialises the SDK and reports the consent state to <paramref name="onInitialised"/>.</summary>
    public void Initialize(Action<MediationConsentState> onInitialised)
    {
        IsInitialised = true;
        onInitialised(ConsentState);
    }

    /// <summary>Delivers an ad event to the listeners, on the caller's thread.</summary>
    public void Raise(MediationAdEvent adEvent) => AdEvent?.Invoke(adEvent);
}
