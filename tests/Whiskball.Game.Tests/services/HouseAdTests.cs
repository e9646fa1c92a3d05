/*
 * Exercises the ad tiles of a catalogue grid: the house ad that fills a tile, and the native ad
 * that can replace it. Tile builds a slot, RequestAd gives it a house ad, and LoadedSlot goes
 * further by swapping in a fake loader and firing the loaded callback by hand. Which of the two
 * sibling apps comes next is held in the static GameConstants.IsGameOne, which each house ad reads
 * and then flips. BuildGrid therefore sets it before its requests, and Dispose puts it back for
 * the next test.
 */
using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.Tests.Bridge;

namespace Whiskball.Game.Tests.Services;

public sealed class HouseAdTests : IDisposable
{
    /// <summary>
    /// Shown when the turn flag is true; SecondPicture goes with false.
    /// </summary>
    private const string FirstPicture = "Sprites/HouseAds/bubble_paws.png";
    private const string SecondPicture = "Sprites/HouseAds/rocket_pup.png";

    private readonly HeadlessHost _host = new();
    private readonly List<Uri> _opened = new();
    private readonly SceneObject _grid;

    public HouseAdTests()
    {
        RecordingJavaClass.Install();
        _ = GameSingleton.Instance;
        UrlOpener.Handler = _opened.Add;
        _grid = UIKit.Canvas("Grid", 0).SceneObject;
    }

    public void Dispose()
    {
        DLog.enableLogInfo = DLog.enableLogWarning = DLog.enableLogError = true;
        // The turn flag is static, and some tests leave it false.
        GameConstants.IsGameOne = true;
    }

    private AdsNativeView Tile(int index)
    {
        // Tiles are 320 high and 320 apart, so indexes 0, 1 and 2 sit at 300, -20 and -340 and
        // touch without overlapping.
        var tile = UIKit.Box("Tile " + index, _grid, new Vector2(0, 300 - 320 * index), new Vector2(320, 320)).SceneObject;
        var bg = tile.AddComponent<UIImage>();
        var content = tile.AddComponent<CanvasGroup>();
        var main = UIKit.Box("Main", tile, Vector2.Zero, Vector2.One).SceneObject.AddComponent<CanvasGroup>();
        return UIKit.AdSlot(tile, bg, content, main).Slot;
    }

    /// <summary>What a catalogue grid does as it builds its list: the first sibling app first, then tiles in row order.</summary>
    private static void BuildGrid(IEnumerable<AdsNativeView> adTiles)
    {
        GameConstants.IsGameOne = true;
        foreach (var tile in adTiles)
            tile.RequestAd();
    }

    /// <summary>
    /// Throws if the slot has no house ad or no picture yet, so call it only after RequestAd.
    /// </summary>
    private static string Picture(AdsNativeView slot) => slot.fakeAdsView!._image!.Sprite!.RelativePath;

