/*
 * Plays one game, restarts through the racket and checks what is rebuilt and what survives. The
 * references to the root, manager and view are taken before the restart, because bed.View and
 * GameManager.instance give the new objects afterwards.
 */
using Scipts.CustomViews.FirstLoadingViews;
using Whiskball.Content.Scenes;
using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Minigame;

namespace Whiskball.Game.Tests.Minigame;

/// <summary>The racket's restart: the mini game's scene built afresh, the root and the records kept.</summary>
public sealed class RestartTests
{
    [Fact]
    public void Restart_loads_the_scene_again_with_the_root_kept_and_the_records_reloaded()
    {
        using var bed = new MiniGameBed();
        bed.Press(bed.View._playBtn);
        Assert.True(bed.Ball.IsPlaying);
        var root = GameSingleton.Instance;
        var manager = bed.Manager;
        var view = bed.View;

        bed.Racket.Restart();
        // Restart does not swap the scene at once: the old manager is still the instance until the
        // host has stepped.
        Assert.Same(manager, GameManager.instance);
        bed.Host.Step();

        Assert.Equal(WhiskballScene.Name, PlayerControler.SceneName);
        Assert.Equal(WhiskballScene.Name, Scenes.ActiveSceneName);
        Assert.True(manager.IsDestroyed);
        Assert.True(view.IsDestroyed);
        Assert.NotSame(manager, GameManager.instance);
        Assert.True(GameManager.instance.IsAlive());
        Assert.Same(root, GameSingleton.Instance);
        Assert.True(root.IsAlive());

        Assert.True(bed.Host.RunUntil(() => bed.View.IsLoaded, 10), "the start screen did not load its records again");
        Assert.NotSame(view, bed.View);
        // The scene's new root gave way to the one kept.
        Assert.Single(Scenes.AllObjects, o => o.GetComponent<GameSingleton>() is not null);
        // The 1 is the game started before the restart, so it shows that the count came back from
        // the records and that restarting did not count another game.
        Assert.Equal(1, bed.Records.CountGame);
        Assert.False(bed.Ball.IsPlaying);
        Assert.False(bed.Manager._gamePlay.ActiveSelf);
        Assert.Equal(FirstLoadingView.MODE_PREFIX + "EASY", bed.View._modeText.Text);
    }
}
