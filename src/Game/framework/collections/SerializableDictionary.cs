/*
 * Hash map with chaining, laid out in parallel arrays: one slot index addresses a key, its value,
 * its hash and its link. The hash picks a bucket, the bucket names the first slot of a chain, and
 * _Next leads on until -1; FindIndex, Insert and Remove walk chains this way. Remove strings the
 * freed slots together through _Next, and Insert uses them up before it appends or calls Resize.
 * Changes raise _Version, by which a running enumerator notices them. Scans cover the slots below
 * _Count and skip those whose hash is -1.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace QDRuna.Utils;

/// <summary>
/// A hash map whose whole state lies in arrays and counters, so a serializer of plain arrays can store it and
/// restore it exactly, chains and free slots included. Entries follow the slot order: insertion order while
/// nothing is removed; a key added after removals takes the most recently freed slot.
/// </summary>
public class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>
    /// First slot of each bucket's chain, or -1 when it is empty. Its length is the divisor for the
    /// hashes, so a new length means rebuilding the chains.
    /// </summary>
    int[] _Buckets = [];
    /// <summary>
    /// Non-negative for a live slot, -1 for a removed one; scans tell them apart by this, not by
    /// the key.
    /// </summary>
    int[] _HashCodes = [];
    /// <summary>
    /// For a live slot the next one in its chain, for a removed slot the next free one; -1 ends
    /// either.
    /// </summary>
    int[] _Next = [];
    /// <summary>
    /// Slots handed out so far, removed ones included: after five adds and two removals it is 5,
    /// _FreeCount is 2 and Count is 3.
    /// </summary>
    int _Count;
    int _Version;
    /// <summary>
    /// The slot freed last. Insert decides by _FreeCount, not by this, whether a free slot exists.
    /// </summary>
    int _FreeList;
    int _FreeCount;
    TKey[] _Keys = [];
    TValue[] _Values = [];
    /// <summary>
    /// Not held in the arrays, yet the stored hashes and chains fit only a comparer that hashes and
    /// compares the same way.
    /// </summary>
    readonly IEqualityComparer<TKey> _Comparer;

    public SerializableDictionary() : this(0, null) { }
    public SerializableDictionary(int capacity) : this(capacity, null) { }
    public SerializableDictionary(IEqualityComparer<TKey>? comparer) : this(0, comparer) { }

    public SerializableDictionary(int capacity, IEqualityComparer<TKey>? comparer)
    {
        if (capacity < 0) throw new ArgumentOutOfRangeException(nameof(capacity));
        _Comparer = comparer ?? EqualityComparer<TKey>.Default;
        Initialize(capacity);
    }

    public SerializableDictionary(IDictionary<TKey, TValue> dictionary) : this(dictionary, null) { }

    public SerializableDictionary(IDictionary<TKey, TValue> dictionary, IEqualityComparer<TKey>? comparer)
        : this(dictionary?.Count ?? throw new ArgumentNullException(nameof(dictionary)), comparer)
    {
        // Keys that differ in the source but are equal under the given comparer, such as "a" and
        // "A" when case is ignored, make Insert throw.
        foreach (var pair in dictionary) Insert(pair.Key, pair.Value, add: true);
    }

    public int Count => _Count - _FreeCount;
    public bool IsReadOnly => false;

    public TValue this[TKey key]
    {
        get
        {
            int index = FindIndex(key);
            if (index < 0) throw new KeyNotFoundException(key.ToString());
            return _Values[index];
        }
        // Overwriting keeps the entry's slot but still raises the version, so it also breaks a
        // running enumeration.
        set => Insert(key, value, add: false);
    }

    /// <summary>The value of the key, or <paramref name="defaultValue"/> when it is absent.</summary>
    public TValue this[TKey key, TValue defaultValue]
    {
        get
        {
            int index = FindIndex(key);
            return index >= 0 ? _Values[index] : defaultValue;
        }
    }

    /// <summary>
    /// Builds a new array at each access, so read it once before a loop. Keys and Values share the
    /// slot order, so equal positions belong together while the map is unchanged.
    /// </summary>
    public TKey[] Keys => Collect(_Keys);
    public TValue[] Values => Collect(_Values);
    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;
    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;
    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;
    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    /// <summary>A new ordinary map filled with the entries in slot order.</summary>
    public Dictionary<TKey, TValue> AsDictionary()
    {
        // Passing the comparer on keeps the copy's idea of equal keys the same as here.
        var map = new Dictionary<TKey, TValue>(Count, _Comparer);
        foreach (var pair in this) map.Add(pair.Key, pair.Value);
        return map;
    }

    public void Add(TKey key, TValue value) => Insert(key, value, add: true);
    public void Add(KeyValuePair<TKey, TValue> item) => Insert(item.Key, item.Value, add: true);

    public bool ContainsKey(TKey key) => FindIndex(key) >= 0;

    public bool ContainsValue(TValue value)
    {
        var comparer = EqualityComparer<TValue>.Default;
        // Removed slots hold default values, so without the hash test a search for 0 or null could
        // match one of them.
        for (int i = 0; i < _Count; i++)
            if (_HashCodes[i] >= 0 && comparer.Equals(_Values[i], value)) return true;
        return false;
    }

    public bool Contains(KeyValuePair<TKey, TValue> item)
    {
        int index = FindIndex(item.Key);
        return index >= 0 && EqualityComparer<TValue>.Default.Equals(_Values[index], item.Value);
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        int index = FindIndex(key);
        if (index >= 0)
        {
            value = _Values[index];
            return true;
        }
        value = default;
        return false;
    }

    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    public bool Remove(TKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        int hash = Hash(key);
        int bucket = hash % _Buckets.Length;
        // previous trails the walk so the found slot can be unlinked; -1 means it heads the chain
        // and the bucket itself must be redirected.
        for (int i = _Buckets[bucket], previous = -1; i >= 0; previous = i, i = _Next[i])
        {
            if (_HashCodes[i] != hash || !_Comparer.Equals(_Keys[i], key)) continue;
            if (previous < 0) _Buckets[bucket] = _Next[i];
            else _Next[previous] = _Next[i];
            // From here _Next serves the free list, so the unlinking above must come first.
            // Removing slot 1 and then slot 3 leaves _FreeList at 3 and _Next[3] at 1; the next
            // two new keys take 3, then 1.
            _HashCodes[i] = -1;
            _Next[i] = _FreeList;
            // Lets go of the references, so the map does not keep a removed key or value alive.
            _Keys[i] = default!;
            _Values[i] = default!;
            _FreeList = i;
            _FreeCount++;
            _Version++;
            return true;
        }
        return false;
    }

    public void Clear()
    {
        // Looks at used slots rather than Count, because a map emptied by Remove still has slots
        // to reset. The capacity is kept.
        if (_Count <= 0) return;
        Array.Fill(_Buckets, -1);
        Array.Clear(_Keys, 0, _Count);
        Array.Clear(_Values, 0, _Count);
        // A hash of 0 would read as live, but scans stop at _Count, which becomes 0, and Insert
        // writes the hash anew when it hands out the slot.
        Array.Clear(_HashCodes, 0, _Count);
        Array.Clear(_Next, 0, _Count);
        _FreeList = -1;
        _FreeCount = 0;
        _Count = 0;
        _Version++;
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (index < 0 || index > array.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"index = {index} array.Length = {array.Length}");
        // Room is checked before the first write, so a call that fails here leaves the array
        // untouched.
        if (array.Length - index < Count)
            throw new ArgumentException($"The number of elements in the dictionary ({Count}) is greater than the available space from index to the end of the destination array {array.Length}.");
        for (int i = 0; i < _Count; i++)
            if (_HashCodes[i] >= 0) array[index++] = new KeyValuePair<TKey, TValue>(_Keys[i], _Values[i]);
    }

    public Enumerator GetEnumerator() => new(this);
    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void Initialize(int capacity)
    {
        // Capacity 0 gives size 3. The slot arrays must have equal lengths, since one index is
        // used in all of them.
        int size = PrimeHelper.GetPrime(capacity);
        _Buckets = new int[size];
        // Slot 0 is a real slot, so the zeros of a new array would make each bucket point at it.
        Array.Fill(_Buckets, -1);
        _HashCodes = new int[size];
        _Next = new int[size];
        _Keys = new TKey[size];
        _Values = new TValue[size];
        _FreeList = -1;
    }

    /// <summary>
    /// Clearing the sign bit keeps the remainder a valid bucket number and reserves -1 for removed
    /// slots; a hash code of -1 becomes 2147483647.
    /// </summary>
    int Hash(TKey key) => _Comparer.GetHashCode(key) & 0x7FFFFFFF;

    int FindIndex(TKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Guards the remainder below against a length of 0.
        if (_Buckets.Length == 0) return -1;
        int hash = Hash(key);
        for (int i = _Buckets[hash % _Buckets.Length]; i >= 0; i = _Next[i])
            if (_HashCodes[i] == hash && _Comparer.Equals(_Keys[i], key)) return i;
        return -1;
    }

    void Insert(TKey key, TValue value, bool add)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_Buckets.Length == 0) Initialize(0);
        int hash = Hash(key);
        int bucket = hash % _Buckets.Length;
        for (int i = _Buckets[bucket]; i >= 0; i = _Next[i])
        {
            if (_HashCodes[i] != hash || !_Comparer.Equals(_Keys[i], key)) continue;
            // Thrown before anything is changed, so a refused Add leaves the map and its version
            // as they were.
            if (add) throw new ArgumentException("Key already exists: " + key);
            _Values[i] = value;
            _Version++;
            return;
        }
        int index;
        // Free slots are used first, so the map grows only when none is left; Resize relies on
        // that.
        if (_FreeCount > 0)
        {
            index = _FreeList;
            _FreeList = _Next[index];
            _FreeCount--;
        }
        else
        {
            if (_Count == _Keys.Length)
            {
                Resize();
                // The old bucket number is stale after growth: hash 10 lies in bucket 1 of 3, but
                // in bucket 3 of 7.
                bucket = hash % _Buckets.Length;
            }
            index = _Count++;
        }
        _HashCodes[index] = hash;
        _Keys[index] = key;
        _Values[index] = value;
        // The new slot becomes the chain's head, so it must take over the old head before the
        // bucket is overwritten.
        _Next[index] = _Buckets[bucket];
        _Buckets[bucket] = index;
        _Version++;
    }

    void Resize()
    {
        int size = PrimeHelper.ExpandPrime(_Count);
        var buckets = new int[size];
        Array.Fill(buckets, -1);
        Array.Resize(ref _HashCodes, size);
        Array.Resize(ref _Next, size);
        Array.Resize(ref _Keys, size);
        Array.Resize(ref _Values, size);
        for (int i = 0; i < _Count; i++)
        {
            // Needs no test for -1, as there are no removed slots at this point. The stored hashes
            // are reused, so the comparer is not called. Slots keep their indexes; just the chains
            // are rebuilt.
            int bucket = _HashCodes[i] % size;
            _Next[i] = buckets[bucket];
            buckets[bucket] = i;
        }
        _Buckets = buckets;
    }

    T[] Collect<T>(T[] slots)
    {
        // Live slots number exactly Count, so the packed copy fills the array.
        var result = new T[Count];
        for (int i = 0, n = 0; i < _Count; i++)
            if (_HashCodes[i] >= 0) result[n++] = slots[i];
        return result;
    }

    /// <summary>Walks the live slots in order; a change of the map makes the next step fail.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        readonly SerializableDictionary<TKey, TValue> _Dictionary;
        readonly int _Version;
        int _Index;
        KeyValuePair<TKey, TValue> _Current;

        internal Enumerator(SerializableDictionary<TKey, TValue> dictionary)
        {
            _Dictionary = dictionary;
            _Version = dictionary._Version;
            _Index = 0;
            _Current = default;
        }

        public readonly KeyValuePair<TKey, TValue> Current => _Current;
        readonly object IEnumerator.Current => _Current;

        public bool MoveNext()
        {
            // Comes before the end test, so a change made while handling the last entry throws as
            // well.
            CheckVersion();
            var d = _Dictionary;
            while (_Index < d._Count)
            {
                int i = _Index++;
                if (d._HashCodes[i] < 0) continue;
                _Current = new KeyValuePair<TKey, TValue>(d._Keys[i], d._Values[i]);
                return true;
            }
            _Index = d._Count + 1;
            _Current = default;
            return false;
        }

        public void Reset()
        {
            CheckVersion();
            _Index = 0;
            _Current = default;
        }

        public readonly void Dispose() { }

        readonly void CheckVersion()
        {
            if (_Version != _Dictionary._Version)
                throw new InvalidOperationException($"Enumerator version {_Version} != Dictionary version {_Dictionary._Version}");
        }
    }

    /// <summary>The capacities of the map: primes, growing by at least double.</summary>
    public static class PrimeHelper
    {
        /// <summary>
        /// Must stay in ascending order, because GetPrime takes the first entry that is large
        /// enough.
        /// </summary>
        public static readonly int[] Primes =
        [
            3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761, 919,
            1103, 1327, 1597, 1931, 2333, 2801, 3371, 4049, 4861, 5839, 7013, 8419, 10103, 12143, 14591,
            17519, 21023, 25229, 30293, 36353, 43627, 52361, 62851, 75431, 90523, 108631, 130363, 156437,
            187751, 225307, 270371, 324449, 389357, 467237, 560689, 672827, 807403, 968897, 1162687, 1395263,
            1674319, 2009191, 2411033, 2893249, 3471899, 4166287, 4999559, 5999471, 7199369,
        ];

        const int MaxPrimeArrayLength = 2146435069;

        public static bool IsPrime(int candidate)
        {
            if ((candidate & 1) == 0) return candidate == 2;
            // A composite number has a divisor no greater than its square root, so the search can
            // stop there.
            int limit = (int)Math.Sqrt(candidate);
            for (int divisor = 3; divisor <= limit; divisor += 2)
                if (candidate % divisor == 0) return false;
            return true;
        }

        public static int GetPrime(int min)
        {
            if (min < 0) throw new ArgumentException("min < 0");
            foreach (int prime in Primes)
                if (prime >= min) return prime;
            // Past the table, min | 1 gives an odd start, and steps of 2 land exactly on
            // int.MaxValue, which ends the loop without overflow. Primes one above a multiple of
            // 101 are passed over. If nothing qualifies, min itself is returned, prime or not.
            for (int i = min | 1; i < int.MaxValue; i += 2)
                if (IsPrime(i) && (i - 1) % 101 != 0) return i;
            return min;
        }

        public static int ExpandPrime(int oldSize)
        {
            // Doubling can wrap to a negative int, and the cast to uint recovers the true size:
            // 1,200,000,000 gives 2,400,000,000, which exceeds the limit, so the limit is
            // returned. When oldSize is already the limit, the negative number reaches GetPrime,
            // which throws.
            int newSize = 2 * oldSize;
            if ((uint)newSize > MaxPrimeArrayLength && MaxPrimeArrayLength > oldSize) return MaxPrimeArrayLength;
            return GetPrime(newSize);
        }
    }
}
