using Raylib_cs;
using Whiskball.Desktop.Rendering;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Player;
using Whiskball.Game.Screens;
using Whiskball.Game.UI;

namespace Whiskball.Desktop.Tests.Rendering;

/// <summary>
/// The renderer in a window of this process, over a browse of every sound grid and the background picker:
/// the pictures share the atlas's pages without a change of texture in any frame, browsing again adds no
/// page, and a screen drawn after pictures were moved about looks as it did before.
/// </summary>
[Collection(EngineState.Name)]
public sealed class AtlasWindowTests
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly List<int> _changes = new();
    private HeadlessHost _host = null!;
    private FrameRenderer _renderer = null!;

    [WindowFact]
    public void Browsing_every_grid_twice_keeps_one_texture_a_frame_and_adds_no_page() => InWindow(Browse);

    [WindowFact]
    public void The_sound_player_and_the_picker_after_it_draw_from_one_page() => InWindow(PlayASoundThenPick);

    /// <summary>Runs a walk of the prank sounds, drawn by the renderer in a window of this process.</summary>
    private void InWindow(Action walk) =>
        RendererWindow.Run(Width, Height, editorBridge: true, "Whiskball atlas test", (host, renderer, _) =>
        {
            (_host, _renderer) = (host, renderer);
            walk();
        });

    private void Browse()
    {
        var views = ServiceLocator.Instance.Resolve<SimpleViewController>();
        var grid = views.GetView(GameConstants.SELECT_MODE_VIEW_NAME)!;
        var sounds = views.GetView(GameConstants.SELECT_GUN_VIEW_NAME)!;
        Assert.True(Until(() => grid.IsVisible, 900), "the category grid was not shown after the loading bar");
        var before = GridTop();
        var pages = new List<int>();
        for (var pass = 0; pass < 2; pass++)
        {
            for (var type = 0; type <= (int)SoundType.ASMR; type++)
            {
                grid.InstantHide();
                sounds.SceneObject.GetComponent<SelectGunViewController>()!.Init((SoundType)type);
                sounds.Show();
                Assert.True(Until(() => sounds.IsVisible, 300), $"the sound grid of {(SoundType)type} was not shown");
                ScrollThrough(sounds.SceneObject);
                _host.PressBack();
                Assert.True(Until(() => grid.IsVisible, 300), "back did not lead to the category grid");
            }
            // As the picker's button opens it.
            var picker = UIPopup.GetPopup(GameConstants.POPUP_SELECTBACKGROUND_NAME)!;
            PopupStacks.AddPopupToStack(picker, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);
            Assert.True(Until(() => picker.IsVisible, 300), "the background picker was not shown");
            ScrollThrough(picker.SceneObject);
            _host.PressBack();
            Assert.True(Until(() => picker.IsHidden, 300), "back did not close the background picker");
            pages.Add(_renderer.Textures.PageCount);
        }

        Assert.True(_changes.All(c => c == 0), $"frames with a change of texture: {_changes.Count(c => c > 0)} of {_changes.Count}");
        Assert.Equal(pages[0], pages[1]);
        // The category grid is shown again from its top: its first rows look as they did.
        grid.InstantHide();
        grid.Show();
        Assert.True(Until(() => grid.IsVisible, 300));
        Assert.Equal(before, GridTop());
    }

    /// <summary>The sound player with its character, as a sound tile opens it, then back and the background picker.</summary>
    private void PlayASoundThenPick()
    {
        var views = ServiceLocator.Instance.Resolve<SimpleViewController>();
        var grid = views.GetView(GameConstants.SELECT_MODE_VIEW_NAME)!;
        var sounds = views.GetView(GameConstants.SELECT_GUN_VIEW_NAME)!;
        var player = views.GetView(GameConstants.GUN_VIEW_NAME)!;
        Assert.True(Until(() => grid.IsVisible, 900), "the category grid was not shown after the loading bar");
        grid.InstantHide();
        sounds.SceneObject.GetComponent<SelectGunViewController>()!.Init(SoundType.FARTING);
        sounds.Show();
        Assert.True(Until(() => sounds.IsVisible, 300), "the sound grid was not shown");
        for (var i = 0; i < 10; i++)
            Frame();
        var database = Resources.Load<SoundDatabase>("Database/SoundDatabase")!;
        var controller = player.SceneObject.GetComponent<GunViewController>()!;
        sounds.InstantHide();
        controller.Init(database.GetAllSoundData().Find(static s => s.type == SoundType.FARTING && s.id == 3)!);
        player.Show();
        Assert.True(Until(() => player.IsVisible, 300), "the sound player was not shown");
        // Speaking and blinking show the character's other layers too.
        controller.loopButton!.IsOn = true;
        controller.fireAera!.OnPointerDown.Invoke();
        for (var i = 0; i < 300; i++)
            Frame();
        _host.PressBack();
        Assert.True(Until(() => sounds.IsVisible, 300), "back did not lead to the sound grid");
        _host.PressBack();
        Assert.True(Until(() => grid.IsVisible, 300), "back did not lead to the category grid");
        var picker = UIPopup.GetPopup(GameConstants.POPUP_SELECTBACKGROUND_NAME)!;
        PopupStacks.AddPopupToStack(picker, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);
        Assert.True(Until(() => picker.IsVisible, 300), "the background picker was not shown");
        for (var i = 0; i < 10; i++)
            Frame();

        Assert.True(_changes.All(c => c == 0), $"frames with a change of texture: {_changes.Count(c => c > 0)} of {_changes.Count}");
        Assert.Equal(1, _renderer.Textures.PageCount);
    }

    /// <summary>The category grid's first two rows of tiles, a few frames after it is shown, as PNG bytes.</summary>
    private byte[] GridTop()
    {
        for (var i = 0; i < 3; i++)
            Frame();
        var image = Raylib.LoadImageFromScreen();
        var file = Path.Combine(Path.GetTempPath(), $"whiskball-atlas-{Environment.ProcessId}.png");
        try
        {
            // Below the header, whose cross-promotion corner shows the sibling apps in turn.
            Raylib.ImageCrop(ref image, new Rectangle(0, 110, Width, 450));
            Assert.True(Raylib.ExportImage(image, file));
            return File.ReadAllBytes(file);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(file);
        }
    }

    private bool Until(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
            Frame();
        return condition();
    }

    /// <summary>Every list on the screen scrolled down its whole length, then back to the top.</summary>
    private void ScrollThrough(SceneObject screen)
    {
        var lists = new List<RecyclingListView>();
        screen.GetComponentsInChildren(lists);
        foreach (var list in lists)
        {
            for (var at = 0f; at < list.MaxScroll; at += 120f)
            {
                list.ScrollPosition = at;
                Frame();
            }
            list.ScrollPosition = 0f;
            Frame();
        }
    }

    private void Frame()
    {
        _host.Step();
        Raylib.BeginDrawing();
        _renderer.Draw();
        Raylib.EndDrawing();
        _changes.Add(_renderer.Stats.TextureChanges);
    }
}
