namespace Whiskball.Engine;

/// <summary>
/// Finds the shipped <c>content/</c> folder: beside the executable (a build or a published copy), else at
/// the root of the repository the executable was built in (tests and tools run from their own output).
/// </summary>
public static class ContentLookup
{
    public const string FolderName = "content";

    private const string RepositoryMarker = "Whiskball.sln";

    /// <summary>The folder found, or null; <see cref="Looked"/> says where the search went, for the user.</summary>
    public readonly record struct Result(string? Folder, string Looked);

    public static Result Find(string executableFolder)
    {
        var start = Path.GetFullPath(executableFolder);
        var beside = Path.Combine(start, FolderName);
        if (Directory.Exists(beside))
            return new Result(beside, beside);
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, RepositoryMarker)))
                return new Result(candidate, candidate);
        }
        return new Result(null, $"{beside}, then a {FolderName} folder beside {RepositoryMarker} in {start} or any folder above it");
    }
}
