using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Game.Player;

/// <summary>
/// The sound player's camera preview: the live picture of the first camera not facing front, behind the sound.
/// The permission belongs to the native side: without it the screen asks and waits for the granted or denied
/// message; a denial that asks for the user's action opens an alert leading to the app's settings page.
/// </summary>
public sealed partial class GunViewController
{
    public const int CameraFrameRate = 60;

    /// <summary>The denial's instruction that asks the screen to offer the app's settings page.</summary>
    public const string ShowAlertInstruction = "ShowAlert";

    public const string CameraAlertTitleTerm = "key_alert";
    public const string CameraAlertMessageTerm = "key_camera_permission_message";

    private bool _isPendingShowCam;
    private bool _cameraInit;
    private CameraTexture? _backCamTexture;

    /// <summary>The texture of the back camera once the preview has been initialised, or none.</summary>
    public CameraTexture? BackCamTexture => _backCamTexture;

    public bool IsPendingShowCam => _isPendingShowCam;

    private void ShowCamPreview()
    {
        if (!Bridge.IsCameraPermissionGranted())
        {
            Bridge.RequestCameraPermission();
            _isPendingShowCam = true;
            return;
        }
        if (!_cameraInit)
            InitCamPreview();
        if (_rawImage is not null && !_rawImage.SceneObject.ActiveSelf)
            _rawImage.SceneObject.SetActive(true);
        _backCamTexture?.Play();
    }

    private void HideCamPreview()
    {
        // Switched off while a request waits: its answer must start nothing.
        _isPendingShowCam = false;
        if (_rawImage is not null && _rawImage.SceneObject.ActiveSelf)
            _rawImage.SceneObject.SetActive(false);
        // Kept for the next showing.
        _backCamTexture?.Stop();
    }

    /// <summary>Once per screen object: the texture of the first camera not facing front, however it ends.</summary>
    private void InitCamPreview()
    {
        _cameraInit = true;
        var devices = Cameras.Devices;
        if (devices.Count == 0)
        {
            // No camera at all: the switch goes for the life of the screen.
            showCamToggle?.SceneObject.SetActive(false);
            return;
        }
        for (var i = 0; i < devices.Count; i++)
        {
            if (devices[i].IsFrontFacing)
                continue;
            // Width and height crosswise: the camera's picture is landscape on a portrait screen.
            var root = GameSingleton.Instance;
            _backCamTexture = new CameraTexture(devices[i].Name, root.ScreenHeight, root.ScreenWidth, CameraFrameRate);
            break;
        }
        if (_backCamTexture is not null && _rawImage is not null)
            _rawImage.Texture = _backCamTexture;
    }

    private void OnCameraPermissionGranted(CameraPermissionGrantedEvent message)
    {
        if (!_isPendingShowCam)
            return;
        _isPendingShowCam = false;
        ShowCamPreview();
    }

    private void OnCameraPermissionDenied(CameraPermissionDeniedEvent message)
    {
        if (message.Instruction == ShowAlertInstruction)
            OpenCameraAlert();
        _isPendingShowCam = false;
        if (_rawImage is not null && _rawImage.SceneObject.ActiveSelf)
            _rawImage.SceneObject.SetActive(false);
        if (showCamToggle is not null)
            showCamToggle.IsOn = false;
        else
            HideCamPreview();
    }

    private static void OpenCameraAlert()
    {
        var popup = UIPopup.GetPopup(GameConstants.POPUP_ALERT_NAME);
        var alert = popup?.SceneObject.GetComponent<AlertPopup>();
        if (alert is not null)
        {
            alert.SetTitleTermKey(CameraAlertTitleTerm);
            alert.SetMessageTermKey(CameraAlertMessageTerm);
            alert.SetConfirmButton(static () => GameSingleton.Instance.NativeBridge.ShowAppSetting());
        }
        else if (popup is not null)
        {
            DLog.LogError($"{GameConstants.POPUP_ALERT_NAME} has no alert component; shown without its texts.");
        }
        PopupStacks.AddPopupToStack(popup, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);
    }

    /// <summary>Leaving the screen stops the camera and forgets a request still waiting for its answer.</summary>
    private void TurnCameraOff()
    {
        _isPendingShowCam = false;
        if (showCamToggle is not null)
            showCamToggle.IsOn = false;
        else
            HideCamPreview();
    }
}
