/*
 * Builds the full-screen picker by hand on top of the loaded scene and checks its back button, the
 * back key and its link to the popup picker. The constructor makes sure a category view is
 * registered, creates the view and its controller, and steps the host so both can start.
 * ShowPicker then hides the category grid and shows the picker, so a test can tell whether the
 * grid came back.
 */
using Whiskball.Content.Templates;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Screens;
using Whiskball.Game.UI;

namespace Whiskball.Game.Tests.Screens;

/// <summary>The full-screen form of the background picker, which nothing in the app opens, built here as a scene would.</summary>
public sealed class FullScreenPickerTests : IDisposable
{
    private readonly DataFolder _folder = new();
    private readonly FrontEndBed _bed = new();
    private readonly SelectBackgroundUIView _view;
    private readonly SelectBackgroundController _grid;
    private readonly UIView _selectMode;

    public FullScreenPickerTests()
    {
        // The back button finds its target by this name, so a plain hidden view is registered if
        // the scene has none.
        _selectMode = ServiceLocator.Instance.Resolve<SimpleViewController>().GetView(GameConstants.SELECT_MODE_VIEW_NAME)
                      ?? RegisterStandInCategoryScreen();
        var canvas = UIKit.Canvas("Picker Canvas", 10).SceneObject;
        var obj = UIKit.Fill("SelectBackgroundView", canvas).SceneObject;
        var back = UIKit.Button("Back", obj, "Sprites/UI/button_back.png", new System.Numerics.Vector2(-430, 850));
        var list = UIKit.Box("Grid", obj, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(900, 1400))
            .SceneObject.AddComponent<RecyclingListView>();
        _view = obj.AddComponent<SelectBackgroundUIView>(v => v.StartHidden = true);
        var row = BackgroundRowTemplate.Create();
        // The references are filled in the initialiser so that they are set before the
        // controller's start step runs in a later frame.
        _grid = obj.AddComponent<SelectBackgroundController>(c =>
        {
            c.backButton = back;
            c.scroller = list;
            c.rowPrefab = row;
        });
        _bed.Host.Step(2);
    }

    private static UIView RegisterStandInCategoryScreen()
    {
        var view = UIKit.Fill("SelectModeView", UIKit.Canvas("Category Canvas", 5).SceneObject).SceneObject
            .AddComponent<UIView>(v => v.StartHidden = true);
        ServiceLocator.Instance.Resolve<SimpleViewController>().ViewRegister(GameConstants.SELECT_MODE_VIEW_NAME, view);
        return view;
    }

    public void Dispose()
    {
        _bed.Dispose();
        _folder.Dispose();
    }

    private void ShowPicker()
    {
        // Hidden without animation, so that a later state other than Hidden proves the back button
        // brought the grid back.
        _selectMode.InstantHide();
        _bed.Host.Step();
        _view.Show();
        _bed.StepUntil(() => _view.IsVisible, 1f, "the full-screen picker did not show");
        _bed.Host.Step();
    }

    [Fact]
    public void Its_back_button_returns_to_the_category_grid_even_under_a_popup_and_the_back_key_does_nothing()
    {
        ShowPicker();
        Assert.Equal(8, _grid.Data!.Count);
        _bed.Host.PressBack();
        _bed.Host.Step(3);
        Assert.True(_view.IsVisible);
        Assert.True(_selectMode.IsHidden);
        // Clicked from code because the button sits in the header of the hidden category grid. The
        // popup it opens must not stop the back button below from working.
        FrontEndBed.BackgroundButton.OnClick();
        Assert.True(PopupStacks.HasPopupBeingShown());

        _bed.Tap(_grid.backButton!);

        Assert.True(_view.IsHidden);
        Assert.NotEqual(Visibility.Hidden, _selectMode.Visibility);
    }

    [Fact]
    public void Without_a_category_grid_to_return_to_its_back_button_logs_the_error_and_stays()
    {
        ShowPicker();
        // Replaces the registered controller with an empty one, so the lookup of the category view
        // by name fails.
        ServiceLocator.Instance.Register(new SimpleViewController());
        EngineLog.Clear();

        _bed.Tap(_grid.backButton!);
        _bed.Host.Step(3);

        Assert.True(_view.IsVisible);
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error
            && l.Text.Contains(GameConstants.SELECT_MODE_VIEW_NAME, StringComparison.Ordinal));
    }

    [Fact]
    public void It_follows_a_selection_made_in_the_popup_picker_at_once()
    {
        ShowPicker();
        // Opened without a tap for the same reason: the header button is hidden along with its
        // grid.
        var popup = _bed.OpenPicker(tap: false);

        _bed.Tap(FrontEndBed.Tile(popup, 1).mainFuncButton!);

        // Nothing is stepped or reopened after the tap in the popup, so the full-screen grid must
        // react to the shared selection by itself.
        Assert.Equal(1, _grid.SelectedBackgroundId);
        Assert.True(FrontEndBed.Tile(_grid, 1).selectedMarker!.ActiveSelf);
        Assert.False(FrontEndBed.Tile(_grid, 0).selectedMarker!.ActiveSelf);
    }
}
