using EngineColor = Engine.Mathematics.Color;

namespace Engine.Raylib;

/// <summary>The colours of the bands beside the game's frame: a vertical gradient with a soft dotted lace
/// pattern, and a shadow where the frame's edges meet it.</summary>
public sealed record FrameBackdrop
{
    public EngineColor Top { get; init; } = new(0.98f, 0.86f, 0.90f);

    public EngineColor Bottom { get; init; } = new(0.90f, 0.86f, 0.98f);

    /// <summary>The dots of the pattern (their alpha is their strength).</summary>
    public EngineColor Pattern { get; init; } = new(1f, 1f, 1f, 0.45f);

    /// <summary>The shadow at the frame's edges, strongest at the edge.</summary>
    public EngineColor Shadow { get; init; } = new(0.35f, 0.23f, 0.31f, 0.22f);
}
