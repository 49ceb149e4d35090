namespace Engine.Rendering;

/// <summary>Draw order of materials: lower queues draw first; queues above <see cref="OpaqueLimit"/> are blended back to front.</summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;
    public const int OpaqueLimit = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
