using System.Numerics;
using Platform;
using Platform.UI;

namespace QDRuna.Home;

/// <summary>
/// Places a dialog beside a scene target: on each axis it may be set a fraction of the screen from the target,
/// towards the screen's middle, or keep the rect's own edge.
/// </summary>
public sealed class TutorialDialogPosSetting : Behaviour
{
    public float _vertDisRate, _horDisRate;
    public bool _isRefixY, _isRefixX;

    public void SetDialogPos(RectTransform? dialogRect, Transform? target)
    {
        if (dialogRect == null || target == null || MapManager.Current?.mapCamera?.camera is not { } camera) return;
        var screen = camera.WorldToScreenPoint(target.Position);
        var root = UIToolkit.Current.Root;
        float w = root.Width, h = root.Height;
        Span<Vector3> corners = stackalloc Vector3[4];
        dialogRect.GetWorldCorners(corners);
        float x = _isRefixX ? Refix(_horDisRate, screen.X, w) : corners[0].X;
        float y = _isRefixY ? Refix(_vertDisRate, screen.Y, h) : corners[0].Y;
        var parent = dialogRect.Parent;
        var parentLocal = parent?.LocalPosition ?? Vector3.Zero;
        dialogRect.LocalPosition = new Vector3(x - parentLocal.X, y - parentLocal.Y, dialogRect.LocalPosition.Z);
    }

    /// <summary>A fraction of the screen from the screen point, towards the middle.</summary>
    public static float Refix(float rate, float screen, float size)
    {
        float r = screen < size / 2 ? rate : -rate;
        return r * size + (screen - size / 2);
    }
}
