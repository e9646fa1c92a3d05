namespace Whiskball.StandIn;

/// <summary>The phone's permission to use the camera, and the system dialog that asks for it.</summary>
public sealed class StandInPermissions
{
    /// <summary>The instruction sent with a denial: the game then offers the app's settings page.</summary>
    public const string DenialInstruction = "ShowAlert";

    public bool CameraDialogShown { get; private set; }

    public bool CameraPermissionGranted { get; private set; }

    /// <summary>The dialog's Allow or Deny button.</summary>
    public void AnswerCameraPermission(bool allow)
    {
        if (!CameraDialogShown)
            return;
        CameraDialogShown = false;
        CameraPermissionGranted = allow;
        if (allow)
            Callbacks.Send("OnCameraPermissionGranted", "");
        else
            Callbacks.Send("OnCameraPermissionDenied", DenialInstruction);
    }

    /// <summary>The back key while the dialog is up: the answer of its Deny button. False when no dialog is up.</summary>
    internal bool TakeBack()
    {
        if (!CameraDialogShown)
            return false;
        AnswerCameraPermission(allow: false);
        return true;
    }

    internal void RequestCamera()
    {
        // The phone asks only once the permission is missing.
        if (CameraPermissionGranted)
            Callbacks.Send("OnCameraPermissionGranted", "");
        else
            CameraDialogShown = true;
    }
}
