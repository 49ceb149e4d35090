namespace Engine.Rendering;

/// <summary>A number of particles emitted at once at a time of each cycle, repeated <paramref name="Cycles"/> times every <paramref name="Interval"/> seconds.</summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.01f);
