using System.Numerics;
using Platform;

namespace QDRuna.UI;

/// <summary>
/// Records its rectangle's anchors and watches the safe area while the notched-screen mode is on; its apply step
/// is empty, so the element is never altered.
/// </summary>
public sealed class IphoneXAdapter : Behaviour
{
    public bool adapteY = true;
    public bool adapteX = true;
    public Vector2 offsetMin;
    public Vector2 offsetMax;
    public Vector2 anchorMin;
    public Vector2 anchorMax;
    public (float x, float y, float width, float height) lastSafeArea;
    RectTransform? _rectTran;

    protected override void Awake()
    {
        _rectTran = Transform as RectTransform;
        if (_rectTran == null)
        {
            Enabled = false;
            return;
        }
        anchorMin = _rectTran.AnchorMin;
        anchorMax = _rectTran.AnchorMax;
        Update();
    }

    public static (float x, float y, float width, float height) GetSafeArea() => IphoneXAdapterManager.LANDSCAPE_SAFE_AREA;

    protected override void Update()
    {
        if (!IphoneXAdapterManager.isIphoneX) return;
        var area = GetSafeArea();
        if (area != lastSafeArea) ApplySafeArea(area, _rectTran);
    }

    public void ApplySafeArea((float x, float y, float width, float height) area, RectTransform? panel) { }
}
