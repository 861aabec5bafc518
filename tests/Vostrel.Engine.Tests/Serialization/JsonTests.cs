/*
 * Pins down the text that Json makes of a record and what it reads back, using Mill, which derives
 * from Building, as the example. The string and UTF-8 forms are checked against each other, so a
 * change to one must be made in the other. Further tests cover the memory a large write takes, a
 * member written by the caller and members skipped while reading.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vostrel.Engine.Serialization;

namespace Vostrel.Engine.Tests.Serialization;

public sealed class JsonTests
{
    [Fact]
    public void WritesTheActualClassBaseFieldsFirstWithGapsAsEmptyValues()
    {
        // The variable has the base type, yet the fields of Mill must appear. The number is 2^53 +
        // 1, which a double cannot hold, so a detour through one would change its last digit.
        Building mill = new Mill(DayOfWeek.Tuesday) { builtAt = 9_007_199_254_740_993, name = "Å \"b\" \\", scratch = 5 };

        Assert.Equal(
            """{"builtAt":9007199254740993,"name":"Å \"b\" \\","note":"","_day":2,"orders":[],"rates":[],"annex":null}""",
            Json.Write(mill));
        Assert.Equal(Encoding.UTF8.GetBytes(Json.Write(mill)), Json.WriteUtf8(mill));
    }

    [Fact]
    public void ReadsWhatIsThereAndLeavesTheRestEmpty()
    {
        const string text = """{"_day":3,"orders":null,"rates":[0.5],"annex":{"builtAt":-4},"scratch":9,"other":{}}""";
        var mill = Json.Read<Mill>(text)!;
        Assert.Equal(Json.Write(mill), Json.Write(Json.Read<Mill>(Encoding.UTF8.GetBytes(text))!));

        // A missing name reads as an empty text, but a missing note, declared nullable, stays
        // null. The value given for scratch is ignored, as the field is not serialized.
        Assert.Equal((DayOfWeek.Wednesday, "", null, 0), (mill.Day, mill.name, mill.note, mill.scratch));
        Assert.Empty(mill.orders);
        Assert.Equal([0.5f], mill.rates);
        Assert.Equal((-4, ""), (mill.annex!.builtAt, mill.annex.name));
        // Blank text gives null and no exception, unlike text of a wrong shape.
        Assert.Null(Json.Read<Mill>(" "));
    }

    [Theory]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("""{"name":"cut sh""")]
    [InlineData("""{"builtAt":"soon"}""")]
    [InlineData("[]")]
    public void RefusesTextOfAnotherShape(string text)
    {
        Assert.ThrowsAny<JsonException>(() => Json.Read<Mill>(text));
        Assert.ThrowsAny<JsonException>(() => Json.Read<Mill>(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>A list of this size in a stream in memory leaves arrays of twice its length and less behind.</summary>
    [Fact]
    public void WritesALargeRecordInUtf8WithoutCopiesOfItsWholeOnTheWay()
    {
        var mill = new Mill(DayOfWeek.Monday) { name = "large", orders = [.. Enumerable.Range(0, 2_000_000)], rates = [] };
        // The first write takes the one-time costs, so they stay out of the measurement.
        Json.WriteUtf8(mill);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var bytes = Json.WriteUtf8(mill);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(Encoding.UTF8.GetBytes(Json.Write(mill)), bytes);
        // The returned array alone takes one length, which leaves 1.2 lengths for all that is used
        // on the way.
        Assert.InRange(allocated, bytes.Length, 2.2 * bytes.Length);
    }

    /// <summary>A member that the caller writes stands where the record's own would, and the rest is written as ever.</summary>
    [Fact]
    public void WritesOneMemberAsTheCallerWritesItInItsPlace()
    {
        static Mill Made(List<int> orders) =>
            new(DayOfWeek.Friday) { builtAt = -9, name = "Å \"b\"", orders = orders, rates = [0.5f], annex = new Building() };
        var mill = Made([1, 2]);
        // The record holds [7] while the callback writes [1,2], so equal bytes show that the
        // record's own list is left out and the order of members kept.
        var written = Json.WriteUtf8(Made([7]), "orders", writer =>
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(1);
            writer.WriteNumberValue(2);
            writer.WriteEndArray();
        });

        Assert.Equal(Json.WriteUtf8(mill), written);
        // Member names are matched by case, and a name that the type does not have is an error and
        // not ignored.
        Assert.Throws<ArgumentException>(() => Json.WriteUtf8(mill, "Orders", _ => { }));
        Assert.Throws<ArgumentException>(() => Json.WriteUtf8(new List<int>(), "orders", _ => { }));
    }

    [Fact]
    public void PassesOverUnreadMembersWhereverTheyStand()
    {
        const string text = """{"name":"mill","orders":[1,2],"rates":[0.5],"annex":{"builtAt":4,"name":"shed"}}""";
        foreach (var mill in new[] { Json.Read<Mill>(text, Unread)!, Json.Read<Mill>(Encoding.UTF8.GetBytes(text), Unread)! })
        {
            // The names to skip hold at each depth: the annex loses its name as well, but keeps
            // the builtAt beside it.
            Assert.Equal(("", 4L, ""), (mill.name, mill.annex!.builtAt, mill.annex.name));
            Assert.Empty(mill.orders);
            Assert.Equal([0.5f], mill.rates);
        }

        Assert.Equal("mill", Json.Read<Mill>(text)!.name);
        // The text breaks off inside a skipped member, which must still be read through as JSON to
        // find its end.
        Assert.ThrowsAny<JsonException>(() => Json.Read<Mill>("""{"name":"mill","orders":[1,""", Unread));
    }

    private static readonly IReadOnlySet<string> Unread = new HashSet<string> { "name", "orders" };

    public class Building
    {
        public long builtAt;
        public string name = null!;
        /// <summary>
        /// Null is written as an empty text here as for name; only reading tells the two apart.
        /// </summary>
        public string? note;
    }

    public sealed class Mill(DayOfWeek day) : Building
    {
        /// <summary>
        /// The attribute brings a private field into the JSON, under its own name with the
        /// underscore; the Day property is not written.
        /// </summary>
        [JsonInclude]
        private readonly DayOfWeek _day = day;
        public List<int> orders = null!;
        public float[] rates = null!;
        public Building? annex;
        [NonSerialized]
        public int scratch;

        public DayOfWeek Day => _day;
    }
}
