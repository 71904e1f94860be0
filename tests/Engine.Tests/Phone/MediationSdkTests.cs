/*
 * Checks that the mediation SDK reads its consent state from the settings in the data folder,
 * ignoring case and outer spaces, and reports it through the Initialize callback.
 */
using Platform;
using Platform.Phone.Sdk;

namespace Engine.Tests.Phone;

public sealed class MediationSdkTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("mediation-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData(null, MediationConsentState.DoesNotApply)]
    [InlineData("applies", MediationConsentState.Applies)]
    [InlineData(" Applies ", MediationConsentState.Applies)]
    [InlineData("maybe", MediationConsentState.Unknown)]
    public void The_consent_state_comes_from_the_settings_file_and_defaults_to_does_not_apply(string? setting, MediationConsentState expected)
    {
        var settings = new SdkSettings(dir);
        if (setting != null) settings.Set(MediationSdk.ConsentSetting, setting);
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = dir });
        var sdk = MediationSdk.Install(runtime, settings);
        // Null means the callback has not run. No frame is stepped, so it must be called before
        // Initialize returns.
        MediationConsentState? heard = null;
        sdk.Initialize(state => heard = state);

        Assert.Equal(expected, heard);
        Assert.True(sdk.IsInitialised);
        // A new SdkSettings reads the folder afresh. A missing setting has been written out with
        // its default, while a given one keeps its exact text, spaces included.
        Assert.Equal(setting ?? MediationSdk.DoesNotApplyText, new SdkSettings(dir).Text(MediationSdk.ConsentSetting));
    }
}
