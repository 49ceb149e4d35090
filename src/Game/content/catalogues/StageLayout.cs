using System.Numerics;

namespace LacePress.Content.Catalogues;

/// <summary>How the game scene is laid out: the module row, where each station stands and the camera viewpoints.</summary>
public sealed class StageLayout
{
    public required bool IsLevelRule { get; init; }

    /// <summary>Whether the loading scene warms up the panel scenes.</summary>
    public required bool IsPreload { get; init; }

    public required float DistanceToWall { get; init; }

    /// <summary>The module classes in play order.</summary>
    public required IReadOnlyList<string> Modules { get; init; }

    public required Vector3 PressStation { get; init; }

    public required Vector3 MannequinStation { get; init; }

    public required Vector3 ShowStation { get; init; }

    public required float FieldOfView { get; init; }

    public required PointCamera Menu { get; init; }

    public required PointCamera PreviewNewCharacter { get; init; }

    /// <summary>One viewpoint per module, in module order.</summary>
    public required IReadOnlyList<PointCamera> Points { get; init; }
}
