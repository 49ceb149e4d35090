namespace CreativeDebug;

/// <summary>
/// One named debug command. Registering and executing travel through the two static events; nothing happens
/// unless a <see cref="CreativeDebugManager"/> is connected to them (only in a debug run).
/// </summary>
public sealed class CreativeMonoDebug
{
    /// <summary>Raised when a command is registered, with its name and record.</summary>
    public static event Action<string, CreativeMonoDebug>? OnInit;

    /// <summary>Raised when a command is executed, with its name and arguments (null for the form without arguments).</summary>
    public static event Action<string, object[]?>? OnExecute;

    public Action? action;

    public Action<object[]>? actionObject;

    public void CreativeInitDebug(string nameCode, Action action)
    {
        this.action = action;
        OnInit?.Invoke(nameCode, this);
    }

    public void CreativeInitDebug(string nameCode, Action<object[]> actionObject)
    {
        this.actionObject = actionObject;
        OnInit?.Invoke(nameCode, this);
    }

    public static void CreativeExecuteDebug(string nameCode) => OnExecute?.Invoke(nameCode, null);

    public static void CreativeExecuteDebug(string nameCode, object[] args) => OnExecute?.Invoke(nameCode, args);

    public void Execute() => action?.Invoke();

    public void Execute(object[] args) => actionObject?.Invoke(args);

    /// <summary>Drops every subscriber; run when the world that connected them is torn down.</summary>
    internal static void ClearSubscribers()
    {
        OnInit = null;
        OnExecute = null;
    }
}
