namespace Vostrel.Engine.Platform;

/// <summary>A product as the game registers it. A store that keeps its own names and prices reads only the id.</summary>
public sealed record StoreListing(string Id, string Name = "", decimal? ListPrice = null);
