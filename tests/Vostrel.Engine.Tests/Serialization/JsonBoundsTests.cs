using System.Text;
using System.Text.Json;
using Vostrel.Engine.Serialization;

namespace Vostrel.Engine.Tests.Serialization;

public sealed class JsonBoundsTests
{
    private static readonly JsonBounds Bounds = new JsonBounds(MaxTextBytes: 8, MaxNumberBytes: 4).WithMaxItems("hexes", 2);

    [Theory]
    [InlineData("""{"hexes":[{"x":1},{"x":2}],"name":"12345678"}""", true)]
    [InlineData("""{"hexes":[],"other":[1,2,3,4,5],"n":-1.5}""", true)]
    [InlineData("""{"hexes":[[1,2,3],[4]]}""", true)]
    [InlineData("""{"a":{"hexes":[1,2]},"b":[{"hexes":[3]}]}""", true)]
    [InlineData("""{"hexes":[1,2,3]}""", false)]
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
}
