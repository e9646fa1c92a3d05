/*
 * Checks which content folder the lookup picks for a given executable folder. Each test lays out a
 * small tree under its own temporary root, passes one folder of it to the lookup, and compares the
 * folder found or the text of where it looked. The root is deleted after each test.
 */
namespace Whiskball.Engine.Tests.Platform;

public sealed class ContentLookupTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("whiskball-lookup-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Folder(params string[] parts)
    {
        var path = Path.Combine([_root, .. parts]);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// Five levels below the root, so the repository's content is found only by climbing.
    /// </summary>
    private string BuildOutput() => Folder("src", "Whiskball.Desktop", "bin", "Debug", "net10.0");

    [Fact]
    public void A_published_copy_uses_the_content_beside_its_executable()
    {
        var app = Folder("published");
        var content = Folder("published", "content");

        Assert.Equal(content, ContentLookup.Find(app).Folder);
    }

    [Fact]
    public void A_build_inside_the_repository_uses_the_repository_content()
    {
        // An empty file will do, since the test relies on the solution's name and place alone.
        File.WriteAllText(Path.Combine(_root, "Whiskball.sln"), "");
        var content = Folder("content");

        Assert.Equal(content, ContentLookup.Find(BuildOutput()).Folder);
    }

    [Fact]
    public void Content_beside_the_executable_wins_over_the_repository()
    {
        File.WriteAllText(Path.Combine(_root, "Whiskball.sln"), "");
        Folder("content");
        var output = BuildOutput();
        // The output path is absolute, so Path.Combine drops the root before it and the folder
        // lands inside the build output.
        var beside = Folder(output, "content");

        Assert.Equal(beside, ContentLookup.Find(output).Folder);
    }

    [Fact]
    public void A_content_folder_above_without_the_solution_is_not_taken()
    {
        // Some unrelated project's content/ higher up must not be mistaken for the game's.
        Folder("content");
        var output = BuildOutput();

        var result = ContentLookup.Find(output);

        Assert.Null(result.Folder);
        Assert.Contains(Path.Combine(output, "content"), result.Looked);
        Assert.Contains("Whiskball.sln", result.Looked);
        Assert.Contains(output, result.Looked);
    }
}
