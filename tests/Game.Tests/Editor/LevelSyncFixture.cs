/*
 * Joins a real level editor to a level server in the same process, so sync tests run the whole
 * path from controller to server files. The editor's requests go through Link, which logs them,
 * offers them to a test's intercept and otherwise passes them to the server. Run drives the
 * controller's routines frame by frame and answers their questions, and Pull and Push wrap it for
 * one level. The ServerEntry, ServerFile and ServerPush helpers call the server's handler
 * directly, so they bypass Link and leave its request log alone. Dispose the fixture after use; it
 * removes just what it created itself.
 */
using System.Collections;
using System.Net;
using System.Text;
using Game.Servers;
using Game.Servers.Http;
using Game.Tests.Servers;
using LevelEditor;
using Platform;
using QDRuna.Utils;

namespace Game.Tests.Editor;

/// <summary>
/// An editor on a fresh data folder whose requests reach a loopback level server in process, seeded with the
/// packaged versions 1 (levels 1 to 12) and 2 (levels 1 to 6); tests may answer some requests themselves.
/// </summary>
public sealed class LevelSyncFixture : IDisposable
{
    /// <summary>
    /// Takes a function for the servers because the link is built in the fixture's constructor and
    /// looks them up through the fixture's property.
    /// </summary>
    public sealed class Link(Func<LoopbackServers> servers) : HttpMessageHandler
    {
        readonly HttpMessageInvoker inner = new(new InProcessServers(servers));
        /// <summary>Answers a request in place of the server when it returns an answer.</summary>
        public Func<HttpRequestMessage, HttpResponseMessage?>? intercept;
        public readonly List<string> requests = [];

        /// <summary>
        /// Does the work synchronously and returns a finished task, so a request is complete by the
        /// time the editor gets the task back.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken token) => Task.FromResult(Send(message, token));

        protected override HttpResponseMessage Send(HttpRequestMessage message, CancellationToken token)
        {
            // The path is logged before the intercept is asked, so requests answered by a test are
            // counted too. A null from the intercept hands the message on to the server.
            requests.Add(message.RequestUri!.AbsolutePath);
            return intercept?.Invoke(message) ?? inner.Send(message, token);
        }
    }

    readonly string serverFolder;
    /// <summary>
    /// Moves on by one second at every reading of the server's clock, so two uploads in a row get
    /// different times without any real waiting.
    /// </summary>
    DateTime serverTime = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    public LoopbackServers Servers { get; }
    public Link Http { get; }
    public EditorFixture Editor { get; }
    public LevelEditorController Controller { get; }
    public LELevelDB Db => LevelEditorController.db!;

    /// <param name="serverFolder">The servers' data folder, kept after the fixture; a fresh one by default.</param>
    /// <param name="shared">Another fixture's servers, used in place of starting this fixture's own.</param>
    public LevelSyncFixture(string? serverFolder = null, LoopbackServers? shared = null)
    {
        // Ownership follows the arguments: a folder or servers passed in belong to the caller and
        // outlive the fixture.
        this.serverFolder = serverFolder ?? Directory.CreateTempSubdirectory("level-server-").FullName;
        ownsServerFolder = serverFolder == null;
        ownsServers = shared == null;
        Servers = shared ?? LoopbackServers.Start(this.serverFolder, new LoopbackServerOptions
        {
            SignKey = ServerFixture.SignKey,
            TokenKey = ServerFixture.TokenKey,
            Clock = () => serverTime = serverTime.AddSeconds(1),
        });
        Http = new Link(() => Servers);
        Editor = new EditorFixture(Http);
        // The address is set before the controller is created, and the grid before the first
        // frames run, so both are there when the controller gets ready during those two frames.
        LE_CS.DefaultServerUrl = Servers.LevelServerBaseUrl;
        Controller = new GameObject("LevelEditorController").AddComponent<LevelEditorController>();
        Controller.grid = new GameObject("LEGrid").AddComponent<LEGrid>();
        Editor.Frames(2);
        Assert.True(Controller.isReady);
        LevelEditorController.model!.username = "alice";
    }

    readonly bool ownsServerFolder, ownsServers;

    /// <summary>Runs a routine on the controller until <paramref name="done"/> holds, answering each question with the next of <paramref name="answers"/>.</summary>
    public List<string> Run(IEnumerator routine, Func<bool> done, params int[] answers)
    {
        // Returns the questions in the order asked. A question that comes when the answers are
        // used up stays open, so the routine cannot finish and the run fails after 2000 frames;
        // tests use this to show that nothing was asked.
        var asked = new List<string>();
        var queue = new Queue<int>(answers);
        Controller.StartRoutine(routine);
        for (int frame = 0; frame < 2000 && !done(); frame++)
        {
            Editor.Frames(1);
            if (Editor.Alert.GameObject.ActiveSelf && Editor.Alert.optionType is LEAlertPanel.YES_NO_OPTION or LEAlertPanel.YES_NO_CANCEL_OPTION or LEAlertPanel.YES_OPTION
                && queue.Count > 0)
            {
                asked.Add(Editor.Alert.messageText!.Value);
                Answer(queue.Dequeue());
            }
        }
        Assert.True(done(), "the routine did not finish");
        return asked;
    }

