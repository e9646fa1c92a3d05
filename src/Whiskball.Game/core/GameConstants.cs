namespace Whiskball.Game.Core;

/// <summary>
/// The app's table of named constants. Only <see cref="IN_GAME_VIEW"/> and <see cref="IsGameOne"/>
/// change at run time; the rest are fixed for a build (readonly rather than const, so code that
/// tests a false build flag does not trip the unreachable-code warning).
/// </summary>
public static class GameConstants
{
    // Build flags and run-time flags.
    public static readonly bool IS_TEST = false;
    public static readonly bool ADS_OFF = false;
    public static readonly bool SHOW_LOG = false;
    public static bool IN_GAME_VIEW = false;
    public static bool IsGameOne = true;

    static GameConstants()
    {
        // A fresh engine is a fresh run of the app: the run-time flags start over.
        Whiskball.Engine.EngineRuntime.Resetting += static () =>
        {
            IN_GAME_VIEW = false;
            IsGameOne = true;
        };
    }

    // Ad request codes exchanged with the native library.
    public static readonly int DEFAULT_ADS_REQUEST_CODE = 9999;
    public static readonly int RELOAD_ADS_REQUEST_CODE = 9;
    public static readonly int UNLOCK_GUN_ADS_REQUEST_CODE = 99;
    public static readonly int UNLOCK_BG_ADS_REQUEST_CODE = 199;

    // Save-file identifiers.
    public static readonly string SAVE_GAME_FILE_PATH = "savegame.data";
    public static readonly string SETTING_FILE_PATH = "setting.data";
    public static readonly string BACKGROUND_FILE_PATH = "bg.data";

    // Store package ids of the two sibling apps the house ads point to (build settings).
    public static readonly string CROSS_GAME_1 = "com.whiskball.sibling.one";
    public static readonly string CROSS_GAME_2 = "com.whiskball.sibling.two";

    // Editor database resource paths.
    public static readonly string SOUND_DATABASE_FILE_PATH = "Database/SoundDatabase";
    public static readonly string SOUNDMODE_DATA_FILE_PATH = "Database/ModeSoundData";
    public static readonly string BACKGROUND_DATABASE_FILE_PATH = "Database/BackgroundDatabase";

    // Popup names in the popup database.
    public static readonly string POPUP_LOST_INTERNET_NAME = "LostInternetPopup";
    public static readonly string POPUP_SETTING_NAME = "SettingPopup";
    public static readonly string POPUP_SELECTBACKGROUND_NAME = "SelectBackGroundUIPopup";
    public static readonly string POPUP_BROKENSCREEN_NAME = "BrokenScreen_Popup";
    public static readonly string POPUP_RELOAD_NAME = "ReloadPopup";
    public static readonly string POPUP_RATE_NAME = "RatePopup";
    public static readonly string POPUP_UNLOCK_NAME = "UnlockNewWeaponPopup";
    public static readonly string COMMON_POPUP_NAME = "CommonMessagePopup";
    public static readonly string LANGUAGE_POPUP = "LanguagePopup";
    public static readonly string UNLOCK_BACKGROUND_POPUP = "UnlockBackgroundPopup";
    public static readonly string POPUP_ALERT_NAME = "AlertPopup";
    public static readonly string POPUP_REVIVE_NAME = "RevivePopup";

    // Screen names.
    public static readonly string FIRST_VIEW_NAME = "FirstView";
    public static readonly string SELECT_GUN_VIEW_NAME = "SelectGunView";
    public static readonly string SELECT_MODE_VIEW_NAME = "SelectModeView";
    public static readonly string SELECT_BOOM_VIEW_NAME = "BackgroundView";
    public static readonly string GUN_VIEW_NAME = "GunView";

    // Tags.
    public static readonly string TAG_UI = "UI";
    public static readonly string TAG_NAME_MAIN = "Main";

