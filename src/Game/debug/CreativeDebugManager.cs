using Engine.Core;

namespace LacePress.Debug;

/// <summary>
/// The registry of debug commands by name. Left alone it listens to nothing, so commands stay inert; a debug run
/// connects it to its world's <see cref="CreativeDebugSignals.OnInit"/> and <see cref="CreativeDebugSignals.OnExecute"/>.
/// </summary>
public sealed class CreativeDebugManager : Behaviour
{
    public readonly Dictionary<string, CreativeMonoDebug> DictionaryActionDebugs = [];

    private CreativeDebugSignals? _signals;

    public bool IsConnected { get; private set; }

    /// <summary>Adds the command under its name, replacing an earlier one.</summary>
    public void Init(string nameCode, CreativeMonoDebug command) => DictionaryActionDebugs[nameCode] = command;

    public void Execute(string nameCode, object[]? args)
    {
        if (!DictionaryActionDebugs.TryGetValue(nameCode, out var command))
        {
            World.Log.Warning("<color=red>Not found debug name code " + nameCode + " in dictionary creative debug manager</color>");
            return;
        }

        try
        {
            if (args is not null)
            {
                command.Execute(args);
            }
            else
            {
                command.Execute();
            }
        }
        catch (Exception ex)
        {
            World.Log.Exception(ex, "Debug command " + nameCode + " failed");
        }
    }

    /// <summary>Starts listening to registrations and executions (debug runs only).</summary>
    public void Connect()
    {
        if (IsConnected || IsDestroyed || !World.Container.TryResolve<CreativeDebugSignals>(out var signals))
        {
            return;
        }

        _signals = signals;
        IsConnected = true;
        _signals.OnInit += Init;
        _signals.OnExecute += Execute;
    }

    protected override void OnDestroy()
    {
        if (!IsConnected || _signals is null)
        {
            return;
        }

        IsConnected = false;
        _signals.OnInit -= Init;
        _signals.OnExecute -= Execute;
    }
}
