using Game.Tests.Framework;
using QDRuna.Data;

namespace Game.Tests.Data;

/// <summary>A runtime with a manual clock at a fixed start and the user id cleared; the clock is the faked wall clock of lives.</summary>
public sealed class DataTestRuntime : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly FrameworkRuntime fw = new(Start);

    public Platform.ManualClock Clock => fw.Clock;

    public long Now => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public void Dispose() => fw.Dispose();

    public static UserModel NewUser(bool current = true) => UserModel.Create(current, null, UserDataDeserializeType.Local);
}
