namespace StyleShowdown.Game.Contest;

/// <summary>One category offered to <see cref="SurpriseLook"/>: the items the player may wear and the categories it cannot be worn with.</summary>
public sealed record SurpriseCategory(string Name, IReadOnlyList<int> Unlocked, IReadOnlyList<string> Excludes);

/// <summary>
/// "Surprise me": a random look of one unlocked item per category. Categories are taken in random order and one that
/// cannot be worn with a category already taken (a dress with a top, say) is left out, so the look obeys the
/// mode's exclusive outfits whichever way they fall.
/// </summary>
public static class SurpriseLook
{
    /// <summary>The chosen (category, item) pairs, in the order to wear them; draws use the engine's shared generator.</summary>
    public static IReadOnlyList<(string category, int item)> Pick(IReadOnlyList<SurpriseCategory> categories)
    {
        ArgumentNullException.ThrowIfNull(categories);
        var order = categories.Where(c => c.Unlocked.Count > 0).ToList();
        // Fisher-Yates with the shared generator, so tests can seed it.
        for (var i = order.Count - 1; i > 0; i--)
        {
            var j = Random.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        var taken = new List<SurpriseCategory>();
        var picks = new List<(string, int)>();
        foreach (var c in order)
        {
            if (taken.Any(t => Clash(t, c))) continue;
            taken.Add(c);
            picks.Add((c.Name, c.Unlocked[Random.Range(0, c.Unlocked.Count)]));
        }
        return picks;
    }

    private static bool Clash(SurpriseCategory a, SurpriseCategory b) => a.Excludes.Contains(b.Name) || b.Excludes.Contains(a.Name);
}
