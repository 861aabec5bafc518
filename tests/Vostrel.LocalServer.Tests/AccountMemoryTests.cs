using System.Diagnostics.Tracing;
using System.Runtime;
using System.Text;
using Vostrel.LocalServer.Accounts;
using Vostrel.LocalServer.Http;

namespace Vostrel.LocalServer.Tests;

/// <summary>
/// An empire of years makes an account of tens of megabytes, read and written every few seconds. A buffer of that size taken
/// from the shared pool is kept by the pool for good, one for each thread that took it, so none may be taken.
/// </summary>
[Collection(nameof(AccountMemoryTests))]
[CollectionDefinition(nameof(AccountMemoryTests), DisableParallelization = true)]
public sealed class AccountMemoryTests : IDisposable
{
    private const int Hexes = 150_000;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_large_account_is_uploaded_and_fetched_without_a_pooled_buffer_of_its_size()
    {
        var ada = await server.SignUp("Ada");
        var account = await ada.Account();
        string empire = Empire();
        account["playerHexes"] = null;
        string body = account.ToJsonString().Replace("\"playerHexes\":null", $"\"playerHexes\":{empire}");

        using var pool = new PooledBuffers();
        Assert.Equal(200, (await Send(ada, HttpMethod.Put, body)).Status);
        var (status, fetched) = await Send(ada, HttpMethod.Get);
        Assert.Empty(pool.Larger(than: 1 << 20));

        Assert.Equal(200, status);
        Assert.Contains($"\"playerHexes\":{empire},", fetched);
    }

    /// <summary>
    /// A young collection keeps and moves what is still held when it comes, and stops every thread of the game while it does:
    /// the hexes of an upload read into objects, and the tens of megabytes of a list or an answer written in small pieces,
    /// set off one such collection after another. The young heap is given far less than one account here.
    /// </summary>
    [Fact]
    public async Task A_large_account_is_uploaded_and_fetched_without_a_young_collection()
    {
        const long YoungBytes = 4 << 20, LargeBytes = 240 << 20;
        var ada = await server.SignUp("Ada");
        var account = await ada.Account();
        account["playerHexes"] = null;
        string empire = Empire();
        string body = account.ToJsonString().Replace("\"playerHexes\":null", $"\"playerHexes\":{empire}");
        Assert.Equal(200, (await Send(ada, HttpMethod.Put, body)).Status);

        GC.Collect();
        Assert.True(GC.TryStartNoGCRegion(YoungBytes + LargeBytes, LargeBytes));
        bool held;
        try
        {
            Assert.Equal(200, (await Send(ada, HttpMethod.Put, body)).Status);
            Assert.Equal(200, (await Send(ada, HttpMethod.Get)).Status);
        }
        finally
        {
            held = GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;
            if (held)
            {
                GC.EndNoGCRegion();
            }
        }

        Assert.True(held, "The young heap took more than it was given.");
    }

    [Fact]
    public void The_hexes_of_an_upload_share_their_building_and_district_texts()
    {
        var hexes = WireFormat.Read<List<EmpireHex>>(Empire());

        Assert.All(hexes, hex => Assert.Same(hexes[hex.BuildingType == "0" ? 1 : 0].BuildingType, hex.BuildingType));
        Assert.All(hexes, hex => Assert.Same(hexes[hex.DistrictType == "-1" ? 1 : 0].DistrictType, hex.DistrictType));

        // The texts are shared, not changed: an escaped one reads as itself, and a list is written back as it always was.
        string escaped = """[{"x":-1,"y":2,"buildingType":"\u0032\u00321","districtType":"-1","capturePoints":3}]""";
        Assert.Equal(
            """[{"x":-1,"y":2,"buildingType":"221","districtType":"-1","capturePoints":3}]""",
            WireFormat.Write(WireFormat.Read<List<EmpireHex>>(escaped)));
    }

    private static string Empire()
    {
        var hexes = new StringBuilder("[");
        for (int i = 0; i < Hexes; i++)
        {
            bool built = i % 1000 == 0;
            hexes.Append(i == 0 ? "" : ",").Append(
                $$"""{"x":{{i % 400}},"y":{{i / 400}},"buildingType":"{{(built ? 221 : 0)}}","districtType":"{{(built ? 0 : -1)}}","capturePoints":1}""");
        }

        return hexes.Append(']').ToString();
    }

    /// <summary>The account sent or fetched as bytes, which the test's own client does not pool.</summary>
    private async Task<(int Status, string Body)> Send(TestClient player, HttpMethod method, string? body = null)
    {
        using var request = new HttpRequestMessage(method, server.Host.Origin + "/account.api/account");
        request.Headers.TryAddWithoutValidation("X-Vostrel-Client-Authorization", player.ClientToken);
        request.Headers.TryAddWithoutValidation("Authorization", player.AccessToken);
        request.Content = body is null ? null : new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        using var response = await TestClient.Http.SendAsync(request);
        var bytes = await response.Content.ReadAsByteArrayAsync();
        return ((int)response.StatusCode, Encoding.UTF8.GetString(bytes));
    }

    /// <summary>Hears of every buffer that the shared pool hands out, while it lives.</summary>
    private sealed class PooledBuffers : EventListener
    {
        private readonly List<int> sizes = [];

        public List<int> Larger(int than)
        {
            lock (sizes)
            {
                return sizes.FindAll(size => size > than);
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "System.Buffers.ArrayPoolEventSource")
            {
                EnableEvents(source, EventLevel.Verbose);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            if (written.EventName == "BufferRented" && written.Payload?[1] is int size)
            {
                lock (sizes)
                {
                    sizes.Add(size);
                }
            }
        }
    }
}
