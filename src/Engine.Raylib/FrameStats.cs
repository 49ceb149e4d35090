namespace Engine.Raylib;

/// <summary>What the last frame cost and drew.</summary>
public readonly record struct FrameStats(
    double FrameMilliseconds,
    double UpdateMilliseconds,
    double DrawMilliseconds,
    int Cameras,
    int MeshDrawCalls,
    int UiCommands);
