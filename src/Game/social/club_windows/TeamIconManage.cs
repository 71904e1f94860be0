using Platform.Rendering;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>
/// The club badges by number, read once from the badge template "FGUI/UISpine/TeamIcons"; a club's badge number
/// is a place in this list. A second manager keeps an empty list.
/// </summary>
public sealed class TeamIconManage : MSingleton<TeamIconManage>
{
    public const string Template = "FGUI/UISpine/TeamIcons";

    public readonly List<Sprite?> teamIcons = [];

    protected override void Awake()
    {
        if (IsInstantiated && !ReferenceEquals(Instance, this)) return;
        if (AssetUtility.InstantiatePrefab(Template) is not { } holder)
        {
            Platform.Log.Warning("[TeamIconManage] No badge template " + Template + "; clubs show no badge.");
            return;
        }
        if (holder.GetComponentInChildren<HoldImages>(true) is { } images) teamIcons.AddRange(images.GetAllHeads());
        AssetUtility.PoolDestroy(holder, 0f, false);
    }

    /// <summary>The badge at that place, or none below 0 or at the count and beyond.</summary>
    public Sprite? GetImageByIndex(int index) => index >= 0 && index < teamIcons.Count ? teamIcons[index] : null;

    public int GetImageNum() => teamIcons.Count;

    public List<Sprite?> GetAllIcon() => teamIcons;
}
