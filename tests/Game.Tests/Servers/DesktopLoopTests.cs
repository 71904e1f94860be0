/*
 * Checks that a login token issued by the simulated SDK is accepted by the gateway when both work
 * from the same folder. The constructor installs the SDK on the runtime and then starts the
 * servers on that folder without passing keys. The test logs in through the Java bridge, takes the
 * token from the callback and posts a signed body with it.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.Servers;
using Game.Servers.Gateway;
using Platform;
using Platform.Device;
using Platform.Net;
using Platform.Phone;
using Platform.Phone.Sdk;

namespace Game.Tests.Servers;

/// <summary>The desktop arrangement: the simulated SDK and the servers share one data folder and so one set of keys.</summary>
public sealed class DesktopLoopTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("desktop-").FullName;
    readonly Runtime runtime;
    readonly LoopbackServers servers;

    public DesktopLoopTests()
    {
        runtime = new Runtime(new RuntimeOptions { DataDirectory = dir });
        SimulatedSdk.Install(runtime);
        servers = LoopbackServers.Start(dir);
    }

    public void Dispose()
    {
        // The folder goes last, after the servers and the runtime have let go of their files.
        servers.Dispose();
        runtime.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    sealed class LoginReceiver : Behaviour
    {
        public string Reply = "";
        /// <summary>
        /// Private and without a caller here: the login call below names it in a string, so the two
        /// must match.
        /// </summary>
        void OnResult(string text) => Reply = text;
    }

    [Fact]
    public void A_login_token_from_the_sdk_and_the_shared_signing_key_pass_the_gateway()
    {
        var receiver = new GameObject("login_Result_Callback_1").AddComponent<LoginReceiver>();
        JavaClass.Find(AccountApiClass.ClassName)!.CallStatic("doGameLogin", true, "1", "login_Result_Callback_1", "OnResult");
        runtime.RunFrames(1);
        var token = (string)JsonNode.Parse(receiver.Reply)!["data"]!["token"]!;

        const string body = """{"cmd":"user","time":"1","buildVersion":"1.0","store":"GooglePlay"}""";
        // Reads the key from the folder the servers use; with a different key the signature would
        // not match theirs.
        var key = new SecretSettings(dir).GetOrCreateHexKey(LoopbackServers.SignKeySetting, 16);
        var request = WebRequest.Post(servers.GatewayBaseUrl + "/gateway/v1", body)
            .SetRequestHeader("sign", GameGateway.Sign(Encoding.UTF8.GetBytes(body), key))
            .SetRequestHeader(LoginToken.HeaderName, token)
            .Send();
        LoopbackWait.StepUntil(runtime, () => request.IsDone);

        Assert.Equal(200, request.ResponseCode);
        Assert.Equal(0, (int)JsonNode.Parse(request.Text)!["ret"]!);
    }
}
