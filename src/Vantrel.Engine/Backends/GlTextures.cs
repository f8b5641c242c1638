using System;
using System.Runtime.InteropServices;

namespace Vantrel.Engine.Backends;

/// <summary>
/// The few OpenGL texture calls rlgl does not offer: storage for several levels at once and writes
/// into a level above 0, so atlas cells arrive with their mipmaps made on the painting workers.
/// They are core since OpenGL 1.1, exported by the system's GL library, and act on the current
/// context (raylib's). Where that library cannot be found, <see cref="available"/> is false.
/// </summary>
internal static unsafe class GlTextures
{
    public const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908, Rgba8 = 0x8058, UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801, MagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803;
    private const int BaseLevel = 0x813C, MaxLevel = 0x813D;
    private const int Linear = 0x2601, LinearMipmapLinear = 0x2703, ClampToEdge = 0x812F;
    private const int UnpackAlignment = 0x0CF5;

    private static readonly delegate* unmanaged<int, uint*, void> genTextures;
    private static readonly delegate* unmanaged<int, uint, void> bindTexture;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage2D;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texSubImage2D;
    private static readonly delegate* unmanaged<int, int, int, void> texParameteri;
    private static readonly delegate* unmanaged<int, int, void> pixelStorei;
    private static readonly delegate* unmanaged<int, int, int, int, int, void> texStorage2D;

    public static readonly bool available;

    static GlTextures()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (string name in names)
        {
            if (!NativeLibrary.TryLoad(name, out IntPtr lib)) continue;
            if (!Get(lib, "glGenTextures", out IntPtr gen) || !Get(lib, "glBindTexture", out IntPtr bind)
                || !Get(lib, "glTexImage2D", out IntPtr image) || !Get(lib, "glTexSubImage2D", out IntPtr sub)
                || !Get(lib, "glTexParameteri", out IntPtr param) || !Get(lib, "glPixelStorei", out IntPtr store))
                continue;
            genTextures = (delegate* unmanaged<int, uint*, void>)gen;
            bindTexture = (delegate* unmanaged<int, uint, void>)bind;
            texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image;
            texSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)sub;
            texParameteri = (delegate* unmanaged<int, int, int, void>)param;
            pixelStorei = (delegate* unmanaged<int, int, void>)store;
            texStorage2D = (delegate* unmanaged<int, int, int, int, int, void>)Extension(lib, "glTexStorage2D");
            available = true;
            return;
        }

        static bool Get(IntPtr lib, string name, out IntPtr f) => NativeLibrary.TryGetExport(lib, name, out f);
    }

    // A call newer than the library's own exports, asked of the GL loader (null where there is none).
    private static IntPtr Extension(IntPtr lib, string name)
    {
        if (NativeLibrary.TryGetExport(lib, name, out IntPtr f)) return f;
        if (!NativeLibrary.TryGetExport(lib, "glXGetProcAddressARB", out IntPtr getProc)) return IntPtr.Zero;
        IntPtr utf8 = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            return ((delegate* unmanaged<IntPtr, IntPtr>)getProc)(utf8);
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }

    /// <summary>A texture with <paramref name="levels"/> levels of RGBA storage, sampled trilinearly within them.</summary>
    public static uint Create(int width, int height, int levels)
    {
        uint id;
        genTextures(1, &id);
        bindTexture(Texture2D, id);
        // Storage made at once holds exactly these levels; given level by level, a software renderer
        // first guesses a full chain of its own and copies it over (about 20 MB more a page at its peak).
        if (texStorage2D != null) texStorage2D(Texture2D, levels, Rgba8, width, height);
        else
            for (int l = 0; l < levels; l++)
                texImage2D(Texture2D, l, Rgba8, Math.Max(1, width >> l), Math.Max(1, height >> l), 0, Rgba, UnsignedByte, null);
        texParameteri(Texture2D, BaseLevel, 0);
        texParameteri(Texture2D, MaxLevel, levels - 1);
        texParameteri(Texture2D, MinFilter, levels > 1 ? LinearMipmapLinear : Linear);
        texParameteri(Texture2D, MagFilter, Linear);
        texParameteri(Texture2D, WrapS, ClampToEdge);
        texParameteri(Texture2D, WrapT, ClampToEdge);
        bindTexture(Texture2D, 0);
        return id;
    }

    /// <summary>Writes a rectangle of one level from RGBA bytes, rows top-down.</summary>
    public static void Write(uint id, int level, int x, int y, int width, int height, byte* rgba)
    {
        bindTexture(Texture2D, id);
        pixelStorei(UnpackAlignment, 4);
        texSubImage2D(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, rgba);
        bindTexture(Texture2D, 0);
    }
}
