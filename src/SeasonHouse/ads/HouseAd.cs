namespace SeasonHouse.Ads;

/// <summary>One of the game's own ads: a picture (a content id) and the address a tap on it opens.</summary>
public sealed record HouseAd(string Picture, string Address);
