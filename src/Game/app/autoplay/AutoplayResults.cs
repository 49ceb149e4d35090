using System.Globalization;

namespace LacePress.App.Autoplay;

/// <summary>How one stage of a level went under autoplay.</summary>
public sealed record AutoplayStageResult(string Stage, bool Completed, float GameSeconds, string? Problem)
{
    public override string ToString() => Completed
        ? string.Format(CultureInfo.InvariantCulture, "{0} {1:0.0} s", Stage, GameSeconds)
        : string.Format(CultureInfo.InvariantCulture, "{0} stuck after {1:0.0} s: {2}", Stage, GameSeconds, Problem);
}

/// <summary>How one level went under autoplay: played through (as far as the stages are automated) or stuck.</summary>
public sealed record AutoplayLevelResult(int Level, bool Completed, float GameSeconds, IReadOnlyList<AutoplayStageResult> Stages, IReadOnlyList<string> NotAutomated)
{
    /// <summary>The first stage that got stuck, if any.</summary>
    public AutoplayStageResult? Stuck => Stages.FirstOrDefault(static s => !s.Completed);

    /// <summary>One line for the console: "level 2: complete in 6.1 s (menu 0.5 s, press 5.6 s; not automated: MannequinModule)".</summary>
    public override string ToString()
    {
        var stages = string.Join(", ", Stages);
        var rest = NotAutomated.Count > 0 ? "; not automated: " + string.Join(", ", NotAutomated) : string.Empty;
        var state = Completed ? "complete" : "stuck";
        return string.Format(CultureInfo.InvariantCulture, "level {0}: {1} in {2:0.0} s ({3}{4})", Level, state, GameSeconds, stages, rest);
    }
}

/// <summary>The outcome of an autoplay run.</summary>
public sealed record AutoplayRun(IReadOnlyList<AutoplayLevelResult> Levels, int Requested)
{
    /// <summary>Every requested level was played through.</summary>
    public bool Succeeded => Levels.Count == Requested && Levels.All(static l => l.Completed);
}
