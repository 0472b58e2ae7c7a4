namespace StyleShowdown.Sdk.DailyRewards;

/// <summary>One day's reward: its unit name (for example "Coins"), the amount, and the key of its picture.</summary>
public sealed record Reward(string unit, int reward, string sprite);
