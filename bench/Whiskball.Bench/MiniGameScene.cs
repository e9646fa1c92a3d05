using Scipts.CustomViews.FirstLoadingViews;
using Whiskball.Content.Launch;
using Whiskball.Content.Scenes;
using Whiskball.Engine;

namespace Whiskball.Bench;

/// <summary>The mini game's scene as the app starts it, over the phone's stand-in, stepped until its records have loaded.</summary>
public static class MiniGameScene
{
    public static (HeadlessHost Host, FirstLoadingView View) Start()
    {
        var host = new HeadlessHost(new GameLaunch(new LaunchSettings { Scene = WhiskballScene.Name }), seed: 1);
        var view = Scenes.FindFirst<FirstLoadingView>()!;
        host.RunUntil(() => view.IsLoaded, 10);
        return (host, view);
    }
}
