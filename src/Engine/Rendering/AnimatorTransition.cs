namespace Engine.Rendering;

/// <summary>
/// A move from state <paramref name="From"/> (null: from any state) to <paramref name="To"/>, cross-fading over
/// <paramref name="Duration"/> seconds. It fires when its <paramref name="Trigger"/> is set (the trigger is then
/// consumed) and, with an <paramref name="ExitTime"/>, once the source state's normalised time has reached it;
/// one of the two is required.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Trigger, float Duration, float? ExitTime = null);
