/*
 * Checks the collection, shuffle and enum helpers, and then a serializable dictionary, by
 * comparing them with an independent calculation. The shuffle tests seed SharedRandom, run the
 * helper, and replay the same swaps on a System.Random with the same seed, so both the result and
 * the number and order of draws are pinned. The dictionary tests use the runtime's own Dictionary
 * as the model for slot order, and read the bucket array by reflection to follow its growth. A
 * test that depends on SharedRandom has to seed it directly before the call it checks.
 */
using Platform;
using QDRuna.Utils;

namespace Game.Tests.Framework;

public sealed class CollectionHelperTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the runtime is created
    /// before the test body and disposed after it.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>The range shuffle replayed on a generator with the same seed: one draw per position, from begin below end.</summary>
    static int[] Replay(int[] items, int seed, int begin, int end)
    {
        var expected = (int[])items.Clone();
        var random = new Random(seed);
        // An end past the list means "up to the last index": int.MaxValue becomes 4 for five
        // items.
        end = Math.Min(end, items.Length - 1);
        for (int i = begin; i <= end; i++)
        {
            // Next excludes its upper bound, so with begin 1 and end 3 the partner is 1 or 2 at
            // positions 1, 2 and 3. With begin equal to end nothing is drawn and the item swaps
            // with itself; an extra draw here would shift the sequence.
            int j = end > begin ? random.Next(begin, end) : begin;
            (expected[i], expected[j]) = (expected[j], expected[i]);
        }
        return expected;
    }

    [Theory]
    [InlineData(11, 0, int.MaxValue)]
    [InlineData(12, 1, 3)]
    [InlineData(13, 2, 2)]
    public void RangeShufflesDrawOncePerPosition(int seed, int begin, int end)
    {
        int[] items = [10, 11, 12, 13, 14];
        var expected = Replay(items, seed, begin, end);
        SharedRandom.InitState(seed);
        var list = items.ToList();
        DataUtil.ShuffleList(list, begin, end);
        Assert.Equal(expected, list);

        // The list shuffle used up draws, so the generator goes back to the seed before the array
        // shuffle is compared with the same expectation.
        SharedRandom.InitState(seed);
        var array = (int[])items.Clone();
        DataUtil.ShuffleArray(array, begin, Math.Min(end, 16777215));
        Assert.Equal(expected, array);
    }

    [Fact]
    public void RangeShufflesLeaveShortListsAlone()
    {
        var one = new List<int> { 1 };
        DataUtil.ShuffleList(one);
        int[] five = [1, 2, 3, 4, 5];
        // Begin 5 lies past the last index, 4, so there is no position to visit. The next call
        // shows that a null array is accepted too.
        DataUtil.ShuffleArray(five, begin: 5);
        DataUtil.ShuffleArray<int>(null);
        Assert.Equal([1], one);
        Assert.Equal([1, 2, 3, 4, 5], five);
    }

    [Fact]
    public void TheWholeListShuffleRunsFromTheEnd()
    {
        SharedRandom.InitState(5);
        var list = new List<string> { "a", "b", "c" };
        list.RandomShuffle();
        var random = new Random(5);
        var expected = new List<string> { "a", "b", "c" };
        // Draws before shrinking n: first 0 to 2 swapped with index 2, then 0 to 1 swapped with
        // index 1. The loop stops at n = 1, which makes two draws for three items.
        for (int n = 3; n > 1;)
        {
            int k = random.Next(n);
            n--;
            (expected[k], expected[n]) = (expected[n], expected[k]);
        }
        Assert.Equal(expected, list);
    }

    [Fact]
    public void TheCallCounterWidensTheRange()
    {
        SharedRandom.InitState(1);
        // The first call can give just 0, and call number N gives 0 to N - 1. This holds while
        // nothing else in the test has called GetRandomInt before.
        Assert.Equal(0, QDExtension.GetRandomInt());
        for (int call = 2; call < 50; call++) Assert.InRange(QDExtension.GetRandomInt(), 0, call - 1);
    }

    [Fact]
    public void FastRemoveMovesTheLastElement()
    {
        var list = new List<string> { "a", "b", "c", "d" };
        // The last element, "d", fills the slot of "b", so the order of the list is not kept.
        // Removing an absent value leaves the list as it is.
        list.FastRemove("b");
        Assert.Equal(["a", "d", "c"], list);
        list.FastRemove("x");
        Assert.Equal(["a", "d", "c"], list);
    }

    [Flags]
    enum Piece { None = 0, Bomb = 1, Line = 2 }

    [Fact]
    public void EnumerationsByName()
    {
        // ParseEnum ignores case and blanks, takes numbers and comma lists ("bomb, Line" is 1 | 2
        // = 3) and falls back to the zero value for unknown names. GetEnum answers null instead,
        // and respects case unless told otherwise.
        Assert.Equal(Piece.Bomb, DataUtil.ParseEnum<Piece>("bomb"));
        Assert.Equal(Piece.Bomb | Piece.Line, DataUtil.ParseEnum<Piece>(" bomb, Line "));
        Assert.Equal(Piece.Line, DataUtil.ParseEnum<Piece>("2"));
        Assert.Equal(Piece.None, DataUtil.ParseEnum<Piece>("rocket"));
        Assert.Equal(Piece.Line, DataUtil.GetEnum(typeof(Piece), "Line"));
        Assert.Null(DataUtil.GetEnum(typeof(Piece), "line"));
        Assert.Equal(Piece.Line, DataUtil.GetEnum(typeof(Piece), "LINE", ignoreCase: true));
        Assert.Null(DataUtil.GetEnum(typeof(Piece), "rocket", true));
    }
}

