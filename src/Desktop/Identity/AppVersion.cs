/*
 * Reads the assembly's informational version once, when the type is initialised, and drops any
 * build suffix from the '+' on: 1.2.0+abc becomes 1.2.0.
 */
using System.Reflection;

namespace LacePress.Desktop.Identity;

/// <summary>The game's version, set once in the build properties.</summary>
internal static class AppVersion
{
    public static string Text { get; } = Read();

    private static string Read()
    {
        var info = typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        var plus = info.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? info : info[..plus];
    }
}
