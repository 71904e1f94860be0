namespace QDRuna.Actions;

/// <summary>Tags are plain integers chosen by callers; this is the one reserved value.</summary>
public enum QDActionTag
{
    Invalid = -1,
}
