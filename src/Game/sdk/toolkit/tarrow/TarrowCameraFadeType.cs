namespace Tarrow;

/// <summary>A screen fade's course: cover (In), uncover (Out), or cover then uncover (InOut: both bits).</summary>
[Flags]
public enum TarrowCameraFadeType
{
    In = 1,
    Out = 2,
    InOut = 3,
}
