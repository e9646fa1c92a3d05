/*
 * Turns each picture into a Job made of an output path and a function that draws and encodes it.
 * All chains four iterator methods, so jobs are created as the sequence is walked, and a picture
 * is drawn only when its job's function runs. The Png and HalfSizePng helpers make the canvas,
 * hand it to the drawing method and encode the resulting pixels. Since drawing is delayed, the
 * values a lambda captures must still be right when it runs.
 */
using Whiskball.ContentGen.Data;
using Whiskball.ContentGen.Raster;

namespace Whiskball.ContentGen.Art;

/// <summary>The list of every picture the game ships, with its size and drawing.</summary>
internal static class Pictures
{
    /// <summary>
    /// Height follows from the other numbers, because one scale serves both axes: 480 × 160 pixels
    /// with a design width of 300 gives 1.6 pixels per unit and so 100 units of height. The origin
    /// shifts which part of the design space is seen.
    /// </summary>
    private static Job Png(string path, int width, int height, float designWidth, Action<Canvas> draw, float originX = 0, float originY = 0) => new(path, () =>
    {
        var canvas = Canvas.Design(width, height, designWidth, originX, originY);
        draw(canvas);
        // The encoder is written with its namespace because plain Png means the method above
        // within this class.
        return ContentGen.Png.PngEncoder.Encode(canvas.Width, canvas.Height, canvas.ToRgba());
    });

    /// <summary>A picture stored at half the size it is drawn at here, for the window that shows it at that size.</summary>
    private static Job HalfSizePng(string path, int width, int height, float designWidth, Action<Canvas> draw) => new(path, () =>
    {
        // Both sides are doubled while designWidth stays, so the drawing keeps its layout and gets
        // four times the pixels. For 540 × 960 the canvas is 1080 × 1920.
        var canvas = Canvas.Design(width * 2, height * 2, designWidth);
        draw(canvas);
        // Halve is given the canvas's full size, but Encode gets the requested width and height,
        // which must match the buffer after halving.
        return ContentGen.Png.PngEncoder.Encode(width, height, HalfSize.Halve(canvas.ToRgba(), canvas.Width, canvas.Height));
    });

    /// <summary>
    /// Concat is lazy as well: walking the result twice builds a second set of jobs.
    /// </summary>
    public static IEnumerable<Job> All() => Catalogue().Concat(MiniGame()).Concat(Interface()).Concat(Player());

    private static IEnumerable<Job> Catalogue()
    {
        // A foreach variable is new on each turn, so the lambdas below may capture cat directly.
        foreach (var cat in Category.All)
        {
            yield return Png(ContentPaths.CategoryIcon(cat), 256, 256, 100, c => SoundArt.CategoryIcon(c, cat));
            yield return Png(ContentPaths.CategoryTile(cat), 512, 512, 100, c => SoundArt.CategoryTile(c, cat));
            // Sound ids start at 1 and include cat.Count; SoundArt relies on this when it
            // subtracts from the id to pick a face, a gun or a hue.
            for (var id = 1; id <= cat.Count; id++)
            {
                // A for variable is shared by all turns of its loop. Without this copy, lambdas
                // run after the loop would see id at its final value, cat.Count + 1.
                var i = id;
                yield return Png(ContentPaths.SoundIcon(cat, i), 192, 192, 100, c => SoundArt.Object(c, cat, i, 3.6f));
                yield return Png(ContentPaths.SoundTile(cat, i), 256, 256, 100, c => SoundArt.Tile(c, cat, i));
                // The still draws the same object as the icon, with the outline at 2.6 units
                // instead of 3.6, since at 768 pixels a unit is four times as large as at 192.
                if (cat.HasStill)
                    yield return Png(ContentPaths.SoundStill(cat, i), 768, 768, 100, c => SoundArt.Object(c, cat, i, 2.6f));
            }
        }
        // Backgrounds count from 0, unlike sounds, so the last id is BackgroundCount - 1.
        for (var id = 0; id < ContentPaths.BackgroundCount; id++)
        {
            var i = id;
            yield return Png(ContentPaths.Background(i), 1080, 1920, 1080, c => Backgrounds.Draw(c, i));
            // The thumbnail runs the full drawing at the same design width on a canvas a quarter
            // as wide, 0.25 pixels per unit, so its layout matches the large picture.
            yield return Png(ContentPaths.BackgroundThumb(i), 270, 480, 1080, c => Backgrounds.Draw(c, i));
        }
    }

    private static IEnumerable<Job> MiniGame()
    {
        for (var m = 0; m < Cats.Modes.Length; m++)
        {
            // Copied for the lambda, which would otherwise index Modes with the final m and run
            // past its end. The path may use m itself because it is built at once.
            var look = Cats.Modes[m];
            yield return Png($"Sprites/MiniGame/mode_{m}.png", 512, 512, 100, c => Cats.Body(new Look(c, 2.8f), look));
        }
        // Rackets stand on their handles; the handle's end is the bottom centre, the point to turn them about.
        yield return Png("Sprites/MiniGame/cat_racket.png", 192, 256, 75, c => Cats.Racket(new Look(c, 3f), Palette.Pink, Palette.Purple), originX: 12.5f);
        // 288 pixels over 75 units is 3.84 pixels per unit, so 384 pixels show 100 units. Starting
        // at 12.5, the view covers x from 12.5 to 87.5 and keeps x = 50 in the middle.
        yield return Png("Sprites/MiniGame/player_racket.png", 288, 384, 75, c => Cats.Racket(new Look(c, 2.6f), UIArt.ButtonBlue, Palette.Orange), originX: 12.5f);
        yield return Png("Sprites/MiniGame/ball.png", 128, 128, 100, c => Cats.Ball(new Look(c, 4f)));
        // At the size the default window shows it: a quarter of the pixels to decode before the first frame.
        yield return HalfSizePng("Sprites/MiniGame/play_field.png", 540, 960, 1080, PlayField.Draw);
    }

