/*
 * Keeps the sounds in one public list per category and offers two ways through them. Reading goes
 * through `CategoryLists`, which `GetAllSoundData` flattens into one list; `GunDataController`
 * builds its set of unlocked sounds from that result, but serves single categories straight from
 * the fields. Writing goes through `CreateDatabase`, which turns the rows of `Placeholders` into
 * new lists that `SetList` stores. A category therefore has to appear in its field, the table,
 * `CategoryLists`, `SetList` and the controller's switch alike.
 */
using Whiskball.Engine;

namespace Whiskball.Game.Catalogue;

/// <summary>The sound catalogue: one list per category, each in display order.</summary>
public class SoundDatabase : Asset
{
    public List<SoundConfig> fartingData = new();
    public List<SoundConfig> airHornData = new();
    public List<SoundConfig> horrorData = new();
    public List<SoundConfig> memeData = new();
    public List<SoundConfig> taserData = new();
    public List<SoundConfig> animalData = new();
    public List<SoundConfig> gunData = new();
    public List<SoundConfig> sirenData = new();
    public List<SoundConfig> carHornData = new();
    public List<SoundConfig> hairCutData = new();
    public List<SoundConfig> doorBellData = new();
    public List<SoundConfig> notificationData = new();
    public List<SoundConfig> explosionData = new();
    public List<SoundConfig> breakingData = new();
    public List<SoundConfig> asmrData = new();

    /// <summary>
    /// Each prefix ends in a space because the sound's number is appended directly: "Taser Sound "
    /// and 3 give "Taser Sound 3". The counts add up to 117 sounds.
    /// </summary>
    private static readonly (SoundType Type, int Count, string Prefix)[] Placeholders =
    [
        (SoundType.FARTING, 7, "Farting Sound "),
        (SoundType.AIRHORN, 5, "Air Horn Sound "),
        (SoundType.HORROR, 10, "Horror Sound "),
        (SoundType.MEME, 15, "Meme Sound "),
        (SoundType.TASER, 10, "Taser Sound "),
        (SoundType.ANIMAL, 10, "Animal Sound "),
        (SoundType.GUN, 10, "Gun Sound "),
        (SoundType.SIREN, 10, "Siren Sound "),
        (SoundType.CARHORN, 5, "Car Horn Sound "),
        (SoundType.HAIRCUT, 5, "Hair Cut Sound "),
        (SoundType.DOORBELL, 5, "Door Bell Sound "),
        (SoundType.NOTIFICATION, 5, "Notification Sound "),
        (SoundType.EXPLOSION, 5, "Explosion Sound "),
        (SoundType.BREAKING, 5, "Breaking Sound "),
        (SoundType.ASMR, 10, "Asmr Sound "),
    ];

    /// <summary>The category lists in the order of <see cref="SoundType"/>.</summary>
    private IEnumerable<List<SoundConfig>> CategoryLists()
    {
        // A list left out here would still fill its grid through
        // `GunDataController.GetSoundByType`, but its free sounds would never enter the unlocked
        // set and would show as locked.
        yield return fartingData;
        yield return airHornData;
        yield return horrorData;
        yield return memeData;
        yield return taserData;
        yield return animalData;
        yield return gunData;
        yield return sirenData;
        yield return carHornData;
        yield return hairCutData;
        yield return doorBellData;
        yield return notificationData;
        yield return explosionData;
        yield return breakingData;
        yield return asmrData;
    }

    /// <summary>Every sound, category by category; the list is the caller's, the records are the catalogue's.</summary>
    public List<SoundConfig> GetAllSoundData()
    {
        var all = new List<SoundConfig>();
        // An empty category adds nothing, while a null list makes `AddRange` throw.
        foreach (var list in CategoryLists())
            all.AddRange(list);
        return all;
    }

    /// <summary>Authoring aid: refills every list with free placeholder sounds numbered from 1.</summary>
    public void CreateDatabase()
    {
        foreach (var (type, count, prefix) in Placeholders)
        {
            // A new list for each row leaves any list handed out earlier with its old contents.
            var list = new List<SoundConfig>(count);
            // The bound is inclusive, so a count of 7 gives ids 1 to 7. Pictures and audio clip
            // stay null.
            for (var id = 1; id <= count; id++)
                list.Add(new SoundConfig { id = id, type = type, name = prefix + id, unlock = true });
            SetList(type, list);
        }
    }

    private void SetList(SoundType type, List<SoundConfig> list)
    {
        switch (type)
        {
            case SoundType.FARTING: fartingData = list; break;
            case SoundType.AIRHORN: airHornData = list; break;
            case SoundType.HORROR: horrorData = list; break;
            case SoundType.MEME: memeData = list; break;
            case SoundType.TASER: taserData = list; break;
            case SoundType.ANIMAL: animalData = list; break;
            case SoundType.GUN: gunData = list; break;
            case SoundType.SIREN: sirenData = list; break;
            case SoundType.CARHORN: carHornData = list; break;
            case SoundType.HAIRCUT: hairCutData = list; break;
            case SoundType.DOORBELL: doorBellData = list; break;
            case SoundType.NOTIFICATION: notificationData = list; break;
            case SoundType.EXPLOSION: explosionData = list; break;
            case SoundType.BREAKING: breakingData = list; break;
            case SoundType.ASMR: asmrData = list; break;
            // `SoundType.ADS` has no list and ends up here. A table row without a case stops
            // `CreateDatabase` midway, with the earlier categories already replaced.
            default: throw new ArgumentOutOfRangeException(nameof(type), type, "Not a catalogue category.");
        }
    }
}
