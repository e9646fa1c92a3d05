using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Game.Screens;

/// <summary>The grid of the full-screen background picker, whose back button returns to the category grid.</summary>
public sealed class SelectBackgroundController : BackgroundGrid
{
    public UIButton? backButton;

    private UIView? _viewRef;

    protected override void Start()
    {
        _viewRef = GetComponent<UIView>();
        _viewRef?.OnShowStart.Add(Reload);
        backButton?.OnPointerUp.Add(OnBack);
        BuildList();
        BecomeDelegate();
    }

    // Acts directly, popups or not, as the on-screen back buttons do.
    private void OnBack()
    {
        var grid = ServiceLocator.Instance.Resolve<SimpleViewController>().GetView(GameConstants.SELECT_MODE_VIEW_NAME);
        if (grid is null)
        {
            // Hiding with nothing to show would leave an empty screen.
            DLog.LogError("No screen registered as " + GameConstants.SELECT_MODE_VIEW_NAME);
            return;
        }
        grid.Show();
        _viewRef?.InstantHide();
    }
}
