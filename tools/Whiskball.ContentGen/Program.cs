using System.Diagnostics;
using Whiskball.ContentGen.Art;
using Whiskball.ContentGen.Data;
using Whiskball.ContentGen.Sounds;

// Writes every picture, sound and database of the game into content/.
// Optional argument: a part of a path, to rewrite only the matching files (for working on the art).
var root = FindRepositoryRoot();
var content = Path.Combine(root, "content");
var filter = args.Length > 0 ? args[0] : null;

var jobs = Pictures.All().Concat(SoundClips.All()).ToList();
if (filter is null)
{
    // A full run rebuilds the generated folders, so nothing renamed or removed lingers.
    foreach (var folder in new[] { "Sprites", "Audio", "Database" })
    {
        var path = Path.Combine(content, folder);
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }
}
else
{
    jobs = jobs.Where(j => j.RelativePath.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
}

var clock = Stopwatch.StartNew();
Parallel.ForEach(jobs, job =>
{
    var full = Path.Combine(content, job.RelativePath);
    Directory.CreateDirectory(Path.GetDirectoryName(full)!);
    File.WriteAllBytes(full, job.Make());
});
if (filter is null || "Database".Contains(filter, StringComparison.OrdinalIgnoreCase))
    Databases.Write(content);
Console.WriteLine($"Wrote {jobs.Count} files to {content} in {clock.Elapsed.TotalSeconds:0.0} s.");

static string FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Whiskball.sln")))
            return dir.FullName;
    throw new InvalidOperationException("Run the generator from inside the repository (no Whiskball.sln found above the current folder).");
}
