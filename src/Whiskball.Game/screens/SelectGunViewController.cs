using R3;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Services;
using Whiskball.Game.UI;

namespace Whiskball.Game.Screens;

/// <summary>
/// Feeds the sound grid: the sounds of one category with ad entries placed by their number, reloaded at
/// each show start and one frame after a sound is unlocked.
/// </summary>
public sealed class SelectGunViewController : Component, IListViewDelegate
{
    public const float RowSize = 284f;

    // Set by SoundGridScreen.
    public UIButton? backButton;
    public LocalizedLabel? titleLocalize;
    public RecyclingListView? scroller;
    public SoundCellView? cellPrefab;
    public SceneObject? adFlTransform;

    private AdFlyView? _adFlyInstance;
    private readonly int _numberCellPerRow = 3;
    private SmallList<SoundConfig>? _data;
    private UIView? _viewRef;
    private CompositeDisposable? _compositeDisposable;

    /// <summary>The list shown, none before the first <see cref="Init"/>.</summary>
    public SmallList<SoundConfig>? Data => _data;

    public AdFlyView? AdFly => _adFlyInstance;

    /// <summary>
    /// Where the ad entries go for a category of <paramref name="soundCount"/> sounds, each on the list as
    /// the previous insert left it: the counts the catalogue is authored with get one, two or three.
    /// </summary>
    public static ReadOnlySpan<int> AdPositions(int soundCount) => soundCount switch
    {
        >= 0 and <= 7 => [4],
        10 => [4, 10],
        15 => [4, 11, 15],
        _ => [],
    };

    /// <summary>Shows the sounds of <paramref name="type"/>: title and a new list; called before the screen is shown.</summary>
    public void Init(SoundType type)
    {
        GameConstants.IsGameOne = true;
        if (titleLocalize is not null)
            titleLocalize.Term = CatalogueTerms.Mode(type);
        var sounds = ServiceLocator.Instance.Resolve<GunDataController>().GetSoundByType(type);
        var n = sounds?.Count ?? 0;
        DLog.Log("Total gun: " + n);
        // The catalogue's list is read in place, never changed: the ad entries live in the grid list only.
        var data = sounds is null ? new SmallList<SoundConfig>() : new SmallList<SoundConfig>(sounds);
        foreach (var position in AdPositions(n))
            data.Insert(new SoundConfig { type = SoundType.ADS }, position);
        _data = data;
    }

    public void ShowAdFly() => _adFlyInstance = AdFlyCorner.Show(adFlTransform);

    /// <summary>A sound was unlocked: the grid reloads one frame later, its lock overlays refreshed.</summary>
    public void OnGunUnlocked(UnlockGunEvent obj) =>
        // Not part of the enabled subscriptions: a grid disabled meanwhile still reloads.
        Observable.TimerFrame(1).Subscribe(this, static (_, controller) => controller.ReloadIfAlive());

    public int GetNumberOfRows(RecyclingListView listView) => GridPattern.RowCount(_data, _numberCellPerRow);

    public float GetRowSize(RecyclingListView listView, int rowIndex) => RowSize;

    public bool RowsAreUniform => true;

    public ListViewRow GetRowView(RecyclingListView listView, int rowIndex, int cellIndex)
    {
        if (cellPrefab is null)
            throw new InvalidOperationException("The sound grid has no row template.");
        return GridPattern.RowView(listView, cellPrefab, rowIndex, _numberCellPerRow, _data);
    }

    protected override void Start()
    {
        if (scroller is not null)
            scroller.Delegate = this;
        _viewRef = GetComponent<UIView>();
        if (_viewRef is not null)
        {
            _viewRef.OnShowStart.Add(OnShowStart);
            _viewRef.OnHideStart.Add(OnHideStart);
        }
        backButton?.OnPointerUp.Add(OnBackButton);
    }

    protected override void OnEnable()
    {
        _compositeDisposable ??= new CompositeDisposable();
        MessageBroker.Default.Receive<UnlockGunEvent>().Subscribe(OnGunUnlocked).AddTo(_compositeDisposable);
    }

    protected override void OnDisable() => _compositeDisposable?.Clear();

    private void ReloadIfAlive()
    {
        // The grid may be gone by the time the frame is over (its scene unloaded).
        if (!this.IsAlive() || !scroller.IsAlive())
            return;
        scroller!.ReloadData();
    }

    private void OnShowStart()
    {
        if (scroller is not null)
        {
            scroller.SceneObject.SetActive(true);
            scroller.ReloadData();
        }
        ShowAdFly();
    }

    private void OnHideStart()
    {
        scroller?.SceneObject.SetActive(false);
        _adFlyInstance?.Close();
        _adFlyInstance = null;
    }

    /// <summary>Shows the category grid, then hides <paramref name="soundGrid"/> at once.</summary>
    internal static void BackToCategories(UIView? soundGrid)
    {
        var categories = ServiceLocator.Instance.Resolve<SimpleViewController>().GetView(GameConstants.SELECT_MODE_VIEW_NAME);
        if (categories is null)
        {
            // Hiding with nothing to show would leave an empty screen.
            DLog.LogError("No screen registered as " + GameConstants.SELECT_MODE_VIEW_NAME);
            return;
        }
        categories.Show();
        soundGrid?.InstantHide();
    }

    /// <summary>The on-screen back button: back to the category grid, popups or not.</summary>
    private void OnBackButton() => BackToCategories(_viewRef);
}
