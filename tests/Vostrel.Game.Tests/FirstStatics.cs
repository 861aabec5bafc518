using System.Runtime.CompilerServices;
using Vostrel.Pilot;

namespace Vostrel.Game.Tests;

/// <summary>Notes the statics' first values before any test can change them.</summary>
internal static class FirstStatics
{
    [ModuleInitializer]
    public static void Remember() => StaticState.Remember();
}
