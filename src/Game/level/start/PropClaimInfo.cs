using QDRuna.Economy;

namespace QDRuna.Level;

/// <summary>A prop given for free: its number, kind and count, and what runs once the claim was shown.</summary>
public sealed class PropClaimInfo(int id, SysteItemType type, int num, Action? endCall = null)
{
    public int id = id;
    public SysteItemType type = type;
    public int num = num;
    public Action? endCall = endCall;
}
