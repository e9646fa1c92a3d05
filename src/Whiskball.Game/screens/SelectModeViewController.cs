using System.Numerics;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Services;

namespace Whiskball.Game.Screens;

/// <summary>
/// Feeds the category grid: at each show start it rebuilds the list of category tiles with three ad
/// entries among them, reloads the grid from its top and puts up a cross-promotion corner.
/// </summary>
public sealed class SelectModeViewController : Component, IListViewDelegate
{
    /// <summary>Where the ad entries go, each on the list as the previous insert left it.</summary>
    public static readonly int[] AdPositions = [4, 11, 16];

    public const float RowSize = 435f;

    private UIView? _refView;

    // Set by CategoryGridScreen.
    public RecyclingListView? scroller;
    public ModeCellView? modeCellPrefab;
    public SceneObject? adFlTransform;

    private AdFlyView? _adFlyInstance;
    private readonly int _numberCellPerRow = 2;
    private SmallList<ModeSound>? _data;

    /// <summary>The list shown, none before the first show start.</summary>
    public SmallList<ModeSound>? Data => _data;

    public AdFlyView? AdFly => _adFlyInstance;

    public void Init()
    {
        GameConstants.IsGameOne = true;
        // The catalogue's list is read in place, never changed: the ad entries live in the grid list only.
        var data = new SmallList<ModeSound>(ServiceLocator.Instance.Resolve<GunDataController>().GetModeSound());
        foreach (var position in AdPositions)
            data.Insert(new ModeSound { id = ModeSound.AdTileId }, position);
        _data = data;
    }

    public void ShowAdFly() => _adFlyInstance = AdFlyCorner.Show(adFlTransform);

    public int GetNumberOfRows(RecyclingListView listView) => GridPattern.RowCount(_data, _numberCellPerRow);

    public float GetRowSize(RecyclingListView listView, int rowIndex) => RowSize;

    public bool RowsAreUniform => true;

    public ListViewRow GetRowView(RecyclingListView listView, int rowIndex, int cellIndex)
    {
        if (modeCellPrefab is null)
            throw new InvalidOperationException("The category grid has no row template.");
        return GridPattern.RowView(listView, modeCellPrefab, rowIndex, _numberCellPerRow, _data);
    }

    /// <summary>Slides <paramref name="rectTransform"/> in from <paramref name="diffX"/> to the side.</summary>
    public void ButtonEffect(RectTransform rectTransform, float diffX, float duration)
    {
        rectTransform.SceneObject.SetActive(true);
        var x = rectTransform.AnchoredPosition.X;
        rectTransform.AnchoredPosition = new Vector2(x + diffX, rectTransform.AnchoredPosition.Y);
        Tweens.AnchorPositionX(rectTransform, x, duration);
    }

    protected override void Start()
    {
        if (scroller is not null)
            scroller.Delegate = this;
        _refView = GetComponent<UIView>();
        if (_refView is null)
            return;
        _refView.OnShowStart.Add(OnShowStart);
        _refView.OnHideStart.Add(OnHideStart);
    }

    private void OnShowStart()
    {
        Init();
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
}
