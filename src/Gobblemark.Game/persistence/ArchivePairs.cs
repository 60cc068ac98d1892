namespace Gobblemark.Game;

/// <summary>The counted-pairs block the archives share: an int32 count, then (key, int32 value) pairs in insertion order.</summary>
static class ArchivePairs
{
    /// <summary>Bytes of the smallest pair: an int32 key or a one-byte-prefixed empty text, and the int32 value.</summary>
    public const int IntPairBytes = 8;
    public const int TextPairBytes = 5;

    /// <summary>
    /// Reads the block into <paramref name="map"/> only once it is complete and every pair passes
    /// <paramref name="check"/> (null when fine, else why not), and the whole block passes <paramref name="checkAll"/>:
    /// a rejected block leaves the map empty rather than holding part of it.
    /// </summary>
    public static void Read<TKey>(BinaryReader r, OrderedDictionary<TKey, int> map, Func<BinaryReader, TKey> readKey, int minBytesPerPair,
        string what, Func<TKey, int, string?> check, Func<OrderedDictionary<TKey, int>, string?>? checkAll = null) where TKey : notnull
    {
        var count = FileArchiveBase.ReadCount(r, minBytesPerPair, what);
        var read = new OrderedDictionary<TKey, int>(count);
        for (var i = 0; i < count; i++)
        {
            var key = readKey(r);
            var value = r.ReadInt32();
            var why = check(key, value);
            if (why != null)
                FileArchiveBase.Reject($"its {what} entry {key} -> {value}: {why}");
            if (!read.TryAdd(key, value))
                FileArchiveBase.Reject($"its {what} list holds {key} twice");
        }
        var whyNotAll = checkAll?.Invoke(read);
        if (whyNotAll != null)
            FileArchiveBase.Reject(whyNotAll);
        foreach (var (key, value) in read)
            map[key] = value;
    }

    public static void Write<TKey>(BinaryWriter w, OrderedDictionary<TKey, int> map, Action<BinaryWriter, TKey> writeKey) where TKey : notnull
    {
        w.Write(map.Count);
        foreach (var (key, value) in map)
        {
            writeKey(w, key);
            w.Write(value);
        }
    }

    public static int ReadInt(BinaryReader r) => r.ReadInt32();

    public static void WriteInt(BinaryWriter w, int key) => w.Write(key);

    /// <summary>The check for a count of something that only ever goes up from zero.</summary>
    public static string? NotNegative(int key, int value) =>
        key < 0 ? "a negative key" : value < 0 ? "a negative count" : null;
}
