using System.Runtime;
using Whiskball.Engine;

namespace Whiskball.Desktop;

/// <summary>
/// The methods start-up compiles, recorded in the data folder's cache, so that the next launch compiles them
/// on a spare core ahead of the window's thread (the runtime's multi-core start-up compilation). It matters
/// most where nothing was compiled ahead of time: a plain build's start-up compiles about a thousand methods.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start()
    {
        if (!EnginePaths.CanWritePersistentData)
            return;
        ProfileOptimization.SetProfileRoot(EnginePaths.TemporaryCachePath);
        ProfileOptimization.StartProfile(FileName);
    }
}
