using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The view of one board item. Board commands drive it; no rule depends on it. Setting its model runs its
/// initialisation: it parents itself into its layer of the current board view and takes the depth of its cell.
/// The template instance it shows (<see cref="pooledObj"/>) is what goes back to the object pool.
/// </summary>
public class ItemView : Behaviour
{
    ItemModel? _model;
    Vector3? _scaleBeforePlank;

    /// <summary>The template instance the view creators made for this view; it, not the wrapper, is pooled.</summary>
    public GameObject? pooledObj;

    /// <summary>The node that holds the drawn part; the view's own node when none is set.</summary>
    public Transform? childNode;

    public ElementViewBase? elementViewBase;

    /// <summary>Which corners of its cell the view covers; all of them unless a kind lays its cell in parts (red carpet).</summary>
    public bool leftUpActive = true, leftDownActive = true, rightUpActive = true, rightDownActive = true;

    bool _isGridMasked;

    /// <summary>Whether the board's stencil mask clips this view; setting it masks or unmasks the view in a running level.</summary>
    public virtual bool isGridMasked
    {
        get => _isGridMasked;
        set
        {
            _isGridMasked = value;
            AssetUtility.Mask(GameObject, value);
        }
    }

    protected override void Awake()
    {
        if (elementViewBase == null) elementViewBase = GetComponent<ElementViewBase>();
    }

    public virtual ItemModel? model
    {
        get => _model;
        set
        {
            _model = value;
            if (value == null) return;
            Init();
            UpdateView();
            PostInit();
        }
    }

    public virtual int row => model?.row ?? -1;

    public virtual int col => model?.col ?? -1;

    /// <summary>The view's depth in front of its cell's depth inside its layer.</summary>
    public virtual float zOffset => 0f;

    /// <summary>The first skeletal animation of the drawn part, none when it has none.</summary>
    public virtual SkeletonAnimation? skeletonAnimation
        => (pooledObj ? pooledObj! : GameObject).GetComponentInChildren<SkeletonAnimation>(true);

    protected virtual void Init()
    {
        leftUpActive = leftDownActive = rightUpActive = rightDownActive = true;
        if (childNode == null && Transform.ChildCount > 0) childNode = Transform.GetChild(0);
        if (LevelController.Current?.currGridView is { } grid)
        {
            UpdateHolder(grid);
            AdjustZOrder(grid);
        }
    }

    public virtual void UpdateView() { }

    /// <summary>Runs after the first view update; kinds that start an idle animation do it here.</summary>
    protected virtual void PostInit() { }

    /// <summary>Parents the view into its layer of the board view; items outside the layers stay where they are.</summary>
    public virtual void UpdateHolder(Grid grid) { }

    /// <summary>Puts the view at its cell's depth on the board view plus its own offset.</summary>
    public virtual void AdjustZOrder(Grid grid)
    {
        if (model == null) return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Z = grid.GetZOrder(model.row, model.col) + zOffset };
    }

    bool _isBlowShaking;

    /// <summary>How far a blow along the flow moves this kind's artwork, as a share of the blow.</summary>
    public virtual float GetBlowShakeDirectionScale() => 1f;

    /// <summary>Nudges the artwork along the direction by the curve, once at a time; a view without hit points stays.</summary>
    public virtual void BlowShake(AnimationCurve curve, Vector2 direction)
    {
        if (_isBlowShaking || childNode == null || model is not { hp: > 0 }) return;
        _isBlowShaking = true;
        float length = curve.KeyCount == 0 ? 0f : curve.Keys.Max(k => k.Time);
        childNode.GameObject.RunAction(new QDSequence(
            new QDCurveMoveBy(curve, length, new Vector3(direction * GetBlowShakeDirectionScale(), 0)),
            new QDCallFunc(() => _isBlowShaking = false)));
    }

    /// <summary>Puts the view on its cell: one cell is one unit, x the column and y the row; the depth is kept.</summary>
    public void ResetPosition() => Transform.LocalPosition = new Vector3(col, row, Transform.LocalPosition.Z);

    /// <summary>Asks the running level's board view to destroy the view, its artwork going back to the pool.</summary>
    public void DestroySelf() => LevelController.Current?.currGridView?.DestroyItem(this, true);

    /// <summary>Called when the board view destroys the view, before its pooled part goes back.</summary>
    public virtual void OnRecycled()
    {
        if (_scaleBeforePlank is { } scale) Transform.LocalScale = scale;
        _scaleBeforePlank = null;
    }

    /// <summary>Shrinks the view under a plank (saving its scale the first time) or restores the saved scale.</summary>
    public void ScaleForPlank(bool isRecover)
    {
        if (isRecover)
        {
            if (_scaleBeforePlank is { } saved) Transform.LocalScale = saved;
            return;
        }
        if (_scaleBeforePlank != null) return;
        _scaleBeforePlank = Transform.LocalScale;
        Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
    }

    public string GetAnimSkin() => skeletonAnimation?.Skeleton?.Skin?.Name ?? "";

    /// <summary>Wears the skin and, when named, plays the animation from the start time.</summary>
    public void SetAnimSkin(string skin, string animName = "", bool loop = false, float startTime = 0f)
    {
        if (skeletonAnimation is not { } animation) return;
        animation.InitialSkinName = skin;
        animation.SetSkin(skin);
        animation.SetToSetupPose();
        if (isGridMasked) AssetUtility.Mask(GameObject, true);
        if (animName.Length > 0) ShowAnim(animName, loop, startTime, false);
        else animation.Update(0f);
    }

    /// <summary>Plays the named animation on track 0 from the start time; with the set-up pose first when asked.</summary>
    public virtual void ShowAnim(string animName, bool loop, float startTime, bool setUpPose)
    {
        if (skeletonAnimation is not { } animation || !animation.HasAnimation(animName)) return;
        if (setUpPose) animation.SetToSetupPose();
        animation.Loop = loop;
        animation.AnimationState?.SetAnimation(0, animName, loop);
        animation.AnimationState?.Update(startTime);
        animation.Update(0f);
    }

    /// <summary>Queues the named animation on track 0 after the delay.</summary>
    public virtual void AddAnim(string animName, bool loop, float delay)
    {
        if (skeletonAnimation is { } animation && animation.HasAnimation(animName))
            animation.AnimationState?.AddAnimation(0, animName, loop, delay);
    }

    /// <summary>
    /// Plays the hit or elimination of the change from the model's last hit points to its hit points. The plain
    /// reaction: a dead item destroys its view, a live one wears its new skin and rests.
    /// </summary>
    public virtual void OnHPChange()
    {
        if (model is not { } item) return;
        if (item.hp < 1) DestroySelf();
        else UpdateView();
    }

    /// <summary>The disappearance of an item taken off its cell without a hit; kinds without one keep their view as it is.</summary>
    public virtual void ShowDisappearAnim()
    {
        // Only the kinds that have a disappearance of their own override this.
    }
}
