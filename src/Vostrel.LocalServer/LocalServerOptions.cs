using Microsoft.AspNetCore.Identity;
using Vostrel.LocalServer.Accounts;

namespace Vostrel.LocalServer;

/// <summary>How a <see cref="LocalServerHost"/> is set up.</summary>
public sealed record LocalServerOptions
{
    /// <summary>
    /// Holds the database, the outbox and the activities folder. Created when missing, and closed to other users in any case.
    /// </summary>
    public required string DataFolder { get; init; }

    /// <summary>Where to listen, several addresses joined by semicolons. Port 0 takes any free port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>The clock behind token lifetimes, battles and leagues.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>What a game must send to be served. When empty, one is generated once into the data folder.</summary>
    public string? ClientToken { get; init; }

    /// <summary>
    /// A folder of <c>{z}/{x}/{y}.pbf</c> files to serve, or the address of the outside service from which the games take
    /// their tiles. When empty, the invented geography is served.
    /// </summary>
    public string? Tiles { get; init; }

    /// <summary>The work that goes into a password hash. Only tests have a reason to lower it.</summary>
    public int PasswordIterations { get; init; } = 210_000;

    /// <summary>Takes the place of the hasher that <see cref="PasswordIterations"/> sets up, for a test that watches it.</summary>
    internal IPasswordHasher<Passwords>? PasswordHasher { get; init; }

    /// <summary>
    /// How much one list of waiting activities may take on the wire, so that a folder of many large files comes a part at a time,
    /// each once the one before is taken. As much as the largest run, which comes alone: a quarter of what a game takes in one
    /// answer, and, with the runs that it holds, little enough for a small heap. Only tests have a reason to lower it.
    /// </summary>
    internal long MaxOfferBytes { get; init; } = LocalServerHost.MaxBodyBytes;

    /// <summary>Whether the simulated rivals fight for castles. They play in the leagues either way.</summary>
    public bool RivalsAttackCastles { get; init; } = true;

    /// <summary>Takes the few lines that the server has to report, on any thread.</summary>
    public Action<string> Log { get; init; } = _ => { };
}
