/*
 * Brings about a change of level 3 on both sides and answers the question that a pull then asks.
 * The road logs in, waits for the first sync, rewrites the local data and its record through db,
 * and has OtherEditorPushes upload different data over HTTP as a second user. Only then does it
 * tap Pull, because the conflict needs both changes in place. The local hash and the server's new
 * time, kept from before the pull, decide at the end whether the answer was carried out.
 */
using System.Collections;
using System.Text;
using LevelEditor;
using Platform;
using QDRuna.Utils;

namespace Game.Tests.Window;

/// <summary>
/// The development editor logs in through its login box and mirrors the level server; level 3 is then changed
/// here and by another editor on the server, and the level list's Pull button asks the conflict question, which
/// No answers: the local data stays and the record takes over the server's last values.
/// </summary>
[Collection("Window")]
public class LevelServerWindowTests
{
    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("the editor opens on level 3 with the login box",
            () => LevelEditorController.current is { isReady: true } editor && editor.IsCurrLevel(3)
                  && LELoginAndVersionSelect.current is { isShowing: true } && QDRuna.App.GameManager.Instance is { HasLoadingScene: false }, 3000);
        var controller = LevelEditorController.current!;
        var login = LELoginAndVersionSelect.current!;
        var model = LevelEditorController.model!;
        var db = LevelEditorController.db!;
        yield return road.Tap((RectTransform)login.inputUsername!.Transform);
        road.Input.TypedText = "wendy";
        yield return road.Frames(2);
        yield return road.Tap((RectTransform)login.buttonLogin!.Transform);
        // A hidden login box is not enough: the version switch must be over, the waiting panel's
        // count back at 0 and level 3 recorded with a server time, which the later push sends
        // along.
        yield return road.Until("the login mirrors the server's version 1",
            () => !login.isShowing && model is { username: "wendy", lastVersion: 1, isSwitchingVersion: false } && LEWaitingPanel.current is { showCount: 0 }
                  && db.ReadLevelMetaData(3) is { } synced && synced.GetLong("lastTime") > 0, 1500);

        var data = db.ReadLevelData(3)!;
        data.Set("editNote", "wendy's");
        db.WriteLevelData(3, QDJSON.Serialize(data, false, true));
        var record = db.ReadLevelMetaData(3)!.Clone();
        // The hash is read after the edited data has been written, so the record describes the
        // level as it is now stored.
        record.Set("currMD5", db.GetLevelDataMD5(3)!);
        record.Set("currAuthor", "wendy");
        db.WriteLevelMetaData(3, record);
        string localMd5 = db.GetLevelDataMD5(3)!;
        // Only currMD5 and currAuthor were changed in the record, so its lastTime is still the one
        // from the sync.
        long otherTime = OtherEditorPushes(3, record.GetLong("lastTime"));

        var list = LELevelListPanel.current!;
        yield return road.Tap((RectTransform)list.buttonPull!.Transform);
        var alert = LEAlertPanel.current!;
        yield return road.Until("the pull asks about the change on both sides",
            () => alert.GameObject.ActiveSelf && alert.messageText!.Value == "Conflict - Level(3)\n[Yes] Use server data(bob)\n[No] Use your local data", 300);
        yield return road.Frames(20);
        yield return road.Shot("level-server", "conflict");
        // This button gives the No answer, so the local data must come through the pull unchanged.
        yield return road.Tap((RectTransform)alert.button1!.Transform);
        // The same alert reports the result, so its new text tells the answer from the question.
        // The hash must equal the one taken before the pull, while author and time must be those
        // of the other upload.
        yield return road.Until("No keeps the local data and takes the server's last values",
            () => alert.GameObject.ActiveSelf && alert.messageText!.Value == "Pull level(3) successfully!" && db.GetLevelDataMD5(3) == localMd5
                  && db.ReadLevelMetaData(3) is { } kept && kept.GetString("lastAuthor") == "bob" && kept.GetLong("lastTime") == otherTime, 300);
    }

    /// <summary>Another editor's upload of a level over the program's level server; the server's new time.</summary>
    static long OtherEditorPushes(int level, long lastTime)
    {
        using var http = new HttpClient();
        // With two dollar signs, only double braces insert values and single ones stay part of the
        // JSON. The id inside the data is fixed at 3, so it agrees with the address only when
        // level is 3.
        var body = $$"""{"data": "{{Convert.ToBase64String(Encoding.UTF8.GetBytes("{\"id\": 3, \"by\": \"bob\"}"))}}", "snapshot": "{{Convert.ToBase64String([1])}}"}""";
        // The call blocks until the reply is in, so the road does not go on to the pull before the
        // upload is answered.
        var reply = http.PostAsync($"{LE_CS.DefaultServerUrl}/push?version=1&level={level}&user=bob&lastAuthor=&lastTime={lastTime}&tags=",
            new StringContent(body, Encoding.UTF8, "application/json")).GetAwaiter().GetResult();
        var content = QDJSON.Deserialize(reply.Content.ReadAsStringAsync().GetAwaiter().GetResult())!.Get("content")!;
        // A refused upload stops the road here, before a pull that would have no change on the
        // server to find.
        Assert.Equal("OK", content.GetString("status"));
        return content.GetLong("lastTime");
    }

    [Fact]
    public void A_level_changed_here_and_on_the_server_asks_the_conflict_question_when_pulled() =>
        ShippedProgram.RunRoad("level-server", Road, 4000, switches: ["--dev", "--editor", "3"]);
}
