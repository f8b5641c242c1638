namespace Vantrel.Engine.Rendering;

/// <summary>Emits <see cref="count"/> particles at <see cref="time"/> seconds into each cycle of the system.</summary>
public struct ParticleBurst
{
    public float time;
    public int count;

    public ParticleBurst(float time, int count) { this.time = time; this.count = count; }
}
