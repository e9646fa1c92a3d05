namespace Whiskball.Game.Tests.Settings;

/// <summary>
/// Seeded damage to a record file: flipped, replaced, inserted and dropped bytes, cuts, extreme counts and
/// repeated slices.
/// </summary>
internal sealed class RecordMutator(int seed)
{
    private static readonly byte[][] ExtremeInts =
    [
        [0xFF, 0xFF, 0xFF, 0x7F], [0x00, 0x00, 0x00, 0x80], [0xFF, 0xFF, 0xFF, 0xFF], [0x00, 0x00, 0x00, 0x00],
    ];

    private readonly Random _random = new(seed);

    public byte[] Mutate(byte[] original)
    {
        var bytes = new List<byte>(original);
        // Mostly one change, so that a good share of files still decode and the loaded path is fuzzed too.
        var mutations = _random.Next(4) == 0 ? _random.Next(2, 4) : 1;
        for (var m = 0; m < mutations && bytes.Count > 0; m++)
        {
            var at = _random.Next(bytes.Count);
            switch (_random.Next(8))
            {
                case 7:
                    bytes[at] = (byte)_random.Next(2);
                    break;
                case 0:
                    bytes[at] ^= (byte)(1 << _random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)_random.Next(256);
                    break;
                case 2:
                    bytes.Insert(at, (byte)_random.Next(256));
                    break;
                case 3:
                    bytes.RemoveAt(at);
                    break;
                case 4:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 5:
                    var extreme = ExtremeInts[_random.Next(ExtremeInts.Length)];
                    for (var i = 0; i < 4 && at + i < bytes.Count; i++)
                        bytes[at + i] = extreme[i];
                    break;
                default:
                    var length = _random.Next(1, Math.Min(12, bytes.Count - at) + 1);
                    bytes.InsertRange(at, bytes.GetRange(at, length));
                    break;
            }
        }
        return [.. bytes];
    }
}
