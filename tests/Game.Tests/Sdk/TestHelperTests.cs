/*
 * Checks the two registries of TestHelper, one keyed by assembly, type and method and the other by
 * server tag, and its optional test configuration. In both, invoke returns whether a handler was
 * found.
 */
using UCommonModule;

namespace Game.Tests.Sdk;

public sealed class TestHelperTests
{
    [Fact]
    public void Handlers_are_found_only_by_their_exact_names()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.EditorStubs);
        var got = new List<object?[]>();
        TestHelper.Register("LStarnookPCEditor", "LStarnookPCEditor_Mail", "getMails", got.Add);

        Assert.True(TestHelper.invoke("LStarnookPCEditor", "LStarnookPCEditor_Mail", "getMails", ["a", "b"]));
        // Each miss changes one part only: a shortened type name, another assembly, and the case
        // of one letter. The single recorded call shows that none of them reached the handler.
        Assert.False(TestHelper.invoke("LStarnookPCEditor", "LStarnookPCEditor_Mai", "getMails", []));
        Assert.False(TestHelper.invoke("LStarnook", "LStarnookPCEditor_Mail", "getMails", []));
        Assert.False(TestHelper.invoke("LStarnookPCEditor", "LStarnookPCEditor_Mail", "GetMails", []));
        Assert.Equal(["a", "b"], Assert.Single(got));
    }

    [Fact]
    public void The_server_test_route_hands_over_tag_platform_data_and_reply_handler()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.EditorStubs);
        string reply = "";
        // Joining platform and data into the reply lets one comparison prove that all the parts
        // arrived.
        TestHelper.RegisterServerTest("ranks_get", (plat, datas, callback) => callback(plat + ":" + datas["rankId"]));

        Assert.True(TestHelper.invoke("ranks_get", UPlatType.GP.ToString(), new() { ["rankId"] = "7" }, r => reply = r));
        Assert.False(TestHelper.invoke("ranks_set", "GP", [], _ => { }));
        Assert.Equal("GP:7", reply);
        // The configuration is null until a test sets one.
        Assert.Null(TestHelper.getTestConfig());
        TestHelper.SetTestConfig(new UServerTestConfig("u9"));
        Assert.Equal("u9", TestHelper.getTestConfig()!.uid);
    }
}
