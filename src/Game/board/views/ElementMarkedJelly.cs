using System.Numerics;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The marked jelly's view: a jelly with a tag. Cleared, it also counts for the level's jelly goal of its colour
/// with a copy flying there; its tag bursts when nothing else takes it.
/// </summary>
public class ElementMarkedJelly : Element
{
    const string TagEffect = "Effects/Particles/Brick/PillowTags_eliminate";
    static readonly Vector3 OutOfSightPosition = new(-9999f, -9999f, 0f);

    /// <summary>Counts the piece for the jelly goal of its colour; the tag bursts when no marked-jelly goal or plank wants it.</summary>
    public void TryCollectOriginal()
    {
        if (element is not { } piece || LevelController.Current?.level is not { } level) return;
        if (level.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)ElementType.Jelly, piece.color) > 0)
        {
            int index = level.TryAddElimItemToTargets(ItemType.Element, (int)ElementType.Jelly, piece.color);
            if (index >= 0) ShowCollectAnimOriginal(index);
        }
        if (level.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)ElementType.MarkedJelly, piece.color) > 0) return;
        if (Engine.PlayedLevel?.currentGrid?.HasSpecifiedPlank(piece) == true) return;
        EffectController.Current?.ShowEffectAndDestroy(TagEffect, piece.row, piece.col, 0f, 2f, 1f);
    }

    /// <summary>A goal icon for the jelly goal flies from the piece to goal <paramref name="index"/>.</summary>
    void ShowCollectAnimOriginal(int index)
    {
        if (LevelController.Current?.level is not { } level || index >= level.targets.Count) return;
        if (AssetUtility.CreateFlyingTargetByTargetModel(level.targets[index], element) is not { } icon) return;
        icon.Transform.Position = OutOfSightPosition;
        var start = Transform.Position;
        if (icon.GetComponentInChildren<Platform.Rendering.Renderer>(true) is { } renderer) renderer.SortingLayerName = "AboveGrid";
        ShowCollectEffect();
        icon.RunActions(
            new QDCallFunc(() =>
            {
                icon.Transform.Position = start;
                ShowAnim("still", false, 0f, true);
            }),
            new QDCallFunc(() =>
            {
                EffectController.Current?.ItemFlyToTargetByAnimCurve(icon, index, false, 0f, 0, null, true, true);
                ShowCollectFlyEffect(icon, index, 0);
            }));
    }
}
