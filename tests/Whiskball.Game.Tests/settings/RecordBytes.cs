using System.Buffers.Binary;
using System.Text;

namespace Whiskball.Game.Tests.Settings;

/// <summary>Builds record files from readable pieces, the way the save-game store lays them out.</summary>
internal static class RecordBytes
{
    /// <summary>Space-separated hex bytes, e.g. "01 02 00 00 00".</summary>
    public static byte[] Hex(string hex) =>
        hex.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(h => Convert.ToByte(h, 16)).ToArray();

    /// <summary>A whole record file: presence flag, the members, then an empty property count.</summary>
    public static byte[] Record(params byte[][] members) =>
        [0x01, .. Int32(members.Length), .. members.SelectMany(m => m), .. Int32(0)];

    public static byte[] Bool(string name, bool value) => [.. Name(name), 0x01, (byte)(value ? 1 : 0)];

    public static byte[] Int(string name, int value) => [.. Name(name), 0x01, .. Int32(value)];

    /// <summary>A list of 32-bit integers; null writes the member as holding no list.</summary>
    public static byte[] IntList(string name, params int[]? values) =>
        values is null
            ? [.. Name(name), 0x00]
            : [.. Name(name), 0x01, .. Int32(values.Length), .. values.SelectMany(v => (byte[])[0x01, .. Int32(v)])];

    /// <summary>An empty map from 32-bit integers to bools.</summary>
    public static byte[] EmptyMap(string name) => [.. Name(name), 0x01, .. Int32(0)];

    private static byte[] Name(string name) => [(byte)name.Length, .. Encoding.ASCII.GetBytes(name)];

    private static byte[] Int32(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }
}
