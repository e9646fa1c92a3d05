using System.Runtime.Versioning;
using Scipts.Whiskball;
using Whiskball.Engine;
using Whiskball.Engine.Tests;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.Settings;
using Whiskball.Game.Tests.Minigame;

namespace Whiskball.Game.Tests.Core;

/// <summary>
/// The real scene started on data folders damaged as a user's machine damages them: the start-up never
/// fails, the records it does not touch keep every byte, a record it had to replace is kept aside, and
/// the next save lands wherever the folder allows one.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class DamagedDataFolderTests : IDisposable
{
    private static readonly string Settings = GameConstants.SETTING_FILE_PATH;
    private static readonly string Player = GameConstants.SAVE_GAME_FILE_PATH;
    private const string Catalogue = "gundata.data";
    private const string EncipheredMeta = "\uFEFF{\"Encrypted\":\"True\"}";

    private static readonly string[] Records = [Settings, Player, GameConstants.BACKGROUND_FILE_PATH, Catalogue, AndroidNotificationHelper.LocalFilePath];

    private MiniGameBed? _bed;
    private string? _root;

    public void Dispose()
    {
        _bed?.Dispose();
        // A data folder that was turned into a file is not removed by the bed.
        if (_root is not null && File.Exists(_root))
            File.Delete(_root);
    }

    /// <summary>
    /// A damage done to the data folder before the start; the one record whose files the start-up may
    /// rewrite, and whether it keeps the old one aside; the games the player record then holds; whether
    /// saves can land.
    /// </summary>
    public sealed record Damage(string Name, Action<string> Apply, string? Changed, bool KeptAside, int Games, bool CanSave)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Damage> Damages => new()
    {
        new Damage("folder is a file", root =>
        {
            Directory.Delete(root, recursive: true);
            File.WriteAllText(root, "not a folder");
        }, Changed: null, KeptAside: false, Games: 0, CanSave: false),
        new Damage("record is a directory", root =>
        {
            File.Delete(Path.Combine(root, Settings));
            Directory.CreateDirectory(Path.Combine(root, Settings, "inside"));
        },
            Changed: Settings, KeptAside: true, Games: 42, CanSave: true),
        new Damage("record cut short", root => File.WriteAllBytes(Path.Combine(root, Player), File.ReadAllBytes(Path.Combine(root, Player))[..9]),
            Changed: Player, KeptAside: true, Games: 0, CanSave: true),
        // The player record's meta is set right by the save after its load; the settings' stays until its next save.
        new Damage("meta says enciphered over a readable record", root =>
        {
            File.WriteAllText(Path.Combine(root, Player + ".sgpmeta"), EncipheredMeta);
            File.WriteAllText(Path.Combine(root, Settings + ".sgpmeta"), EncipheredMeta);
        }, Changed: Player, KeptAside: false, Games: 42, CanSave: true),
        new Damage("stale temporary directory and files", root =>
        {
            Directory.CreateDirectory(Path.Combine(root, Settings + ".tmp", "inside"));
            Directory.CreateDirectory(Path.Combine(root, Player + ".sgpmeta.tmp"));
            File.WriteAllBytes(Path.Combine(root, Player + ".tmp"), [1, 2]);
            File.WriteAllBytes(Path.Combine(root, Player + ".5e1f0c3a.tmp"), [3]);
        }, Changed: null, KeptAside: false, Games: 42, CanSave: true),
        // Saves replace a record by a move, which a read-only file does not refuse.
        new Damage("read-only record", root =>
            File.SetUnixFileMode(Path.Combine(root, Player), UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead),
            Changed: null, KeptAside: false, Games: 42, CanSave: true),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_start_up_survives_the_damage_and_costs_no_readable_record(Damage damage)
    {
        Dictionary<string, byte[]> before = new();
        Start(root =>
        {
            WriteGoodRecords();
            damage.Apply(root);
            before = Contents(root, except: damage.Changed);
        });

        Assert.True(_bed!.View.IsLoaded);
        var root = _bed.DataRoot;
        DataFolder.Flush();
        Assert.Equal(before, Contents(root, except: damage.Changed));
        if (damage.CanSave)
            Assert.NotNull(SaveGameStore.Load<NotificationLocalData>(AndroidNotificationHelper.LocalFilePath));
        Assert.Equal((damage.Games, damage.Games == 0 ? 0 : 7), (_bed.Records.CountGame, _bed.Records.GetBestPoint(0)));
        if (damage.CanSave)
            Assert.Empty(Directory.GetFileSystemEntries(root, "*.tmp"));
        if (damage.KeptAside)
            Assert.Single(Directory.GetFileSystemEntries(root, damage.Changed + ".unreadable-*"), p => !p.EndsWith(".sgpmeta"));
        else if (damage.CanSave)
            Assert.Empty(Directory.GetFileSystemEntries(root, "*.unreadable-*"));

        _bed.Records.CountGame = 43;
        ServiceLocator.Instance.Resolve<SettingController>().IsPlayTut = true;
        DataFolder.Flush();

        if (damage.CanSave)
        {
            Assert.Equal(43, SaveGameStore.Load<PlayerData>(Player)!.countGame);
            Assert.True(SaveGameStore.Load<SettingData>(Settings)!.isPlayTut);
            Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Error);
        }
        else
        {
            Assert.Equal("not a folder", File.ReadAllText(root));
            var error = Assert.Single(EngineLog.Lines, l => l.Level == LogLevel.Error);
            Assert.Contains("runs without saving", error.Text);
        }
    }

    [Fact]
    public void A_meta_file_that_says_enciphered_is_set_right_by_the_next_save_of_its_record()
    {
        Start(root =>
        {
            WriteGoodRecords();
            File.WriteAllText(Path.Combine(root, Player + ".sgpmeta"), EncipheredMeta);
        });

        DataFolder.Flush();

        Assert.Equal([0xEF, 0xBB, 0xBF, .. "{\"Encrypted\":\"False\"}"u8], File.ReadAllBytes(Path.Combine(_bed!.DataRoot, Player + ".sgpmeta")));
    }

    [Fact]
    public void A_folder_in_place_of_a_meta_file_is_kept_aside_and_the_meta_written_afresh_without_an_error()
    {
        Start(root =>
        {
            WriteGoodRecords();
            File.Delete(Path.Combine(root, Player + ".sgpmeta"));
            Directory.CreateDirectory(Path.Combine(root, Player + ".sgpmeta", "inside"));
        });

        _bed!.Records.CountGame = 43;
        DataFolder.Flush();

        var root = _bed.DataRoot;
        Assert.Equal([0xEF, 0xBB, 0xBF, .. "{\"Encrypted\":\"False\"}"u8], File.ReadAllBytes(Path.Combine(root, Player + ".sgpmeta")));
        Assert.True(Directory.Exists(Path.Combine(Assert.Single(Directory.GetDirectories(root, Player + ".sgpmeta.unreadable-*")), "inside")));
        Assert.Equal(43, SaveGameStore.Load<PlayerData>(Player)!.countGame);
        Assert.Empty(Directory.GetFileSystemEntries(root, Player + ".unreadable-*"));
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Error);
    }

    [NotAsRootFact]
    public void A_record_the_game_may_not_read_is_kept_aside_whole_and_replaced()
    {
        byte[] stored = [];
        Start(root =>
        {
            WriteGoodRecords();
            var path = Path.Combine(root, Settings);
            stored = File.ReadAllBytes(path);
            File.SetUnixFileMode(path, UnixFileMode.None);
        });

        var aside = Assert.Single(Directory.GetFiles(_bed!.DataRoot, Settings + ".unreadable-*"), p => !p.EndsWith(".sgpmeta"));
        File.SetUnixFileMode(aside, UnixFileMode.UserRead);
        Assert.Equal(stored, File.ReadAllBytes(aside));
        DataFolder.Flush();
        Assert.NotNull(SaveGameStore.Load<SettingData>(Settings));
    }

    /// <summary>Starts the scene once <paramref name="prepare"/> has damaged the folder, as a fresh run would find it.</summary>
    private void Start(Action<string> prepare)
    {
        _bed = new MiniGameBed(beforeLoad: bed =>
        {
            _root = bed.DataRoot;
            prepare(bed.DataRoot);
            EnginePaths.Reset();
            EngineLog.Clear();
        });
    }

    private static void WriteGoodRecords()
    {
        SaveGameStore.SaveInBackground(Settings, new SettingData { isSoundOn = false, openCount = 5 });
        SaveGameStore.SaveInBackground(Player, new PlayerData { countGame = 42, pointMaxs = [7, 8, 9] });
        SaveGameStore.SaveInBackground(GameConstants.BACKGROUND_FILE_PATH, new BgLocalData { backgroundIdUnlocked = [3], SelectedBackgroundId = 3 });
        SaveGameStore.SaveInBackground(Catalogue, new SaveGameData { gunIdUnlocked = [24], gunUsed = new() { [24] = true } });
        SaveGameStore.SaveInBackground(AndroidNotificationHelper.LocalFilePath, new NotificationLocalData());
        DataFolder.Flush();
    }

    /// <summary>Every record and meta file in the folder, without the one expected to be replaced.</summary>
    /// <summary>
    /// The records' files but the reminder timetable's, which every launch stamps with the time of play
    /// once its first frame is shown.
    /// </summary>
    private static Dictionary<string, byte[]> Contents(string root, string? except)
    {
        var contents = new Dictionary<string, byte[]>();
        if (!Directory.Exists(root))
            return contents;
        foreach (var record in Records)
        {
            if (record == except || record == AndroidNotificationHelper.LocalFilePath)
                continue;
            foreach (var path in new[] { Path.Combine(root, record), Path.Combine(root, record + ".sgpmeta") })
            {
                if (File.Exists(path))
                    contents[Path.GetFileName(path)] = File.ReadAllBytes(path);
            }
        }
        return contents;
    }
}
