namespace Tillvane.Game.Profile;

/// <summary>
/// The stored form of a boolean array: Base64 of a block whose byte 0 is the kind (2), bytes 1–4 the
/// count (32-bit little-endian), then the flags eight to a byte, element 0 in the lowest bit of byte 5.
/// </summary>
public static class BoolArrayText
{
    private const byte BoolArrayKind = 2;

    public static string Encode(IReadOnlyList<bool> values)
    {
        var block = new byte[5 + (values.Count + 7) / 8];
        block[0] = BoolArrayKind;
        BitConverter.TryWriteBytes(block.AsSpan(1, 4), values.Count);
        if (!BitConverter.IsLittleEndian) block.AsSpan(1, 4).Reverse();
        for (int i = 0; i < values.Count; i++)
            if (values[i]) block[5 + i / 8] |= (byte)(1 << (i % 8));
        return Convert.ToBase64String(block);
    }

    /// <summary>The flags, or null when the text is not a well-formed boolean array.</summary>
    public static bool[]? Decode(string text)
    {
        byte[] block;
        try { block = Convert.FromBase64String(text); }
        catch (FormatException) { return null; }
        if (block.Length < 5 || block[0] != BoolArrayKind) return null;
        int count = block[1] | block[2] << 8 | block[3] << 16 | block[4] << 24;
        if (count < 0 || block.Length != 5 + (count + 7) / 8) return null;
        var result = new bool[count];
        for (int i = 0; i < count; i++) result[i] = (block[5 + i / 8] & (1 << (i % 8))) != 0;
        return result;
    }
}
