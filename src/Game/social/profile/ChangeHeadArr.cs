/*
 * Holds the constants from which the profile window builds its avatar list, pet handling and
 * selection effects; REFRESH_HEAD is also the event the avatar popup raises after a pick.
 */
namespace QDRuna.Social;

/// <summary>The profile window's widget names, texts and effects.</summary>
public static class ChangeHeadArr
{
    public const string ItemUrl = "ui://UI/ProfileHeadItem";
    public const string REFRESH_HEAD = "refresh_head";
    public const string CatId = "C4", DogId = "C9", PlayerId = "C1";
    public const int CatAvatar = 12, DogAvatar = 4;
    public const string PurchasedEffect = "Effects/Particle/txz/txz_head_Purchased";
    public const string NotPurchasedEffect = "Effects/Particle/txz/txz_head_NotPurchased";
}
