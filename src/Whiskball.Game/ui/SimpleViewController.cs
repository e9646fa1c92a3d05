using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;

namespace Whiskball.Game.UI;

/// <summary>
/// The screen layer's service: the registry of full-screen views by name, the last base screen that began
/// to hide, the back key for popups, and the lost-internet popup that follows the network state.
/// </summary>
public sealed class SimpleViewController
{
    private readonly Dictionary<string, UIView> _nameToView;
    private readonly BackButtonReceiver backButtonReceiver;
    private readonly List<HubToken> _subscriptionTokens = new();
    private UIPopup? _networkLostPopup;
    private string? _currentViewName;
    private string? _lastViewName;

    public SimpleViewController()
    {
        _nameToView = new Dictionary<string, UIView>(StringComparer.Ordinal);
        backButtonReceiver = new BackButtonReceiver(OnBackPressed);
        ConnectToBackButton();
        var hub = ServiceLocator.Instance.Resolve<IMessageHub>();
        _subscriptionTokens.Add(hub.Subscribe<NetworkStateEvent>(ActionOnNetworkStateChange));
    }

    /// <summary>The view id of the last base screen that began to hide (null until one has).</summary>
    public string? LastViewName => _lastViewName;

    /// <summary>The lost-internet popup is pushed and not yet fully hidden.</summary>
    public bool IsNetworkLostPopupUp => _networkLostPopup.IsAlive();

    /// <summary>Every press, also while a popup has disabled the framework's back button.</summary>
    public void ConnectToBackButton() => backButtonReceiver.Connect(ignoreDisabled: true);

    public void ViewRegister(string name, UIView view)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(view);
        _nameToView[name] = view;
    }

    public UIView? GetView(string name) => name is not null && _nameToView.TryGetValue(name, out var view) ? view : null;

    public UIView? OpenView(string name)
    {
        var view = GetView(name);
        if (view is null)
            return null;
        _lastViewName = _currentViewName;
        _currentViewName = name;
        DLog.Log("_lastViewName " + _lastViewName);
        DLog.Log("_currentViewName " + _currentViewName);
        view.Show();
        return view;
    }

    public void OnViewHide(string viewName) => _lastViewName = viewName;

    public void OnShowView(UIView view)
    {
    }

    public void OnHideView(UIView view)
    {
    }

    /// <summary>
    /// Closes the top popup where it allows it. Screens navigate on their own receivers, and only while no
    /// pushed popup is counted.
    /// </summary>
    public void OnBackPressed(BackSignal signal)
    {
        if (PopupStacks.HasPopupBeingShown())
        {
            DLog.Log("Has popupppppppp");
            PopupStacks.OnBackPressed();
            return;
        }
        DLog.Log("On Back!");
    }

    public void ActionOnNetworkStateChange(NetworkStateEvent data)
    {
        if (!data.isAvailable)
        {
            ShowLostInternet();
            return;
        }
        if (_networkLostPopup.IsAlive() && _networkLostPopup!.IsVisible)
            PopupStacks.HidePopupOfStack(_networkLostPopup, PopupLayers.Category);
    }

    private void ShowLostInternet()
    {
        // A popup still waiting for its deferred show, showing, up or hiding is left alone. One that is fully
        // hidden is already being discarded by the framework, so it counts as absent: pushing it again would
        // count a popup that never hides again.
        if (_networkLostPopup.IsAlive())
            return;
        var popup = UIPopup.GetPopup(GameConstants.POPUP_LOST_INTERNET_NAME);
        if (popup is null)
            return;
        _networkLostPopup = popup;
        popup.OnHidden.Add(() =>
        {
            if (_networkLostPopup == popup)
                _networkLostPopup = null;
        });
        PopupStacks.AddPopupToStack(popup, new KeepCurrent(), PopupLayers.LostInternetSortingOrder, PopupLayers.Category);
    }
}
