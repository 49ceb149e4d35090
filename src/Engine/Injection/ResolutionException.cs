namespace Engine.Injection;

/// <summary>
/// A binding could not be resolved. Messages have fixed forms that readers may log as they are:
/// <list type="bullet">
/// <item>"No binding for type 'Int32' with id 'TutorialStep'" (or "... without id" when no id was asked for),
/// followed by " (needed by constructor parameter 'name' of 'Type')" when a constructor asked for it;</item>
/// <item>"Cyclic dependency while resolving type 'A' without id: 'A' -> 'B' (id 'x') -> 'A'";</item>
/// <item>"Creating type 'A' without id failed: {exception type}: {message}", with the exception as inner exception;</item>
/// <item>"Creating type 'A' without id produced null".</item>
/// </list>
/// Type names are written by <see cref="TypeNames.Friendly"/>.
/// </summary>
public sealed class ResolutionException(string message, Type contract, string? id, Exception? innerException = null)
    : Exception(message, innerException)
{
    /// <summary>The contract type whose resolution failed.</summary>
    public Type Contract { get; } = contract;

    /// <summary>The id that was asked for; null when none was.</summary>
    public string? Id { get; } = id;
}
