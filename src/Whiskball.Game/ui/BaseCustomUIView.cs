using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;

namespace Whiskball.Game.UI;

/// <summary>
/// A full-screen view of the prank-sound screens: stretched over its parent, it tells the screen registry
/// when it begins to hide and hears every back-key press, reacting only when <see cref="CanBack"/> holds.
/// </summary>
public class BaseCustomUIView : UIView
{
    private BackButtonReceiver? backButtonReceiver;

    /// <summary>The name the screen is registered under.</summary>
    public virtual string ViewId => "";

    protected static SimpleViewController ViewController => ServiceLocator.Instance.Resolve<SimpleViewController>();

    protected override void Awake()
    {
        base.Awake();
        OnVisible.Add(ExtraActionOnVisible);
        OnHidden.Add(ExtraActionOnHidden);
        backButtonReceiver = new BackButtonReceiver(OnBackPressed);
        backButtonReceiver.Connect(ignoreDisabled: true);
    }

    protected override void Start()
    {
        base.Start();
        Rect.StretchToParent();
        OnHideStart.Add(() => ViewController.OnViewHide(ViewId));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnVisible.Clear();
        OnHidden.Clear();
        backButtonReceiver?.Disconnect();
    }

    public virtual void ExtraActionOnVisible() => ViewController.OnShowView(this);

    public virtual void ExtraActionOnHidden() => ViewController.OnHideView(this);

    /// <summary>Only a fully visible screen with no pushed popup counted may react to the back key.</summary>
    public virtual bool CanBack()
    {
        if (Visibility != Visibility.Visible)
            return false;
        if (PopupStacks.HasPopupBeingShown())
        {
            DLog.Log("Has popupppppppp");
            return false;
        }
        DLog.Log(SceneObject.Name + " ===== On Back View");
        return true;
    }

    public virtual void OnBackPressed(BackSignal signal)
    {
    }
}
