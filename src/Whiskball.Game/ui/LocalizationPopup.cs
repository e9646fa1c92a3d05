using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Services;

namespace Whiskball.Game.UI;

/// <summary>
/// One toggle per language, exactly one on. The toggles get their values before their apply actions, so
/// preparing them never switches the language; only the user's choice does. An MREC is up while shown.
/// </summary>
public sealed class LocalizationPopup : Component
{
    /// <summary>Set in the popup's design; each toggle's object carries the language setter of its language.</summary>
    public List<UIToggle> _toggles = new();

    /// <summary>Set in the popup's design.</summary>
    public UIToggleGroup? _toggleGroup;

    private List<LanguageSetter> _setLanguages = new();
    private UIPopup? popupRef;

    protected override void Start()
    {
        popupRef = GetComponent<UIPopup>();
        if (_toggleGroup is not null)
            _toggleGroup.AllowSwitchOff = false;
        _setLanguages = new List<LanguageSetter>();
        (GameSingleton.Instance.GameTiming ?? RoutineScheduler.Default).Run(_PostInit());
        if (popupRef is null)
        {
            EngineLog.Error($"{SceneObject.Name}: the language list is not on a popup.");
            return;
        }
        popupRef.OnShowStart.Add(ActionOnShow);
        popupRef.OnHideStart.Add(ActionOnHide);
    }

    public IEnumerator<float> _PostInit()
    {
        yield return RoutineScheduler.WaitForOneFrame;
        // The root's scheduler outlives the popup.
        if (!this.IsAlive())
            yield break;
        DLog.Log("~~~~~~~~~~~~~ _PostInit");
        var currentLanguage = Localization.CurrentLanguage;
        foreach (var toggle in _toggles)
        {
            var setter = toggle.GetComponent<LanguageSetter>();
            if (setter is null)
            {
                EngineLog.Error($"{toggle.SceneObject.Name}: a language toggle without a language setter.");
                continue;
            }
            _setLanguages.Add(setter);
            var isOn = string.Equals(setter.Language, currentLanguage, StringComparison.Ordinal);
            toggle.IsOn = isOn;
            DLog.Log("language : " + setter.Language + " currentLanguage : " + currentLanguage + " isOn : " + isOn);
            toggle.OnToggleOn.Add(setter.ApplyLanguage);
        }
    }

    public static void ActionOnShow() => Ads.ShowRectAds(GameConstants.MREC_OTHER_POS);

    public static void ActionOnHide() => Ads.HideRectAds();

    private static AdsHelper Ads => ServiceLocator.Instance.Resolve<AdsHelper>();
}
