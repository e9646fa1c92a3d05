using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Content.Popups;

/// <summary>
/// The language popup: one row per language of the translations, each with the language's own name and a
/// switch that carries its language setter; exactly one switch is on.
/// </summary>
public static class LanguagePopupDesign
{
    public const string NameTerm = "key_language_name";
    public const float RowSpacing = 150f;
    public const float FirstRowY = 280f;
    public const float ToggleX = 250f;

    public static void Register() => PopupDatabase.Register(GameConstants.LANGUAGE_POPUP, Build);

    /// <summary>Where the switch of row <paramref name="index"/> sits relative to the panel's centre.</summary>
    public static Vector2 TogglePosition(int index) => new(ToggleX, FirstRowY - index * RowSpacing);

    private static void Build(SceneObject obj)
    {
        var popup = obj.AddComponent<UIPopup>(p =>
        {
            p.HideOnBackButton = true;
            p.OverrideSorting = true;
        });
        var panel = UIKit.PopupShell(obj, "key_language");
        UIKit.KeepAboveAdRoom(panel);
        // Where the settings popup underneath has its own, so the two closes line up.
        var close = UIKit.WithClickSound(UIKit.Button("Close", panel, "Sprites/UI/button_close.png",
            SettingPopupDesign.CloseButtonPosition));
        close.OnClick.Add(popup.Hide);
        var group = panel.AddComponent<UIToggleGroup>();

        var table = Localization.Table;
        var toggles = new List<UIToggle>(table.Languages.Count);
        for (var i = 0; i < table.Languages.Count; i++)
        {
            var language = table.Languages[i];
            // Each language is offered under its own name, whatever the current language is.
            var name = table.TryGet(NameTerm, i, out var own) ? own : language;
            var y = FirstRowY - i * RowSpacing;
            UIKit.Label("Name " + language, panel, new Vector2(-130, y), new Vector2(480, 120), 54f, text: name,
                alignment: TextAlignment.Left);
            var toggle = UIKit.WithClickSound(UIKit.Toggle("Toggle " + language, panel, TogglePosition(i)));
            toggle.SceneObject.AddComponent<LanguageSetter>(s => s.Language = language);
            toggle.Group = group;
            toggles.Add(toggle);
        }

        obj.AddComponent<LocalizationPopup>(p =>
        {
            p._toggles = toggles;
            p._toggleGroup = group;
        });
    }
}
