/*
 * Checks where GameUtils.ShowParticle places an effect under its parent and how the duration
 * decides its life: zero ends it almost at once with a callback, a negative value keeps it.
 */
using System.Numerics;
using Platform;
using QDRuna.Utils;

namespace Game.Tests.Framework;

public sealed class ShowParticleTests : IDisposable
{
    const string Effect = "Effects/Particle/jam/jam_flying";
    const float Dt = 0.05f;
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Fact]
    public void AnEffectOfDurationZeroCallsBackOnTheNextStepAndIsRemoved()
    {
        var holder = new GameObject("Holder").Transform;
        // The offset of 100 makes local and world coordinates differ, so a mix-up would show.
        holder.Position = new Vector3(100, 0, 0);
        int done = 0;

        var effect = GameUtils.ShowParticle(new Vector3(1, 2, 3), Effect, 0f, () => done++, holder)!;

        Assert.Same(holder, effect.Transform.Parent);
        // Without isWorld, x and y are used as local values and z is replaced by -10.
        Assert.Equal(new Vector3(1, 2, -10), effect.Transform.LocalPosition);
        Assert.Equal(0, done);
        for (int i = 0; i < 3; i++) fw.Runtime.Step(Dt);
        Assert.Equal(1, done);
        // Removal may mean destroyed, switched off or moved to another parent; any of them passes.
        Assert.True(!effect || !effect.ActiveSelf || effect.Transform.Parent != holder);
    }

    [Fact]
    public void AnEffectOfNegativeDurationStaysAndAWorldPlacementBecomesLocal()
    {
        var holder = new GameObject("Holder").Transform;
        holder.Position = new Vector3(100, 0, 0);

        var effect = GameUtils.ShowParticle(new Vector3(1, 2, 3), Effect, -1f, null, holder, isWorld: true)!;
        // Forty steps of 0.05 s make two seconds.
        for (int i = 0; i < 40; i++) fw.Runtime.Step(Dt);

        Assert.True(effect && effect.ActiveSelf);
        Assert.Same(holder, effect.Transform.Parent);
        // The given numbers become the local position unchanged, z included; converting from world
        // space would give x = -99.
        Assert.Equal(new Vector3(1, 2, 3), effect.Transform.LocalPosition);
    }
}
