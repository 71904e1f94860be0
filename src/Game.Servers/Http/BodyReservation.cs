namespace Game.Servers.Http;

/// <summary>The body bytes one connection holds of a shared <see cref="ByteBudget"/>; disposing gives them back.</summary>
public sealed class BodyReservation(ByteBudget budget) : IDisposable
{
    long taken;

    public bool TryTake(long bytes)
    {
        if (!budget.TryTake(bytes)) return false;
        taken += bytes;
        return true;
    }

    /// <summary>Gives back part of what was taken (a read that brought fewer bytes than asked).</summary>
    public void Give(long bytes)
    {
        budget.Give(bytes);
        taken -= bytes;
    }

    public void Dispose()
    {
        budget.Give(taken);
        taken = 0;
    }
}
