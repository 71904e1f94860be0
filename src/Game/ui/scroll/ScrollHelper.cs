/*
 * Keeps three things in step for one scroll view: the content's place in its holder, the limits of
 * scrolling and a queue of automatic moves. Assigning elasticRect sizes the holder and derives
 * both the normalized bounds that OnScrolling enforces and the scene-unit limits that
 * GetCorrectedContentPos applies. Content should be set before elasticRect, because SetContent
 * only repositions and does not recompute the limits. Queued moves run one at a time through
 * StartNextScrollAction, and every scroll event may cancel them.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Actions;

namespace QDRuna.UI;

/// <summary>
/// Wraps one scroll view with a content holder: places a content object in the holder, keeps the scroll position
/// inside bounds that may reach past the content (the elastic rect), clamps positions for callers and runs queued
/// automatic moves of the holder, which a player's scroll stops when they were queued as interruptible.
/// </summary>
public sealed class ScrollHelper
{
    /// <summary>UI units to scene units.</summary>
    const float UnitsToScene = 0.01f;

    readonly ScrollRect _scrollRect;
    readonly RectTransform _contentHolder;
    GameObject? _content;
    (float xMin, float yMin, float width, float height) _elasticRect;
    /// <summary>
    /// Limits for the normalized scroll position; they go below 0 or above 1 where the content
    /// extends beyond the elastic rect.
    /// </summary>
    public float minHPos, maxHPos = 1, minVPos, maxVPos = 1;
    public float minScrollX, maxScrollX, minScrollY, maxScrollY;
    bool _autoScrollActionInterruptable;
    /// <summary>
    /// The first entry is the running move and leaves the list only when it has finished, so
    /// AutoScrolling stays true through the last move.
    /// </summary>
    readonly List<QDMoveTo> _autoScrollActions = [];
    QDSequenceState? _autoScrollCurrState;

    public ScrollHelper(ScrollRect scrollRect, RectTransform contentHolder)
    {
        _scrollRect = scrollRect;
        _contentHolder = contentHolder;
        _scrollRect.OnValueChanged.AddListener(OnScrolling);
    }

    public ScrollRect ScrollRect => _scrollRect;
    public RectTransform contentHolder => _contentHolder;
    public GameObject? content => _content;
    public bool AutoScrolling => _autoScrollActions.Count > 0;

    public (float xMin, float yMin, float width, float height) elasticRect
    {
        get => _elasticRect;
        set => SetElasticRect(value);
    }

    float XMax => _elasticRect.xMin + _elasticRect.width;
    float YMax => _elasticRect.yMin + _elasticRect.height;
    /// <summary>
    /// A rect under one unit on either side counts as having no area: the content is centred and
    /// the holder gets size zero.
    /// </summary>
    bool Degenerate => _elasticRect.width < 1 || _elasticRect.height < 1;

    public void SetContent(GameObject? content, bool destroyOld)
    {
        if (content != _content)
        {
            // An old content object that is already destroyed is skipped, as it can be neither
            // destroyed again nor detached.
            if (_content is { IsDestroyed: false } old)
            {
                if (destroyOld) GameObject.Destroy(old);
                else old.Transform.SetParent(null, false);
            }
            _content = content;
            content?.Transform.SetParent(_contentHolder, false);
        }
        UpdateContentPos();
    }

    public void UpdateContentPos()
    {
        if (_content?.Transform is not RectTransform rect) return;
        var z = rect.LocalPosition.Z;
        if (Degenerate)
        {
            rect.LocalPosition = new Vector3(0, 0, z);
            return;
        }
        var size = rect.SizeDelta;
        // Shifts the content so that the elastic rect's part of it lies over the holder. With
        // content 1000 wide, xMin 200 and width 800, XMax is 1000 and x is (1000 - 1000 - 200) / 2
        // = -100.
        rect.LocalPosition = new Vector3((size.X - XMax - _elasticRect.xMin) * 0.5f, (_elasticRect.yMin - (size.Y - YMax)) * 0.5f, z);
    }

    void SetElasticRect((float xMin, float yMin, float width, float height) rect)
    {
        _elasticRect = rect;
        UpdateContentPos();
        (minHPos, maxHPos, minVPos, maxVPos) = (0, 1, 0, 1);
        if (Degenerate)
        {
            _contentHolder.SizeDelta = Vector2.Zero;
            return;
        }
        _contentHolder.SizeDelta = new Vector2(rect.width, rect.height);
        // Without content there is no size to compare, so the normalized bounds stay 0 to 1 and
        // the scene limits are not updated.
        if (_content?.Transform is not RectTransform contentRect) return;
        var view = ((RectTransform)_scrollRect.Transform).Size;
        var size = contentRect.SizeDelta;
        if (_scrollRect.Horizontal)
        {
            float room = rect.width - view.X;
            // With content 1000 wide, xMin 100, width 800 and a view of 400, room is 400 and each
            // side has 100 to spare, so the bounds become -0.25 to 1.25.
            float a = rect.xMin / room;
            if (a > 0) minHPos -= a;
            float b = (size.X - XMax) / room;
            if (b > 0) maxHPos += b;
        }
        if (_scrollRect.Vertical)
        {
            float room = rect.height - view.Y;
            // Vertically the far end lowers the minimum and yMin raises the maximum, the reverse
            // of the horizontal case.
            float c = (size.Y - YMax) / room;
            if (c > 0) minVPos -= c;
            float d = rect.yMin / room;
            if (d > 0) maxVPos += d;
        }
        UpdateScrollX(view);
        UpdateScrollY(view);
    }

    public void UpdateScrollX(Vector2 scrollerSize)
    {
        // The limits are symmetric about the centre: a width of 2000 in a view of 1000 leaves 500
        // units each way, which is 5 scene units.
        maxScrollX = (_elasticRect.width - scrollerSize.X) * 0.5f * UnitsToScene;
        minScrollX = -maxScrollX;
    }

    public void UpdateScrollY(Vector2 scrollerSize)
    {
        maxScrollY = (_elasticRect.height - scrollerSize.Y) * 0.5f * UnitsToScene;
        minScrollY = -maxScrollY;
    }

    public Vector3 GetCorrectedContentPos(Vector3 pos)
    {
        float x = pos.X < minScrollX ? minScrollX : pos.X > maxScrollX ? maxScrollX : pos.X;
        float y = pos.Y < minScrollY ? minScrollY : pos.Y > maxScrollY ? maxScrollY : pos.Y;
        return new Vector3(x, y, pos.Z);
    }

    /// <summary>
    /// Switches only the scroll component; queued moves are not stopped here.
    /// </summary>
    public void SetActive(bool value) => _scrollRect.Enabled = value;

    public void OnScrolling(Vector2 position)
    {
        // Runs before the clamping below, which can shift the holder and make a move's own step
        // look like the player's scroll.
        CheckInterruptAutoScrollAction();
        if (_scrollRect.Horizontal)
        {
            float h = _scrollRect.HorizontalNormalizedPosition;
            if (h < minHPos) _scrollRect.HorizontalNormalizedPosition = minHPos;
            else if (h > maxHPos) _scrollRect.HorizontalNormalizedPosition = maxHPos;
        }
        if (_scrollRect.Vertical)
        {
            float v = _scrollRect.VerticalNormalizedPosition;
            if (v < minVPos) _scrollRect.VerticalNormalizedPosition = minVPos;
            else if (v > maxVPos) _scrollRect.VerticalNormalizedPosition = maxVPos;
        }
    }

    public void AutoScrollAction(bool interruptable, params QDMoveTo[] moveActions)
    {
        StopAutoScrollAction();
        _autoScrollActionInterruptable = interruptable;
        _autoScrollActions.AddRange(moveActions);
        StartNextScrollAction();
    }

    public void StartNextScrollAction()
    {
        // A state is set only when a move has just ended, so its entry is removed. On the first
        // call from AutoScrollAction it is null and the new queue keeps its first move.
        if (_autoScrollCurrState != null)
        {
            if (_autoScrollActions.Count > 0) _autoScrollActions.RemoveAt(0);
            _autoScrollCurrState = null;
        }
        if (_autoScrollActions.Count == 0) return;
        // The callback after the move re-enters this method, which is how the queue advances.
        var sequence = new QDSequence(_autoScrollActions[0], new QDCallFunc(StartNextScrollAction));
        _autoScrollCurrState = _contentHolder.GameObject.RunAction(sequence) as QDSequenceState;
    }

    public void StopAutoScrollAction()
    {
        _autoScrollActions.Clear();
        _contentHolder.GameObject.StopAction(_autoScrollCurrState);
        // Left set, it would make the next StartNextScrollAction drop the first move of a new
        // queue unplayed.
        _autoScrollCurrState = null;
    }

    /// <summary>
    /// A scroll the running move did not make itself stops the queued moves, when they may be interrupted. A drag
    /// in progress always counts as the player's: within a frame the move may step after the drag and cover it.
    /// </summary>
    public void CheckInterruptAutoScrollAction()
    {
        if (_autoScrollActions.Count == 0 || !_autoScrollActionInterruptable || _autoScrollCurrState == null) return;
        if (!_scrollRect.IsDragging && _autoScrollCurrState.ActionStates(0) is QDMoveToState move)
        {
            // The move's last position is compared in the space it works in, world or local; an
            // exact match means that the move itself caused this scroll.
            var at = move.IsWorld ? _contentHolder.Position : _contentHolder.LocalPosition;
            if (move.PreviousPosition == at) return;
        }
        StopAutoScrollAction();
    }
}
