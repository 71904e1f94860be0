/*
 * Shows an animated figure in the view's content: Show builds one from the template and Hide
 * destroys it and drops the references, while Start begins hidden, wires the tap and fits the view
 * to the screen.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home.MapBubbles;

/// <summary>A small view of a skeletal figure, scaled for the screen's shape, that hides on a tap of its target.</summary>
public sealed class Casino : ContentUIBase<Casino>
{
    public const string SpineTemplate = "CasinoSpine";
    public const float DesignAspect = 16f / 9f;

    public GameObject? _clickTarget;
    SkeletonAnimation? _spine;
    GameObject? _figure;

    protected override void Start()
    {
        Hide();
        if (_clickTarget != null) EventTriggerListener.Get(_clickTarget).onUp = _ => Hide();
        // Multiplies the scale already set: a 2400 by 1080 screen has shape 2.22, so the factor is
        // 0.8, while a 4:3 screen gets 1.33.
        Transform.LocalScale *= ScaleFor(Runtime.Screen.Width, Runtime.Screen.Height);
    }

    /// <summary>The factor for a screen: the design's shape over the screen's.</summary>
    public static float ScaleFor(int width, int height) => height <= 0 || width <= 0 ? 1 : DesignAspect / ((float)width / height);

    public override void Show()
    {
        base.Show();
        // Content is tested first, so no figure is made without a parent to hold it.
        if (_content == null || AssetUtility.InstantiatePrefab(SpineTemplate) is not { } figure) return;
        _figure = figure;
        _spine = figure.GetComponentInChildren<SkeletonAnimation>(true);
        figure.Transform.SetParent(_content.Transform, false);
        figure.Transform.LocalPosition = Vector3.Zero;
        figure.Transform.LocalScale = Vector3.One;
        figure.Transform.LocalRotation = Quaternion.Identity;
        // Plays the skeleton's own named animation on track 0, keeping its loop setting; an empty
        // name starts nothing.
        if (_spine is { AnimationName.Length: > 0 } spine) spine.AnimationState?.SetAnimation(0, spine.AnimationName, spine.Loop);
    }

    public override void Hide()
    {
        // Without a figure, as when Start calls this before any Show, just the base hide runs.
        if (IsShow && _figure != null)
        {
            Destroy(_figure);
            _figure = null;
            _spine = null;
        }
        base.Hide();
    }
}
