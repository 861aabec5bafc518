/*
 * Feeds small documents to JsonBounds on both sides of each bound, where Check either returns or
 * throws a JsonException. Bounds covers the length of texts and numbers and the items of one named
 * list; Counted adds limits for other lists, for objects and for values as a whole. The last test
 * measures what a long walk allocates.
 */
using System.Text;
using System.Text.Json;
using Vostrel.Engine.Serialization;

namespace Vostrel.Engine.Tests.Serialization;

public sealed class JsonBoundsTests
{
    /// <summary>
    /// Both bounds are inclusive and count bytes: "12345678" and -1.5 just pass, while 12345 and
    /// 1e308 have five bytes and fail. Member names fall under the text bound too.
    /// </summary>
    private static readonly JsonBounds Bounds = new JsonBounds(MaxTextBytes: 8, MaxNumberBytes: 4).WithMaxItems("hexes", 2);

    [Theory]
    [InlineData("""{"hexes":[{"x":1},{"x":2}],"name":"12345678"}""", true)]
    [InlineData("""{"hexes":[],"other":[1,2,3,4,5],"n":-1.5}""", true)]
    [InlineData("""{"hexes":[[1,2,3],[4]]}""", true)]
    [InlineData("""{"a":{"hexes":[1,2]},"b":[{"hexes":[3]}]}""", true)]
    [InlineData("""{"hexes":[1,2,3]}""", false)]
    [InlineData("""{"hex\u0065s":[1,2,3]}""", false)]
    [InlineData("""{"hexes":{"x":[1,2,3]},"y":[1,2,3]}""", true)]
    [InlineData("""{"hexes":[],"\uD800":[1]}""", false)]
    [InlineData("""{"a":[{"hexes":[{},{},null]}]}""", false)]
    [InlineData("""{"name":"123456789"}""", false)]
    [InlineData("""{"n":12345}""", false)]
    [InlineData("""{"n":1e308}""", false)]
    [InlineData("""{"123456789":1}""", false)]
    [InlineData("""{"hexes":[1,2""", false)]
    public void RefusesWhatGoesPastABound(string json, bool within)
    {
        var check = () => Bounds.Check(Encoding.UTF8.GetBytes(json));

        if (within)
        {
            check();
        }
        else
        {
            Assert.ThrowsAny<JsonException>(check);
        }
    }

    /// <summary>
    /// The document itself counts as an object and as an element. Three lists of three values and
    /// one text make 1 + 3 + 9 + 1 = 14 and pass; one more number makes 15. Member names do not
    /// count as elements.
    /// </summary>
    private static readonly JsonBounds Counted =
        new JsonBounds(MaxTextBytes: 8, MaxNumberBytes: 4) { MaxListItems = 3, MaxObjects = 4, MaxElements = 14 }
        .WithMaxItems("hexes", 5);

    /// <summary>
    /// Every list is bounded, the named ones by their own bound, the objects of the whole document together, and all its values,
    /// texts and numbers among them.
    /// </summary>
    [Theory]
    [InlineData("""{"a":[1,2,3],"b":[[1,2,3],[4,5,6]]}""", true)]
    [InlineData("""{"hexes":[1,2,3,4,5],"a":[{},{}]}""", true)]
    [InlineData("""{"a":[1,2,3,4]}""", false)]
    [InlineData("""{"a":[[1,2,3,4]]}""", false)]
    [InlineData("""{"a":[{},{}],"b":[{}]}""", true)]
    [InlineData("""{"hexes":[1,2,3,4,5,6]}""", false)]
    [InlineData("""{"a":[{}],"b":[{}],"c":[{"d":{}}]}""", false)]
    [InlineData("""{"a":["","",""],"b":[0,0,0],"c":[null,true,false],"d":""}""", true)]
    [InlineData("""{"a":["","",""],"b":[0,0,0],"c":[null,true,false],"d":"","e":0}""", false)]
    [InlineData("""{"a":[["",""],["",""],["",""]],"b":["","",""]}""", false)]
    public void BoundsEveryListAndTheObjectsOfTheWhole(string json, bool within)
    {
        var check = () => Counted.Check(Encoding.UTF8.GetBytes(json));

        if (within)
        {
            check();
        }
        else
        {
            Assert.ThrowsAny<JsonException>(check);
        }
    }

    /// <summary>An answer of years holds millions of members, whose names would each make a text only to be let go of.</summary>
    [Fact]
    public void WalksALongDocumentWithoutMakingAnythingOfEachMember()
    {
        var json = Encoding.UTF8.GetBytes("{\"hexes\":[" + string.Join(",", Enumerable.Repeat("""{"x":1,"y":-2,"t":"0"}""", 2))
            + "],\"other\":[" + string.Join(",", Enumerable.Repeat("""{"x":1,"y":-2,"t":"0"}""", 100_000)) + "]}");
        // A first walk takes the one-time costs, so that the second shows only what a walk itself
        // allocates.
        Bounds.Check(json);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Bounds.Check(json);
        // The long list has 300,000 members, so even one byte for each would go far past 64 KiB.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
    }
}
