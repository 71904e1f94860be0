/*
 * Covers the frame around a service call: choosing an implementation, refusing a request, and
 * carrying a reply back through a named result object. The refusal cases run each entry of the
 * Operations table on two roads and compare answers as text. The other tests register desktop
 * handlers or send OnResult to a result object themselves, then run frames so that replies and
 * destruction take effect.
 */
using LStarnook.Archive;
using LStarnook.Internal;
using LStarnook.User;
using Platform;
using Platform.Phone;

namespace Game.Tests.Sdk;

public sealed class ServiceCallFrameTests
{
    /// <summary>Every operation's empty answer, written as text so one table covers them all.</summary>
    static readonly Dictionary<string, Action<Action<string>>> Operations = new()
    {
        ["login"] = done => UserAPI.login(true, (ok, result, raw) => done($"{ok}|{result == null}|{raw}")),
        ["GetUserInfo"] = done => UserAPI.GetUserInfo(raw => done(raw)),
        ["UpdateUserInfo"] = done => UserAPI.UpdateUserInfo("{}", raw => done(raw)),
        ["updateNickName"] = done => UserAPI.updateNickName("Ann", ok => done(ok.ToString())),
        ["setArchive"] = done => ArchiveAPI.set("{}", (ok, time, raw) => done($"{ok}|{time}|{raw}")),
        ["getArchive"] = done => ArchiveAPI.get(["C1"], (parts, raw) => done($"{parts == null}|{raw}")),
    };

    /// <summary>
    /// Pairs two roads with six operations, giving twelve cases. The expected texts follow the
    /// format written by Operations: "False|True|" is a failed login with a null result and an
    /// empty raw reply. A refused upload gives -1 as its time.
    /// </summary>
    public static TheoryData<ServiceFixture.Road, string, string> RefusedCases()
    {
        var cases = new TheoryData<ServiceFixture.Road, string, string>();
        var empty = new Dictionary<string, string>
        {
            ["login"] = "False|True|", ["GetUserInfo"] = "", ["UpdateUserInfo"] = "", ["updateNickName"] = "False",
            ["setArchive"] = "False|-1|", ["getArchive"] = "True|",
        };
        foreach (var road in new[] { ServiceFixture.Road.NoPhone, ServiceFixture.Road.EditorStubs })
            foreach (var (operation, answer) in empty) cases.Add(road, operation, answer);
        return cases;
    }

    [Theory]
    [MemberData(nameof(RefusedCases))]
    public void A_refused_request_answers_its_empty_answer_before_the_facade_returns(ServiceFixture.Road road, string operation, string expected)
    {
        using var f = new ServiceFixture(road);
        var answers = new List<string>();

        Operations[operation](answers.Add);

        // No frame has run yet, so the answer must have come during the call itself. The frames
        // after it show that no second answer follows and that no result object is left.
        Assert.Equal([expected], answers);
        f.Deliver(2);
        Assert.Single(answers);
        Assert.Equal(0, f.ResultObjects);
    }

