using Whiskball.Engine;
using Whiskball.Game.Core;
using Whiskball.Game.Services;

namespace Whiskball.Game.Screens;

/// <summary>The catalogue screens' cross-promotion corner, up from a show start to the next hide start.</summary>
internal static class AdFlyCorner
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
