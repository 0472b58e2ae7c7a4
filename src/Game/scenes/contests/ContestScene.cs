using StyleShowdown.Game.Art;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Scenes.Contests;

/// <summary>The common pieces of the contest scenes.</summary>
public static class ContestScene
{
    /// <summary>How many items each wardrobe category offers; past the drawn pictures they repeat (the scale bench
    /// grows the wardrobe this way).</summary>
    public static int ItemsPerCategory { get; set; } = ContestArt.Items;

    /// <summary>Names the player reads for the categories.</summary>
    public static string Label(string category) => category switch
    {
        "Muflar" => "Scarf",
        "Braclets" => "Bangles",
        "Baskets" => "Basket",
        "CoverDress" => "Cover-up",
        "ShortDress" => "Short",
        "MathaPati" => "Matha Patti",
        "NosePin" => "Nose Pin",
        "Caps" => "Hat",
        "Purse" => "Bag",
        _ => category,
    };

    /// <summary>Draws (or loads from the cache) every picture of a contest, reporting progress.</summary>
    public static IEnumerable<float> Prepare(string contest, IEnumerable<string> categories)
    {
        GameArt.Measured = ContestArt.IsItemKey;
        GameArt.Trimmed = ContestArt.IsTrimmed;
        var job = GameArt.BeginPreload(ContestArt.All(contest, categories));
        while (true)
        {
            job.Apply();
            if (job.isDone) break;
            yield return job.progress;
        }
        yield return 1f;
    }
}
