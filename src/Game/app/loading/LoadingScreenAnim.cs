using Platform;
using Platform.Animation;
using QDRuna.Actions;

namespace QDRuna.App;

/// <summary>
/// The three-panel wallpaper: the panels "Left", "Mid" and "Right" fold over the screen ("tie") and unfold
/// off it ("si"); the right panel's completion ends the folding and the left one's the unfolding.
/// </summary>
public class LoadingScreenAnim : LoadingAnimBase
{
    public const int WALL_PAPER_COUNT = 4;
    public const int MID_ANIM_COUNT = 5;
    public const string FoldingAnimName = "tie";
    public const string UnfoldingAnimName = "si";
    public const string PicTemplateFormat = "Assets/Art/AbResources/AutoDownloadNotBlock/Loading/LoadingAnimPic{0}.prefab";

    sealed class Shared
    {
        public int lastPicIndex = -1;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public SkeletonAnimation? Left, Mid, Right;
    public int defaultPic = 1;

    protected override void Awake()
    {
        Left ??= Panel("Left");
        Mid ??= Panel("Mid");
        Right ??= Panel("Right");
        if (Runtime.Screen.Aspect > 16f / 9f)
            foreach (var panel in new[] { Left, Mid, Right })
                if (panel != null) panel.Transform.LocalScale = new System.Numerics.Vector3(1.2f, 1.2f, 1);
        WillShowMidPic();
    }

    SkeletonAnimation? Panel(string name) => Transform.Find(name)?.GameObject.GetComponent<SkeletonAnimation>();

    public override LoadingAnimType LoadingType => LoadingAnimType.LoadingAnim;

    public override bool SetSkin(int skinIndex) => true;

    /// <summary>The smallest number of skins among the three panels.</summary>
    public override int GetSkinCount()
        => new[] { Left, Mid, Right }.Min(panel => panel?.SkeletonData?.Skins.Count ?? 0);

    public void InitMidPic() => WillShowMidPic();

    public virtual bool WillShowMidPic() => false;

    public override void Play(bool isFolding)
    {
        var entries = new[] { Play(Left, isFolding ? FoldingAnimName : UnfoldingAnimName),
            Play(Mid, isFolding ? FoldingAnimName : UnfoldingAnimName), Play(Right, isFolding ? FoldingAnimName : UnfoldingAnimName) };
        var ending = isFolding ? entries[2] : entries[0];
        var callback = isFolding ? _foldingCallback : _unfoldingCallback;
        if (ending != null && callback != null) ending.Complete += callback;
    }

    /// <summary>
    /// A middle picture numbered 1 to 4 (5 in place of a repeat); none for the default picture, and none while
    /// the loading-animation bundle is missing, whose download it then asks for.
    /// </summary>
    public virtual GameObject? GetPicObj()
    {
        var s = shared.Value;
        int index = QDRandom.GetRandomInt(1, 4);
        if (index == s.lastPicIndex) index = MID_ANIM_COUNT;
        s.lastPicIndex = index;
        if (index == defaultPic || AssetBundleManager.Instance is not { } bundles) return null;
        List<string> names = [GameConfig.AB_NAME_LOADING_ANIMATION];
        if (bundles.HasMissingAssets(true, names))
        {
            bundles.DownloadMissingAssets(true, names);
            return null;
        }
        return AssetUtility.InstantiatePrefab(string.Format(PicTemplateFormat, index));
    }

    public static int LastPicIndex => shared.Value.lastPicIndex;
}
