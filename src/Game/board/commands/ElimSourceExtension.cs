namespace QDRuna.Board;

public static class ElimSourceExtension
{
    /// <summary>True when the two share at least one bit.</summary>
    public static bool Has(this ElimSource keys, ElimSource flag) => (keys & flag) != 0;
}
