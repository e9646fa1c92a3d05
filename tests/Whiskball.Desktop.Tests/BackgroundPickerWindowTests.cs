namespace Whiskball.Desktop.Tests;

/// <summary>The background picker over the category grid, and a background unlocked and picked.</summary>
public sealed class BackgroundPickerWindowTests : FrontEndWindow
{
    [WindowFact]
    public void The_background_picker_opens_above_its_mrec_from_the_category_grids_header()
    {
        var picker = Shoot("picker", 470, false, BackgroundsButton);

        Assert.True(picker.Share(130, 370, 410, 590, AdYellow) > 0.8, "no medium rectangle ad in the middle");
        Assert.True(picker.Share(80, 60, 460, 330, PictureRegions.PanelCream) > 0.2, "no picker panel above the ad");
        Assert.True(picker.Share(60, 40, 480, 340, AdYellow) < 0.02, "the ad covers the picker");
    }

    [WindowFact]
    public void A_background_unlocked_by_the_stand_ins_video_and_picked_shows_behind_the_category_grid()
    {
        // The sunset, locked at first, is the first tile of the second row.
        var shot = Shoot("sunset", 850, false, BackgroundsButton, "175,278@470", "270,690@520", "175,278@760", "465,35@790");

        // Between the two columns of categories the backdrop shows.
        Assert.True(shot.Share(264, 130, 276, 900, Sunset) > 0.3, "the sunset is not behind the categories");
        AssertCategoryGrid(shot, "after the picker closed");
        Assert.True(File.Exists(Path.Combine(Dir, "sunset", "bg.data")), "the background record was not saved");
    }
}
