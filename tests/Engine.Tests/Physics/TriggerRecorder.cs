/*
 * Lets tests compare the order of trigger callbacks across objects, since recorders handed the
 * same list append to it in turn.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every trigger callback it gets as "receiver enter|stay|exit other" into a shared list.</summary>
internal sealed class TriggerRecorder : Behaviour, ITriggerHandler
{
    public List<string> Events { get; set; } = [];

    public bool Throws { get; set; }

    public void OnTriggerEnter(Collider other) => Record("enter", other);

    public void OnTriggerStay(Collider other) => Record("stay", other);

    public void OnTriggerExit(Collider other) => Record("exit", other);

    private void Record(string what, Collider other)
    {
        // The line is added before the throw, so a failing handler still shows that it was called.
        Events.Add($"{Name} {what} {other.Name}");
        if (Throws)
        {
            throw new InvalidOperationException("handler failed");
        }
    }
}
