namespace QDRuna.UI;

/// <summary>One link of a text: its address (empty without one), its text's first character and the end marker's first character.</summary>
public sealed record LinkInfo(string url, int startCharIndex, int endCharIndex, List<SegmentInfo> segmentInfos);
