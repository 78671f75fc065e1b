/*
 * Sets out the JSON mapper's contract on one record type, Row, which has a field for each kind of
 * value tried. Tests read small texts, write a filled record and read it back, and feed in bad
 * input, both chosen and random. Whatever is wrong with a text, the failure must arrive as
 * JsonMapperException, because callers catch that type alone.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Data;

public class JsonMapperTests
{
    public enum Kind { None = 0, Boss = 3 }

    public class Inner
    {
        public bool one;
        public bool two;
    }

    public class Row
    {
        public int _id;
        public int SecretStoren;
        public float price = 1.5f;
        public long ticks;
        public string? name;
        public Kind kind;
        public Inner? pointType;
        /// <summary>
        /// The non-empty start value tells the cases apart: an absent key leaves [9], while a key
        /// that is present replaces the list instead of adding to it.
        /// </summary>
        public List<int> levels = new() { 9 };
        public List<Inner> inners = new();
        public int[] array = [];
        public decimal cost;
        public char grade;
        public ulong big;
        /// <summary>
        /// A private field takes no part in mapping, so a "hidden" key in the text leaves it at 4;
        /// the property below lets a test see that.
        /// </summary>
        int hidden = 4;
        public int Hidden => hidden;
    }

    [Fact]
    public void AbsentKeysKeepConstructorValues_UnknownKeysAreIgnored()
    {
        var row = JsonMapper.FromJson<Row>("{\"_id\":7,\"unknown\":{\"deep\":[1,2]},\"hidden\":9}");
        Assert.Equal(7, row._id);
        Assert.Equal(1.5f, row.price);
        Assert.Equal([9], row.levels);
        Assert.Null(row.pointType);
        Assert.Equal(4, row.Hidden);
    }

    [Fact]
    public void OddFieldNamesEnumsNestedRecordsAndListsRoundTrip()
    {
        var row = new Row
        {
            _id = 3, SecretStoren = 2, price = 0.1f, ticks = 638_000_000_000_000_000, name = "购买成功!",
            kind = Kind.Boss, pointType = new Inner { one = true }, levels = [1, 2], inners = [new Inner { two = true }], array = [5],
            cost = 9.99m, grade = 'S', big = ulong.MaxValue,
        };
        var json = JsonMapper.ToJson(row);
        // The float is written in its short form, 0.1, not as the longer digits it would show when
        // widened to double. Non-ASCII text stays unescaped.
        Assert.StartsWith("{\"_id\":3,\"SecretStoren\":2,\"price\":0.1,\"ticks\":638000000000000000,\"name\":\"购买成功!\",\"kind\":3,", json);
        var back = JsonMapper.FromJson<Row>(json);
        // Row defines no equality of its own, so the two records are compared through their texts.
        Assert.Equal(JsonMapper.ToJson(back), json);
        Assert.True(back.pointType!.one);
        Assert.True(back.inners[0].two);
        Assert.Equal(Kind.Boss, back.kind);
        Assert.Equal('S', back.grade);
        Assert.Equal(ulong.MaxValue, back.big);
    }

    [Fact]
    public void IdAndUnderscoreIdAreDifferentKeys()
    {
        var row = JsonMapper.FromJson<Row>("{\"id\":5}");
        Assert.Equal(0, row._id);
    }

    [Theory]
    [InlineData("{\"_id\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"_id\":\"seven\"}")]
    [InlineData("{\"_id\":1.5}")]
    [InlineData("{\"_id\":null}")]
    [InlineData("{\"_id\":99999999999}")]
    [InlineData("{\"levels\":{}}")]
    [InlineData("{\"pointType\":[]}")]
    [InlineData("{\"name\":\"\\ud800\"}")]
    [InlineData("{\"\\udc00\":1}")]
    [InlineData("{\"cost\":1e30}")]
    [InlineData("{\"big\":-1}")]
    public void MalformedOrMistypedTextRaises(string json) =>
        Assert.Throws<JsonMapperException>(() => JsonMapper.FromJson<Row>(json));

    /// <summary>
    /// The keys include "one", which belongs to Inner and not to Row, and "zz", which is unknown,
    /// so skipping is exercised as well.
    /// </summary>
    static readonly string[] FuzzKeys = ["_id", "price", "ticks", "name", "kind", "pointType", "levels", "inners", "array", "cost", "grade", "big", "one", "zz"];
    /// <summary>
    /// Several numbers sit just past a type's range: 65536 for char, 4294967296 for 32 bits and
    /// 18446744073709551616 for ulong. Any value can meet any key, so many pairs are mistyped.
    /// </summary>
    static readonly string[] FuzzValues = ["0", "-1", "1.5", "3.0", "1e400", "-1e400", "1e-400", "1e30", "65536", "4294967296", "18446744073709551616",
        "99999999999999999999999999999999", "\"x\"", "true", "null", "[]", "[1,2]", "[null]", "[[1]]", "{}", "{\"one\":1}", "[{\"two\":null}]"];

    // Callers catch the mapper's exception to keep a bad save aside; nothing else may escape.
    [Fact]
    public void AnyBadTextRaisesOnlyTheMappersException()
    {
        // The fixed seed keeps the sequence repeatable, so a failing text can be produced again.
        var random = new Random(7);
        for (int n = 0; n < 5000; n++)
        {
            var parts = new List<string>();
            // Gives 0 to 4 pairs; a key may be drawn twice, so duplicates are tried too.
            for (int i = random.Next(0, 5); i > 0; i--)
                parts.Add($"\"{FuzzKeys[random.Next(FuzzKeys.Length)]}\":{FuzzValues[random.Next(FuzzValues.Length)]}");
            var json = "{" + string.Join(",", parts) + "}";
            // About one text in ten is cut before its end, possibly down to nothing, to cover
            // broken syntax.
            if (random.Next(10) == 0) json = json[..random.Next(json.Length)];
            try { JsonMapper.FromJson<Row>(json); }
            catch (JsonMapperException) { }
            catch (Exception e) { Assert.Fail($"{json}: {e.GetType().Name} {e.Message}"); }
        }
    }

    [Fact]
    public void WholeNumbersWithAFractionPartAndTopLevelListsAreRead()
    {
        // 3.0 is accepted because its fraction is zero; 1.5 for the same field raises.
        Assert.Equal(3, JsonMapper.FromJson<Row>("{\"_id\":3.0}")._id);
        Assert.Equal(["a", "b"], JsonMapper.FromJson<List<string>>("[\"a\",\"b\"]"));
    }

    [Fact]
    public void NonFiniteFloatsAreWrittenAsZeroRatherThanFailingTheSave()
    {
        // JSON has no form for NaN, so the value is lost and reads back as 0.
        var json = JsonMapper.ToJson(new Row { price = float.NaN });
        Assert.Contains("\"price\":0,", json);
    }
}
