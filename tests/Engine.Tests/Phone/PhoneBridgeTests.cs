/*
 * Checks the round trip between game code and simulated Java classes: a static call goes in
 * through JavaClass, and a reply comes back as a message posted to a scene object by name. Each
 * test gets its own Runtime on a temporary folder, with Echo registered on the bridge before the
 * test body runs. Posted messages wait in the bridge until a frame runs, so a test creates its
 * Receiver, posts, calls RunFrames and only then reads what arrived.
 */
using Platform;
using Platform.Phone;

namespace Engine.Tests.Phone;

public sealed class PhoneBridgeTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("phone-").FullName;
    readonly Runtime runtime;
    readonly PhoneBridge bridge;

    public PhoneBridgeTests()
    {
        runtime = new Runtime(new RuntimeOptions { DataDirectory = dir });
        bridge = PhoneBridge.For(runtime);
        bridge.Classes.Register(new Echo(bridge));
    }

    public void Dispose()
    {
        // The runtime uses this folder as its data directory, so it is shut down before the folder
        // is deleted.
        runtime.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    sealed class Echo : SimulatedJavaClass
    {
        public Echo(PhoneBridge bridge) : base("com.example.Echo")
        {
            On("join", a => $"{a.Text(0)}|{a.Int(1)}|{a.Bool(2)}|{a.Double(3)}");
            On("yes", _ => true);
            On("count", a => a.Int(0) + 1);
            On("big", a => a.Long(0) * 2);
            On("half", a => a.Double(0) / 2);
            // Replies through the bridge instead of a return value; the arguments are the object's
            // name, its method and the text.
            OnVoid("ask", a => bridge.Post(a.Text(0), a.Text(1), "answer:" + a.Text(2)));
        }
    }

    [Fact]
    public void Static_calls_take_texts_numbers_and_booleans_and_answer_each_result_type()
    {
        var echo = JavaClass.Find("com.example.Echo")!;

        Assert.Equal("a|3|True|1.5", echo.CallStatic<string>("join", "a", 3, true, 1.5));
        // Texts convert to the type the handler reads, so "3", "true" and "1.5" give the same
        // answer as the typed values.
        Assert.Equal("a|3|True|1.5", echo.CallStatic<string>("join", "a", "3", "true", "1.5"));
        Assert.True(echo.CallStatic<bool>("yes"));
        Assert.Equal(8, echo.CallStatic<int>("count", 7));
        // Three billion is beyond the int range, so both argument and result must stay 64-bit.
        Assert.Equal(6_000_000_000L, echo.CallStatic<long>("big", 3_000_000_000L));
        Assert.Equal(0.25, echo.CallStatic<double>("half", 0.5));
        Assert.Equal(0, echo.CallStatic<int>("noSuchMethod"));
    }

    [Fact]
    public void An_unknown_method_that_names_a_result_object_is_answered_once_with_the_empty_text()
    {
        var receiver = Receiver.Create("GetRank_Result_Callback_1");
        // Echo has no getRank handler, yet the object and method named last still get an empty
        // reply; three frames would reveal a second one.
        JavaClass.Find("com.example.Echo")!.CallStatic("getRank", "2", "GetRank_Result_Callback_1", "OnResult");
        runtime.RunFrames(3);
        Assert.Equal([("OnResult", "")], receiver.Got.Select(g => (g.Method, g.Text)));
    }

    [Fact]
    public void A_class_the_phone_lacks_is_not_found()
    {
        Assert.Null(JavaClass.Find("com.example.Missing"));
        Assert.Null(JavaClass.Find("com.example.echo"));
    }

    [Fact]
    public void A_reply_reaches_the_named_objects_method_on_the_next_frame()
    {
        var receiver = Receiver.Create("getMail_Result_Callback_638000000000000000");
        runtime.RunFrames(1);
        JavaClass.Find("com.example.Echo")!.CallStatic("ask", "getMail_Result_Callback_638000000000000000", "OnResult", "hi");
        // Read before the next frame runs, so called + 1 pins delivery to exactly that frame.
        int called = runtime.Time.FrameCount;

        Assert.Empty(receiver.Got);
        runtime.RunFrames(1);

        Assert.Equal([("OnResult", "answer:hi", called + 1)], receiver.Got);
    }

    [Fact]
    public void Messages_keep_their_order_wait_for_their_delay_and_report_delivery()
    {
        var receiver = Receiver.Create("JavaCallback11");
        var outcomes = new List<bool>();
        bridge.Post("JavaCallback11", "OnResult", "late", delaySeconds: 0.5f, delivered: outcomes.Add);
        bridge.Post("JavaCallback11", "OnResult", "first", delivered: outcomes.Add);
        bridge.Post("JavaCallback11", "OnResult", "second");
        bridge.Post("gone", "OnResult", "lost", delivered: outcomes.Add);
        bridge.Post("JavaCallback11", "NoSuchMethod", "unheard", delivered: outcomes.Add);

        runtime.RunFrames(1);
        Assert.Equal(["first", "second"], receiver.Got.Select(g => g.Text));
        // These belong to "first", "gone" and "NoSuchMethod": "second" passed no callback and
        // "late" is not due yet.
        Assert.Equal([true, false, false], outcomes);

        runtime.RunFrames(30);
        Assert.Equal("late", receiver.Got.Last().Text);
        Assert.Equal(0, bridge.PendingCount);
    }

    [Fact]
    public void Messages_posted_from_a_worker_thread_arrive_on_the_main_thread()
    {
        var receiver = Receiver.Create("worker_target");
        var worker = new Thread(() => bridge.Post("worker_target", "OnResult", "from worker"));
        worker.Start();
        // Joining makes sure the message is queued before the frame that must deliver it.
        worker.Join();

        runtime.RunFrames(1);

        Assert.Equal("from worker", receiver.Got.Single().Text);
    }
}
