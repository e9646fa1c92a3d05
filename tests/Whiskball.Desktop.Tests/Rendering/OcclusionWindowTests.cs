using Raylib_cs;
using Whiskball.Desktop.Rendering;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;
using Whiskball.StandIn;

namespace Whiskball.Desktop.Tests.Rendering;

/// <summary>
/// The prank sounds' category grid drawn by the renderer in a window of this process, against the same frame
/// with every picture drawn in full and blended: what opaque pictures and the phone's banner hide is not
/// filled, and the pixels are the same.
/// </summary>
[Collection(EngineState.Name)]
public sealed class OcclusionWindowTests
{
    private HeadlessHost _host = null!;
    private FrameRenderer _renderer = null!;
    private NativeLibraryStandIn _phone = null!;

    [WindowTheory]
    [InlineData(540, 960, 0f)]
    // Scrolled: the rows at the top and the bottom are cut by the grid's clip.
    [InlineData(540, 960, 150f)]
    [InlineData(1280, 720, 90f)]
    public void The_backdrop_is_not_filled_under_the_tiles_and_the_grid_looks_as_drawn_whole(int width, int height, float scrolled)
    {
        InWindow(width, height, editorBridge: true, () =>
        {
            ShowGrid(scrolled);

            var (filled, filledWhole) = DrawnAsWhole();

            // A tile's middle is opaque: the backdrop is not filled under most of each tile shown.
            var tiles = TilesShown(width, height);
            Assert.True(tiles > 0.2 * width * height, $"the tiles cover {tiles:F0} pixels");
            Assert.True(filledWhole - filled > 0.5 * tiles, $"{filled:F0} pixels filled, {filledWhole:F0} drawn whole, {tiles:F0} under tiles");
            // The backdrop left round the tiles and the header are opaque all over: not blended.
            var unblended = _renderer.Stats.PixelsUnblended;
            Assert.True(unblended > 0.2 * width * height, $"{unblended:F0} of {filled:F0} pixels filled unblended");
        });
    }

    [WindowFact]
    public void What_the_banner_covers_is_not_filled_and_the_grid_looks_as_drawn_whole()
    {
        // The phone's stand-in draws the banner, so the game talks to it, interstitials and all.
        InWindow(540, 960, editorBridge: false, () =>
        {
            ShowGrid(0f);
            var (filled, filledWhole) = DrawnAsWhole();
            GameSingleton.Instance.NativeBridge.ShowBanner();
            Frame();
            Assert.True(_phone.Ads.BannerShown, "the banner was not shown");

            var (underBanner, underBannerWhole) = DrawnAsWhole();

            // The backdrop and the last row of tiles under the banner, 540 x 60.
            Assert.Equal(filledWhole, underBannerWhole, 0);
            Assert.True(filled - underBanner > 0.9 * 540 * 60, $"{filled:F0} pixels filled without the banner, {underBanner:F0} with it");
        });
    }

    /// <summary>The category grid after the loading bar, scrolled down by so many pixels, the interstitial it asks for skipped.</summary>
    private void ShowGrid(float scrolled)
    {
        var grid = ServiceLocator.Instance.Resolve<SimpleViewController>().GetView(GameConstants.SELECT_MODE_VIEW_NAME)!;
        Assert.True(Until(() => grid.IsVisible, 900), "the category grid was not shown after the loading bar");
        for (int i = 0, clear = 0; i < 900 && clear < 30; i++)
        {
            clear = _phone.Ads.ShowingAd == StandInAd.None ? clear + 1 : 0;
            if (_phone.Ads.CanSkipAd)
                _phone.Ads.SkipAd();
            Frame();
        }
        Scenes.FindFirst<RecyclingListView>()!.ScrollPosition = scrolled;
        for (var i = 0; i < 5; i++)
            Frame();
    }

    /// <summary>
    /// The frame drawn whole and again as the renderer draws it, without a step between: the same pixels.
    /// Returns the pixels the pictures filled each time; the stats are the renderer's.
    /// </summary>
    private (double Filled, double FilledWhole) DrawnAsWhole()
    {
        var (whole, filledWhole) = Draw(whole: true);
        var (drawn, filled) = Draw(whole: false);
        var differing = 0;
        string? first = null;
        for (var y = 0; y < drawn.Height; y++)
            for (var x = 0; x < drawn.Width; x++)
                if (drawn[x, y] != whole[x, y])
                {
                    differing++;
                    first ??= $"{x}, {y}: {drawn[x, y]} against {whole[x, y]}";
                }
        Assert.True(differing == 0, $"{differing} pixels differ from the frame drawn whole, the first at {first}");
        return (filled, filledWhole);
    }

    /// <summary>The window pixels the category tiles fill, inside the grid's clip.</summary>
    private static float TilesShown(int width, int height)
    {
        var area = 0f;
        foreach (ref readonly var item in UIRoot.DrawList)
        {
            if (item.Graphic is not UIImage { Sprite: { } sprite } || !sprite.RelativePath.EndsWith("_tile.png", StringComparison.Ordinal))
                continue;
            var shown = item.Rect.ScreenBounds.Intersect(new UIRect(0, 0, width, height));
            if (item.Rect.IsClipped)
                shown = shown.Intersect(item.Rect.Clip);
            area += shown.Width * shown.Height;
        }
        return area;
    }

    /// <summary>The frame drawn again without a step: its pixels and the pixels its pictures filled.</summary>
    private (PngPicture Pixels, double Filled) Draw(bool whole)
    {
        _renderer.DrawWhole = whole;
        Raylib.BeginDrawing();
        _renderer.Draw();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        _renderer.DrawWhole = false;
        var file = Path.Combine(Path.GetTempPath(), $"whiskball-occlusion-{Environment.ProcessId}.png");
        try
        {
            Assert.True(Raylib.ExportImage(image, file));
            return (PngPicture.Read(file), _renderer.Stats.PixelsFilled);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(file);
        }
    }

    private void InWindow(int width, int height, bool editorBridge, Action walk) =>
        RendererWindow.Run(width, height, editorBridge, "Whiskball occlusion test", (host, renderer, phone) =>
        {
            (_host, _renderer, _phone) = (host, renderer, phone);
            walk();
        });

    private bool Until(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
            Frame();
        return condition();
    }

    private void Frame()
    {
        _host.Step();
        Raylib.BeginDrawing();
        _renderer.Draw();
        Raylib.EndDrawing();
    }
}
