namespace Whiskball.ContentGen;

/// <summary>One file to write under <c>content/</c>.</summary>
internal sealed record Job(string RelativePath, Func<byte[]> Make);
