using System.Numerics;

namespace Platform.Animation;

/// <summary>
/// Keeps its object on a bone of a skeleton (after the skeletons posed, each frame): at the bone's world (x, y),
/// keeping its own z, and turned with the bone when <see cref="FollowRotation"/> is set.
/// </summary>
public sealed class BoneFollower : Behaviour
{
    public SkeletonAnimation? SkeletonAnimation;
    public string BoneName = "";
    public bool FollowRotation = true;

    /// <summary>The followed bone, or null while the skeleton or the bone is missing.</summary>
    public Bone? Bone => SkeletonAnimation != null ? SkeletonAnimation.Skeleton?.FindBone(BoneName) : null;

    protected override void LateUpdate() => Follow();

    /// <summary>Moves to the bone now.</summary>
    public void Follow()
    {
        if (SkeletonAnimation == null || SkeletonAnimation.GetBoneWorldPosition(BoneName) is not { } position) return;
        Transform.Position = new Vector3(position.X, position.Y, Transform.Position.Z);
        if (FollowRotation && SkeletonAnimation.GetBoneWorldRotation(BoneName) is { } degrees)
        {
            var euler = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(euler.X, euler.Y, degrees);
        }
    }
}