    /// <summary>
    /// Presses the button that stands for the answer: first for yes, second for no, third for
    /// anything else.
    /// </summary>
    public void Answer(int answer)
    {
        var alert = Editor.Alert;
        alert.OnButtonClick(answer switch
        {
            LEAlertPanel.YES_OPTION => alert.button0,
            LEAlertPanel.NO_OPTION => alert.button1,
            _ => alert.button2,
        });
    }

    public (bool ok, string error) Pull(int level, QDJSONObject? info = null, bool force = false, params int[] answers)
    {
        (bool ok, string error)? result = null;
        // The result stays null until the routine calls back, and that is what ends the run.
        Run(Controller.PullLevel(level, info, (o, e) => result = (o, e), true, force), () => result != null, answers);
        return result!.Value;
    }

    public (bool ok, string error, List<string> asked) Push(int level, bool force = false, int toVersion = 0, int toLevel = 0, params int[] answers)
    {
        (bool ok, string error)? result = null;
        // Works like Pull but hands back the questions too. The zero defaults of the target
        // version and level are passed on as they are.
        var asked = Run(Controller.PushLevel(level, (o, e) => result = (o, e), true, force, toVersion, toLevel), () => result != null, answers);
        return (result!.Value.ok, result.Value.error, asked);
    }

    /// <summary>The server's list entry of a level, or null.</summary>
    public QDJSONObject? ServerEntry(int version, int level)
    {
        // Calls the handler in place, so a test can look at the server without adding to the
        // request log it may be counting.
        var answer = Servers.Levels.Handle(new ServerRequest("GET", "/levels/list", $"version={version}&level={level}", new Dictionary<string, string>(), []));
        return QDJSON.Deserialize(Encoding.UTF8.GetString(answer.Body))!.Get("content")!.Get(0);
    }

    public byte[] ServerFile(string id) => Servers.Levels.Handle(new ServerRequest("GET", "/levels/file", "id=" + id, new Dictionary<string, string>(), [])).Body;

    /// <summary>Another editor's upload, straight to the server.</summary>
    public QDJSONObject ServerPush(int version, int level, string user, long lastTime, string data, string tags = "")
    {
        // Both parts travel as Base64 inside JSON, the snapshot as three fixed bytes. The lastTime
        // argument is the server time this upload claims to build on, so callers pass the value of
        // the current record.
        var body = $$"""{"data": "{{Convert.ToBase64String(Encoding.UTF8.GetBytes(data))}}", "snapshot": "{{Convert.ToBase64String([1, 2, 3])}}"}""";
        var answer = Servers.Levels.Handle(new ServerRequest("POST", "/levels/push",
            $"version={version}&level={level}&user={user}&lastAuthor=&lastTime={lastTime}&tags={Uri.EscapeDataString(tags)}", new Dictionary<string, string>(), Encoding.UTF8.GetBytes(body)));
        return QDJSON.Deserialize(Encoding.UTF8.GetString(answer.Body))!.Get("content")!;
    }

    /// <summary>Changes a level's data locally as a save does: the file and the record's "currMD5" and "currAuthor".</summary>
    public string EditLocally(int level, string marker)
    {
        var data = Db.ReadLevelData(level)!;
        data.Set("editNote", marker);
        // The file is written first because the hash put in the record is read back from it. The
        // "last" fields stay as they were, so the record now differs from its last sync and counts
        // as changed.
        Assert.True(Db.WriteLevelData(level, QDJSON.Serialize(data, false, true)));
        var record = Db.ReadLevelMetaData(level)!.Clone();
        record.Set("currMD5", Db.GetLevelDataMD5(level)!);
        record.Set("currAuthor", LevelEditorController.model!.username);
        Db.WriteLevelMetaData(level, record);
        return Db.GetLevelDataMD5(level)!;
    }

    public static HttpResponseMessage Json(string text) => new(HttpStatusCode.OK) { Content = new StringContent(text, Encoding.UTF8, "application/json") };

    public void Dispose()
    {
        // The editor goes first, as its requests depend on the servers, and the folder last, once
        // the servers that use it are closed.
        Editor.Dispose();
        if (ownsServers) Servers.Dispose();
        if (ownsServerFolder) Directory.Delete(serverFolder, recursive: true);
    }
}
