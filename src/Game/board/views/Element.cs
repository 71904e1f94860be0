using System.Numerics;
using Platform;

namespace QDRuna.Board;

/// <summary>
/// The view of a piece. It wears the skin of its colour and bomb (<see cref="SkinOf"/>), lies in the pieces'
/// layer (locks in their own) and keeps its fade-in; the kinds with their own animations derive from it.
/// </summary>
public partial class Element : ItemView
{
    const double AppearTime = 0.15;

    double _appearTime = -1;

    public ElementModel? element => model as ElementModel;

    /// <summary>When set, the piece's next flight to a goal starts here; it is cleared by that flight.</summary>
    public Vector3? collectFlyPosByMatchComplex { get; set; }

    public bool BeAppear => _appearTime >= 0f;

    /// <summary>Starts the fade-in of a new piece: the piece is see-through at first.</summary>
    public void SetAppearAlpha()
    {
        _appearTime = 0f;
        SetSkeletonAlpha(0f);
    }

    /// <summary>Advances the fade-in by the frame; the view is opaque after 0.15 s.</summary>
    public void UpdateAppear()
    {
        if (!BeAppear || element is { isDead: true }) return;
        _appearTime += Platform.Time.DeltaTime;
        if (_appearTime >= AppearTime) ResetAlpha();
        else SetSkeletonAlpha((float)(_appearTime / AppearTime));
    }

    public void ResetAlpha()
    {
        _appearTime = -1f;
        SetSkeletonAlpha(1f);
    }

    void SetSkeletonAlpha(float alpha)
    {
        if (skeletonAnimation?.Skeleton is { } skeleton) skeleton.A = alpha;
    }


    public override void UpdateHolder(Grid grid)
        => Transform.SetParent(grid.GetHolder(element?.isElementLock == true ? GridHolderType.Locks : GridHolderType.Elements), false);

    /// <summary>Every renderer under the view gets the sorting order and, unless the layer is -100, the sorting layer.</summary>
    public void SetOrderLayerId(int index, int layerId)
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<Platform.Rendering.Renderer>(true))
        {
            renderer.SortingOrder = index;
            if (layerId != -100) renderer.SortingLayerId = layerId;
        }
    }

    /// <summary>A copy of the add-moves piece flies to the moves counter, which then shows the moves added.</summary>
    public virtual void ShowAddMovesFlight(int addMoves) { }
}
