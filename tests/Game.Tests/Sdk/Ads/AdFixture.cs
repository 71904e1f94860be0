using LAdModule;
using LAdModule.Basic;
using LAdModule.Core;

namespace Game.Tests.Sdk.Ads;

/// <summary>The ad module on the store road against a scripted ad class, with worker timers on the test's clock and a fixed rate draw.</summary>
public sealed class AdFixture : IDisposable
{
    public readonly ServiceFixture f = new(ServiceFixture.Road.NoPhone);
    public readonly ScriptedAdPlatform plat = new();
    public readonly ManualWorkerTimers timers = new();

    public AdFixture(int rateDraw = 50)
    {
        Platform.Phone.PhoneBridge.For(f.Runtime).Classes.Register(plat);
        GHandler.Timers = timers;
        __InternalHelper.RateDraw = (_, _) => rateDraw;
    }

    public static string Unit(string network, string unit, int kind, int limit, double ecpm)
        => $"{network}|app|key|{unit}|{kind}|{limit}|{ecpm.ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    public static string Config(string pools, string cover = "[]")
        => "{\"status\":1,\"coverParam\":" + cover + ",\"data\":" + pools + "}";

    public static string Pool(int type, string[] units, int cache = 3, int batch = 3, string pos = "")
        => "{\"pool_type\":" + type + ",\"cacheSize\":" + cache + ",\"batchSize\":" + batch + ",\"pos_control\":\"" + pos + "\",\"ad_detail\":[" + string.Join(",", units.Select(u => "\"" + u + "\"")) + "]}";

    /// <summary>Starts the module with one configuration answer and lets it arrive.</summary>
    public void Start(string? config = null)
    {
        if (config != null) plat.configAnswers.Enqueue(config);
        LAdsAPI.InitSDK();
        Frames(2);
    }

    /// <summary>Runs frames: replies arrive and queued actions run, one per frame.</summary>
    public void Frames(int n = 1) => f.Deliver(n);

    /// <summary>Moves the clock and the worker timers on, then runs the frames their queued actions need.</summary>
    public void Wait(long milliseconds, int frames = 4)
    {
        f.Clock.Advance(milliseconds / 1000.0);
        timers.Advance(milliseconds);
        Frames(frames);
    }

    public void Dispose() => f.Dispose();
}
