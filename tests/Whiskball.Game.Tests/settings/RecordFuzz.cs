using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Settings;

/// <summary>
/// Damages a record file in seeded ways and starts a fresh service over each damaged file. A direct load of
/// the file either reads a record or fails with a format error; the service then logs exactly that error
/// or nothing, and the caller's check compares the service with what the direct load gave (null when
/// nothing could be used).
/// </summary>
internal static class RecordFuzz
{
    private const int Rounds = 300;

    public static void Run<TRecord, TLoader>(RecordTestBed bed, string identifier, byte[] original, int seed,
        Func<TLoader> makeLoader, Action<TLoader, TRecord?> check)
        where TRecord : class
        where TLoader : IDataLoader
    {
        var mutator = new RecordMutator(seed);
        var (loads, fallbacks) = (0, 0);

        for (var round = 0; round < Rounds; round++)
        {
            bed.WriteFile(identifier, mutator.Mutate(original));
            TRecord? direct = null;
            Exception? error = null;
            try
            {
                direct = SaveGameStore.Load<TRecord>(identifier);
            }
            catch (Exception e)
            {
                error = e;
            }
            Assert.True(error is null or SaveFormatException, $"round {round}: {error}");
            EngineLog.Clear();

            var loader = makeLoader();
            loader.Start().MoveNext();

            var errors = RecordTestBed.ErrorLines();
            if (error is null)
            {
                loads++;
                Assert.Empty(errors);
            }
            else
            {
                fallbacks++;
                Assert.Equal([RecordTestBed.ErrorLine(error)], errors);
            }
            check(loader, direct);
        }

        // The mutations must reach both paths, or the test proves little.
        Assert.True(loads >= 5 && fallbacks >= 5, $"{loads} loads, {fallbacks} fallbacks");
    }
}
