using Vostrel.Engine.Hosting;
using Vostrel.Engine.Network;
using Vostrel.Engine.Platform;

namespace Vostrel.Desktop.Hosting;

/// <summary>What differs between a game in a window and a piloted one. Whoever makes it disposes of its parts.</summary>
/// <param name="Host">The clock, chance, log and screen.</param>
/// <param name="Shell">Minimises, and opens links.</param>
/// <param name="Network">Carries the game's requests.</param>
/// <param name="Server">Is started when the settings name no other server.</param>
public sealed record Device(HostOptions Host, IAppShell Shell, IHttpTransport Network, EmbeddedServer Server);
