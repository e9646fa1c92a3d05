/*
 * Runs the settings controller against variants of one stored settings record, with a fixed seed
 * for repeatability, and compares its values with those of a SettingData. That SettingData is the
 * one handed to the check, or a fresh one when it is null.
 */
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

        RecordFuzz.Run<SettingData, SettingController>(_bed, Id, original, seed: 3863, () => new SettingController(),
            (controller, direct) =>
            {
                // A null here means that no usable data came out of the record, so a fresh
                // SettingData gives the expected values.
                var expected = direct ?? new SettingData();
                // Constructing the controller counts one opening: a stored 41 is expected to read
                // as 42. The sum is unchecked because a damaged count may be int.MaxValue, which
                // wraps to int.MinValue.
                Assert.Equal(
                    (expected.isShowRatePopup, expected.isSoundOn, expected.isFlashOn, expected.isVibrateOn,
                        unchecked(expected.openCount + 1), expected.isPlayTut, expected.isShowShakeTut),
                    (controller.IsShowRatingPopup, controller.IsSoundOn, controller.IsFlashOn, controller.IsVibrateOn,
                        controller.OpenCount, controller.IsPlayTut, controller.IsShowShakeTut));
                if (direct is null)
                {
                    // The defaults replace what could not be used, already counted once.
                    Assert.NotNull(_bed.FileBytes(Id));
                    Assert.Equal(1, SaveGameStore.Load<SettingData>(Id)!.openCount);
                }
                controller.Destroy();
            });
    }
}
