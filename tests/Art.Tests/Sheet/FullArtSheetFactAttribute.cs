namespace StyleShowdown.Art.Tests.Sheet;

/// <summary>
/// A test that draws the whole art sheet (about 12 s): CI runs it with STYLESHOWDOWN_FULL_ART_SHEET=1,
/// everyone else gets the small-subset tests only.
/// </summary>
public sealed class FullArtSheetFactAttribute : FactAttribute
{
    public const string Variable = "STYLESHOWDOWN_FULL_ART_SHEET";

    public FullArtSheetFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1")
            Skip = $"draws the whole art sheet; set {Variable}=1 to run it (CI does)";
    }
}