    [Fact]
    public void House_ads_alternate_between_the_two_apps_and_every_grid_build_starts_with_the_first()
    {
        _host.Step();
        var tiles = Enumerable.Range(0, 3).Select(Tile).ToList();
        // Starts from the wrong turn, so the first picture can come only from the reset in
        // BuildGrid.
        GameConstants.IsGameOne = false;

        BuildGrid(tiles);

        Assert.Equal([FirstPicture, SecondPicture, FirstPicture], tiles.Select(Picture));
        Assert.Equal([true, false, true], tiles.Select(t => t.fakeAdsView!.IsGameOne));
        // Three turns from true run true, false, true and leave the flag false.
        Assert.False(GameConstants.IsGameOne);

        // The tile that showed the second picture now comes first in the build, so its picture
        // must change.
        BuildGrid(tiles.Skip(1));

        Assert.Equal([FirstPicture, SecondPicture], tiles.Skip(1).Select(Picture));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_shipped_loaders_every_placeholder_keeps_its_house_ad(bool sdkStarted)
    {
        // Without this frame the request finds no loader, and AdsLoader stays null.
        if (sdkStarted)
            _host.Step();
        var slot = Tile(0);

        slot.RequestAd();
        if (sdkStarted)
            Assert.IsType<EditorAdsNative>(slot.AdsLoader);
        else
            Assert.Null(slot.AdsLoader);
        // Gives a loader ample frames to deliver, to show that the house ad is still there
        // afterwards.
        _host.Step(30);

        Assert.True(slot.fakeAdsView!.SceneObject.ActiveInHierarchy);
        Assert.False(slot.contentObject!.ActiveSelf);
        Assert.False(slot.IsActive);
    }

    [Fact]
    public void A_normal_entry_switches_the_slot_off_without_using_up_a_turn()
    {
        _host.Step();
        var slot = Tile(0);
        slot.RequestAd();

        slot.SetActive(false);

        Assert.False(slot.contentObject!.ActiveSelf);
        Assert.False(slot.IsActive);
        // RequestAd moved the flag from true to false; a SetActive that took another turn would
        // have set it back to true.
        Assert.False(GameConstants.IsGameOne);
    }

    [Fact]
    public void A_tap_opens_the_store_page_of_the_app_the_house_ad_shows_whatever_comes_next()
    {
        _host.Step();
        var tiles = Enumerable.Range(0, 2).Select(Tile).ToList();
        BuildGrid(tiles);
        DLog.enableLogInfo = true;
        EngineLog.Clear();

        foreach (var tile in tiles)
        {
            // Keeps the flag opposite to the app on the tapped tile. After the build it is true,
            // so the first tile (first app) is tapped with false and the second tile with true. A
            // link built from the flag instead of the view's own IsGameOne would open the wrong
            // page.
            GameConstants.IsGameOne = !GameConstants.IsGameOne;
            tile.fakeAdsView!.OpenStorePage();
        }

        Assert.Equal(
            ["market://details?id=" + GameConstants.CROSS_GAME_1, "market://details?id=" + GameConstants.CROSS_GAME_2],
            _opened.Select(u => u.OriginalString));
        Assert.Equal(
            ["Click to fake ads" + GameConstants.CROSS_GAME_1, "Click to fake ads" + GameConstants.CROSS_GAME_2],
            EngineLog.Lines.Select(l => l.Text));
    }

    [Fact]
    public void The_tile_s_house_ad_button_opens_its_store_page()
    {
        _host.Step();
        // Built by hand because Tile returns the slot alone and this test also needs the button.
        // The box is centred on the canvas, so a tap at mid-screen lands on it.
        var tile = UIKit.Box("Tile", _grid, Vector2.Zero, new Vector2(400, 400)).SceneObject;
        var (slot, button) = UIKit.AdSlot(tile, tile.AddComponent<UIImage>(), tile.AddComponent<CanvasGroup>(),
            UIKit.Box("Main", tile, Vector2.Zero, Vector2.One).SceneObject.AddComponent<CanvasGroup>());
        button.OnClick.Add(slot.fakeAdsView!.OpenStorePage);
        BuildGrid([slot]);
        _host.Step();

        _host.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f));

