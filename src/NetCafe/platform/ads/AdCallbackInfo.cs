namespace NetCafe.Platform;

/// <summary>The service's description of a shown advert.</summary>
internal sealed record AdCallbackInfo(string AdId, string Network, int RewardAmount);
