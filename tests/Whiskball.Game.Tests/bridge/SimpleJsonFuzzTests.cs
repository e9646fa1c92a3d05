/*
 * Throws generated text at SimpleJson.Deserialize and checks how each read ends. Two tests build
 * texts, one from random characters and one by damaging serialized trees, and pass them to RunAll,
 * which reads them on a worker task under a time bound and checks the kinds of what comes back.
 * The third test writes random trees and compares what is read back. Each test owns a Random with
 * a fixed seed, so adding, removing or reordering a draw changes all the texts after it.
 */
using System.Text;
using Whiskball.Game.Bridge;

namespace Whiskball.Game.Tests.Bridge;

/// <summary>
/// Random and mutated texts, bounded in count and seeded so a failure repeats: each read must end with
/// a value of the reader's kinds, null, or the bad-escape error, never hang or run away.
/// </summary>
public class SimpleJsonFuzzTests
{
    /// <summary>
    /// Holds the JSON punctuation, the digits and the letters of the escapes and of true, false and
    /// null, so random picks often form tokens that get past the reader's first character.
    /// </summary>
    private const string Alphabet = "{}[]:,\"\\/ \t\r\nubfnrtxe0123456789-+.aElsEAF";

    // A read that hangs would stall the run forever; this bound is a hang guard, not a speed check.
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(2);

    [Fact]
    public void Random_texts_end_with_a_value_null_or_the_escape_error()
    {
        var random = new Random(20240601);
        // The query is lazy, so the texts are made on RunAll's worker while it reads them. Lengths
        // run from 0 to 63, which includes the empty text.
        RunAll(Enumerable.Range(0, 20_000).Select(_ => RandomText(random, random.Next(0, 64))));
    }

    [Fact]
    public void Mutated_payloads_end_with_a_value_null_or_the_escape_error()
    {
        var random = new Random(7);
        var texts = new List<string>();
        for (int i = 0; i < 2_000; i++)
        {
            string valid = SimpleJson.Serialize(RandomTree(random, 0));
            // Ten damaged copies of each of 2,000 valid texts give 20,000 reads. They are all
            // built before RunAll starts, so the time bound covers only the reading.
            for (int m = 0; m < 10; m++)
                texts.Add(Mutate(random, valid));
        }
        RunAll(texts);
    }

    [Fact]
    public void Written_trees_read_back_unchanged()
    {
        var random = new Random(99);
        for (int i = 0; i < 2_000; i++)
        {
            object? tree = RandomTree(random, 0);
            // The comparison works because RandomTree makes only kinds the reader returns; an int
            // in the tree, for instance, would come back as a long.
            Assert.Equal(tree, SimpleJson.Deserialize(SimpleJson.Serialize(tree)));
        }
    }

    private static void RunAll(IEnumerable<string> texts)
    {
        var run = Task.Run(() =>
        {
            foreach (string text in texts)
            {
                try
                {
                    AssertReaderKind(SimpleJson.Deserialize(text), text);
                }
                catch (FormatException)
                {
                    Assert.Contains("\\u", text);
                }
            }
        });
        // Wait gives false on a timeout and does not stop the task; a hung read keeps its thread
        // while the test reports the failure.
        Assert.True(run.Wait(HangGuard), "a read did not end");
    }

    private static void AssertReaderKind(object? value, string text)
    {
        switch (value)
        {
            // Whole numbers are expected as long or ulong and the rest as double, so an int or a
            // decimal falls through to the failure below.
            case null or string or bool or long or ulong or double:
                return;
            case List<object?> list:
                list.ForEach(item => AssertReaderKind(item, text));
                return;
            case Dictionary<string, object?> map:
                foreach (object? item in map.Values)
                    AssertReaderKind(item, text);
                return;
            default:
                Assert.Fail($"unexpected {value.GetType()} read from {text}");
                return;
        }
    }

    private static string RandomText(Random random, int length)
    {
        var text = new StringBuilder(length);
        // About one character in eight is an arbitrary UTF-16 code unit, which can be a control
        // character or half of a surrogate pair.
        for (int i = 0; i < length; i++)
            text.Append(random.Next(8) == 0 ? (char)random.Next(0, 0x10000) : Alphabet[random.Next(Alphabet.Length)]);
        return text.ToString();
    }

    private static string Mutate(Random random, string text)
    {
        var chars = new StringBuilder(text);
        int edits = random.Next(1, 4);
        // One to three edits are made. The length check is needed because a removal or a cut at 0
        // can empty the text, and the next edit would then index into nothing.
        for (int e = 0; e < edits && chars.Length > 0; e++)
        {
            int at = random.Next(chars.Length);
            switch (random.Next(4))
            {
                case 0:
                    chars.Remove(at, 1);
                    break;
                case 1:
                    chars.Insert(at, Alphabet[random.Next(Alphabet.Length)]);
                    break;
                case 2:
                    chars[at] = Alphabet[random.Next(Alphabet.Length)];
                    break;
                default:
                    chars.Length = at;
                    break;
            }
        }
        return chars.ToString();
    }

    /// <summary>A tree of the kinds the reader produces, so it can be compared after a round trip.</summary>
    private static object? RandomTree(Random random, int depth)
    {
        // Below depth 4 the draw covers all eight cases; at depth 4 it stops at case 5, so only
        // plain values are made and the recursion ends.
        switch (random.Next(depth < 4 ? 8 : 6))
        {
            case 0:
                return null;
            case 1:
                return random.Next(2) == 0;
            case 2:
                return random.NextInt64(long.MinValue, long.MaxValue);
            case 3:
                // Always a fraction, so the text carries a '.' and reads back as a double.
                return random.Next(-1_000_000, 1_000_000) + random.Next(1, 1024) / 1024.0;
            case 4:
            case 5:
                return RandomString(random);
            case 6:
                return Enumerable.Range(0, random.Next(0, 4)).Select(_ => RandomTree(random, depth + 1)).ToList();
            default:
                var map = new Dictionary<string, object?>();
                // A key drawn twice overwrites the earlier value, so the map can end up smaller
                // than the number drawn.
                for (int i = random.Next(0, 4); i > 0; i--)
                    map[RandomString(random)] = RandomTree(random, depth + 1);
                return map;
        }
    }

    private static string RandomString(Random random)
    {
        var text = new StringBuilder();
        // Strings have 0 to 7 code units and may hold unpaired surrogates, so a round trip needs
        // the writer to escape unit by unit and not by whole characters.
        for (int i = random.Next(0, 8); i > 0; i--)
            text.Append(random.Next(3) == 0 ? (char)random.Next(0, 0x10000) : Alphabet[random.Next(Alphabet.Length)]);
        return text.ToString();
    }
}
