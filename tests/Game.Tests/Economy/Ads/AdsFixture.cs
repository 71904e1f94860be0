using Game.Tests.Sdk;
using Pelk;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace Game.Tests.Economy.Ads;

/// <summary>
/// The ads owner on the game manager's object over a fresh user, on a manual clock in UTC, with a scripted SDK
/// ad road that answers every request at once with <see cref="answer"/> and records the positions asked for.
/// </summary>
public sealed class AdsFixture : IDisposable
{
    public readonly ServiceFixture f = new(ServiceFixture.Road.SimulatedSdk);
    public readonly UserModel user;
    public readonly List<int> requests = [];
    public AdPlayResultCode answer = AdPlayResultCode.Success;
    public PushType kind = PushType.Video;
    public ADControl ads = null!;

    public AdsFixture()
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        UDataSupport.Instance = new USDKDataSupport(() => user);
        Recreate();
    }

    /// <summary>A new ads owner, as on the next start of the game, with the scripted road.</summary>
    public ADControl Recreate()
    {
        Platform.EngineObject.DestroyImmediate(ADControl.Instance);
        ads = new Platform.GameObject("Ads").AddComponent<ADControl>();
        ads.AdService = (position, answerBack) =>
        {
            requests.Add(position);
            answerBack?.Invoke(answer == AdPlayResultCode.Success, kind, answer, 0f);
        };
        f.Deliver(1);
        return ads;
    }

    public void NextDay(int days = 1) => f.Clock.Advance(days * 86400.0);

    public void Dispose() => f.Dispose();
}
