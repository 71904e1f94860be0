using System.Numerics;
using Platform;

namespace QDRuna.UI;

/// <summary>While the notched-screen mode is on, shifts its rectangle once by (<see cref="offsetX"/>, <see cref="offsetY"/>) when created.</summary>
public sealed class IphoneXAdapterAnchorPosition : Behaviour
{
    public float offsetX;
    public float offsetY;
    RectTransform? _rectTrans;

    protected override void Awake()
    {
        _rectTrans = Transform as RectTransform;
        if (_rectTrans == null)
        {
            Enabled = false;
            return;
        }
        if (IphoneXAdapterManager.isIphoneX) _rectTrans.AnchoredPosition += new Vector2(offsetX, offsetY);
    }
}
