using Game.Tests.Framework;
using LStarnook.Internal;
using Platform;
using Platform.Phone;
using Platform.Phone.Sdk;
using UCommonModule;

namespace Game.Tests.Sdk;

/// <summary>
/// A runtime on a manual clock for the service facades: on the store road against the simulated SDK (as the
/// desktop program installs it), on the store road with no phone classes, or on the desktop stubs.
/// </summary>
public sealed class ServiceFixture : IDisposable
{
    public enum Road { SimulatedSdk, NoPhone, EditorStubs }

    readonly FrameworkRuntime fw;

    public Runtime Runtime => fw.Runtime;
    public ManualClock Clock => fw.Clock;
    public SimulatedSdk? Sdk { get; }

    /// <param name="http">The transport of every web request; null for the network.</param>
    public ServiceFixture(Road road, HttpMessageHandler? http = null)
    {
        fw = new FrameworkRuntime(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc), http);
        if (road == Road.SimulatedSdk) Sdk = SimulatedSdk.Install(Runtime);
        ServiceRoad.UseEditorStubs = road == Road.EditorStubs;
    }

    /// <summary>A desktop test handler that answers every call with the reply, as the test assembly would.</summary>
    public void Answer(string tname, string mname, string reply, List<object?[]>? calls = null)
        => TestHelper.Register("LStarnookPCEditor", tname, mname, args =>
        {
            calls?.Add(args);
            PhoneBridge.For(Runtime).Post((string)args[^2]!, (string)args[^1]!, reply);
        });

    /// <summary>Runs frames until the phone's replies have arrived.</summary>
    public void Deliver(int frames = 1) => Runtime.RunFrames(frames);

    public int ResultObjects => GameObject.FindObjectsOfType<LStarnook_StringCallback>().Length;

    public void Dispose() => fw.Dispose();
}
