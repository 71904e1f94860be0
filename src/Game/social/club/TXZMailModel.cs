namespace QDRuna.Social;

/// <summary>A clubmate bought the pass card; the service puts the buyer's name in the title.</summary>
public sealed class TXZMailModel : CommunityMailData
{
    public string MemberName => Title;
}
