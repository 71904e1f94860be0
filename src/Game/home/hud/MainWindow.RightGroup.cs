using Platform.Animation;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The main window's right group: its buttons stand in one strip below the top bar that shows its first button and
/// unfolds leftwards to all of them by the arrow at its left edge; a release anywhere else folds it again. The arrow
/// shows only while the group holds more than one button.
/// </summary>
public sealed partial class MainWindow
{
    /// <summary>The strip's right edge on the frame, where its first button stands.</summary>
    public const float RightGroupEdge = 1910;
    const float RightArrowGap = 6;

    public MapButtonEntryGroupContent? rightStrip;
    public MapButtonGroupArrow? rightArrow;
    GObject? _rightArrowObj;
    bool _rightUnfolded;
    int _rightCount = -1;

    void FindRightGroup(GComponent? frame)
    {
        if (listRightButton == null) return;
        float itemWidth = (listRightButton.Children.FirstOrDefault()?.Width ?? listRightButton.Height) + listRightButton.ColumnGap;
        rightStrip = new MapButtonEntryGroupContent();
        var curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        rightStrip.Init(entryGroup, listRightButton, itemWidth, curve, curve);
        rightStrip.SetState(MapButtonEntryGroupContent.State.Collapsed);
        if (frame?.GetChild("rightArrow") is not { } arrow) return;
        _rightArrowObj = arrow;
        rightArrow = new MapButtonGroupArrow(arrow) { toLeft = true };
        rightArrow.arrowBtn?.OnClick.Set(OnClickRightArrow);
    }

    /// <summary>The buttons the right group shows now.</summary>
    public int RightGroupCount => listRightButton?.Children.Count(c => c.Visible) ?? 0;

    /// <summary>Whether the object is one of the right group's buttons.</summary>
    public bool IsInRightGroup(GObject? button) => button != null && listRightButton != null && button.Parent == listRightButton;

    /// <summary>Unfolds the right group as its arrow does, so that every button of it shows.</summary>
    public void UnfoldRightGroup()
    {
        if (entryGroup is { expanded: false } group) group.ArrowClick();
    }

    /// <summary>The right group shows all its buttons at rest: unfolded, or holding one button only.</summary>
    public bool RightGroupUnfolded => RightGroupCount <= 1 || rightStrip?.state == MapButtonEntryGroupContent.State.Expanded;

    public void OnClickRightArrow()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        entryGroup?.ArrowClick();
    }

    /// <summary>Each frame: fold or unfold with the group, follow the count of buttons, keep the strip against its edge.</summary>
    void UpdateRightGroup(double deltaTime)
    {
        if (rightStrip == null || listRightButton == null || entryGroup is not { } group) return;
        group.LateUpdate(Platform.Runtime.Current.Input.GetMouseButtonUp(0));
        int count = RightGroupCount;
        if (group.expanded != _rightUnfolded)
        {
            _rightUnfolded = group.expanded;
            if (_rightUnfolded) rightStrip.Expand(count);
            else rightStrip.Collapse();
        }
        else if (_rightUnfolded && count != _rightCount) rightStrip.RefreshAfterActiveEntriesChanged(count);
        _rightCount = count;
        rightArrow?.UpdataVisible(count);
        if (rightArrow != null) rightArrow.toLeft = !_rightUnfolded;
        rightStrip.Update(deltaTime);
        if (!uIIsShow || show is { Playing: true } || hide is { Playing: true }) return;
        listRightButton.X = RightGroupEdge - rightStrip.Width;
        if (_rightArrowObj != null) _rightArrowObj.X = listRightButton.X - RightArrowGap - _rightArrowObj.Width;
    }
}
