using System.Reflection;

namespace StyleShowdown.Game.Data;

/// <summary>The game's version as the settings show it, read from the build ("1.0.0+commit").</summary>
public static class GameVersion
{
    /// <summary>The settings' line, e.g. "Version 1.0.0 (8f91a53)".</summary>
    public static string Label { get; } = Describe(typeof(GameVersion).Assembly
        .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>Turns an informational version into the settings' line; the commit is cut to seven characters.</summary>
    public static string Describe(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational)) return "Version unknown";
        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0) return "Version " + informational.Trim();
        var version = informational[..plus].Trim();
        var commit = informational[(plus + 1)..].Trim();
        if (commit.Length > 7) commit = commit[..7];
        return commit.Length == 0 ? "Version " + version : $"Version {version} ({commit})";
    }
}
