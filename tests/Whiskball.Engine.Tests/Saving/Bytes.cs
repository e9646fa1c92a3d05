using System.Text;

namespace Whiskball.Engine.Tests.Saving;

/// <summary>Builds expected record bytes from readable pieces.</summary>
internal static class Bytes
{
    /// <summary>Space-separated hex bytes, e.g. "01 02 00 00 00".</summary>
    public static byte[] Hex(string hex) =>
        hex.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(h => Convert.ToByte(h, 16)).ToArray();

    /// <summary>A member name: one-byte length prefix and its ASCII bytes.</summary>
    public static byte[] Name(string name) => [(byte)name.Length, .. Encoding.ASCII.GetBytes(name)];

    public static byte[] Of(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    public static string ToHex(byte[] bytes) => Convert.ToHexString(bytes);
}
