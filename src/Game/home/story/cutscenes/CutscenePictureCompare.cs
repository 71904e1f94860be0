using Platform;
using Platform.UI.Widgets;

namespace QDRuna.Home;

/// <summary>
/// The tap-to-continue overlay of a cutscene's picture-comparison step: the step hands it a callback that ends the
/// step, and the player's tap runs it once.
/// </summary>
public sealed class CutscenePictureCompare : Behaviour
{
    public const string TemplatePath = "Assets/Art/AbResources/Cutscence/CutscenePictureCompare";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder
    {
        public CutscenePictureCompare? instance;
    }

    public Action? clickSkipAC;

    /// <summary>The live overlay, or none.</summary>
    public static CutscenePictureCompare? Instance => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        holder.Value.instance = this;
        GetComponentInChildren<Button>(true)?.OnClick.AddListener(OnClickToSkip);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(holder.Value.instance, this)) holder.Value.instance = null;
    }

    public void SetInit(Action clickAC) => clickSkipAC = clickAC;

    /// <summary>Bound to the overlay's tap: runs the stored callback once and forgets it.</summary>
    public void OnClickToSkip()
    {
        var action = clickSkipAC;
        clickSkipAC = null;
        action?.Invoke();
    }
}
