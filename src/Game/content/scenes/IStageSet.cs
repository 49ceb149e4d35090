using Engine.Core;
using Engine.Rendering;

namespace LacePress.Content.Scenes;

/// <summary>The scenery of the game scene: the studio room, the stations of the modules and the backdrop wall.</summary>
public interface IStageSet
{
    /// <summary>The backdrop wall drawn with <paramref name="wallMaterial"/>, facing the camera when turned (x − 90°, 0, 0).</summary>
    GameObject BuildWall(World world, Material wallMaterial);

    /// <summary>The room and the fixed furniture of each station.</summary>
    void BuildStations(World world, StageLayout stage);
}
