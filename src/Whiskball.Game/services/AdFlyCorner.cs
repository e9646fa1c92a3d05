using Whiskball.Engine;
using Whiskball.Game.Core;

namespace Whiskball.Game.Services;

/// <summary>A screen's cross-promotion corner, up from the screen's show start to its next hide start.</summary>
public static class AdFlyCorner
{
    /// <summary>Spawns the corner under <paramref name="parent"/> and shows one of its buttons; none when its template is missing.</summary>
    public static AdFlyView? Show(SceneObject? parent)
    {
        var corner = ObjectPool.Spawn(GameConstants.AdFlyViewPrefab, parent)?.GetComponent<AdFlyView>();
        if (corner is null)
        {
            DLog.LogError("No cross-promotion corner at " + GameConstants.AdFlyViewPrefab);
            return null;
        }
        corner.Show(ServiceLocator.Instance.Resolve<IRandomService>());
        return corner;
    }
}
