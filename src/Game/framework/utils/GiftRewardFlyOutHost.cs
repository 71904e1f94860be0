using System.Collections;
using Platform;
using Platform.Routines;

/// <summary>Carries a reward fly-out's sending routine and callback where no effect controller exists; it goes when the fly-out is over.</summary>
public sealed class GiftRewardFlyOutHost : Behaviour
{
    /// <summary>Seconds of game time the fly-out lasts.</summary>
    public float lifetime;

    protected override void Start() => StartRoutine(EndAfterLifetime());

    IEnumerator EndAfterLifetime()
    {
        yield return new WaitForSeconds(lifetime);
        yield return null;
        Destroy(GameObject);
    }
}
