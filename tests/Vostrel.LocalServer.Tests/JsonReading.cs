/*
 * Reads one member of a JSON answer; for a missing member, Text gives null despite its return
 * type, while List and Number throw.
 */
using System.Text.Json.Nodes;

namespace Vostrel.LocalServer.Tests;

/// <summary>Shorthand for looking into answers.</summary>
internal static class JsonReading
{
    public static List<JsonNode> List(this JsonNode node, string member) =>
        [.. node[member]!.AsArray().Select(element => element!)];

    public static string Text(this JsonNode node, string member) => (string)node[member]!;

    public static long Number(this JsonNode node, string member) => (long)node[member]!;
}
