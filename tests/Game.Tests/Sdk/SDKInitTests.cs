/*
 * Checks that adding SDKInit sets up the server controller from stored preferences, and that the
 * login flag is written through to its own preference as 1 or 0.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna.Data;
using QDRuna.Sdk;

namespace Game.Tests.Sdk;

/// <summary>What the SDK start-up component does as the launch scene creates it, and its social-login flag.</summary>
public sealed class SDKInitTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Fact]
    public void Its_creation_reads_the_server_controller_s_guest_id_and_the_ids_used_here()
    {
        // Stored before the component is added, because the id is read during its creation.
        fw.Runtime.Preferences.SetString(ServerController.VisitorUidKey, "guest-7");

        var init = new GameObject("SDKInit").AddComponent<SDKInit>();

        Assert.Same(init, SDKInit.Instance);
        Assert.Equal("guest-7", ServerController.Instance!.VisitorUID);
        Assert.Equal(["guest-7"], ServerController.Instance.UsedUIDs);
    }

    [Fact]
    public void The_social_login_flag_is_kept_in_its_sdk_preference()
    {
        Assert.False(SDKInit.BeLoggedFacebook);
        SDKInit.BeLoggedFacebook = true;
        // The default passed is the opposite of the expected value, here 0 against 1 and below 1
        // against 0, so a missing key would fail the test.
        Assert.Equal(1, UPlayerUtils.GetInt(SDKInit.LoggedFacebookKey, 0));
        SDKInit.BeLoggedFacebook = false;
        Assert.Equal(0, UPlayerUtils.GetInt(SDKInit.LoggedFacebookKey, 1));
    }
}
