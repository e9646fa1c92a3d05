using R3;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;

namespace Whiskball.Game.Player;

/// <summary>
/// The sound player's two guides: the hand tutorial for the first sound ever bound on the device, and the
/// tap guide for each sound on its first binding. Both go at the first tap that plays, a timer option change
/// or the screen's disable.
/// </summary>
public sealed partial class GunViewController
{
    private SceneObject? _guildTextObject;
    private bool _isShowGuild_Tap;
    private bool _isShowTut_Hand;
    private SceneObject? _tutObject;

    /// <summary>The hand tutorial and the tap guide on screen, or none.</summary>
    public SceneObject? HandTutorial => _tutObject;

    public SceneObject? TapGuide => _guildTextObject;

    private void ShowHandTut()
    {
        if (_tutObject is not null)
        {
            ObjectPool.Recycle(_tutObject);
            _tutObject = null;
        }
        if (Settings.IsPlayTut)
            return;
        _isShowTut_Hand = true;
        Settings.IsPlayTut = true;
        _tutObject = ObjectPool.Spawn(GameConstants.PREFAB_HAND);
    }

    private void HideHandTut()
    {
        if (!_isShowTut_Hand)
            return;
        _isShowTut_Hand = false;
        if (_tutObject is not null)
        {
            ObjectPool.Recycle(_tutObject);
            _tutObject = null;
        }
    }

    private void ShowTapToShoot(SoundConfig gunConfig)
    {
        // Tested before the binding publishes the use: every sound shows it on its first binding.
        if (ServiceLocator.Instance.Resolve<GunDataController>().IsGunUsed(gunConfig.type, gunConfig.id))
            return;
        _isShowGuild_Tap = true;
        var path = GameConstants.PREFAB_TAP_TO_SHOOT;
        ObservableExt.FromRoutine<SceneObject?>((observer, _) => ObservableExt.LoadResourceAsync(path, observer))
            .Subscribe(template => OnTapGuideLoaded(template, path));
    }

    private void OnTapGuideLoaded(SceneObject? template, string path)
    {
        if (template is null)
        {
            DLog.Log("cant load data from: " + path);
            return;
        }
        // The guide step already ran (a tap while it loaded, or the screen went): a guide now would stay for good.
        if (!_isShowGuild_Tap || !this.IsAlive())
            return;
        if (_guildTextObject is not null)
            ObjectPool.Recycle(_guildTextObject);
        var canvas = Canvas.FindByTag(UIPopup.CanvasTagCategory, UIPopup.CanvasTagName);
        _guildTextObject = ObjectPool.Spawn(template, canvas?.SceneObject);
    }

    /// <summary>The guide step of the fire handler, the timer's change action and the disable step.</summary>
    private void HideTapGuide()
    {
        if (!_isShowGuild_Tap)
            return;
        _isShowGuild_Tap = false;
        if (_guildTextObject is not null)
        {
            ObjectPool.Recycle(_guildTextObject);
            _guildTextObject = null;
        }
    }
}
