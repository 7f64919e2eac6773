using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;

namespace Tillvane.Engine;

/// <summary>
/// Rasterised pictures kept on disk (in the data folder), so a start does not draw every SVG again. An entry is
/// named by a hash of the picture's content and pixel size, holds that key again, the size, the pixels
/// (deflated) and a checksum of them; an entry that is damaged, cut short or for another picture is ignored,
/// deleted and drawn afresh (one log line). Safe to use from several threads for different pictures.
/// </summary>
public sealed class PictureDiskCache
{
    private const uint Magic = 0x43505654; // "TVPC"
    private const int Version = 1;
    private const int KeyBytes = 16;
    private const int HeaderSize = 4 + 4 + KeyBytes + 4 + 4 + 8 + 8;

    public PictureDiskCache(string folder) { Folder = folder; }

    public string Folder { get; }

    /// <summary>The entry name for a picture's content drawn at a pixel size.</summary>
    public static string Key(string content, int pixelWidth, int pixelHeight)
    {
        // Not a cryptographic hash on purpose: loading the system's crypto library costs a start more than all the
        // hashing; 128 bits keep two drawings from sharing a name, and the entry holds its key again.
        var bytes = Encoding.UTF8.GetBytes($"v{Version}\n{pixelWidth}x{pixelHeight}\n{content}");
        Span<byte> key = stackalloc byte[KeyBytes];
        BitConverter.TryWriteBytes(key, Hash(bytes, 14695981039346656037UL));
        BitConverter.TryWriteBytes(key[8..], Hash(bytes, 0x9E3779B97F4A7C15UL));
        return Convert.ToHexStringLower(key);
    }

    public string PathOf(string key) => System.IO.Path.Combine(Folder, key + ".pic");

    /// <summary>
    /// The pixels kept under <paramref name="key"/>, or null when there is no good entry (a bad one is removed).
    /// With <paramref name="room"/> the array is that many bytes longer, the pixels at its start (the caller's mip
    /// levels go after them without a second copy).
    /// </summary>
    public byte[]? TryLoad(string key, int pixelWidth, int pixelHeight, string pictureName, long room = 0)
    {
        var path = PathOf(key);
        byte[] file;
        try
        {
            if (!File.Exists(path)) return null;
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
        var pixels = Decode(file, key, pixelWidth, pixelHeight, room);
        if (pixels != null) return pixels;
        Log.Warning($"picture cache entry of '{pictureName}' was damaged or out of date; drawing it again");
        try { File.Delete(path); } catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        return null;
    }

    /// <summary>Keeps the pixels under <paramref name="key"/> (written aside, then moved into place). Failures only cost the saving.</summary>
    public void Store(string key, int pixelWidth, int pixelHeight, byte[] rgba)
    {
        var path = PathOf(key);
        var tmp = path + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var packed = new MemoryStream();
                using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(rgba);
                Span<byte> header = stackalloc byte[HeaderSize];
                BitConverter.TryWriteBytes(header, Magic);
                BitConverter.TryWriteBytes(header[4..], Version);
                Convert.FromHexString(key).AsSpan(0, KeyBytes).CopyTo(header[8..]);
                BitConverter.TryWriteBytes(header[(8 + KeyBytes)..], pixelWidth);
                BitConverter.TryWriteBytes(header[(12 + KeyBytes)..], pixelHeight);
                BitConverter.TryWriteBytes(header[(16 + KeyBytes)..], packed.Length);
                BitConverter.TryWriteBytes(header[(24 + KeyBytes)..], Checksum(rgba));
                fs.Write(header);
                packed.Position = 0;
                packed.CopyTo(fs);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Once("picture-cache-write", LogLevel.Warning, $"pictures cannot be kept in '{Folder}': {ex.Message}");
            try { File.Delete(tmp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private static byte[]? Decode(byte[] file, string key, int w, int h, long room)
    {
        if (file.Length < HeaderSize) return null;
        var span = file.AsSpan();
        if (BitConverter.ToUInt32(span) != Magic || BitConverter.ToInt32(span[4..]) != Version) return null;
        if (key.Length != KeyBytes * 2 || !span.Slice(8, KeyBytes).SequenceEqual(Convert.FromHexString(key))) return null;
        if (BitConverter.ToInt32(span[(8 + KeyBytes)..]) != w || BitConverter.ToInt32(span[(12 + KeyBytes)..]) != h) return null;
        long packed = BitConverter.ToInt64(span[(16 + KeyBytes)..]);
        ulong sum = BitConverter.ToUInt64(span[(24 + KeyBytes)..]);
        if (packed != file.Length - HeaderSize) return null;
        int size = checked(w * h * 4);
        var pixels = new byte[size + room];
        try
        {
            using var z = new ZLibStream(new MemoryStream(file, HeaderSize, (int)packed), CompressionMode.Decompress);
            int read = 0;
            while (read < size)
            {
                int n = z.Read(pixels, read, size - read);
                if (n == 0) return null;
                read += n;
            }
            if (z.ReadByte() != -1) return null;
        }
        catch (InvalidDataException) { return null; }
        return Checksum(pixels.AsSpan(0, size)) == sum ? pixels : null;
    }

    private static ulong Hash(ReadOnlySpan<byte> data, ulong seed)
    {
        ulong h = seed;
        foreach (var b in data)
        {
            h = (h ^ b) * 1099511628211UL;
            h ^= h >> 29;
        }
        h ^= (ulong)data.Length;
        h *= 0xBF58476D1CE4E5B9UL;
        return h ^ (h >> 31);
    }

    /// <summary>A fast 64-bit checksum (FNV-style over eight bytes at a time).</summary>
    internal static ulong Checksum(ReadOnlySpan<byte> data)
    {
        ulong h = 14695981039346656037UL;
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (var w in words) h = (h ^ w) * 1099511628211UL;
        for (int i = words.Length * 8; i < data.Length; i++) h = (h ^ data[i]) * 1099511628211UL;
        return h ^ (ulong)data.Length;
    }
}
