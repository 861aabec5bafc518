namespace Vostrel.LocalServer.Geography;

/// <summary>How important a site is. One of every four-by-four block of sites also holds the next rank.</summary>
internal enum Rank
{
    Crossroads,
    Village,
    Town,
    City,
    Metropolis,
    State,
    Country,
}
