using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The C library's heap, where the graphics driver and the audio library keep what they are given. Freed blocks stay
/// with the process until the heap is trimmed; after a screen's textures and sounds were freed, <see cref="Trim"/>
/// gives the free pages back, so a long run's resident memory comes down with them. Only the GNU C library can.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (unavailable)
        {
            return;
        }
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
