/*
 * Checks the transform hierarchy and the Euler angle conversions against values worked out by
 * hand. Most tests build a small tree with Make, change a pose on one side, local or world, and
 * read the result on the other. Angles are in degrees, with y up and z forward. Results are
 * compared through Near and SameRotation because float rounding rules out exact equality, except
 * where a value should have been left untouched.
 */
using System.Numerics;
using Platform;

namespace Engine.Tests.Core;

public class TransformTests : CoreTest
{
    const float Eps = 1e-4f;

    static void Near(Vector3 expected, Vector3 actual, float eps = Eps)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negation describe the same rotation, hence the absolute dot product.
    /// The dot is the cosine of half the angle between the two, so the limit lets through a
    /// difference of about half a degree.
    /// </summary>
    static void SameRotation(Quaternion expected, Quaternion actual)
        => Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Attaches to the parent before writing the pose, so the three values are local to that parent
    /// and are not converted by the attachment.
    /// </summary>
    static Transform Make(string name, Vector3 position, Vector3 euler, Vector3 scale, Transform? parent = null)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent, false);
        t.LocalPosition = position;
        t.LocalEulerAngles = euler;
        t.LocalScale = scale;
        return t;
    }

    [Fact]
    public void WorldPoseComposesParentTranslationRotationAndScale()
    {
        // The parent's scale of 2 is applied first, then its turn, then its offset: (1, 0, 0)
        // becomes (2, 0, 0), then (0, 0, -2), then (10, 0, -2).
        var parent = Make("P", new(10, 0, 0), new(0, 90, 0), new(2, 2, 2));
        var child = Make("C", new(1, 0, 0), new(0, 90, 0), Vector3.One, parent);

        // A quarter turn about up takes +x to -z (x' = x cos + z sin, z' = z cos - x sin).
        Near(new(10, 0, -2), child.Position);
        SameRotation(EulerMath.FromEuler(0, 180, 0), child.Rotation);
        Near(new(2, 2, 2), child.LossyScale);

        // Setting a world position solves for the local one: the offset from the parent is (0, 4,
        // 0), and dividing by the scale of 2 gives (0, 2, 0).
        child.Position = new(10, 4, 0);
        Near(new(0, 2, 0), child.LocalPosition);
        // Cancelling the parent's 90 degree yaw takes a local yaw of -90, which reads back as 270.
        child.Rotation = Quaternion.Identity;
        Near(new(0, 270, 0), child.LocalEulerAngles);

        // The local position is what is kept, so moving the parent carries the child along: 2
        // times the scale of 2 gives y = 4.
        parent.LocalPosition = new(0, 0, 0);
        Near(new(0, 4, 0), child.Position);
    }

    [Fact]
    public void SetParentKeepsTheWorldPoseOrTheLocalPose()
    {
        var parent = Make("P", new(5, 0, 0), new(0, 0, 90), new(2, 1, 1));
        var kept = Make("Kept", new(1, 2, 3), new(10, 20, 30), new(1, 1, 1));
        var local = Make("Local", new(1, 2, 3), new(0, 0, 0), new(1, 1, 1));
        var worldRotation = kept.Rotation;

        kept.SetParent(parent, worldPositionStays: true);
        local.SetParent(parent, worldPositionStays: false);

        Near(new(1, 2, 3), kept.Position);
        SameRotation(worldRotation, kept.Rotation);
        Assert.NotEqual(new Vector3(1, 2, 3), kept.LocalPosition);
        // Compared exactly, since attaching without keeping the world pose must not touch the
        // local values.
        Assert.Equal(new Vector3(1, 2, 3), local.LocalPosition);
        Near(parent.TransformPoint(new(1, 2, 3)), local.Position);

        Assert.Equal([kept, local], parent.Children);
        // Detaching makes the object a root of the active scene again, still at its world
        // position.
        kept.SetParent(null, true);
        Near(new(1, 2, 3), kept.Position);
        Assert.Contains(kept.GameObject, Runtime.Scenes.ActiveScene.RootObjects);
        Assert.Equal([local], parent.Children);
    }

    [Fact]
    public void ChildrenKeepTheirOrderAndSiblingIndexesMoveThem()
    {
        var parent = new GameObject("P").Transform;
        var a = Make("A", default, default, Vector3.One, parent);
        var b = Make("B", default, default, Vector3.One, parent);
        var c = Make("C", default, default, Vector3.One, parent);

        // Starting from A, B, C, the first call gives C, A, B and the second C, B, A. Moving B to
        // index 0 then shifts C along.
        c.SetAsFirstSibling();
        a.SetAsLastSibling();
        Assert.Equal([c, b, a], parent.Children);
        b.SetSiblingIndex(0);
        Assert.Equal([b, c, a], parent.Children);
        Assert.Equal(2, a.GetSiblingIndex());
    }

    [Fact]
    public void SetParentRefusesACycle()
    {
        var parent = new GameObject("P").Transform;
        var child = Make("C", default, default, Vector3.One, parent);
        // The refused call changes neither side of the link and writes one log line.
        parent.SetParent(child);
        Assert.Null(parent.Parent);
        Assert.Same(parent, child.Parent);
        Assert.Single(LogLines);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, -2f, 7.5f)]
    [InlineData(-100f, 50f, 0.25f)]
    public void InverseTransformPointUndoesTransformPoint(float x, float y, float z)
    {
        // Uneven scales under rotated parents skew the space, which one position, rotation and
        // scale cannot express, so the inverse has to hold through all three levels. The leaf also
        // mirrors x.
        var root = Make("R", new(3, -1, 2), new(15, 40, -20), new(2, 0.5f, 3));
        var mid = Make("M", new(-4, 2, 1), new(-30, 10, 80), new(1, 4, 0.25f), root);
        var leaf = Make("L", new(0.5f, 0.5f, 0), new(0, 0, 45), new(-1, 1, 1), mid);
        var point = new Vector3(x, y, z);

        // Uses a looser tolerance, as coordinates up to 100 pick up more rounding on the way
        // through three levels and back.
        Near(point, leaf.InverseTransformPoint(leaf.TransformPoint(point)), 1e-3f);
        Near(leaf.Position, leaf.TransformPoint(Vector3.Zero));
        Near(mid.TransformPoint(leaf.LocalPosition), leaf.Position);
    }

    /// <summary>
    /// These pitches lie within 90 degrees of level, written as 0 to 89 or 271 to 350, with yaw and
    /// roll from 0 up to 360. Inside that range the same three numbers must come back, to within
    /// 0.02 degrees.
    /// </summary>
    [Theory]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 10f, 270f)]
    [InlineData(0f, 180f, 90f)]
    [InlineData(89f, 300f, 5f)]
    [InlineData(271f, 0f, 0f)]
    public void EulerAnglesRoundTripInTheirCanonicalRange(float x, float y, float z)
    {
        var angles = new Vector3(x, y, z);
        Near(angles, EulerMath.ToEuler(EulerMath.FromEuler(angles)), 2e-2f);
    }

    /// <summary>
    /// Here the numbers themselves need not return, so only rotations are compared. At a pitch of
    /// 90 or 270, yaw and roll turn about the same axis and many pairs fit; a pitch of 180 equals a
    /// yaw and a roll of 180 with no pitch.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 20f)]
    [InlineData(270f, 30f, 20f)]
    [InlineData(-45f, 400f, -10f)]
    [InlineData(180f, 0f, 0f)]
    public void EulerAnglesOutsideTheCanonicalRangeRebuildTheSameRotation(float x, float y, float z)
    {
        var rotation = EulerMath.FromEuler(x, y, z);
        SameRotation(rotation, EulerMath.FromEuler(EulerMath.ToEuler(rotation)));
    }

    [Fact]
    public void EulerConventionIsYawAboutUpPitchAboutRightRollAboutForward_AppliedZThenXThenY()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(0, 90, 0)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(90, 0, 0)));
        Near(-Vector3.UnitX, Vector3.Transform(Vector3.UnitY, EulerMath.FromEuler(0, 0, 90)));

        var combined = EulerMath.FromEuler(20, 30, 40);
        // Concatenate applies its first argument first, so this is roll 40, then pitch 20, then
        // yaw 30.
        var stepwise = Quaternion.Concatenate(Quaternion.Concatenate(EulerMath.FromEuler(0, 0, 40), EulerMath.FromEuler(20, 0, 0)), EulerMath.FromEuler(0, 30, 0));
        SameRotation(stepwise, combined);
    }

    /// <summary>
    /// The last case looks straight up, where forward is parallel to the up axis and gives no
    /// sideways direction; the NaN check guards that case.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f)]
    [InlineData(0f, 0f, -3f)]
    [InlineData(1f, 2f, 3f)]
    [InlineData(0f, 10f, 0f)]
    public void LookAtPointsForwardAtTheTargetWithUpKeptUp(float x, float y, float z)
    {
        var parent = Make("P", new(1, 1, 1), new(0, 45, 0), Vector3.One);
        var t = Make("T", new(1, 0, 0), new(10, 20, 30), Vector3.One, parent);
        var target = t.Position + new Vector3(x, y, z);

        t.LookAt(target);

        Near(Vector3.Normalize(target - t.Position), t.Forward);
        Assert.False(float.IsNaN(t.Rotation.X));
        Assert.True(Vector3.Dot(t.Up, Vector3.UnitY) >= -Eps);
        // Without a horizontal offset the heading is undefined, so a level right axis is required
        // only for the other cases.
        if (x != 0 || z != 0) Assert.True(MathF.Abs(Vector3.Dot(t.Right, Vector3.UnitY)) < Eps);
    }

    [Fact]
    public void NegativeScaleMirrors()
    {
        var mirror = Make("M", new(0, 0, 0), default, new(-1, 1, 1));
        var child = Make("C", new(2, 1, 0), default, Vector3.One, mirror);

        Near(new(-2, 1, 0), child.Position);
        Near(new(-1, 1, 1), child.LossyScale);
        Near(new(2, 1, 0), mirror.InverseTransformPoint(child.Position));
        Near(new(-3, 0, 0), mirror.TransformPoint(new(3, 0, 0)));
    }

    [Fact]
    public void TranslateAndRotateActInLocalSpaceByDefault()
    {
        var t = Make("T", default, new(0, 90, 0), Vector3.One);
        // With a yaw of 90, local forward is world +x. The next call moves along world +z instead
        // and ends at (1, 0, 1).
        t.Translate(Vector3.UnitZ);
        Near(Vector3.UnitX, t.Position);
        t.Translate(Vector3.UnitZ, inWorldSpace: true);
        Near(new(1, 0, 1), t.Position);
        t.Rotate(new(0, 90, 0));
        Near(new(0, 180, 0), t.LocalEulerAngles);
    }
}
