using System.Runtime.InteropServices;

namespace Tillvane.Desktop.Rendering;

/// <summary>
/// Uploads a picture with its mip levels into storage made for the whole chain at once. Given level by level (as
/// Raylib's upload does), the software renderer kept a few MB more of the store's and farm's pictures than when it
/// made the levels itself. Linux only (the GL library the window's context runs on); anywhere it is missing or
/// refuses, <see cref="TryUpload"/> says so and the caller uploads through Raylib.
/// </summary>
internal static unsafe partial class GlStorage
{
    private const string Gl = "libGL.so.1";
    private const uint Texture2D = 0x0DE1, Rgba8 = 0x8058, Rgba = 0x1908, UnsignedByte = 0x1401, UnpackAlignment = 0x0CF5,
        ImmutableFormat = 0x912F;

    [LibraryImport(Gl)] private static partial void glGenTextures(int n, uint* ids);
    [LibraryImport(Gl)] private static partial void glDeleteTextures(int n, uint* ids);
    [LibraryImport(Gl)] private static partial void glBindTexture(uint target, uint id);
    [LibraryImport(Gl)] private static partial void glPixelStorei(uint name, int value);
    [LibraryImport(Gl)] private static partial void glTexStorage2D(uint target, int levels, uint internalFormat, int w, int h);
    [LibraryImport(Gl)] private static partial void glTexSubImage2D(uint target, int level, int x, int y, int w, int h, uint format, uint type, void* data);
    [LibraryImport(Gl)] private static partial void glGetTexParameteriv(uint target, uint name, int* value);
    [LibraryImport(Gl)] private static partial uint glGetError();

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// The texture id of <paramref name="chain"/> (levels one after the other, each half the one above rounded
    /// down), or 0 when this way is not available here; after a first refusal it is not tried again.
    /// </summary>
    public static uint TryUpload(byte* chain, int w, int h, int levels)
    {
        if (unavailable) return 0;
        try
        {
            for (int i = 0; i < 16 && glGetError() != 0; i++) { } // earlier errors are not ours
            uint id = 0;
            glGenTextures(1, &id);
            if (id == 0) { unavailable = true; return 0; } // no context reachable through this library
            glBindTexture(Texture2D, id);
            glPixelStorei(UnpackAlignment, 4);
            glTexStorage2D(Texture2D, levels, Rgba8, w, h);
            long offset = 0;
            for (int i = 0; i < levels; i++)
            {
                glTexSubImage2D(Texture2D, i, 0, 0, w, h, Rgba, UnsignedByte, chain + offset);
                offset += (long)w * h * 4;
                w = Math.Max(1, w / 2);
                h = Math.Max(1, h / 2);
            }
            // A driver without whole-chain storage may ignore the call without an error: the texture says whether it took.
            int immutable = 0;
            glGetTexParameteriv(Texture2D, ImmutableFormat, &immutable);
            glBindTexture(Texture2D, 0);
            if (glGetError() == 0 && immutable != 0) return id;
            glDeleteTextures(1, &id);
            unavailable = true;
            Tillvane.Engine.Log.Info("pictures are uploaded through the window library (whole-chain storage refused)");
            return 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return 0;
        }
    }
}
