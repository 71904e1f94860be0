/*
 * Compares the fixed safe area with the last one applied on each update, and turns a new one into
 * anchors given as fractions of the screen size held by IphoneXAdapterManager.
 */
using System.Numerics;
using Platform;

namespace QDRuna.UI;

/// <summary>While the notched-screen mode is on, anchors its rectangle to the safe area.</summary>
public sealed class IphoneXAdapterBounds : Behaviour
{
    public RectTransform? panel;
    public (float x, float y, float width, float height) lastSafeArea;

    protected override void Awake()
    {
        panel = Transform as RectTransform;
        if (panel == null) Enabled = false;
    }

    public static (float x, float y, float width, float height) GetSafeArea() => IphoneXAdapterManager.LANDSCAPE_SAFE_AREA;

    protected override void Update()
    {
        if (!IphoneXAdapterManager.isIphoneX) return;
        var area = GetSafeArea();
        if (area != lastSafeArea) ApplySafeArea(area);
    }

    public void ApplySafeArea((float x, float y, float width, float height) area)
    {
        float w = IphoneXAdapterManager.SCREEN_WIDTH, h = IphoneXAdapterManager.SCREEN_HEIGHT;
        if (panel != null)
        {
            // On a 2436 by 1125 screen, the area (132, 63, 2172, 1062) gives anchors from about
            // (0.054, 0.056) to (0.946, 1).
            panel.AnchorMin = new Vector2(area.x / w, area.y / h);
            panel.AnchorMax = new Vector2((area.x + area.width) / w, (area.y + area.height) / h);
        }
        lastSafeArea = area;
    }
}
