namespace QDRuna.UI;

/// <summary>One line of a link: its first and last character, both included.</summary>
public readonly record struct SegmentInfo(int startCharIndex, int endCharIndex);