public sealed class SerializableDictionaryTests
{
    /// <summary>
    /// Reads the private field by its name as a string, so renaming _Buckets compiles but makes
    /// these tests fail with a null reference.
    /// </summary>
    static int Capacity<TKey, TValue>(SerializableDictionary<TKey, TValue> map) where TKey : notnull
        => ((int[])typeof(SerializableDictionary<TKey, TValue>).GetField("_Buckets", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(map)!).Length;

    [Fact]
    public void CapacityGrowsThroughTheTablePrimes()
    {
        var map = new DictionaryOfStringAndInt();
        Assert.Equal(3, Capacity(map));
        // The fourth key no longer fits in 3 buckets and moves the capacity to 7; the eighth
        // outgrows 7 and moves it to 17.
        for (int i = 0; i < 4; i++) map.Add("k" + i, i);
        Assert.Equal(7, Capacity(map));
        for (int i = 4; i < 8; i++) map.Add("k" + i, i);
        Assert.Equal(17, Capacity(map));
        Assert.Equal(8, map.Count);
    }

    [Fact]
    public void AddAndSet()
    {
        var map = new SerializableDictionary<string, int> { ["a"] = 1 };
        var error = Assert.Throws<ArgumentException>(() => map.Add("a", 2));
        Assert.Equal("Key already exists: a", error.Message);
        map["a"] = 3;
        Assert.Equal(3, map["a"]);
        // The lookup with a default does not store it: the plain lookup of "b" on the next line
        // still fails.
        Assert.Equal(9, map["b", 9]);
        Assert.Equal("b", Assert.Throws<KeyNotFoundException>(() => map["b"]).Message);
        Assert.Throws<ArgumentNullException>(() => map.ContainsKey(null!));
    }

    [Fact]
    public void FreedSlotsAreReusedFirstLikeTheRuntimeDictionary()
    {
        var map = new SerializableDictionary<string, int>();
        var oracle = new Dictionary<string, int>();
        var random = new Random(9);
        // Sixty keys over 2000 steps, about a third of them removals, free and refill slots many
        // times. Comparing Keys and Values as sequences checks the order of reuse as well as the
        // content.
        for (int step = 0; step < 2000; step++)
        {
            var key = "k" + random.Next(60);
            if (random.Next(3) == 0)
            {
                Assert.Equal(oracle.Remove(key), map.Remove(key));
            }
            else
            {
                oracle[key] = step;
                map[key] = step;
            }
        }
        Assert.Equal(oracle.Keys, map.Keys);
        Assert.Equal(oracle.Values, map.Values);

        var small = new SerializableDictionary<string, string?> { ["a"] = "1", ["b"] = "2", ["c"] = "3" };
        // Removing "b" frees the middle slot and "d" takes it, hence a, d, c and not a, c, d.
        small.Remove("b");
        small["d"] = null;
        Assert.Equal(["a", "d", "c"], small.Keys);
        Assert.Equal(["a", "d", "c"], small.Select(p => p.Key));
        Assert.True(small.ContainsValue(null));
        Assert.Equal(["a", "d", "c"], small.AsDictionary().Keys);
    }

    [Fact]
    public void RemovingAnAbsentKeyChangesNothingAndChangesBreakEnumeration()
    {
        var map = new SerializableDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        using (var entries = map.GetEnumerator())
        {
            // A failed removal must not count as a change, or the open enumerator would throw on
            // its next step.
            Assert.False(map.Remove("x"));
            Assert.True(entries.MoveNext());
        }
        var enumerator = map.GetEnumerator();
        enumerator.MoveNext();
        map["c"] = 3;
        var error = Assert.Throws<InvalidOperationException>(() => enumerator.MoveNext());
        Assert.StartsWith("Enumerator version", error.Message);
    }

    [Fact]
    public void PairsAndCopies()
    {
        var map = new SerializableDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        // From index 1 an array of 2 has one free slot for two entries; index 3 is outside the
        // array and gives the other exception type.
        var error = Assert.Throws<ArgumentException>(() => map.CopyTo(new KeyValuePair<string, int>[2], 1));
        Assert.Equal("The number of elements in the dictionary (2) is greater than the available space from index to the end of the destination array 2.", error.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => map.CopyTo(new KeyValuePair<string, int>[2], 3));
        var target = new KeyValuePair<string, int>[3];
        map.CopyTo(target, 1);
        Assert.Equal("b", target[2].Key);

        // Contains compares key and value, whereas Remove with a pair goes by the key: ("a", 5) is
        // not contained, yet removing it drops "a", stored with 1.
        Assert.DoesNotContain(new KeyValuePair<string, int>("a", 5), map);
        Assert.Contains(new KeyValuePair<string, int>("a", 1), map);
        Assert.True(map.Remove(new KeyValuePair<string, int>("a", 5)));
        Assert.False(map.ContainsKey("a"));
        map.Clear();
        Assert.Empty(map);
        Assert.Equal(3, Capacity(map));
    }

    [Fact]
    public void Primes()
    {
        Assert.Equal(7199369, SerializableDictionary<int, int>.PrimeHelper.GetPrime(7199369));
        int next = SerializableDictionary<int, int>.PrimeHelper.GetPrime(7199370);
        Assert.True(next > 7199370 && SerializableDictionary<int, int>.PrimeHelper.IsPrime(next) && (next - 1) % 101 != 0);
        Assert.Equal("min < 0", Assert.Throws<ArgumentException>(() => SerializableDictionary<int, int>.PrimeHelper.GetPrime(-1)).Message);
        // Twice 1,100,000,000 is more than an int can hold, so the growth is expected to stop at
        // 2146435069.
        Assert.Equal(2146435069, SerializableDictionary<int, int>.PrimeHelper.ExpandPrime(1_100_000_000));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SerializableDictionary<int, int>(-1));
        var copy = new SerializableDictionary<string, int>(new Dictionary<string, int> { ["x"] = 1, ["y"] = 2 });
        Assert.Equal(["x", "y"], copy.Keys);
    }
}
