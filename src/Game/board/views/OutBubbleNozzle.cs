using System.Numerics;
using QDRuna.Actions;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>The view of a bubble nozzle beside the board, turned to point at its target cell.</summary>
public sealed class OutBubbleNozzle : ItemView
{
    const float PopDelay = 0.1f;
    const float PopTime = 0.3f;
    const float BubbleStartScale = 0.1f;
    const string FlyingEffect = "Effects/Particle/Bubble/bubble_flying";

    public OutBubbleNozzleModel? nozzle => model as OutBubbleNozzleModel;

    public override void UpdateView() => OnDirectionChange();

    /// <summary>Turns the nozzle about the depth axis so that its local up is its direction.</summary>
    public void OnDirectionChange()
    {
        if (nozzle is { } n) Transform.LocalEulerAngles = new Vector3(0, 0, RotationOf(n.direction));
    }

    /// <summary>The turn for a direction: down 180°, left 90°, right 270°, up (or anything else) 0°.</summary>
    public static float RotationOf(Vector2 direction) => ((int)direction.X, (int)direction.Y) switch
    {
        (0, -1) => 180f,
        (-1, 0) => 90f,
        (1, 0) => 270f,
        _ => 0f,
    };

    /// <summary>The nozzle launches: a small bubble grows out of it towards its cell, with a trail of particles.</summary>
    public void ShowPopAnim()
    {
        ShowAnim("launch", false, 0f, true);
        if (AssetUtility.CreateBubble(true) is { } bubble)
        {
            bubble.Transform.SetParent(Transform, false);
            bubble.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
            var scale = bubble.Transform.LocalScale;
            bubble.Transform.LocalScale = scale * BubbleStartScale;
            bubble.RunActions(new QDDelayTime(PopDelay),
                new QDSpawn(new QDMoveTo(PopTime, new Vector3(0, 1, -0.01f), false), new QDScaleTo(PopTime, scale)),
                new QDCallFunc(() => AssetUtility.PoolDestroy(bubble)));
        }
        var start = Transform.Position;
        if (EffectController.Current?.ShowEffectAndDestroy(FlyingEffect, start, 0f, PopDelay + PopTime + 0.1f, 1f, null, null, EffectController.KeepRotation) is { } effect)
            effect.RunActions(new QDDelayTime(PopDelay), new QDMoveTo(PopTime, start + new Vector3(0, 1, 0), true));
    }
}
