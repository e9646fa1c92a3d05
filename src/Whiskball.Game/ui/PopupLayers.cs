namespace Whiskball.Game.UI;

/// <summary>Where the game pushes its popups: one category, the lost-internet notice above the rest.</summary>
public static class PopupLayers
{
    public const string Category = "None";

    public const int BaseSortingOrder = 3276;

    public const int LostInternetSortingOrder = 3376;
}
