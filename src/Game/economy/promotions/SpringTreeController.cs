namespace QDRuna.Economy;

/// <summary>The spring-tree sale event; it is open while its saved data holds a tree still growing.</summary>
public sealed class SpringTreeController : MSingleton<SpringTreeController>
{
    /// <summary>The spring-tree data is not part of this build, so the event is never open.</summary>
    public bool isOpen => false;

    /// <summary>Raises the event's bundles to the front and downloads them; with the event closed there are none.</summary>
    public void TryDownloadMissingRes()
    {
    }
}
