/*
 * Drives the toolkit's singletons on the editor stubs and checks the state they leave behind, much
 * of it in static holders such as UServerData. xUnit makes a new instance of the class for each
 * case, so the fixture is built before it and disposed after it. Server messages are handed
 * straight to the bridge's handler as JSON, and the tests then read back the parameters, switches
 * and listener calls.
 */
using Platform;
using QDRuna.Sdk;

namespace Game.Tests.Sdk.Toolkit;

/// <summary>The toolkit's linker, bridge and facade on the desktop stubs: the layout, the channel SDK, the server parameters and the user.</summary>
public sealed class ToolkitLinkerTests : IDisposable
{
    readonly ServiceFixture f = new(ServiceFixture.Road.EditorStubs);

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_layout_is_built_once_with_the_bridge_and_the_payment_objects()
    {
        var linker = USDKLinker.Instance;
        // The layout is asked for again on a linker already in use; the checks below still want
        // one bridge object and the same linker.
        linker.CreateLayout();
        Assert.Same(linker, USDKLinker.Instance);
        Assert.Single(GameObject.FindObjectsOfType<UCorvane>());
        Assert.Equal(USDKLinker.LinkObject, UCorvane.Instance!.Name);
        var java = GameObject.Find(USDKLinker.JavaInterfaceObject)!;
        Assert.NotNull(java.GetComponent<UJavaInterface>());
        Assert.Same(UPayment.Instance, java.GetComponent<UPayment>());
        Assert.Same(java.GetComponent<UPaymentSDK>(), UPayment.Instance.paySDK);
        Assert.Equal(-1, USDKUtils.UCommon.TopChargePageId);
    }

    /// <summary>
    /// Matching goes by symbol, not by enum name: LETV gives LeTV. An unknown symbol and an empty
    /// one both fall back to Default with the plain instance.
    /// </summary>
    [Theory]
    [InlineData("Baidu", UGameChannel.Baidu, typeof(UBaiduSDKInstance))]
    [InlineData("LETV", UGameChannel.LeTV, typeof(ULeTVSdkInstance))]
    [InlineData("nokia", UGameChannel.Default, typeof(USDKInstance))]
    [InlineData("", UGameChannel.Default, typeof(USDKInstance))]
    public void The_channel_symbol_picks_the_channel_sdk(string symbol, UGameChannel channel, Type instance)
    {
        var manager = USDKManager.Instance;
        // The symbol has to be set before Initialize, which picks the channel and creates the SDK
        // instance from it.
        manager.scriptDefineSymbol = symbol;
        manager.Initialize();
        Assert.Equal((channel, instance), (USDKUtils.curChannel, manager.sdkInstance.GetType()));
        // A number without a channel symbol gives empty text instead of throwing.
        Assert.Equal("", USDKManager.GetChannelSymbol((UGameChannel)2));
        Assert.Equal("Qihoo", USDKManager.GetChannelSymbol(UGameChannel.Qihoo360));
    }

    [Fact]
    public void Quitting_through_the_plain_instance_reaches_the_platform_exit()
    {
        // This fixture opens on top of the class's stub fixture and, as a using local, closes
        // before it. The exit is looked for on this one's runtime.
        using var sdk = new ServiceFixture(ServiceFixture.Road.SimulatedSdk);
        Pelk.PelkSDK.Init();
        USDKManager.Instance.Initialize();
        USDKManager.Instance.sdkInstance.ExitGame();
        Assert.True(sdk.Runtime.IsQuitting);
    }

    /// <summary>
    /// A number counts as true only above zero, so -3 reads false. "yes" is no number and null
    /// stores nothing, so both take the default, which is true here.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("-3", false)]
    [InlineData("yes", true)]
    [InlineData(null, true)]
    public void A_boolean_server_parameter_reads_its_number_else_the_default(string? stored, bool expected)
    {
        if (stored != null) USDKUtils.UServerData.serverDynamicData["switch"] = stored;
        Assert.Equal(expected, USDKUtils.UServerData.GetServerParamB("switch", true));
    }

    [Fact]
    public void The_product_list_stores_its_parameters_and_switches_and_only_a_positive_status_counts()
    {
        // This pair is set on the linker before any list arrives. The value 7 is found at the end
        // although no message carries it.
        var linker = USDKLinker.Instance;
        (linker.testParamKey, linker.testParamValue) = ("injected", "7");
        int heard = 0;
        USDKUtils.UListeners.OnGotPackageListData += () => heard++;
        var bridge = UCorvane.Instance!;

        bridge.onGotPackageListData("""{"status":0,"param":{"a":"1"}}""");
        bridge.onGotPackageListData("not json");
        bridge.onGotPackageListData("");
        Assert.Equal(0, heard);
        // A rejected list stores nothing at all, not even the linker's own test pair.
        Assert.Empty(USDKUtils.UServerData.serverDynamicData);

        // Starts as true so that showConfigDialog 0 is seen to turn it off.
        USDKUtils.UServerData.isNeedCurrencyConfirm = true;
        bridge.onGotPackageListData("""{"status":1,"param":{"a":"1","list":[1,2]},"showConfigDialog":0,"appLog":"x","channelIcon":1,"datetimes":"2026-03-01 08:30:00"}""");
        // The second list overwrites a with 2 but keeps list from the first, so parameters are
        // merged. It names no switches, and those set before it stay.
        bridge.onGotPackageListData("""{"status":2,"param":{"a":"2"}}""");
        Assert.Equal(2, heard);
        Assert.Equal(("2", "[1,2]", "7"), (USDKUtils.UServerData.GetServerParamS("a", ""), USDKUtils.UServerData.GetServerParamS("list", ""), USDKUtils.UServerData.GetServerParamS("injected", "")));
        Assert.False(USDKUtils.UServerData.isNeedCurrencyConfirm);
        Assert.True(USDKUtils.UServerData.isOpenChannelIcon);
        // The read's own default is 5, so -1 shows that the non-numeric appLog was stored as -1.
        Assert.Equal(-1, UPlayerUtils.GetInt(UCorvane.AppLogKey, 5));
        Assert.Equal(new DateTime(2026, 3, 1, 8, 30, 0), bridge.startTime);
    }

    [Fact]
    public void A_nickname_change_without_internet_answers_no_connection_and_a_callback_object_needs_a_callback()
    {
        USDKLinker.Instance.testInternetPC = false;
        (bool, string)? answer = null;
        USDKUtils.UUser.UpdateNickName("Ann", "", (ok, text) => answer = (ok, text));
        Assert.Equal((false, "网络无连接"), answer);

        // With no callback the name is empty and no object is created, so nothing is left waiting
        // for an answer.
        Assert.Equal("", UTools_StringCallback.newInstance("t", null));
        Assert.Empty(GameObject.FindObjectsOfType<UTools_StringCallback>());
        string? got = null;
        var name = UTools_StringCallback.newInstance("t", text => got = text);
        GameObject.Find(name)!.SendMessage("OnResult", "done");
        Assert.Equal("done", got);
        // The object is expected to be gone only after a delivery, not straight after its answer.
        f.Deliver();
        Assert.Null(GameObject.Find(name));
    }
}
