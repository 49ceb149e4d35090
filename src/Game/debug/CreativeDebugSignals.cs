namespace LacePress.Debug;

/// <summary>
/// The debug commands' signals of one world: registrations and executions travel through them, and nothing happens
/// unless a <see cref="CreativeDebugManager"/> is connected (only in a debug run).
/// </summary>
public sealed class CreativeDebugSignals
{
    /// <summary>Raised when a command is registered, with its name and record.</summary>
    public event Action<string, CreativeMonoDebug>? OnInit;

    /// <summary>Raised when a command is executed, with its name and arguments (null for the form without arguments).</summary>
    public event Action<string, object[]?>? OnExecute;

    public void RaiseInit(string nameCode, CreativeMonoDebug command) => OnInit?.Invoke(nameCode, command);

    public void CreativeExecuteDebug(string nameCode) => OnExecute?.Invoke(nameCode, null);

    public void CreativeExecuteDebug(string nameCode, object[] args) => OnExecute?.Invoke(nameCode, args);
}
