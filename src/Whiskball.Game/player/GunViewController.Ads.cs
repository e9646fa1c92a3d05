using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Services;

namespace Whiskball.Game.Player;

/// <summary>
/// The sound player's ads while shown: the MREC at the sound player's position and the cross-promotion
/// corner, from each show start to the next hide start.
/// </summary>
public sealed partial class GunViewController
{
    /// <summary>Set by GunViewDesign: the parent of the cross-promotion corner.</summary>
    public SceneObject? adFlTransform;

    private AdFlyView? _adFlyInstance;

    private static AdsHelper Ads => ServiceLocator.Instance.Resolve<AdsHelper>();

    private void ShowAds()
    {
        Ads.ShowRectAds(GameConstants.MREC_OTHER_POS);
        _adFlyInstance = AdFlyCorner.Show(adFlTransform);
    }

    private void HideAds()
    {
        // Cleared first, so that the MREC really goes.
        GameConstants.IN_GAME_VIEW = false;
        Ads.HideRectAds();
        if (_adFlyInstance is not null)
        {
            _adFlyInstance.Close();
            _adFlyInstance = null;
        }
    }
}
