namespace NetCafe.Platform;

/// <summary>The service's description of a shown advert.</summary>
public sealed record AdCallbackInfo(string AdId, string Network, int RewardAmount);
