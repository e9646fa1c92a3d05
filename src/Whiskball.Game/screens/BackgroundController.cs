using R3;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;

namespace Whiskball.Game.Screens;

/// <summary>
/// The backdrop behind the prank-sound screens: shows the selected background's picture once the
/// catalogue has loaded and each time the selection changes; an unknown selection keeps the picture.
/// </summary>
public sealed class BackgroundController : Component
{
    public UIImage? bgImage;

    private CompositeDisposable? _compositeDisposable;

    protected override void OnEnable()
    {
        _compositeDisposable ??= new CompositeDisposable();
        MessageBroker.Default.Receive<LoadingEvents>().Subscribe(OnBackgroundDataLoaded).AddTo(_compositeDisposable);
        MessageBroker.Default.Receive<RefreshBackground>().Subscribe(OnRefreshBackground).AddTo(_compositeDisposable);
    }

    // Also ends a refresh still waiting for its frame.
    protected override void OnDisable() => _compositeDisposable?.Clear();

    public void OnBackgroundDataLoaded(LoadingEvents events)
    {
        if (events.key != LoadingKey.BackgroundData)
            return;
        DLog.Log("BackgroundController");
        Observable.TimerFrame(1).Subscribe(_ => Refresh()).AddTo(_compositeDisposable ??= new CompositeDisposable());
    }

    public void OnRefreshBackground(RefreshBackground e) => Refresh();

    public void Refresh()
    {
        var catalogue = ServiceLocator.Instance.Resolve<BackgroundDataController>();
        var config = catalogue.GetBackgroundConfig(catalogue.CurrentBackground);
        if (config is not null && bgImage is not null)
            bgImage.Sprite = config.sprite;
    }
}
