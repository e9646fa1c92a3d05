using R3;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;

namespace Whiskball.Game.Screens;

/// <summary>
/// What the popup and the full-screen background pickers share: the grid of two tiles a row fed to the
/// list view, the list built once from the catalogue, and the answers of the catalogue that move the
/// markers (at once) and the lock overlays (one frame later).
/// </summary>
public abstract class BackgroundGrid : Component, IListViewDelegate
{
    public const float RowSize = 284f;

    public RecyclingListView? scroller;
    public BackgroundRowView? rowPrefab;

    protected readonly int _numberCellPerRow = 2;
    protected SmallList<BackgroundConfig>? _data;
    protected CompositeDisposable? _compositeDisposable;
    protected int _selectedBackgroundId;

    private static BackgroundDataController Catalogue => ServiceLocator.Instance.Resolve<BackgroundDataController>();

    /// <summary>The entries the grid shows; null before its component has started.</summary>
    public SmallList<BackgroundConfig>? Data => _data;

    public int SelectedBackgroundId => _selectedBackgroundId;

    protected override void OnEnable()
    {
        _compositeDisposable ??= new CompositeDisposable();
        MessageBroker.Default.Receive<OnBackgroundUnlocked>().Subscribe(OnBackgroundUnlocked).AddTo(_compositeDisposable);
        MessageBroker.Default.Receive<RefreshBackground>().Subscribe(OnRefreshBackground).AddTo(_compositeDisposable);
    }

    // Also ends a reload still waiting for its frame: a grid switched off or destroyed is not touched.
    protected override void OnDisable() => _compositeDisposable?.Clear();

    /// <summary>The catalogue's backgrounds in its order, and the saved selection.</summary>
    protected void BuildList()
    {
        var catalogue = Catalogue;
        var configs = catalogue.GetBackgroundConfigs();
        _data = new SmallList<BackgroundConfig>(configs);
        DLog.Log("Total: " + configs.Count);
        _selectedBackgroundId = catalogue.CurrentBackground;
    }

    protected void BecomeDelegate()
    {
        if (scroller is not null)
            scroller.Delegate = this;
    }

    public void OnRefreshBackground(RefreshBackground e)
    {
        _selectedBackgroundId = Catalogue.CurrentBackground;
        Reload();
    }

    public void OnBackgroundUnlocked(OnBackgroundUnlocked e)
    {
        Observable.TimerFrame(1).Subscribe(_ => Reload()).AddTo(_compositeDisposable ??= new CompositeDisposable());
    }

    /// <summary>Fills the visible rows again from the top.</summary>
    public void Reload()
    {
        if (this.IsAlive() && scroller.IsAlive())
            scroller!.ReloadData(0f);
    }

    public int GetNumberOfRows(RecyclingListView listView) => GridPattern.RowCount(_data, _numberCellPerRow);

    public float GetRowSize(RecyclingListView listView, int rowIndex) => RowSize;

    public bool RowsAreUniform => true;

    public ListViewRow GetRowView(RecyclingListView listView, int rowIndex, int cellIndex)
    {
        var row = (BackgroundRowView)listView.GetRow(rowPrefab!);
        row.SceneObject.Name = GridPattern.RowName(rowIndex, _numberCellPerRow);
        row.SetData(rowIndex * _numberCellPerRow, _data, _selectedBackgroundId);
        return row;
    }
}
