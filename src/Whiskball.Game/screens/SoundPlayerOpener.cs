using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Player;
using Whiskball.Game.UI;

namespace Whiskball.Game.Screens;

/// <summary>The sound tiles' way to the sound player and out of the sound grid.</summary>
internal static class SoundPlayerOpener
{
    private static SimpleViewController Views => ServiceLocator.Instance.Resolve<SimpleViewController>();

    public static UIView? SelectGunView => Registered(GameConstants.SELECT_GUN_VIEW_NAME);

    /// <summary>The sound grid is registered and fully visible.</summary>
    public static bool IsSelectGunViewVisible() => SelectGunView is { Visibility: Visibility.Visible };

    /// <summary>Hides the sound grid at once, unless it is hidden, hiding or still showing.</summary>
    public static void HideSelectGunView()
    {
        var view = SelectGunView;
        DLog.Log("Hide selectGunView " + (view is null ? DLog.STR_NULL : view.Visibility.ToString()), Color.Magenta);
        if (view is { Visibility: Visibility.Visible })
            view.InstantHide();
    }

    /// <summary>Opens the sound player screen bound to <paramref name="sound"/>.</summary>
    public static void ShowSoundView(SoundConfig sound)
    {
        DLog.Log("openGunViewButton PointerUp", Color.Magenta);
        var gunView = Registered(GameConstants.GUN_VIEW_NAME);
        if (gunView is null)
        {
            DLog.LogError("No screen registered as " + GameConstants.GUN_VIEW_NAME);
            return;
        }
        var player = gunView.SceneObject.GetComponent<GunViewController>();
        if (player is null)
        {
            DLog.LogError(GameConstants.GUN_VIEW_NAME + " has no sound player to bind the sound to.");
            return;
        }
        player.Init(sound);
        gunView.Show();
    }

    /// <summary>
    /// The screen registered under <paramref name="name"/>, none once it is destroyed: a video's completion
    /// may arrive after its scene is gone.
    /// </summary>
    private static UIView? Registered(string name) => Views.GetView(name) is { } view && view.IsAlive() ? view : null;
}
