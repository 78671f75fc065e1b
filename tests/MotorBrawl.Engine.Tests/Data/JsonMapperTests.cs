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
        public List<int> levels = new() { 9 };
        public List<Inner> inners = new();
        public int[] array = [];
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
        };
        var json = JsonMapper.ToJson(row);
        Assert.StartsWith("{\"_id\":3,\"SecretStoren\":2,\"price\":0.1,\"ticks\":638000000000000000,\"name\":\"购买成功!\",\"kind\":3,", json);
        var back = JsonMapper.FromJson<Row>(json);
        Assert.Equal(JsonMapper.ToJson(back), json);
        Assert.True(back.pointType!.one);
        Assert.True(back.inners[0].two);
        Assert.Equal(Kind.Boss, back.kind);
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
    public void MalformedOrMistypedTextRaises(string json) =>
        Assert.Throws<JsonMapperException>(() => JsonMapper.FromJson<Row>(json));

    [Fact]
    public void WholeNumbersWithAFractionPartAndTopLevelListsAreRead()
    {
        Assert.Equal(3, JsonMapper.FromJson<Row>("{\"_id\":3.0}")._id);
        Assert.Equal(["a", "b"], JsonMapper.FromJson<List<string>>("[\"a\",\"b\"]"));
    }

    [Fact]
    public void NonFiniteFloatsAreWrittenAsZeroRatherThanFailingTheSave()
    {
        var json = JsonMapper.ToJson(new Row { price = float.NaN });
        Assert.Contains("\"price\":0,", json);
    }
}
