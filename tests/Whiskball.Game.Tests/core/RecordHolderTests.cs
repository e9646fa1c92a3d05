/*
 * Checks how a RecordHolder loads a PlayerData record under its RecordRules: what it reports, when
 * the after-load step runs, what it saves and what it logs. RecordTestBed supplies the save files;
 * a test writes bytes there, loads through a holder and compares the file with bytes built by
 * Saved. Holder builds the object under test with a step that notes the outcome and changes the
 * record, which makes the order of step and save visible in the file.
 */
using Scipts.Whiskball;
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Tests.Settings;
using static Whiskball.Game.Tests.Settings.RecordBytes;

namespace Whiskball.Game.Tests.Core;

public sealed class RecordHolderTests : IDisposable
{
    private const string Id = "holder.data";
    private const string MissingLine = "nothing stored";

    // A load that found a record saves nothing; every other load saves once.
    private static readonly RecordRules SavesUnlessRead = new()
    {
        MissingLine = MissingLine,
        SavesWhenMissing = 1,
        SavesWhenRead = 0,
        SavesWhenReplaced = 1,
    };

    private static readonly byte[] Stored = Saved(5, 7);
    /// <summary>
    /// The first nine bytes of a good record, too few to be read. Static fields are set in the
    /// order they are written, so Stored has to stand above this.
    /// </summary>
    private static readonly byte[] Damaged = Stored[..9];
    /// <summary>
    /// Counts as a stored file that holds no record: the load reports Replaced rather than Missing,
    /// yet logs no error and keeps no copy aside, unlike Damaged.
    /// </summary>
    private static readonly byte[] Absent = [0x00];

    private readonly RecordTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static byte[] Saved(int count, params int[] best) => Record(Int("countGame", count), IntList("pointMaxs", best));

    /// <summary>A holder whose after-load step adds 100 games, so the file shows whether a save came after it.</summary>
    private static RecordHolder<PlayerData> Holder(RecordRules rules, List<RecordLoad> found)
    {
        // The callback uses the holder it is passed to, so the variable is declared first. It has
        // its value by the time Load runs the callback.
        RecordHolder<PlayerData>? holder = null;
        holder = new RecordHolder<PlayerData>(Id, rules, f =>
        {
            found.Add(f);
            holder!.Record!.countGame += 100;
        });
        return holder;
    }

    /// <summary>
    /// A fresh record has 0 games and three zero bests, so the step makes it 100. The readable one
    /// becomes 105 in memory, but its rule asks for no save, so the file stays as it was.
    /// </summary>
    public static TheoryData<string, byte[]?, RecordLoad, byte[]> Situations => new()
    {
        // what is stored, what the load finds, the file afterwards
        { "nothing", null, RecordLoad.Missing, Saved(100, 0, 0, 0) },
        { "a readable record", Stored, RecordLoad.Read, Stored },
        { "an absent record", Absent, RecordLoad.Replaced, Saved(100, 0, 0, 0) },
        { "a damaged record", Damaged, RecordLoad.Replaced, Saved(100, 0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Situations))]
    public void A_load_reads_or_starts_afresh_runs_the_after_load_step_then_saves_as_its_rules_say(
        string stored, byte[]? bytes, RecordLoad expected, byte[] file)
    {
        // The text serves only to name the case in the test results.
        _ = stored;
        if (bytes is not null)
            _bed.WriteFile(Id, bytes);
        var found = new List<RecordLoad>();
        var holder = Holder(SavesUnlessRead, found);

        Assert.Equal(expected, holder.Load());

        Assert.Equal([expected], found);
        Assert.Equal(file, _bed.FileBytes(Id));
        Assert.Equal(expected == RecordLoad.Missing, EngineLog.Lines.Any(l => l.Text == MissingLine));
        var damaged = bytes is not null && bytes.SequenceEqual(Damaged);
        Assert.Equal(damaged ? [Damaged] : [], _bed.KeptAside(Id));
        Assert.Equal(damaged ? 1 : 0, RecordTestBed.ErrorLines().Count);
    }

    [Theory]
    [InlineData(true, 105)]
    [InlineData(false, 0)]
    public void A_stored_record_that_gives_none_keeps_the_held_record_only_when_the_rules_say_so(bool keepsHeld, int games)
    {
        _bed.WriteFile(Id, Stored);
        var holder = Holder(SavesUnlessRead with { KeepsHeldRecord = keepsHeld }, []);
        holder.Load();
        _bed.WriteFile(Id, Damaged);

        // The first load left 5 + 100 = 105 games in memory. When the held record is kept, the
        // step makes 205 with best 7; otherwise a fresh record gives 100 with three zeros. The
        // file must match either way.
        holder.Load();

        // The after-load step ran once more on whichever record stands in.
        Assert.Equal(games + 100, holder.Record!.countGame);
        Assert.Equal(Saved(games + 100, keepsHeld ? [7] : [0, 0, 0]), _bed.FileBytes(Id));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_load_logs_the_errors_whole_text_or_its_message_alone(bool fullText)
    {
        _bed.WriteFile(Id, Damaged);
        // Loading straight from the store yields the exception whose message the holder should
        // log.
        var error = Assert.Throws<SaveFormatException>(() => SaveGameStore.Load<PlayerData>(Id));

        Holder(SavesUnlessRead with { FullErrorText = fullText }, []).Load();

        var line = Assert.Single(EngineLog.Lines, l => l.Level == LogLevel.Error).Text;
        // The full text goes on after the message with a stack trace, so only its beginning can be
        // compared.
        if (fullText)
            Assert.StartsWith("EEEEEEEE :" + typeof(SaveFormatException).FullName + ": " + error.Message, line);
        else
            Assert.Equal("EEEEEEEE :" + error.Message, line);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_load_issues_the_saves_its_rules_give_after_the_after_load_step(int saves)
    {
        var rules = SavesUnlessRead with { SavesWhenMissing = saves };
        var holder = Holder(rules, []);

        holder.Load();

        // With 0 saves no file appears. One and two saves leave the same bytes, since the step
        // runs once per load and not per save.
        Assert.Equal(saves == 0 ? null : Saved(100, 0, 0, 0), _bed.FileBytes(Id));
    }

    [Fact]
    public void Data_loads_the_record_once_at_its_first_use()
    {
        _bed.WriteFile(Id, Stored);
        var found = new List<RecordLoad>();
        var holder = Holder(SavesUnlessRead, found);

        // Reading Record does not trigger a load; Data does. A second load would show as another
        // entry in found.
        Assert.Null(holder.Record);
        Assert.Equal(105, holder.Data.countGame);
        Assert.Same(holder.Data, holder.Record);
        Assert.Equal([RecordLoad.Read], found);
    }
}
