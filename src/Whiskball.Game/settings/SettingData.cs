namespace Whiskball.Game.Settings;

/// <summary>
/// The saved settings record. Loading skips the constructor, so a member missing from the file reads as
/// false or 0 rather than the default set here.
/// </summary>
public sealed class SettingData
{
    public bool isShowRatePopup = false;
    public bool isSoundOn = true;
    public bool isFlashOn = true;
    public bool isVibrateOn = true;

    /// <summary>Raised at every load; stored with the record's next save.</summary>
    public int openCount = 0;

    public bool isPlayTut = false;
    public bool isShowShakeTut = false;
}
