using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Settings;
using static Whiskball.Game.Tests.Settings.RecordBytes;

namespace Whiskball.Game.Tests.Settings;

public sealed class SettingRecordFuzzTests : IDisposable
{
    private static readonly string Id = GameConstants.SETTING_FILE_PATH;
    private readonly RecordTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_damaged_settings_file_either_loads_or_falls_back_to_the_defaults()
    {
        var original = Record(Bool("isShowRatePopup", true), Bool("isSoundOn", false), Bool("isFlashOn", true),
            Bool("isVibrateOn", false), Int("openCount", 41), Bool("isPlayTut", true), Bool("isShowShakeTut", false));
        var mutator = new RecordMutator(5102);
        var (loads, fallbacks) = (0, 0);

        for (var round = 0; round < 300; round++)
        {
            var damaged = mutator.Mutate(original);
            _bed.WriteFile(Id, damaged);
            SettingData? direct = null;
            Exception? error = null;
            try
            {
                direct = SaveGameStore.Load<SettingData>(Id);
            }
            catch (Exception e)
            {
                error = e;
            }
            Assert.True(error is null or SaveFormatException, $"round {round}: {error}");
            EngineLog.Clear();

            var controller = new SettingController();
            var steps = controller.Start();
            steps.MoveNext();

            var expected = direct ?? new SettingData();
            Assert.Equal(
                (expected.isShowRatePopup, expected.isSoundOn, expected.isFlashOn, expected.isVibrateOn,
                    unchecked(expected.openCount + 1), expected.isPlayTut, expected.isShowShakeTut),
                (controller.IsShowRatingPopup, controller.IsSoundOn, controller.IsFlashOn, controller.IsVibrateOn,
                    controller.OpenCount, controller.IsPlayTut, controller.IsShowShakeTut));
            var errors = RecordTestBed.ErrorLines();
            if (error is null)
            {
                loads++;
                Assert.Empty(errors);
            }
            else
            {
                fallbacks++;
                Assert.Equal(["EEEEEEEE :" + error.Message], errors);
            }
            if (direct is null)
            {
                // The defaults replace what could not be used, already counted once.
                Assert.NotNull(_bed.FileBytes(Id));
                Assert.Equal(1, SaveGameStore.Load<SettingData>(Id)!.openCount);
            }
            controller.Destroy();
        }

        // The mutations must reach both paths, or the test proves little.
        Assert.True(loads >= 5 && fallbacks >= 5, $"{loads} loads, {fallbacks} fallbacks");
    }
}