    // Object-template resource paths.
    public static readonly string PREFAB_SELECT_MODE = "Views/SelectModeView";
    public static readonly string PREFAB_SELECT_GUN = "Views/SelectGunView";
    public static readonly string PREFAB_GAME_VIEW = "Views/GameView";
    public static readonly string PREFAB_GUN_VIEW = "Views/GunView";
    public static readonly string PREFAB_BACKGROUND_VIEW = "Views/SelectBackgroundView";
    public static readonly string PREFAB_HAND = "Views/Tut/Hand";
    public static readonly string PREFAB_SHAKE = "Views/Tut/Shake";
    public static readonly string PREFAB_TAP_TO_SHOOT = "Views/Tut/TapToShoot";
    public static readonly string PREFAB_SHAKE_TO_SHOOT = "Views//Tut/ShakeToShoot";
    public static readonly string PREFAB_BROKENSCREEN = "BrokenScreen";

    // Localisation term keys.
    public static readonly string OUT_OF_ENERGY_TEXT = "key_out_of_energy";
    public static readonly string OUT_OF_AMMO_TEXT = "key_out_of_ammo";
    public static readonly string OUT_OF_ENERGY_CONTENT_TEXT = "key_recharge_message";
    public static readonly string OUT_OF_AMMO_CONTENT_TEXT = "key_reload_message";
    public static readonly string RELOAD_TEXT = "key_reload";
    public static readonly string RECHARGE_TEXT = "key_recharge";
    public static readonly string ADS_UNAVAIL_TITLE_TEXT = "key_ads_unavail";
    public static readonly string ADS_UNAVAIL_MESSAGE_TEXT = "key_try_again";
    public static readonly string TAP_TO_SHOCK = "key_tap_to_shock";
    public static readonly string TAP_TO_FIRE = "key_tap_to_fire";

    // Analytics event and parameter names.
    public static readonly string EVENT_FIRST_OPEN_GAME = "first_loading_complete";
    public static readonly string EVENT_INTER_AD_ELIGIBLE = "af_inters_ad_eligible";
    public static readonly string EVENT_REWARD_AD_ELIGIBLE = "af_rewarded_ad_eligible";
    public static readonly string EVENT_OPEN_SCENE = "open_scene";
    public static readonly string EVENT_UNLOCK_GUN = "unlock_gun";
    public static readonly string EVENT_USE_GUN = "use_gun";
    public static readonly string EVENT_RELOAD_GUN = "reload_gun";
    public static readonly string EVENT_RATE_GAME = "rate_game";
    public static readonly string PARAM_NAME = "name";
    public static readonly string PARAM_TYPE = "type";
    public static readonly string PARAM_STAR = "star";

    // Remote-configuration keys.
    public static readonly string KEY_FR_ISSHOWMREC = "is_show_mrec";
    public static readonly string KEY_FR_BANNER_TYPE = "banner_type";

    // Cross promotion. The endpoint, partner and widget number are build settings; {0} is the advertising id.
    public static readonly string AdFlyLink = "https://adfly.example/igr?partner=whiskball&widgetId=1&adid={0}";
    public static readonly string AdFlyPrefabBase = "AdFlyAds/AdflyButton_";
    public static readonly string AdFlyViewPrefab = "AdFlyAds/AdflyView";
    public static readonly string WEBVIEW_PREFAB = "AdFlyAds/WebView";

    // Interstitial codes of the sound grid and the sound player.
    public static readonly int INTER_ADS_REQUEST_CODE_1 = 1991;
    public static readonly int INTER_ADS_REQUEST_CODE_2 = 1992;

    // MREC positions.
    public static readonly int MREC_RELOAD_POS = 1;
    public static readonly int MREC_SETTING_POS = 2;
    public static readonly int MREC_OTHER_POS = 3;

    // The sound catalogue's record: its own file, so it never overwrites the player record.
    public static readonly string GUN_DATA_FILE_PATH = "gundata.data";
}
