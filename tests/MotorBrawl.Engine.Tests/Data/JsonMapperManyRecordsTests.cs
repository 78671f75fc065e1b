/*
 * Runs the JSON mapper over lists of 2000 records, so that one call covers both the first uses of
 * a field and the many after them. Made fills a Bag whose values follow from the index, which lets
 * the tests work out what the last entry must hold. Other tests cover hidden fields, the paths in
 * error messages and lenient syntax.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Data;

/// <summary>
/// Records met thousands of times in one text (a save's held entries) are read and written by
/// compiled field access instead of reflection: both must give the same texts and values.
/// </summary>
public class JsonMapperManyRecordsTests
{
    public enum Tier { Low = 1, High = 7 }

    public struct Mark
    {
        public int x;
        public bool on;
    }

    public class Held
    {
        public int a = 1;
        public string? label;
    }

    public class Hiding : Held
    {
        // Hides the base field: a key names the base one, and both are written.
        public new int a = 2;
        public readonly long stamp = 5;
    }

    /// <summary>
    /// Its fields mix the kinds that need different access: inherited, readonly, enum, nullable,
    /// nested struct and list.
    /// </summary>
    public class HeldMore : Held
    {
        public readonly long stamp = 5;
        public float share;
        public Tier tier = Tier.Low;
        public int? maybe;
        public Mark mark;
        public List<int> levels = new();
    }

    public class Bag
    {
        public List<HeldMore> items = new();
        public Mark[] marks = [];
    }

    // Well past the number of uses after which a field's access is compiled.
    const int Entries = 2000;

    static Bag Made()
    {
        var bag = new Bag { marks = new Mark[Entries] };
        for (int i = 0; i < Entries; i++)
        {
            // The remainders vary nulls, tiers and flags from entry to entry. Index 1999, the
            // last, gets a label, Tier.Low, maybe 1999 and on = true; i / 8f is exact in a float,
            // so shares can be compared for equality.
            bag.items.Add(new HeldMore { label = i % 3 == 0 ? null : "车" + i, share = i / 8f, tier = i % 2 == 0 ? Tier.High : Tier.Low, maybe = i % 5 == 0 ? null : i, mark = new Mark { x = i, on = i % 2 == 1 }, levels = [i, -i] });
            bag.marks[i] = new Mark { x = -i, on = true };
        }
        return bag;
    }

    [Fact]
    public void AThousandsLongListReadsAndWritesAsOneEntryDoes()
    {
        var bag = Made();
        var json = JsonMapper.ToJson(bag);
        var back = JsonMapper.FromJson<Bag>(json);
        Assert.Equal(json, JsonMapper.ToJson(back));
        Assert.Equal(JsonMapper.ToJson(bag.items[^1]), JsonMapper.ToJson(back.items[^1]));
        var last = back.items[^1];
        Assert.Equal((Entries - 1) / 8f, last.share);
        Assert.Equal(Tier.Low, last.tier);
        Assert.Equal(Entries - 1, last.mark.x);
        Assert.True(last.mark.on);
        Assert.Equal([Entries - 1, 1 - Entries], last.levels);
        // Index 0 divides by 5, so its maybe was written as null and must come back as null, not
        // 0.
        Assert.Null(back.items[0].maybe);
        Assert.Equal(1 - Entries, back.marks[^1].x);
        // Base class fields come before the derived ones, enums are written as their number (High
        // is 7), and nulls are written, not left out.
        Assert.StartsWith("{\"items\":[{\"a\":1,\"label\":null,\"stamp\":5,\"share\":0,\"tier\":7,\"maybe\":null,\"mark\":{\"x\":0,\"on\":false},", json);
    }

    [Fact]
    public void AKeyNamesTheBaseFieldItHidesAlsoAfterThousandsOfEntries()
    {
        var text = "[" + string.Join(",", Enumerable.Repeat("{\"a\":9,\"stamp\":8}", Entries)) + "]";
        var back = JsonMapper.FromJson<List<Hiding>>(text);
        Assert.Equal(Entries, back.Count);
        Assert.All(back, h =>
        {
            Assert.Equal(9, ((Held)h).a);
            Assert.Equal(2, h.a);
            // The readonly field is overwritten too: its initializer gives 5, the text 8.
            Assert.Equal(8, h.stamp);
        });
        // Reading set only the base field to 9, so the hiding one keeps its initial 2 and the key
        // appears twice.
        Assert.Equal("{\"a\":9,\"label\":null,\"a\":2,\"stamp\":8}", JsonMapper.ToJson(back[^1]));
    }

    /// <summary>
    /// Paths start at $ and count entries from 0. The last text is both mistyped and cut short, and
    /// there the malformed syntax is what gets reported.
    /// </summary>
    [Theory]
    [InlineData("{\"items\":[{\"a\":1},{\"a\":\"x\"}]}", "$.items[1].a: expected a whole number, got string")]
    [InlineData("{\"items\":[{\"mark\":{\"x\":1.5}}]}", "$.items[0].mark.x: expected a whole number, got 1.5")]
    [InlineData("{\"items\":[{\"maybe\":1}],\"marks\":[null]}", "$.marks[0]: expected Mark, got null")]
    [InlineData("{\"items\":[{\"a\":\"x\"}],", "malformed JSON for Bag")]
    public void AMisfitNamesItsPathAndAMalformedTextSaysSo(string json, string message)
    {
        var e = Assert.Throws<JsonMapperException>(() => JsonMapper.FromJson<Bag>(json));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void CommentsAndTrailingCommasAreReadOverlooked()
    {
        var bag = JsonMapper.FromJson<Bag>("{ /* hand edited */ \"items\": [ { \"label\": \"x\", }, ], }");
        Assert.Equal("x", Assert.Single(bag.items).label);
    }
}
