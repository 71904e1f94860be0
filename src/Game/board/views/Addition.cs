using Platform;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The view of a floor layer: it lies in the layers' layer, wears the skin of its kind and hit points, plays its
/// crush effect and sound when hit and sends a copy of a collected tile to its goal icon.
/// </summary>
public class Addition : ItemView
{
    const float HoneyGrowWait = 0.2f;
    const float CloudBreakTime = 0.44f;

    public AdditionModel? addition => model as AdditionModel;

    AdditionType kind => addition?.type ?? AdditionType.None;

    public override void UpdateHolder(Grid grid)
    {
        Transform.SetParent(grid.GetHolder(GridHolderType.Addition), false);
        AdjustZOrder(grid);
    }

    public override void UpdateView()
    {
        UpdateAnimSkin("", false, 0f);
        ShowStillAnim();
    }

    /// <summary>The skin by kind: "IceLayer_{hp}", "FloorLayer_{hp}", honey and cloud by their cell; others keep theirs.</summary>
    public virtual void UpdateAnimSkin(string anim, bool loop, float start)
    {
        if (addition is not { } layer) return;
        var cell = LevelController.Current?.level?.currentGrid?.GetCellAt(layer.row, layer.col);
        string? skin = layer.type switch
        {
            AdditionType.IceLayer => "IceLayer_" + layer.hp,
            AdditionType.Tiles => "FloorLayer_" + layer.hp,
            AdditionType.Honey => cell?.dyeRug != null ? "Honey1" : "Honey2",
            AdditionType.Cloud => "dust_" + (layer.hp == 2 ? "Two" : cell?.HasRoadNode() == true ? "Road" : "blank"),
            _ => null,
        };
        if (skin == null || skeletonAnimation?.SkeletonData?.FindSkin(skin) == null) return;
        SetAnimSkin(skin, anim, loop, start);
    }

    public virtual void ShowStillAnim() => ShowAnim("still", kind == AdditionType.Cloud, 0f, true);

    /// <summary>The crush animation's length: only a cloud reaching 0 plays one.</summary>
    public virtual float ShowCrushAnim()
    {
        if (kind != AdditionType.Cloud || addition!.hp > 0) return 0f;
        ShowAnim("break", false, 0f, true);
        return CloudBreakTime;
    }

    public virtual void ShowAppearAnim()
    {
        if (kind == AdditionType.Honey) ShowAnim("honey1_appear", false, 0f, true);
    }

    public virtual void PlayHpChangeSound()
    {
        var sound = SoundManager.Instance;
        switch (kind)
        {
            case AdditionType.IceLayer: sound?.PlaySound("Obstacle_Glass_Decrease"); break;
            case AdditionType.Tiles: sound?.PlayTileSound(SoundManager.TileSoundType.Collect); break;
        }
    }

    /// <summary>A crush plays its animation, effect and sound before the refresh; a grown or new layer its add effect.</summary>
    public override void OnHPChange()
    {
        if (addition is not { } layer) return;
        var effects = EffectController.Current;
        float time;
        if (layer.hp < layer.lastHp)
        {
            time = ShowCrushAnim();
            effects?.PlayCrushAdditionEffect(this);
            PlayHpChangeSound();
        }
        else
        {
            effects?.PlayAddAdditionEffect(this);
            if (layer.IsHoney && layer.hp == 1)
            {
                GrowHoney();
                return;
            }
            time = 0f;
        }
        if (time > 0f) GameObject.RunActions(new QDDelayTime(time), new QDCallFunc(base.OnHPChange));
        else base.OnHPChange();
    }

    /// <summary>New honey shows after a short wait, fading in with its appearance.</summary>
    void GrowHoney()
    {
        GameObject.SetAlpha(0f);
        GameObject.RunActions(new QDDelayTime(HoneyGrowWait), new QDCallFunc(() =>
        {
            base.OnHPChange();
            GameObject.SetAlpha(1f);
            ShowAppearAnim();
        }));
    }

    /// <summary>
    /// A collected tile or red carpet sends a copy to goal <paramref name="index"/>; false for a negative index and
    /// for goals without a flying copy (ice layers).
    /// </summary>
    public virtual bool ShowCollectAnim(int index, float delayShow, float delayFly)
    {
        if (index < 0 || addition is not { } layer) return false;
        if (LevelController.Current?.level?.targets is not { } targets || index >= targets.Count) return false;
        var target = targets[index];
        if (AssetUtility.CreateFlyingTargetByTargetModel(target) is not { } copy) return false;
        if (copy.GetComponent<Addition>() is { } copyView && target.subType == (int)AdditionType.Tiles)
            copyView.SetAnimSkin("FloorLayer_" + (layer.hp + 1), "FloorLayer_fly");
        copy.Transform.Position = Transform.Position;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        if (EffectController.Current is { } effects) effects.ItemFlyToTargetByAnimCurve(copy, index, false, 0f, 0, null, true, true);
        else AssetUtility.PoolDestroy(copy);
        return true;
    }

    /// <summary>Adds the floor-layer view of a kind to a holder object.</summary>
    public static class Factory
    {
        /// <summary>Red carpet gets its own view; ice layers, tiles, honey and clouds the plain layer view.</summary>
        public static Addition Create(GameObject holder, AdditionType type)
            => type == AdditionType.RedCarpet ? holder.AddComponent<RedCarpetAddition>() : holder.AddComponent<Addition>();
    }
}
