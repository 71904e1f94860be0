/*
 * Starting the action builds a state that gives the target's image a new material and records its
 * starting colour; each update then derives the alpha from that record.
 */
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Actions;

namespace QDRuna.UI;

/// <summary>Fades a UI image out through the colour of its own material copy, so images sharing the old material keep it.</summary>
public sealed class CakeImageFadeOut : QDFiniteTimeAction
{
    public CakeImageFadeOut(float duration) : base(duration) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new CakeImageFadeOutState(this, target);

    public override QDFiniteTimeAction? Reverse() => throw new NotImplementedException("CakeImageFadeOut cannot be reversed.");
}

public sealed class CakeImageFadeOutState : QDFiniteTimeActionState
{
    readonly Material? material;

    public CakeImageFadeOutState(CakeImageFadeOut action, GameObject target) : base(action, target)
    {
        // Without an Image, material stays null and every Update does nothing.
        if (target.GetComponent<Image>() is not { } image) return;
        // An image with no material of its own gets a copy of the renderer's default.
        material = new Material(image.Material ?? Runtime.Current.Rendering.DefaultMaterial);
        image.Material = material;
        ColorFrom = material.Color;
    }

    public Color ColorFrom { get; set; }

    public override void Update(float time)
    {
        // Scaling the recorded alpha, not the current one, keeps repeated updates from
        // compounding: from 0.8, time 0.25 gives 0.6 and time 1 gives 0.
        if (material != null) material.Color = ColorFrom.WithAlpha(ColorFrom.A * (1 - time));
    }
}
