namespace StyleShowdown.Engine.Randomness;

/// <summary>The game's shared random generator (seedable by tests).</summary>
public static class Random
{
    private static System.Random _rng = new();

    /// <summary>Restarts the sequence from a seed, for repeatable tests.</summary>
    public static void InitState(int seed) => _rng = new System.Random(seed);

    /// <summary>Starts an unseeded sequence, as at start-up.</summary>
    internal static void Reset() => _rng = new System.Random();

    /// <summary>An integer from min (inclusive) to max (exclusive); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _rng.Next(minInclusive, maxExclusive);

    /// <summary>A number from min to max, both inclusive.</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_rng.NextDouble() * (maxInclusive - minInclusive);

    /// <summary>A number from 0 to 1.</summary>
    public static float value => (float)_rng.NextDouble();
}
