namespace Engine.Tests.Core;

/// <summary>What ran, in order ("object.Callback"); bound in a host's container so every recorder writes to it.</summary>
internal sealed class CallLog
{
    private readonly List<string> _calls = [];

    public IReadOnlyList<string> Calls => _calls;

    public void Add(string entry) => _calls.Add(entry);

    /// <summary>The calls so far, and a fresh start.</summary>
    public List<string> Take()
    {
        var calls = _calls.ToList();
        _calls.Clear();
        return calls;
    }
}
