namespace Longshot.Game;

/// <summary>What a rewarded advert says it paid: a type name and an amount.</summary>
public readonly record struct AdvertReward(string Type, double Amount);
