namespace QDRuna.UI;

/// <summary>How a progress bar runs up: by a rate per second or by a fixed step per frame.</summary>
public enum ProgressType
{
    Speed = 0,
    Step = 1,
}
