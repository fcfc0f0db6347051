using System.Runtime.InteropServices;

namespace Saporia.Diagnostics;

/// <summary>
/// The few OpenGL calls raylib does not pass on: waiting for the GPU to finish (so a phase's time includes its
/// drawing), the renderer's name, and switching multisampling. Each is a no-op when the library is not found.
/// </summary>
internal static unsafe class GlNative
{
    private const uint Renderer = 0x1F01;
    private const uint Multisample = 0x809D;
    private const uint SamplesQuery = 0x80A9;

    private static readonly delegate* unmanaged<void> finish;
    private static readonly delegate* unmanaged<uint, byte*> getString;
    private static readonly delegate* unmanaged<uint, void> enable;
    private static readonly delegate* unmanaged<uint, void> disable;
    private static readonly delegate* unmanaged<uint, int*, void> getInteger;

    static GlNative()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            finish = (delegate* unmanaged<void>)Export(library, "glFinish");
            getString = (delegate* unmanaged<uint, byte*>)Export(library, "glGetString");
            enable = (delegate* unmanaged<uint, void>)Export(library, "glEnable");
            disable = (delegate* unmanaged<uint, void>)Export(library, "glDisable");
            getInteger = (delegate* unmanaged<uint, int*, void>)Export(library, "glGetIntegerv");
            return;
        }
    }

    private static IntPtr Export(IntPtr library, string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : IntPtr.Zero;

    /// <summary>Blocks until the GPU has drawn everything sent so far.</summary>
    public static void Finish()
    {
        if (finish != null) finish();
    }

    /// <summary>The driver's name for the renderer ("llvmpipe (LLVM 15.0, 256 bits)", a GPU's model), or "" if unknown.</summary>
    public static string RendererName()
    {
        if (getString == null) return "";
        var text = getString(Renderer);
        return text == null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
    }

    /// <summary>Samples per pixel of the bound framebuffer (0 or 1 without multisampling).</summary>
    public static int Samples()
    {
        if (getInteger == null) return 0;
        var samples = 0;
        getInteger(SamplesQuery, &samples);
        return samples;
    }

    /// <summary>Turns multisampled drawing on or off for a window that was opened with multisampling.</summary>
    public static void SetMultisample(bool on)
    {
        if (on && enable != null) enable(Multisample);
        else if (!on && disable != null) disable(Multisample);
    }
}
