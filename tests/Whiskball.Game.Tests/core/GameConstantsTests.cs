/*
 * Pins the public static fields of GameConstants and the keys carried by the loading events. The
 * field checks go through reflection, so they see constants and static fields alike and notice one
 * that is added, removed, renamed or moved. DeclarationOrder holds the expected sequence of names,
 * while ValueOf looks up a single value by name for the table of fixed codes and names. The
 * remaining tests check which fields can still be assigned, two strings whose exact form matters,
 * and the numbering of LoadingKey.
 */
using System.Reflection;
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Core;

public class GameConstantsTests
{
    /// <summary>
    /// The order counts as well as the names, since the list is compared element by element with
    /// what reflection reports. A new public static field in GameConstants needs its name here at
    /// the matching position, and the count of 78 in the test raised with it.
    /// </summary>
    private static readonly string[] DeclarationOrder =
    [
        "IS_TEST", "ADS_OFF", "SHOW_LOG", "IN_GAME_VIEW", "IsGameOne",
        "DEFAULT_ADS_REQUEST_CODE", "RELOAD_ADS_REQUEST_CODE", "UNLOCK_GUN_ADS_REQUEST_CODE", "UNLOCK_BG_ADS_REQUEST_CODE",
        "SAVE_GAME_FILE_PATH", "SETTING_FILE_PATH", "BACKGROUND_FILE_PATH", "CROSS_GAME_1", "CROSS_GAME_2",
        "SOUND_DATABASE_FILE_PATH", "SOUNDMODE_DATA_FILE_PATH", "BACKGROUND_DATABASE_FILE_PATH",
        "POPUP_LOST_INTERNET_NAME", "POPUP_SETTING_NAME", "POPUP_SELECTBACKGROUND_NAME", "POPUP_BROKENSCREEN_NAME",
        "POPUP_RELOAD_NAME", "POPUP_RATE_NAME", "POPUP_UNLOCK_NAME", "COMMON_POPUP_NAME", "LANGUAGE_POPUP",
        "UNLOCK_BACKGROUND_POPUP", "POPUP_ALERT_NAME", "POPUP_REVIVE_NAME",
        "FIRST_VIEW_NAME", "SELECT_GUN_VIEW_NAME", "SELECT_MODE_VIEW_NAME", "SELECT_BOOM_VIEW_NAME", "GUN_VIEW_NAME",
        "TAG_UI", "TAG_NAME_MAIN",
        "PREFAB_SELECT_MODE", "PREFAB_SELECT_GUN", "PREFAB_GAME_VIEW", "PREFAB_GUN_VIEW", "PREFAB_BACKGROUND_VIEW",
        "PREFAB_HAND", "PREFAB_SHAKE", "PREFAB_TAP_TO_SHOOT", "PREFAB_SHAKE_TO_SHOOT", "PREFAB_BROKENSCREEN",
        "OUT_OF_ENERGY_TEXT", "OUT_OF_AMMO_TEXT", "OUT_OF_ENERGY_CONTENT_TEXT", "OUT_OF_AMMO_CONTENT_TEXT",
        "RELOAD_TEXT", "RECHARGE_TEXT", "ADS_UNAVAIL_TITLE_TEXT", "ADS_UNAVAIL_MESSAGE_TEXT", "TAP_TO_SHOCK", "TAP_TO_FIRE",
        "EVENT_FIRST_OPEN_GAME", "EVENT_INTER_AD_ELIGIBLE", "EVENT_REWARD_AD_ELIGIBLE", "EVENT_OPEN_SCENE",
        "EVENT_UNLOCK_GUN", "EVENT_USE_GUN", "EVENT_RELOAD_GUN", "EVENT_RATE_GAME", "PARAM_NAME", "PARAM_TYPE", "PARAM_STAR",
        "KEY_FR_ISSHOWMREC", "KEY_FR_BANNER_TYPE",
        "AdFlyLink", "AdFlyPrefabBase", "AdFlyViewPrefab", "WEBVIEW_PREFAB",
        "INTER_ADS_REQUEST_CODE_1", "INTER_ADS_REQUEST_CODE_2", "MREC_RELOAD_POS", "MREC_SETTING_POS", "MREC_OTHER_POS",
    ];

    [Fact]
    public void Holds_the_78_fields_in_declaration_order()
    {
        // Public and Static together also return const fields, which reflection treats as static.
        // Private fields and properties stay out of the comparison.
        var names = typeof(GameConstants).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.Name);

