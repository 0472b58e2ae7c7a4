namespace StyleShowdown.Window.Tests;

/// <summary>Why a test that clicks into a window cannot run here (no display, or no xdotool to click with), or null.</summary>
internal static class ClickTestProblem
{
    public static string? Find()
    {
        if (DisplayFactAttribute.DisplayProblem(Environment.GetEnvironmentVariable("DISPLAY")) is { } display)
            return $"no display to open the window on ({display}); CI runs these under Xvfb";
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, "xdotool")))
            ? null
            : "xdotool is not installed, so no click can be sent; CI installs it";
    }
}

/// <summary>A window test that clicks with xdotool: skipped with the reason when it cannot run.</summary>
public sealed class ClickFactAttribute : FactAttribute
{
    public ClickFactAttribute()
    {
        if (ClickTestProblem.Find() is { } problem) Skip = problem;
    }
}

/// <summary>A table of window tests that click with xdotool: skipped with the reason when they cannot run.</summary>
public sealed class ClickTheoryAttribute : TheoryAttribute
{
    public ClickTheoryAttribute()
    {
        if (ClickTestProblem.Find() is { } problem) Skip = problem;
    }
}
