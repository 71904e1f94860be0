namespace QDRuna;

/// <summary>How a background is scaled against the camera's visible rectangle.</summary>
public enum FitterPattern
{
    Default = 0,
    Full = 1,
    Width = 2,
    Height = 3,
    Min = 4,
    Max = 5,
}
