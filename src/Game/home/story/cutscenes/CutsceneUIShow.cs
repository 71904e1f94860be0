using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>Placed on a cutscene interface object: when enabled it moves the object under the cutscene UI root and stretches it to fill it.</summary>
public sealed class CutsceneUIShow : Behaviour
{
    public RectTransform? rectTF;

    protected override void Awake() => rectTF = Transform as RectTransform;

    protected override void OnEnable()
    {
        if (CutsceneUIMgr.intsance?.uiRoot is not { } root || rectTF == null) return;
        if (rectTF.Parent != root) rectTF.SetParent(root, false);
        rectTF.AnchorMin = Vector2.Zero;
        rectTF.AnchorMax = Vector2.One;
        rectTF.SizeDelta = Vector2.Zero;
    }

    protected override void Start() => Transform.LocalPosition = Vector3.Zero;
}