    private static IEnumerable<Job> Interface()
    {
        yield return Png("Sprites/UI/logo.png", 1000, 360, 1000, UIArt.Logo);
        yield return Png("Sprites/UI/button_play.png", 256, 256, 100, UIArt.Play);
        yield return Png("Sprites/UI/button_back.png", 160, 160, 100, UIArt.Back);
        yield return Png("Sprites/UI/button_previous.png", 160, 160, 100, c => UIArt.Arrow(c, next: false));
        yield return Png("Sprites/UI/button_next.png", 160, 160, 100, c => UIArt.Arrow(c, next: true));
        yield return Png("Sprites/UI/button_settings.png", 160, 160, 100, UIArt.Settings);
        yield return Png("Sprites/UI/button_close.png", 128, 128, 100, UIArt.Close);
        yield return Png("Sprites/UI/button_green.png", 480, 160, 300, c => UIArt.Pill(c, UIArt.ButtonGreen));
        yield return Png("Sprites/UI/button_blue.png", 480, 160, 300, c => UIArt.Pill(c, UIArt.ButtonBlue));
        yield return Png("Sprites/UI/button_orange.png", 480, 160, 300, c => UIArt.Pill(c, UIArt.ButtonOrange));
        yield return Png("Sprites/UI/button_video.png", 480, 160, 300, UIArt.VideoPill);
        yield return Png("Sprites/UI/panel.png", 900, 1100, 900, UIArt.Panel);
        yield return Png("Sprites/UI/panel_header.png", 800, 180, 800, UIArt.PanelHeader);
        yield return Png("Sprites/UI/option_list.png", 280, 564, 280, UIArt.OptionList);
        yield return Png("Sprites/UI/toggle_on.png", 200, 100, 200, c => UIArt.Toggle(c, on: true));
        yield return Png("Sprites/UI/toggle_off.png", 200, 100, 200, c => UIArt.Toggle(c, on: false));
        yield return Png("Sprites/UI/star_full.png", 128, 128, 100, c => UIArt.StarPicture(c, full: true));
        yield return Png("Sprites/UI/star_empty.png", 128, 128, 100, c => UIArt.StarPicture(c, full: false));
        yield return Png("Sprites/UI/lock_overlay.png", 256, 256, 100, UIArt.LockOverlay);
        yield return Png("Sprites/UI/lock.png", 128, 128, 100, UIArt.LockIcon);
        yield return Png("Sprites/UI/selected.png", 128, 128, 100, UIArt.SelectedMarker);
        // At 3 pixels per unit, 534 pixels give the 178 units of height that SelectedFrame draws
        // for.
        yield return Png("Sprites/UI/selected_frame.png", 300, 534, 100, UIArt.SelectedFrame);
        // Each name must match a case in UIArt.Icon, as an unmatched one falls to the default
        // there and yields a hand under the wrong file name.
        foreach (var icon in new[] { "sound", "vibrate", "flash", "language", "timer", "loop", "camera", "eye" })
            yield return Png($"Sprites/UI/icon_{icon}.png", 128, 128, 100, c => UIArt.Icon(c, icon));
        // This name has no case of its own in UIArt.Icon and gets the hand through the default
        // branch.
        yield return Png("Sprites/UI/hand.png", 192, 192, 100, c => UIArt.Icon(c, "hand"));
        yield return Png("Sprites/HouseAds/bubble_paws.png", 512, 512, 100, HouseAds.BubblePaws);
        yield return Png("Sprites/HouseAds/rocket_pup.png", 512, 512, 100, HouseAds.RocketPup);
    }

    private static IEnumerable<Job> Player()
    {
        // The body, head, mouths and closed eyes share this size and one design width, so a given
        // coordinate lands on the same pixel in each and the layers line up when stacked.
        const int w = 600, h = 800;
        yield return Png("Sprites/Character/body.png", w, h, Mascot.DesignWidth, Mascot.Body);
        yield return Png("Sprites/Character/head.png", w, h, Mascot.DesignWidth, Mascot.Head);
        yield return Png("Sprites/Character/mouth_closed.png", w, h, Mascot.DesignWidth, c => Mascot.Mouth(c, open: false));
        yield return Png("Sprites/Character/mouth_open.png", w, h, Mascot.DesignWidth, c => Mascot.Mouth(c, open: true));
        yield return Png("Sprites/Character/eyes_closed.png", w, h, Mascot.DesignWidth, Mascot.Blink);
        yield return Png("Sprites/Character/sound_wave.png", 600, 200, 300, Mascot.SoundWave);
        yield return Png("Sprites/Effects/muzzle_flash.png", 256, 256, 100, Effects.MuzzleFlash);
        yield return Png("Sprites/Effects/spark.png", 256, 256, 100, Effects.Spark);
        yield return Png("Sprites/Effects/boom.png", 512, 512, 100, Effects.Boom);
        yield return Png("Sprites/Effects/gas_cloud.png", 256, 256, 100, Effects.GasCloud);
        yield return Png("Sprites/Effects/cracked_screen.png", 1080, 1920, 1080, Effects.CrackedScreen);
        yield return Png("Sprites/Effects/bolt.png", 256, 102, 100, Effects.Bolt);
        yield return Png("Sprites/Effects/sound_ring.png", 256, 256, 100, Effects.SoundRing);
        yield return Png("Sprites/Effects/hair_tuft.png", 128, 128, 100, Effects.HairTuft);
        yield return Png("Sprites/Effects/shard.png", 128, 128, 100, Effects.Shard);
    }
}
