using Whiskball.Content;
using Whiskball.Desktop;
using Whiskball.Game.Core;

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

GameSingleton.UseEditorBridge = options.EditorBridge;
return new DesktopHost(options).Run(GameContent.Register, options.Scene);