        Assert.Equal(["market://details?id=" + GameConstants.CROSS_GAME_1], _opened.Select(u => u.OriginalString));
    }

    [Fact]
    public void A_house_ad_without_its_two_pictures_is_reported_and_still_takes_its_turn()
    {
        // One picture is added where two are needed, which drives SetUp into its error branch.
        var fake = UIKit.Box("HouseAd", _grid, Vector2.Zero, new Vector2(100, 100)).SceneObject
            .AddComponent<FakeAdsView>(f => f.listSprFakeAdsView.Add(Sprite.Blank(4, 4)));
        DLog.enableLogError = true;
        EngineLog.Clear();
        GameConstants.IsGameOne = true;

        fake.SetUp();

        // The view keeps the turn it took, while the shared flag has already moved on to the other
        // app.
        Assert.True(fake.IsGameOne);
        Assert.False(GameConstants.IsGameOne);
        Assert.Contains(EngineLog.Lines, l => l.Text.Contains("needs two pictures and has 1"));
    }

    /// <summary>A slot whose loader has delivered an ad, as a loader over the advertising SDK would.</summary>
    private AdsNativeView LoadedSlot(LoadedAd ad)
    {
        _host.Step();
        var slot = Tile(0);
        slot.RequestAd();
        // Replaces whatever loader RequestAd chose, so this must come after it and before the
        // callback, which reads the ad's assets from the loader.
        slot._adsLoader = ad;
        slot.CallBackOnAdLoaded();
        return slot;
    }

    [Fact]
    public void A_loaded_ad_takes_the_house_ad_s_place_with_its_own_assets_and_the_tile_ignores_the_pointer()
    {
        var ad = new LoadedAd();
        var slot = LoadedSlot(ad);

        Assert.True(slot.IsActive);
        Assert.True(slot.contentObject!.ActiveSelf);
        Assert.False(slot.fakeAdsView!.SceneObject.ActiveSelf);
        Assert.False(slot.bgImage!.RaycastTarget);
        Assert.False(slot.contentCanvasGroup!.Interactable);
        Assert.False(slot.mainCanvasGroup!.Interactable);
        Assert.Equal(("Whisker snacks", "Get it", "Kibble Co"), (slot.adsHeadLine!.Text, slot.adsCTAText!.Text, slot.advertiserText!.Text));
        Assert.Same(ad.IconTexture, slot.adsIcon!.Texture);
        Assert.Same(ad.AdChoicesTexture, slot.adsChoicesIcon!.Texture);
        // Each entry is the kind of asset followed by the name of the scene object registered for
        // it, in call order.
        Assert.Equal(["icon Icon", "headline Headline", "choices AdChoices", "cta CallToAction"], ad.Registered);
        Assert.Equal(0, ad.Releases);
    }

    /// <summary>
    /// Covers the three ways a slot gives up its ad: being switched to a normal entry, asking for
    /// another ad, and having its scene object disabled.
    /// </summary>
    [Theory]
    [InlineData("normal entry")]
    [InlineData("new request")]
    [InlineData("disabled")]
    public void A_loaded_ad_is_released_once_when_the_slot_lets_it_go(string how)
    {
        var ad = new LoadedAd();
        var slot = LoadedSlot(ad);

        switch (how)
        {
            case "normal entry":
                slot.SetActive(false);
                break;
            case "new request":
                slot.RequestAd();
                break;
            default:
                slot.SceneObject.SetActive(false);
                break;
        }
        Assert.Equal(1, ad.Releases);
        // Disabling only releases; the other two also take the slot back from the native content.
        Assert.Equal(how != "disabled", !slot.contentObject!.ActiveSelf);
        slot.Clean();
        slot.SceneObject.SetActive(false);

        Assert.Equal(1, ad.Releases);
    }

    /// <summary>
    /// Stands for a loader that already holds an ad, with fixed texts and blank pictures, and
    /// records registrations and releases.
    /// </summary>
    private sealed class LoadedAd : IAdsNativeLoader
    {
        public readonly List<string> Registered = new();
        private bool _loaded = true;

        public int Releases { get; private set; }

        public Sprite? IconTexture { get; } = Sprite.Blank(8, 8);

        public Sprite? AdChoicesTexture { get; } = Sprite.Blank(2, 2);

        public string? HeadLineStr => "Whisker snacks";

        public string? CTA => "Get it";

        public string? Advertiser => "Kibble Co";

        /// <summary>
        /// Never calls back; LoadedSlot invokes the slot's callback itself.
        /// </summary>
        public void RequestAds(Action callBackOnAdLoaded)
        {
        }

        public void OnDestroy()
        {
            // Only a call made while the ad is loaded counts, so Releases goes from 0 to 1 and
            // stays there.
            if (!_loaded)
                return;
            _loaded = false;
            Releases++;
        }

        public bool IsLoaded() => _loaded;

        public void RegisterIcon(SceneObject gameObject) => Registered.Add("icon " + gameObject.Name);

        public void RegisterAdChoicesIcon(SceneObject gameObject) => Registered.Add("choices " + gameObject.Name);

        public void RegisterCTA(SceneObject gameObject) => Registered.Add("cta " + gameObject.Name);

        public void RegisterHeadLine(SceneObject gameObject) => Registered.Add("headline " + gameObject.Name);
    }
}
