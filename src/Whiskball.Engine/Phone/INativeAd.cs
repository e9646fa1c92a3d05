namespace Whiskball.Engine;

/// <summary>One native ad delivered by the advertising SDK: its assets, and the views the app shows them in.</summary>
public interface INativeAd
{
    Sprite? GetIconTexture();

    Sprite? GetAdChoicesLogoTexture();

    string? GetHeadlineText();

    string? GetCallToActionText();

    string? GetAdvertiserText();

    /// <summary>Each registration hands the SDK the scene object that shows that element of the ad.</summary>
    bool RegisterIconImageGameObject(SceneObject view);

    bool RegisterAdChoicesLogoGameObject(SceneObject view);

    bool RegisterCallToActionGameObject(SceneObject view);

    bool RegisterHeadlineTextGameObject(SceneObject view);

    /// <summary>Releases the ad.</summary>
    void Destroy();
}
