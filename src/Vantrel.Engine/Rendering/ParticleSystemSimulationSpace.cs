namespace Vantrel.Engine.Rendering;

/// <summary>Whether live particles follow their emitter (Local) or stay where they were born (World).</summary>
public enum ParticleSystemSimulationSpace
{
    Local,
    World,
}
