using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;

namespace Whiskball.Game.Services;

/// <summary>
/// A house ad: the picture of one of the two sibling apps. Each set-up takes the app that is next in turn,
/// so consecutive house ads alternate between the two.
/// </summary>
public sealed class FakeAdsView : Component
{
    public const string StorePagePrefix = "market://details?id=";

    /// <summary>Set by UIKit.AdSlot.</summary>
    public UIImage? _image;

    private bool _isGameOne;

    /// <summary>Set by UIKit.AdSlot: entry 0 the first sibling app's picture, entry 1 the second's.</summary>
    public List<Sprite?> listSprFakeAdsView = new();

    /// <summary>Which sibling app this house ad shows: the first (true) or the second (false).</summary>
    public bool IsGameOne
    {
        get => _isGameOne;
        set => _isGameOne = value;
    }

    /// <summary>The store package of the app this house ad shows.</summary>
    public string PackageName => _isGameOne ? GameConstants.CROSS_GAME_1 : GameConstants.CROSS_GAME_2;

    public string StorePage => StorePagePrefix + PackageName;

    public void SetUp()
    {
        _isGameOne = GameConstants.IsGameOne;
        if (listSprFakeAdsView.Count < 2)
            DLog.LogError($"House ad '{SceneObject.Name}' needs two pictures and has {listSprFakeAdsView.Count}.");
        else if (_image is not null)
            _image.Sprite = listSprFakeAdsView[_isGameOne ? 0 : 1];
        GameConstants.IsGameOne = !GameConstants.IsGameOne;
    }

    /// <summary>A tap on the house ad: the store page of the app it shows, whatever is next in turn now.</summary>
    public void OpenStorePage()
    {
        var packageName = PackageName;
        DLog.Log("Click to fake ads" + packageName);
        UrlOpener.Open(StorePagePrefix + packageName);
    }
}
