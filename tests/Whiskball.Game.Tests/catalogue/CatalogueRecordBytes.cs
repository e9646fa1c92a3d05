using System.Buffers.Binary;
using System.Text;

namespace Whiskball.Game.Tests.Catalogue;

/// <summary>The record-form pieces the catalogue records need beyond the settings' builders.</summary>
internal static class CatalogueRecordBytes
{
    /// <summary>A map from 32-bit integers to bools, entries in the order given.</summary>
    public static byte[] IntBoolMap(string name, params (int Key, bool Value)[] entries) =>
    [
        (byte)name.Length, .. Encoding.ASCII.GetBytes(name), 0x01, .. Int32(entries.Length),
        .. entries.SelectMany(e => (byte[])[0x01, 0x01, .. Int32(e.Key), 0x01, (byte)(e.Value ? 1 : 0)]),
    ];

    private static byte[] Int32(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }
}
