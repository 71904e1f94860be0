using System.Numerics;

namespace Platform.UI;

/// <summary>A skeletal animation a <see cref="GLoader3D"/> shows: a scene object that plays animations by name and draws into the UI.</summary>
public interface IUISkeleton
{
    GameObject GameObject { get; }
    /// <summary>The box of what it shows, in pixels around its origin (y down), or null when it shows nothing.</summary>
    (Vector2 Min, Vector2 Max)? Bounds { get; }
    /// <summary>Plays an animation on its first track; a name the skeleton lacks does nothing.</summary>
    void Play(string animation, bool loop);
    /// <summary>Queues an animation on its first track after the one playing (at once on an empty track).</summary>
    void Queue(string animation, bool loop);
    /// <summary>Runs <paramref name="action"/> once when the animation playing on its first track completes; at once when none plays.</summary>
    void OnceComplete(Action action);
    /// <summary>The colour the whole skeleton is drawn in.</summary>
    Rendering.Color Tint { get; set; }
    /// <summary>Changes the skin; false when the skeleton has no such skin.</summary>
    bool SetSkin(string skin);
    void SetToSetupPose();
    /// <summary>Draws at this point of the UI; <paramref name="originToSpace"/> maps pixels around its origin (y down).</summary>
    void Draw(UIDrawContext context, in Matrix3x2 originToSpace, float alpha);
}
