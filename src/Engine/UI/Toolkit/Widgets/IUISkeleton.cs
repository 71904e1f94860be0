using System.Numerics;

namespace Platform.UI;

/// <summary>A skeletal animation a <see cref="GLoader3D"/> can show: a scene object that plays animations by name.</summary>
public interface IUISkeleton
{
    GameObject GameObject { get; }
    /// <summary>The drawn size in pixels at scale 1 and the origin's place in it (fractions, y down).</summary>
    Vector2 Size { get; }
    Vector2 Pivot { get; }
    /// <summary>Plays an animation; a name the skeleton lacks does nothing.</summary>
    void Play(string animation, bool loop);
    /// <summary>Changes the skin; false when the skeleton has no such skin.</summary>
    bool SetSkin(string skin);
    void SetToSetupPose();
}
