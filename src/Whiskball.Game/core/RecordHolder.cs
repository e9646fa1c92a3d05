using Whiskball.Engine;

namespace Whiskball.Game.Core;

/// <summary>
/// The saved record of one data service: read from the save-game store or started afresh, an unreadable
/// one kept aside before anything replaces it, and saved whole in the background. The service's own steps
/// after a load run between the read and the saves its <see cref="RecordRules"/> give.
/// </summary>
public sealed class RecordHolder<T>
    where T : class, new()
{
    private readonly RecordRules _rules;
    private readonly Action<RecordLoad>? _afterLoad;

    /// <param name="afterLoad">The service's step after each load, told what the load found.</param>
    public RecordHolder(string identifier, RecordRules rules, Action<RecordLoad>? afterLoad = null)
    {
        Identifier = identifier;
        _rules = rules;
        _afterLoad = afterLoad;
    }

    public string Identifier { get; }

    /// <summary>The live record; null until the first load.</summary>
    public T? Record { get; private set; }

    /// <summary>
    /// The live record, loaded first when no load has run yet: a caller that comes before the service's
    /// loader gets the stored record rather than a crash.
    /// </summary>
    public T Data
    {
        get
        {
            if (Record is null)
                Load();
            return Record!;
        }
    }

    /// <summary>Reads the record, runs the service's after-load step, then issues the saves the rules give.</summary>
    public RecordLoad Load()
    {
        var found = Read();
        _afterLoad?.Invoke(found);
        for (var i = _rules.SavesAfter(found); i > 0; i--)
            Save();
        return found;
    }

    /// <summary>
    /// Reads the record into <see cref="Record"/> and saves nothing, for a service that places its steps and
    /// saves itself (<see cref="RecordRules.SavesAfter"/>).
    /// </summary>
    public RecordLoad Read()
    {
        if (!SaveGameStore.Exists(Identifier))
        {
            if (_rules.MissingLine is not null)
                DLog.Log(_rules.MissingLine);
            Record = new T();
            return RecordLoad.Missing;
        }

        T? stored = null;
        try
        {
            stored = SaveGameStore.Load<T>(Identifier);
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            DLog.LogError("EEEEEEEE :" + (_rules.FullErrorText ? e.ToString() : e.Message));
            // Whatever replaces it is saved next; the stored bytes stay recoverable.
            SaveGameStore.KeepAside(Identifier);
        }
        if (stored is not null)
        {
            Record = stored;
            return RecordLoad.Read;
        }
        Record = _rules.KeepsHeldRecord ? Record ?? new T() : new T();
        return RecordLoad.Replaced;
    }

    public void Save() => SaveGameStore.SaveInBackground(Identifier, Record);
}
