using System.Numerics;
using Platform.Audio;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Draws the toolkit root for the UI overlay camera: every shown object in child order, on the toolkit's sorting
/// layer, each top-level child (window, panel) at its own sorting order. Its object also carries the audio source of UI sounds and the raycaster that ranks the toolkit among the engine UI's hits.
/// </summary>
internal sealed class StageRenderer : Renderer
{
    UIToolkit? toolkit;

    public static StageRenderer Create(UIToolkit toolkit)
    {
        UIOverlay.For(toolkit.Runtime);
        var go = new GameObject("Stage") { Layer = UIOverlay.Layer };
        DontDestroyOnLoad(go);
        go.AddComponent<AudioSource>().Group = AudioGroup.Sound;
        go.AddComponent<StageRaycaster>().Toolkit = toolkit;
        var renderer = go.AddComponent<StageRenderer>();
        renderer.toolkit = toolkit;
        renderer.SortingLayerName = toolkit.Config.SortingLayer;
        return renderer;
    }

    public override Bounds Bounds => UIOverlay.ScreenBounds(Runtime);

    internal override void Emit(DrawList list, in CameraView view)
    {
        if (toolkit == null || list.Passes[view.Pass].Camera != UIOverlay.For(Runtime).Camera) return;
        SortingLayerName = toolkit.Config.SortingLayer;
        var localToWorld = Transform.LocalToWorldMatrix;
        var template = NewItem(DrawKind.Sprite, in view, in localToWorld);
        var stageToSurface = UIOverlay.For(Runtime).StageToWorld * view.LocalToSurface(Matrix4x4.Identity);
        var context = new UIDrawContext(list, template, stageToSurface);
        var root = toolkit.Root;
        var rootMatrix = root.LocalMatrix;
        foreach (var child in root.Children)
        {
            if (!child.IsDisplayed) continue;
            context.Order = child.SortingOrder;
            child.Draw(context, child.LocalMatrix * rootMatrix, root.Alpha);
        }
    }
}
