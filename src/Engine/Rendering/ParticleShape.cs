namespace Platform.Rendering;

public enum ParticleShape
{
    /// <summary>From the centre, in directions within <see cref="ParticleSystem.ShapeAngle"/> degrees of the local up axis.</summary>
    Cone,
    /// <summary>From a point within <see cref="ParticleSystem.ShapeRadius"/> of the centre, outwards in every direction.</summary>
    Circle,
}

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the system's object.</summary>
    Local,
    /// <summary>Particles stay where they were emitted when the object moves.</summary>
    World,
}

public enum ParticleStopBehavior { StopEmitting, StopEmittingAndClear }