    [Fact]
    public void Logout_and_the_account_switch_are_forwarded_without_an_answer()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.EditorStubs);
        var calls = new List<string>();
        // The handlers see the raw argument array. Logout passes nothing, which is recorded as
        // length 0.
        UCommonModule.TestHelper.Register("LStarnookPCEditor", "LStarnookPCEditor_Account", "switchAccount", a => calls.Add("switch " + a[0]));
        UCommonModule.TestHelper.Register("LStarnookPCEditor", "LStarnookPCEditor_Account", "logout", a => calls.Add("logout " + a.Length));

        UserAPI.switchAccountOnPC("0123456789abcdef");
        UserAPI.logout();

        Assert.Equal(["switch 0123456789abcdef", "logout 0"], calls);
    }

    [Fact]
    public void Two_requests_in_one_clock_tick_reach_their_own_callers()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.EditorStubs);
        var names = new List<string>();
        UCommonModule.TestHelper.Register("LStarnookPCEditor", "LStarnookPCEditor_User", "doGetUserInfo", a =>
        {
            // The first argument is the name of the result object, and the reply is posted to that
            // name. Numbering the replies shows which caller received which.
            var name = (string)a[0]!;
            names.Add(name);
            PhoneBridge.For(f.Runtime).Post(name, "OnResult", "reply to " + names.Count);
        });
        string first = "", second = "";

        // Both requests are made before the manual clock moves, so names taken from the time alone
        // would be equal and the replies would mix.
        UserAPI.GetUserInfo(raw => first = raw);
        UserAPI.GetUserInfo(raw => second = raw);
        f.Deliver();

        Assert.Equal(2, names.Distinct().Count());
        Assert.All(names, n => Assert.StartsWith("GetUserInfo_Result_Callback_", n));
        // The prefix is 28 characters long, so the slice leaves the number. The second name must
        // be exactly one higher than the first.
        Assert.Equal(long.Parse(names[0][28..]) + 1, long.Parse(names[1][28..]));
        Assert.Equal(("reply to 1", "reply to 2"), (first, second));
        Assert.Equal(0, f.ResultObjects);
    }

    [Fact]
    public void A_result_object_survives_a_scene_change_and_answers_once()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        var got = new List<string>();
        f.Runtime.Scenes.Register("Other", _ => { });
        var receiver = LStarnook_StringCallback.createCallback("GetMails", got.Add);
        f.Runtime.Scenes.LoadScene("Other");
        f.Deliver();
        // Finding the same object by name after the load shows that it was kept and not created
        // again.
        Assert.Same(receiver.GameObject, GameObject.Find(receiver.Name));

        // Both messages are sent before another frame runs, so the second must be ignored even if
        // the object has not yet been removed.
        receiver.GameObject.SendMessage("OnResult", "a");
        receiver.GameObject.SendMessage("OnResult", "b");
        f.Deliver();

        Assert.Equal(["a"], got);
        Assert.Null(GameObject.Find(receiver.Name));
    }

    /// <summary>
    /// With SDKLinkUI in its tag the receiver removes itself but leaves its game object; with a
    /// plain tag the whole object goes.
    /// </summary>
    [Theory]
    [InlineData("rank_SDKLinkUI", true)]
    [InlineData("GetMails", false)]
    public void After_answering_an_SDKLinkUI_object_loses_only_the_component(string tag, bool objectStays)
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        var receiver = LStarnook_StringCallback.createCallback(tag, _ => { });
        var go = receiver.GameObject;

        go.SendMessage("OnResult", "x");
        f.Deliver();

        Assert.True(receiver.IsDestroyed);
        Assert.Equal(objectStays, !go.IsDestroyed);
    }

    [Fact]
    public void A_result_object_without_auto_destroy_stays_and_answers_every_message()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        var got = new List<string>();
        var receiver = LStarnook_StringCallback.createCallback("keep", got.Add);
        // Must be switched off before the first message, since answering is what starts the
        // removal.
        receiver.autoDestroy = false;

        receiver.GameObject.SendMessage("OnResult", "a");
        f.Deliver();
        receiver.GameObject.SendMessage("OnResult", "b");
        f.Deliver();

        Assert.Equal(["a", "b"], got);
        Assert.False(receiver.IsDestroyed);
    }

    [Fact]
    public void The_implementation_is_chosen_once_for_the_run()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        var first = UserAPI.Impl;
        // The user facade has already picked its implementation and keeps it after the switch. The
        // archive facade is first used below, so it picks the editor one: each facade decides on
        // its own first use.
        ServiceRoad.UseEditorStubs = true;

        Assert.Same(first, UserAPI.Impl);
        Assert.IsType<LStarnook.User.Plat.UserGP>(first);
        Assert.IsType<LStarnook.Archive.Plat.ArchiveEditor>(ArchiveAPI.Impl);
    }
}
