namespace LacePress.Art.Girls;

/// <summary>
/// The girl's world-free assets to make on worker threads before she is first built: her meshes (read from their
/// cache or generated) and the hairstyles' models. Started by the boot once the art the loading screen waits for
/// is queued, so that on few cores the loading screen is not kept waiting behind her.
/// </summary>
public sealed class GirlMeshesAhead(GirlMeshes meshes, IEnumerable<Lazy<HairModel>> hairModels)
{
    /// <summary>Starts the work on workers; the task completes when both are made.</summary>
    public Task Start() => Task.WhenAll(meshes.LoadAhead(), Task.Run(() =>
    {
        foreach (var model in hairModels)
        {
            _ = model.Value;
        }
    }));
}
