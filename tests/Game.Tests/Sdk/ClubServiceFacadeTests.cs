/*
 * Checks that each club service call reaches the right class and method on the phone road and on
 * the desktop stub road. Routes lists the expected target and leading arguments for both, Call
 * maps an operation name to the real facade call, and one theory runs each row through both roads.
 * On either road the last two arguments are the result object's name and its callback method,
 * which the comparisons leave out. A separate test covers a request that is answered without any
 * delivery.
 */
using LStarnook.Heart;
using LStarnook.Mail;
using LStarnook.Message;
using LStarnook.Param;
using LStarnook.PassCard;
using LStarnook.Power;
using LStarnook.Rank;
using LStarnook.Team;

namespace Game.Tests.Sdk;

/// <summary>The thin service facades: which class and method each reaches, and the argument order and form on both roads.</summary>
public sealed class ClubServiceFacadeTests
{
    const string Account = "com.games.gp.sdks.starnook.account.AccountAPI";
    const string Team = "com.games.gp.sdks.starnook.team.TeamAPI";
    const string Mail = "com.games.gp.sdks.starnook.mail.MailAPI";
    /// <summary>
    /// Class and method names are compared as text, so this spelling, like getMeaagse in the
    /// routes, must stay letter for letter the same as the facade's.
    /// </summary>
    const string Message = "com.games.gp.sdks.starnook.meaaage.MessageAPI";
    const string Rank = "com.games.gp.sdks.starnook.rank.RankAPI";

    static readonly Action<string> Ignore = _ => { };

    /// <summary>Operation, the phone class and method, the leading arguments there; the desktop class and method, its leading arguments.</summary>
    public static TheoryData<string, string, string, object[], string, string, object[]> Routes() => new()
    {
        { "CreateTeam", Team, "createTeam", ["A", "B", "0", "1", "3"], "LStarnookPCEditor_Team", "doCreateTeam", ["A", "B", "3", "1", "0"] },
        { "LeaveTeam", Team, "leaveTeam", [], "LStarnookPCEditor_Team", "doLeaveTeam", [] },
        { "GetRandTeam", Team, "getRandTeam", [], "LStarnookPCEditor_Team", "doGetRandTeam", [] },
        { "ApplyJoinTeamResult", Team, "applyJoinTeamResult", ["1", "77"], "LStarnookPCEditor_Team", "doApplyJoinTeamResult", ["1", "77"] },
        { "GetMsg", Message, "getMeaagse", ["0"], "LStarnookPCEditor_Message", "doGetMsg", [0] },
        { "DelMail", Mail, "delMail", ["5|9"], "LStarnookPCEditor_Mail", "doRmMail", ["5|9"] },
        { "DelMailNone", Mail, "delMail", [""], "LStarnookPCEditor_Mail", "doRmMail", [""] },
        { "GetRank", Rank, "getRank", ["2"], "LStarnookPCEditor_Rank", "doGetRank", ["2"] },
        { "Heart", Account, "doHeart", [], "LStarnookPCEditor_Heart", "doHeart", [] },
        { "GetParam", Account, "getParam", [], "LStarnookPCEditor_Param", "getParam", [] },
        { "SendPassCardReward", Team, "sendPassCard", ["{}"], "LStarnookPCEditor_PassCard", "doSendPassCardReward", ["{}"] },
        { "SeekPower", Team, "seekPower", [], "LStarnookPCEditor_Power", "doSeekPower", [] },
        { "HelpPower", Team, "helpPower", ["m1"], "LStarnookPCEditor_Power", "doHelpPower", ["m1"] },
    };

    /// <summary>
    /// Each operation uses fixed arguments that the rows in Routes repeat, so a change here needs
    /// the same change there. CreateTeam passes three different values, "3", "1" and "0", because
    /// the phone takes them in reverse order and equal values would hide a swap.
    /// </summary>
    static void Call(string operation, Action<string> callback)
    {
        switch (operation)
        {
            case "CreateTeam": TeamAPI.CreateTeam("A", "B", "3", "1", "0", callback); break;
            case "LeaveTeam": TeamAPI.LeaveTeam(callback); break;
            case "GetRandTeam": TeamAPI.GetRandTeam(callback); break;
            case "ApplyJoinTeamResult": TeamAPI.ApplyJoinTeamResult("1", "77", callback); break;
            case "GetMsg": MessageAPI.GetMsg(0, callback); break;
            // Several mail ids are joined as "5|9"; the empty list in the next case must give one
            // empty text, not a missing argument.
            case "DelMail": MailAPI.DelMail(["5", "9"], callback); break;
            case "DelMailNone": MailAPI.DelMail([], callback); break;
            case "GetRank": RankAPI.GetRank("2", callback); break;
            case "Heart": HeartAPI.Heart(callback); break;
            case "GetParam": ParamAPI.GetGameParam(callback); break;
            case "SendPassCardReward": PassCardAPI.SendPassCardReward("{}", callback); break;
            case "SeekPower": PowerAPI.SeekPower(callback); break;
            case "HelpPower": PowerAPI.HelpPower("m1", callback); break;
            // A row in Routes without a case here fails loudly and cannot pass without calling
            // anything.
            default: throw new ArgumentException(operation);
        }
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_operation_reaches_its_phone_method_and_its_desktop_stub_with_their_own_argument_orders(
        string operation, string javaClass, string method, object[] phoneArgs, string stubClass, string stubMethod, object[] stubArgs)
    {
        // Each road gets its own fixture, and the first is disposed before the second is created.
        using (var f = new ServiceFixture(ServiceFixture.Road.NoPhone))
        {
            var phone = RecordingPhoneClass.Install(f.Runtime, javaClass);

            Call(operation, Ignore);

            Assert.Equal(method, Assert.Single(phone.Calls).method);
            Assert.Equal(phoneArgs, phone.LeadingArgs());
            Assert.Equal("OnResult", phone.Calls[0].args[^1]);
            // DelMailNone exists only as a row name for the empty list; the facade names its
            // result object after DelMail, hence the replacement.
            Assert.StartsWith(operation.Replace("DelMailNone", "DelMail") + "_Result_Callback_", (string)phone.Calls[0].args[^2]!);
        }
        using (var f = new ServiceFixture(ServiceFixture.Road.EditorStubs))
        {
            var calls = new List<object?[]>();
            f.Answer(stubClass, stubMethod, """{"status":1}""", calls);
            var replies = new List<string>();

            Call(operation, replies.Add);
            f.Deliver();

            // Dropping the last two arguments leaves the operation's own. Types count too: GetMsg
            // sends the number 0 here but the text "0" to the phone.
            Assert.Equal(stubArgs, Assert.Single(calls)[..^2]);
            Assert.Equal(["""{"status":1}"""], replies);
        }
    }

    [Fact]
    public void A_refused_request_answers_the_empty_text_before_the_facade_returns()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.EditorStubs);
        var replies = new List<string>();

        TeamAPI.ApplyJoinTeamResult("0", "9", replies.Add);

        // No answer was scripted and Deliver has not run yet, so the empty text can come only from
        // the facade's own call.
        Assert.Equal([""], replies);
        f.Deliver();
        // Even after a delivery no result object remains, so the refused request leaves nothing
        // waiting.
        Assert.Equal(0, f.ResultObjects);
    }
}
