namespace Gobblemark.Game;

/// <summary>The counted-pairs block the archives share: an int32 count, then (key, int32 value) pairs in insertion order.</summary>
static class ArchivePairs
{
    public static void Read<TKey>(BinaryReader r, OrderedDictionary<TKey, int> map, Func<BinaryReader, TKey> readKey)
    {
        var count = r.ReadInt32();
        for (var i = 0; i < count; i++)
        {
            var key = readKey(r);
            map[key] = r.ReadInt32();
        }
    }

    public static void Write<TKey>(BinaryWriter w, OrderedDictionary<TKey, int> map, Action<BinaryWriter, TKey> writeKey)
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
}
