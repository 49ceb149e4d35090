using Engine.Core;

namespace CreativeDebug;

/// <summary>
/// The registry of debug commands by name. Left alone it listens to nothing, so commands stay inert; a debug run
/// connects it to <see cref="CreativeMonoDebug.OnInit"/> and <see cref="CreativeMonoDebug.OnExecute"/>.
/// </summary>
public sealed class CreativeDebugManager : Behaviour
{
    public readonly Dictionary<string, CreativeMonoDebug> dictionaryActionDebugs = [];

    public bool IsConnected { get; private set; }

    /// <summary>Adds the command under its name, replacing an earlier one.</summary>
    public void Init(string nameCode, CreativeMonoDebug command) => dictionaryActionDebugs[nameCode] = command;

    public void Execute(string nameCode, object[]? args)
    {
        if (!dictionaryActionDebugs.TryGetValue(nameCode, out var command))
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
        if (IsConnected || IsDestroyed)
        {
            return;
        }

        IsConnected = true;
        CreativeMonoDebug.OnInit += Init;
        CreativeMonoDebug.OnExecute += Execute;
    }

    protected override void OnDestroy()
    {
        if (!IsConnected)
        {
            return;
        }

        IsConnected = false;
        CreativeMonoDebug.OnInit -= Init;
        CreativeMonoDebug.OnExecute -= Execute;
    }
}
