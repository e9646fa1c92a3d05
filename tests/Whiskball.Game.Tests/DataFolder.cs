using Whiskball.Engine;
using Whiskball.Engine.Tests;

namespace Whiskball.Game.Tests;

/// <summary>
/// A fresh persistent data folder for one test, and its record files as bytes. Every read, write and the
/// removal at the end first waits for the hub's deliveries and the saves already issued, so none lands in
/// the wrong place.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public DataFolder()
    {
        // A delivery or save an earlier test left running would resolve this folder as its own.
        Flush();
        Root = ScratchFolder.NewFolder("tests");
        Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, Root);
        EnginePaths.Reset();
    }

    public string Root { get; }

    public string PathOf(string identifier) => Path.Combine(Root, identifier);

    /// <summary>The file's bytes once every save issued so far is written; null when there is none.</summary>
    public byte[]? FileBytes(string identifier)
    {
        Flush();
        var path = PathOf(identifier);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>The bytes of the copies of a record kept aside as unreadable, oldest first.</summary>
    public List<byte[]> KeptAside(string identifier)
    {
        Flush();
        return Directory.GetFiles(Root, identifier + ".unreadable-*").Where(p => !p.EndsWith(".sgpmeta", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();
    }

    public void WriteFile(string identifier, byte[] bytes)
    {
        Flush();
        Directory.CreateDirectory(Root);
        File.WriteAllBytes(PathOf(identifier), bytes);
    }

    public void DeleteFile(string identifier)
    {
        Flush();
        File.Delete(PathOf(identifier));
    }

    /// <summary>
    /// Waits for the hub's asynchronous deliveries (their handlers save, and resolve the data folder when
    /// they do), then for every save issued so far.
    /// </summary>
    public static void Flush()
    {
        Assert.True(MessageHub.WaitForAsyncPublishes(TimeSpan.FromSeconds(10)), "an asynchronous hub delivery did not finish");
        Assert.True(SaveGameStore.Flush(TimeSpan.FromSeconds(10)), "a save was still being written");
    }

    public void Dispose()
    {
        // Saves still being written would refill the folder as it is removed.
        Flush();
        Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, ScratchFolder.Data);
        EnginePaths.Reset();
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
