namespace QDRuna.UI.Lists;

/// <summary>Where a focused item sits in the viewport: the list's start (left or top), its centre or its end.</summary>
public enum AlignType
{
    AlignToMin = 0,
    AlignCenter = 1,
    AlignToMax = 2,
}
