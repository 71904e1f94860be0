using Platform;

namespace QDRuna.Home;

/// <summary>Holds while the home controller exists and is in <see cref="status"/>.</summary>
public sealed class MapStatusCondition : Behaviour
{
    public KelEnvStatus status = KelEnvStatus.Normal;

    public bool IsSatisfy() => KelEnvController.Current is { } home && home.Status == status;
}
