using Engine.Core;
using Engine.Rendering;
using LacePress.Content.Catalogues;

namespace LacePress.App.Scenes;

/// <summary>The scenery of the game scene: the studio room and its lights, and the backdrop wall.</summary>
public interface IStageSet
{
    /// <summary>Builds the scenery; the wall is drawn with <paramref name="wallMaterial"/>.</summary>
    StageScenery Build(World world, StageLayout stage, Material wallMaterial);
}

/// <summary>What the camera rig drives: the wall (faces the camera when turned (x − 90°, 0, 0)) and the lights, when the scenery has its own.</summary>
public sealed record StageScenery(GameObject Wall, Light? KeyLight, Light? BraLight);
