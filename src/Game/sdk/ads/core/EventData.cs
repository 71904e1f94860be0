using LAdModule.Items;

namespace LAdModule.Core;

/// <summary>One ad happening as the platform reported it; the unit fields come from the "revert" the request carried.</summary>
public sealed class EventData
{
    public string? channel;
    public string? unit;
    public AdType type;
    public AdType poolType;
    public int code;
    public string? message;
}
