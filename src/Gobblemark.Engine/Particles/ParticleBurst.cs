namespace Gobblemark.Engine;

/// <summary>A number of particles emitted at once at a time of each cycle of a particle system.</summary>
public readonly struct ParticleBurst
{
    public readonly float time;
    public readonly int count;

    public ParticleBurst(float time, int count)
    {
        this.time = time;
        this.count = count;
    }
}
