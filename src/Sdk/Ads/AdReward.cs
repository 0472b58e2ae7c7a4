namespace StyleShowdown.Sdk.Ads;

/// <summary>The reward a rewarded advert grants once watched to the end.</summary>
public sealed record AdReward(string Type, int Amount);
