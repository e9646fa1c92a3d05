using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Services;

namespace Whiskball.Content.UI;

public static partial class UIKit
{
    public static readonly string[] HouseAdPictures = ["Sprites/HouseAds/bubble_paws.png", "Sprites/HouseAds/rocket_pup.png"];

    /// <summary>
    /// A catalogue tile's native-ad slot over its content: the house ad (a picture of a sibling app with a
    /// button over it, hidden until the slot requests) and the native-ad content (hidden until an ad loads).
    /// <paramref name="bgImage"/>, <paramref name="contentGroup"/> and <paramref name="mainGroup"/> are the
    /// tile's, which a loaded ad makes ignore the pointer. Returns the slot and the house ad's button.
    /// </summary>
    public static (AdsNativeView Slot, UIButton HouseAdButton) AdSlot(SceneObject tile, UIImage bgImage,
        CanvasGroup contentGroup, CanvasGroup mainGroup)
    {
        var houseAd = Fill("HouseAd", tile).SceneObject;
        var picture = houseAd.AddComponent<UIImage>(i => i.PreserveAspect = true);
        var fake = houseAd.AddComponent<FakeAdsView>(f =>
        {
            f._image = picture;
            foreach (var path in HouseAdPictures)
                f.listSprFakeAdsView.Add(Sprite.Load(path));
        });
        var houseAdButton = houseAd.AddComponent<UIButton>();
        houseAd.SetActive(false);

        var content = Fill("NativeAd", tile);
        content.SceneObject.AddComponent<UIImage>(i => i.Color = Paper);
        var icon = Box("Icon", content.SceneObject, new Vector2(0, 60), new Vector2(160, 160)).SceneObject.AddComponent<UIRawImage>();
        var choices = Box("AdChoices", content.SceneObject, Vector2.Zero, new Vector2(40, 40));
        choices.AnchorMin = choices.AnchorMax = Vector2.One;
        choices.AnchoredPosition = new Vector2(-24, -24);
        var choicesIcon = choices.SceneObject.AddComponent<UIRawImage>();
        var headline = Label("Headline", content.SceneObject, new Vector2(0, -50), new Vector2(300, 50), 34f);
        var advertiser = Label("Advertiser", content.SceneObject, new Vector2(0, -95), new Vector2(300, 36), 26f);
        var cta = Button("CallToAction", content.SceneObject, "Sprites/UI/button_green.png", new Vector2(0, -150), new Vector2(240, 70));
        var ctaText = Label("Caption", cta.SceneObject, Vector2.Zero, new Vector2(220, 60), 30f, color: Paper);
        content.SceneObject.SetActive(false);

        var slot = tile.AddComponent<AdsNativeView>(s =>
        {
            s.contentObject = content.SceneObject;
            s.fakeAdsView = fake;
            s.adsIcon = icon;
            s.adsChoicesIcon = choicesIcon;
            s.adsHeadLine = headline;
            s.adsCTAText = ctaText;
            s.advertiserText = advertiser;
            s.adsCtaObject = cta.SceneObject;
            s.bgImage = bgImage;
            s.contentCanvasGroup = contentGroup;
            s.mainCanvasGroup = mainGroup;
        });
        return (slot, houseAdButton);
    }
}
