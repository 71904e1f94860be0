using Platform;
using Platform.UI;
using Platform.UI.Text;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>What every pass track cell does with its effect holders, lock and box skeletons and host component.</summary>
public static class PassTrackParts
{
    public const string SeasonLockPath = "Assets/Art/AbResources/KelUI/Activity/SeasonActivity/SeasonLock.prefab";
    public const string ParrotLockPath = "Assets/Art/AbResources/KelUI/Activity/ParrotSeasonActivity/SeasonLock.prefab";
    public const string BigBoxPath = "Assets/Art/AbResources/KelUI/Activity/SeasonActivity/TXZBigBox.prefab";
    public const string LockSkin = "lanse";
    public const string UnlockAnim = "xiaoshi";
    public const string LockAnim = "chuxian";

    /// <summary>An effect made into its holder and switched off; none, with a log line, when the template is missing.</summary>
    public static GameObject? MakeEffect(GGraph? holder, string path)
    {
        if (holder == null) return null;
        var effect = AssetUtility.InstantiatePrefab(path);
        if (effect == null)
        {
            QDDebug.LogError("[PassTrack] The effect cannot be made: " + path);
            return null;
        }
        holder.SetNativeObject(new GoWrapper(effect));
        effect.SetActive(false);
        return effect;
    }

    /// <summary>
    /// The effects a cell's holders host go back to their pools, the holders left empty: a list built anew takes its
    /// cells from the pool, and its effects from theirs.
    /// </summary>
    public static void ReleaseEffects(GComponent cell)
    {
        foreach (var child in cell.Children)
        {
            if (child is GGraph { NativeObject: { WrapTarget: { IsDestroyed: false } effect } } holder)
            {
                AssetUtility.PoolDestroy(effect);
                holder.SetNativeObject(null);
            }
            else if (child is GComponent inner) ReleaseEffects(inner);
        }
    }

    public static void SetOn(GameObject? effect, bool on) => effect?.SetActive(on);

    /// <summary>Off, then on: a looping effect starts again.</summary>
    public static void Restart(GameObject? effect)
    {
        if (effect == null) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }

    /// <summary>A skeleton of the data the template names, shown hidden in the loader, centred both ways.</summary>
    public static void SetSkeleton(GLoader3D? loader, string templatePath, bool autoSize = false)
    {
        if (loader == null) return;
        loader.Visible = false;
        loader.Align = AlignType.Center;
        loader.VerticalAlign = VertAlignType.Middle;
        loader.AutoSize = autoSize;
        var data = AssetUtility.CreateUISkeletonAnimation(templatePath)?.SkeletonDataName;
        if (string.IsNullOrEmpty(data) || UISkeleton.Create(data) is not { } skeleton)
        {
            QDDebug.LogError("[PassTrack] No skeleton in " + templatePath);
            return;
        }
        loader.SetSkeleton(skeleton);
    }

    /// <summary>Plays an animation from its start (even when it is the one set); <paramref name="done"/> runs once when it completes.</summary>
    public static void Restart(GLoader3D? loader, string animation, bool loop, Action? done = null, string skin = "", bool setupPose = false)
    {
        if (loader?.Content is not { } skeleton)
        {
            done?.Invoke();
            return;
        }
        if (skin.Length > 0) skeleton.SetSkin(skin);
        if (setupPose) skeleton.SetToSetupPose();
        skeleton.Play("", loop);
        skeleton.Play(animation, loop);
        if (done != null) skeleton.OnceComplete(done);
    }

    /// <summary>The <paramref name="n"/>-th ancestor, or the highest one there is.</summary>
    public static GComponent Ancestor(GObject obj, int n)
    {
        GComponent? found = obj as GComponent;
        var at = obj.Parent;
        for (int i = 0; i < n && at != null; i++, at = at.Parent) found = at;
        return found ?? GRoot.Inst;
    }

    /// <summary>"picInfinite" shows for exactly one reward of unlimited start props.</summary>
    public static void ShowInfinite(GComponent? button, IReadOnlyList<Economy.SystemAwardItem>? awards)
        => FGUIUtils.SetVisible(FGUIUtils.GetGObject(button, "picInfinite"), awards is [{ type: Economy.SysteItemType.UnlimitedStartProp }]);

    public static string Lang(string key) => LangConfig.Current.GetLangByKey(key);
}
