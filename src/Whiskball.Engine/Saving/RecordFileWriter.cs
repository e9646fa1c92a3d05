namespace Whiskball.Engine;

/// <summary>
/// The one writer of an identifier's files. A save hands it a snapshot; it keeps only the newest one that is
/// not yet written and writes on a worker, one write at a time, so the last save issued is the one that stays.
/// Each file is written whole or not at all (<see cref="AtomicFile"/>), so a crash or kill part-way leaves the
/// previous record whole.
/// </summary>
internal sealed class RecordFileWriter(string identifier, string recordPath)
{
    private readonly object _gate = new();
    private readonly string _metaPath = SavePaths.MetaPath(recordPath);
    private byte[]? _pending;
    private bool _busy;

    /// <summary>Takes the snapshot on the caller's thread and returns before anything is written.</summary>
    public void Save(object record)
    {
        lock (_gate)
        {
            // Encoding under the lock keeps snapshots in the order their saves were issued, whatever the thread.
            _pending = RecordForm.Encode(record);
            if (_busy)
                return;
            _busy = true;
        }
        Task.Run(Drain);
    }

    /// <summary>Waits until every save issued so far is written (or has failed); false when time ran out.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_busy)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left))
                    return !_busy;
            }
            return true;
        }
    }

    private void Drain()
    {
        while (true)
        {
            byte[] next;
            lock (_gate)
            {
                if (_pending is null)
                {
                    _busy = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                next = _pending;
                _pending = null;
            }
            try
            {
                Write(next);
            }
            catch (Exception e)
            {
                EngineLog.Error($"Saving \"{identifier}\" failed: {e.Message}");
            }
        }
    }

    private void Write(byte[] record)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(recordPath)!);
        var oldMeta = SaveMetaFile.Read(_metaPath, identifier);
        AtomicFile.Write(recordPath, record);
        var meta = SaveMetaFile.Updated(oldMeta, identifier);
        if (oldMeta is null || !oldMeta.AsSpan().SequenceEqual(meta))
            WriteMeta(meta);
    }

    // The record is saved by now; a failure here costs only the meta file, and says so.
    private void WriteMeta(byte[] meta)
    {
        // A folder in the meta file's place would refuse this write and every later one.
        if (Directory.Exists(_metaPath))
            KeptAside.KeepMetaFolder(identifier, _metaPath);
        try
        {
            AtomicFile.Write(_metaPath, meta);
        }
        catch (Exception e)
        {
            EngineLog.Error($"Saving the meta file of \"{identifier}\" failed: {e.Message}; the record itself is saved.");
        }
    }
}
