using Platform.UI;

namespace QDRuna.Home;

/// <summary>The small arrow button of a button group: it points left or right and shows, touchable, only while the group holds more than one button.</summary>
public sealed class MapButtonGroupArrow
{
    readonly GObject _arrowGobj;
    readonly GButton? _arrowBtn;
    bool _toLeft;
    bool _isVisible;

    public MapButtonGroupArrow(GObject arrow)
    {
        _arrowGobj = arrow;
        _arrowBtn = arrow as GButton;
        toLeft = false;
        isVisible = false;
    }

    public GButton? arrowBtn => _arrowBtn;

    public bool toLeft
    {
        get => _toLeft;
        set
        {
            _toLeft = value;
            _arrowGobj.SetScale(value ? -1 : 1, 1);
        }
    }

    public void Switch() => toLeft = !toLeft;

    public bool isVisible
    {
        get => _isVisible;
        set
        {
            _isVisible = value;
            _arrowGobj.Alpha = value ? 1 : 0;
            _arrowGobj.Touchable = value;
        }
    }

    public void SetImageAlpha(float alpha) => _arrowGobj.Alpha = alpha;

    public void UpdataVisible(int childCount) => isVisible = childCount > 1;
}
