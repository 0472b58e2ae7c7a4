using System.Globalization;

namespace StyleShowdown.Game.Tests.Ordering;

/// <summary>
/// The order tests run in, from SS_TEST_ORDER: unset keeps xunit's own order, "reverse" runs it backwards,
/// a number shuffles with that seed. Running twice with different values shows no test leans on another.
/// </summary>
public static class TestOrder
{
    /// <summary>The variable that picks the order.</summary>
    public const string Variable = "SS_TEST_ORDER";

    /// <summary>Puts items in the chosen order; <paramref name="key"/> gives a stable start before reversing or shuffling.</summary>
    public static IEnumerable<T> Arrange<T>(IEnumerable<T> items, Func<T, string> key, string? mode = null)
    {
        mode ??= Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(mode)) return items;
        var list = items.OrderBy(key, StringComparer.Ordinal).ToList();
        if (mode.Trim().Equals("reverse", StringComparison.OrdinalIgnoreCase))
        {
            list.Reverse();
            return list;
        }
        if (!int.TryParse(mode, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
            throw new InvalidOperationException($"{Variable} must be empty, \"reverse\" or a whole number, not \"{mode}\"");
        var random = new System.Random(seed);
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }
}
