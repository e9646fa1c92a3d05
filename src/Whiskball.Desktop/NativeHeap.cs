using System.Runtime.InteropServices;

namespace Whiskball.Desktop;

/// <summary>
/// How the C allocator under the window, the pictures and the software renderer keeps memory. By default
/// glibc raises its threshold for mapping a block of its own after each large block freed, so later
/// pictures decoded on the worker threads come from heaps that keep the memory once they are freed, one
/// heap per thread. A fixed threshold gives every large block back when it is freed, and two heaps are
/// enough for threads that decode for a moment. The small blocks they free stay in the heaps until
/// <see cref="Trim"/> gives them back.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Blocks from this size on are mapped on their own: glibc's initial threshold, kept fixed.</summary>
    private const int LargeBlock = 128 * 1024;

    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallOpt(MmapThreshold, LargeBlock);
            MallOpt(ArenaMax, 2);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its allocator keeps its own ways.
        }
        catch (DllNotFoundException)
        {
        }
    }

    /// <summary>Gives the memory freed in every heap back to the system.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
        }
        catch (DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
