namespace StyleShowdown.Window.Tests;

/// <summary>A table of window tests: skipped with the reason when there is no X display to open the window on.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        var problem = DisplayFactAttribute.DisplayProblem(Environment.GetEnvironmentVariable("DISPLAY"));
        if (problem is not null) Skip = $"no display to open the window on ({problem}); CI runs these under Xvfb";
    }
}
