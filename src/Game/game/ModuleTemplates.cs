using Engine.Core;

namespace LacePress.Game;

/// <summary>
/// The builders of the module templates by module class name; the game scene asks for the configured row.
/// One per world, kept in its container.
/// </summary>
public sealed class ModuleTemplates
{
    private readonly Dictionary<string, Func<World, ModuleBase>> _builders = new(StringComparer.Ordinal);

    public void Register(string moduleName, Func<World, ModuleBase> build) => _builders[moduleName] = build;

    public bool Has(string moduleName) => _builders.ContainsKey(moduleName);

    /// <summary>The templates of <paramref name="row"/> in order; a name without a builder is logged and left out.</summary>
    public ModuleBase[] Build(World world, IReadOnlyList<string> row)
    {
        var templates = new List<ModuleBase>(row.Count);
        foreach (var name in row)
        {
            if (_builders.TryGetValue(name, out var build))
            {
                templates.Add(build(world));
            }
            else
            {
                world.Log.Error($"Module '{name}' has no template; the level row leaves it out");
            }
        }

        return [.. templates];
    }
}
