using Microsoft.Win32.SafeHandles;

namespace Whiskball.Engine;

/// <summary>
/// Positioned reads of a few header bytes. A stream would allocate its buffer for every picture and sound
/// the catalogue names, all of it garbage once the size is known.
/// </summary>
internal static class FileHead
{
    /// <summary>Fills <paramref name="into"/> from <paramref name="offset"/>; the bytes read, fewer only at the file's end.</summary>
    public static int ReadAt(SafeFileHandle file, Span<byte> into, long offset)
    {
        var total = 0;
        while (total < into.Length)
        {
            var read = RandomAccess.Read(file, into[total..], offset + total);
            if (read == 0)
                break;
            total += read;
        }
        return total;
    }
}
