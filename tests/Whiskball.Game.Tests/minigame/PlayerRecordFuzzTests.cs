/*
 * Runs the player record through RecordFuzz, which hands each case's controller and directly
 * loaded record to the callback. The callback works out what the controller should hold, then
 * checks both the controller and the record it left on disk. The fixed seed keeps a failing run
 * repeatable.
 */
using Scipts.Whiskball;
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Tests.Settings;
using static Whiskball.Game.Tests.Settings.RecordBytes;

namespace Whiskball.Game.Tests.Minigame;

public sealed class PlayerRecordFuzzTests : IDisposable
{
    private static readonly string Id = GameConstants.SAVE_GAME_FILE_PATH;
    private readonly RecordTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_damaged_player_file_either_loads_or_falls_back_and_always_leaves_a_readable_record()
    {
        var original = Record(Int("countGame", 17), IntList("pointMaxs", 12, 300, 5));

        RecordFuzz.Run<PlayerData, PlayerDataController>(_bed, Id, original, seed: 4977, () => new PlayerDataController(),
            (controller, direct) =>
            {
                // A null direct result stands for the fallback, a new PlayerData. A null or short
                // score list is padded with zeros up to ModeCount, while a longer list keeps its
                // extra entries, which the written record must keep too.
                var expected = direct ?? new PlayerData();
                var best = expected.pointMaxs ?? [];
                while (best.Count < PlayerData.ModeCount)
                    best.Add(0);
                Assert.Equal(expected.countGame, controller.CountGame);
                Assert.Equal(best.Take(3), Enumerable.Range(0, 3).Select(controller.GetBestPoint));
                _ = _bed.FileBytes(Id);
                var written = SaveGameStore.Load<PlayerData>(Id)!;
                Assert.Equal(expected.countGame, written.countGame);
                Assert.Equal(best, written.pointMaxs);
            });
    }
}
