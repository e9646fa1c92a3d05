using Whiskball.Content.Popups;
using Whiskball.Content.Scenes;
using Whiskball.Content.Screens;
using Whiskball.Content.Templates;

namespace Whiskball.Content;

/// <summary>Everything an editor would have made: scenes, templates, databases, registered by name and path.</summary>
public static class GameContent
{
    /// <summary>The scene the app opens with: the mini game.</summary>
    public const string FirstScene = WhiskballScene.Name;

    /// <summary>The scenes the app can open with: the mini game and the prank-sound front end.</summary>
    public static readonly IReadOnlyList<string> SceneNames = [WhiskballScene.Name, PrankSoundScene.Name];

    public static void Register()
    {
        Engine.Scenes.Register(WhiskballScene.Name, WhiskballScene.Build);
        Engine.Scenes.Register(PrankSoundScene.Name, PrankSoundScene.Build);
        ContentDatabases.Register();
        AnimTemplates.Register();
        SoundObjectTemplate.Register();
        BrokenScreenTemplate.Register();
        CommonMessagePopupDesign.Register();
        AlertPopupDesign.Register();
        LostInternetPopupDesign.Register();
        RatePopupDesign.Register();
        LanguagePopupDesign.Register();
        SettingPopupDesign.Register();
        RevivePopupDesign.Register();
        AdTemplates.Register();
        SelectBackgroundPopupDesign.Register();
        UnlockBackgroundPopupDesign.Register();
        BrokenScreenPopupDesign.Register();
        UnlockNewWeaponPopupDesign.Register();
        ReloadPopupDesign.Register();
        GuideTemplates.Register();
    }
}
