using Engine.Core;

namespace LacePress.Debug;

/// <summary>
/// One named debug command. Registering travels through the <see cref="CreativeDebugSignals"/> of the world it was
/// made for; in a world without them (or without a connected registry) registering changes nothing.
/// </summary>
public sealed class CreativeMonoDebug
{
    public Action? Action;

    public Action<object[]>? ActionObject;

    private readonly CreativeDebugSignals? _signals;

    public CreativeMonoDebug(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Container.TryResolve(out _signals);
    }

    public void CreativeInitDebug(string nameCode, Action action)
    {
        this.Action = action;
        _signals?.RaiseInit(nameCode, this);
    }

    public void CreativeInitDebug(string nameCode, Action<object[]> actionObject)
    {
        this.ActionObject = actionObject;
        _signals?.RaiseInit(nameCode, this);
    }

    public void Execute() => Action?.Invoke();

    public void Execute(object[] args) => ActionObject?.Invoke(args);
}
