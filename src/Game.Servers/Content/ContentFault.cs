namespace Game.Servers.Content;

public enum ContentFaultKind
{
    /// <summary>The connection closes after <see cref="ContentFault.AfterBytes"/> body bytes.</summary>
    CutOff,
    /// <summary>The answer pauses for <see cref="ContentFault.StallFor"/> after <see cref="ContentFault.AfterBytes"/> body bytes.</summary>
    Stall,
    /// <summary>The body's bytes are changed (every byte inverted), the length kept.</summary>
    WrongBytes,
    /// <summary>A range request is answered with the whole file and status 200.</summary>
    IgnoreRange,
    /// <summary>The file is not offered yet: the answer is 503 without a body.</summary>
    Refuse,
}

/// <summary>A transport fault injected into the next <see cref="Times"/> answers for one file.</summary>
public sealed record ContentFault(ContentFaultKind Kind, long AfterBytes = 0, TimeSpan StallFor = default, int Times = 1);
