/*
 * Assembles binary notification records by nesting byte arrays: named values go into records,
 * records into maps and lists, and LocalData joins them into a whole file. Numbers are
 * little-endian and nothing is validated, so callers must pass members in saved order.
 */
using System.Buffers.Binary;
using System.Text;

namespace Whiskball.Game.Tests.Services;

/// <summary>Builds "notification.dat" files from readable pieces, the way the save-game store lays them out.</summary>
internal static class NotificationRecordBytes
{
    /// <summary>A whole record value: presence flag, the members, then an empty property count.</summary>
    public static byte[] Record(params byte[][] members) =>
        [0x01, .. Int32(members.Length), .. members.SelectMany(m => m), .. Int32(0)];

    /// <summary>
    /// Int("id", 5) gives 02 69 64 01 05 00 00 00: name length, name, the 01 byte, then the value.
    /// </summary>
    public static byte[] Int(string name, int value) => [.. Name(name), 0x01, .. Int32(value)];

    public static byte[] Long(string name, long value) => [.. Name(name), 0x01, .. Int64(value)];

    /// <summary>One <c>NotificationData</c> value.</summary>
    public static byte[] Notification(int id, long fireTicks) => Record(Int("id", id), Long("fireTimeInTicks", fireTicks));

    /// <summary>
    /// The cast is needed because a collection expression inside a lambda gives SelectMany no type
    /// to infer.
    /// </summary>
    public static byte[] Map(string name, params (int Day, byte[] Value)[] entries) =>
        [.. Name(name), 0x01, .. Int32(entries.Length), .. entries.SelectMany(e => (byte[])[0x01, 0x01, .. Int32(e.Day), .. e.Value])];

    public static byte[] List(string name, params byte[][] values) =>
        [.. Name(name), 0x01, .. Int32(values.Length), .. values.SelectMany(v => v)];

    /// <summary>The five members in their saved order.</summary>
    public static byte[] LocalData(long first, (int Day, byte[] Value)[] oneOff, byte[][] daily, long last, int index = 0) =>
        Record(Long("firstTimePlay", first), Map("notificationIds", oneOff), List("dailyNotifications", daily),
            Long("lastTimePlay", last), Int("notificationIndex", index));

    /// <summary>
    /// The length is a single byte, so a name may have at most 255 characters, and they must be
    /// ASCII because others are written as question marks.
    /// </summary>
    private static byte[] Name(string name) => [(byte)name.Length, .. Encoding.ASCII.GetBytes(name)];

    private static byte[] Int32(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    private static byte[] Int64(long value)
    {
        var bytes = new byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
        return bytes;
    }
}
