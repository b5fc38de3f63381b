namespace SushiBelt.Engine;

/// <summary>
/// FNV-1a over a row's key, type name and value as SQLite holds it, so a value changed on disk by damage or
/// by hand no longer matches. Written by the store with every row; a row without a matching one is not trusted.
/// </summary>
internal static class RowChecksum
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    // One tag per SQLite storage class, so 1, 1.0 and "1" differ.
    private const ulong NullTag = 0;
    private const ulong IntegerTag = 1;
    private const ulong RealTag = 2;
    private const ulong TextTag = 3;
    private const ulong BlobTag = 4;

    public static long Of(string key, string typeName, PreferenceValue value) => value.Type switch
    {
        PreferenceType.Int => Finish(Head(key, typeName), IntegerTag, (ulong)(long)value.Int),
        PreferenceType.Float when float.IsNaN(value.Float) => Finish(Head(key, typeName), NullTag, 0),
        PreferenceType.Float => Finish(Head(key, typeName), RealTag, (ulong)BitConverter.DoubleToInt64Bits(value.Float)),
        _ => (long)Mix(Mix(Head(key, typeName), TextTag), value.Text!),
    };

    /// <summary>The checksum of a row as read back: <paramref name="column"/> is what the reader returned.</summary>
    public static long Of(string key, string typeName, object column) => column switch
    {
        long l => Finish(Head(key, typeName), IntegerTag, (ulong)l),
        double d => Finish(Head(key, typeName), RealTag, (ulong)BitConverter.DoubleToInt64Bits(d)),
        string s => (long)Mix(Mix(Head(key, typeName), TextTag), s),
        byte[] bytes => (long)MixBytes(Mix(Head(key, typeName), BlobTag), bytes),
        _ => Finish(Head(key, typeName), NullTag, 0),
    };

    private static ulong Head(string key, string typeName) => Mix(Mix(Offset, key), typeName);

    private static long Finish(ulong hash, ulong tag, ulong bits) => (long)Mix(Mix(hash, tag), bits);

    private static ulong Mix(ulong hash, string text)
    {
        hash = Mix(hash, (ulong)text.Length);
        for (int i = 0; i < text.Length; i++) hash = (hash ^ text[i]) * Prime;
        return hash;
    }

    private static ulong MixBytes(ulong hash, byte[] bytes)
    {
        hash = Mix(hash, (ulong)bytes.Length);
        for (int i = 0; i < bytes.Length; i++) hash = (hash ^ bytes[i]) * Prime;
        return hash;
    }

    private static ulong Mix(ulong hash, ulong bits)
    {
        for (int shift = 0; shift < 64; shift += 8) hash = (hash ^ ((bits >> shift) & 0xFF)) * Prime;
        return hash;
    }
}
