using Whiskball.Content.Launch;
using Whiskball.Desktop;

var (options, error) = DesktopOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine($"Whiskball: {error}");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}

// Before the game's own start-up is compiled, so that all of it is recorded and compiled ahead next time.
StartupProfile.Start();

var launch = new GameLaunch(new LaunchSettings
{
    Scene = options.Scene,
    Link = options.Link,
    EditorBridge = options.EditorBridge,
    OpenUrl = DesktopUrlHandler.Open,
});
return new DesktopHost(options).Run(launch);