        // Checks the list above rather than the class, so a name lost from the list is reported as
        // a wrong count before the sequences are compared.
        Assert.Equal(78, DeclarationOrder.Length);
        Assert.Equal(DeclarationOrder, names);
    }

    /// <summary>
    /// Null is passed to GetValue because a static field needs no instance. The value comes back
    /// boxed, so an expected int matches only a field that holds an int. An unknown name makes
    /// GetField return null and the test fails with an exception instead of a comparison.
    /// </summary>
    private static object? ValueOf(string name) =>
        typeof(GameConstants).GetField(name, BindingFlags.Public | BindingFlags.Static)!.GetValue(null);

    // The native library answers with these codes, and the popup database and screen registry know these names.
    [Theory]
    [InlineData("DEFAULT_ADS_REQUEST_CODE", 9999)]
    [InlineData("RELOAD_ADS_REQUEST_CODE", 9)]
    [InlineData("UNLOCK_GUN_ADS_REQUEST_CODE", 99)]
    [InlineData("UNLOCK_BG_ADS_REQUEST_CODE", 199)]
    [InlineData("INTER_ADS_REQUEST_CODE_1", 1991)]
    [InlineData("INTER_ADS_REQUEST_CODE_2", 1992)]
    [InlineData("MREC_RELOAD_POS", 1)]
    [InlineData("MREC_SETTING_POS", 2)]
    [InlineData("MREC_OTHER_POS", 3)]
    [InlineData("POPUP_LOST_INTERNET_NAME", "LostInternetPopup")]
    [InlineData("POPUP_SETTING_NAME", "SettingPopup")]
    [InlineData("POPUP_SELECTBACKGROUND_NAME", "SelectBackGroundUIPopup")]
    [InlineData("POPUP_BROKENSCREEN_NAME", "BrokenScreen_Popup")]
    [InlineData("POPUP_RELOAD_NAME", "ReloadPopup")]
    [InlineData("POPUP_RATE_NAME", "RatePopup")]
    [InlineData("POPUP_UNLOCK_NAME", "UnlockNewWeaponPopup")]
    [InlineData("COMMON_POPUP_NAME", "CommonMessagePopup")]
    [InlineData("LANGUAGE_POPUP", "LanguagePopup")]
    [InlineData("UNLOCK_BACKGROUND_POPUP", "UnlockBackgroundPopup")]
    [InlineData("POPUP_ALERT_NAME", "AlertPopup")]
    [InlineData("POPUP_REVIVE_NAME", "RevivePopup")]
    [InlineData("FIRST_VIEW_NAME", "FirstView")]
    [InlineData("SELECT_GUN_VIEW_NAME", "SelectGunView")]
    [InlineData("SELECT_MODE_VIEW_NAME", "SelectModeView")]
    [InlineData("SELECT_BOOM_VIEW_NAME", "BackgroundView")]
    [InlineData("GUN_VIEW_NAME", "GunView")]
    public void Request_codes_positions_popup_and_screen_names_have_their_fixed_values(string name, object value) =>
        Assert.Equal(value, ValueOf(name));

    [Fact]
    public void Only_the_two_run_time_flags_are_writable()
    {
        // IsLiteral marks const fields and IsInitOnly marks static readonly ones. What passes both
        // filters is a plain static field that code can assign while the game runs.
        var writable = typeof(GameConstants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => !f.IsInitOnly && !f.IsLiteral)
            .Select(f => f.Name);

        Assert.Equal(["IN_GAME_VIEW", "IsGameOne"], writable);
    }

    [Fact]
    public void PREFAB_SHAKE_TO_SHOOT_keeps_its_doubled_slash()
    {
        Assert.Equal("Views//Tut/ShakeToShoot", GameConstants.PREFAB_SHAKE_TO_SHOOT);
    }

    [Fact]
    public void AdFlyLink_formats_the_advertising_id_into_the_igr_query()
    {
        // Format puts the id in the placeholder, and the Uri constructor throws unless the result
        // is a well-formed absolute address, so parsing is itself part of the check.
        var uri = new Uri(string.Format(GameConstants.AdFlyLink, "ad-123"));

        Assert.Equal("https", uri.Scheme);
        Assert.Equal("/igr", uri.AbsolutePath);
        // The anchors fix the whole query: a non-empty partner, a widgetId made of digits, then
        // the adid last and unaltered. An extra or reordered parameter fails.
        Assert.Matches(@"^\?partner=[^&]+&widgetId=\d+&adid=ad-123$", uri.Query);
    }

    [Fact]
    public void LoadingEvents_carries_its_key()
    {
        Assert.Equal(LoadingKey.BackgroundData, new LoadingEvents(LoadingKey.BackgroundData).key);
        // GetValues returns the members sorted by number, so this proves that there are four
        // values running from 0 to 3 without gaps, not which name has which number.
        Assert.Equal([0, 1, 2, 3], Enum.GetValues<LoadingKey>().Select(k => (int)k));
    }
}
