/*
 * Checks which calls to the Java side the revive offer makes when it shows and when it hides, with
 * the MREC allowed and not allowed. The call list is cleared in between, so each phase is compared
 * by itself.
 */
using Whiskball.Content.Popups;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Tests.Ui;

namespace Whiskball.Game.Tests.Minigame;

public sealed class RevivePopupTests : IDisposable
{
    private PopupWorld _world = null!;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, new[] { "GetRectAdType", "ShowMRECT", "HideBanner" }, new[] { "GetRectAdType", "HideMRECT", "ShowBanner" })]
    [InlineData(false, new string[0], new string[0])]
    public void The_offer_shows_the_mrec_at_position_3_only_when_remote_configuration_allows_it(bool isShowMrec,
        string[] atShow, string[] atHide)
    {
        _world = new PopupWorld(isShowMrec);
        RevivePopupBuilder.Register();

        var offer = _world.Push(GameConstants.POPUP_REVIVE_NAME);
        Assert.Equal(atShow, _world.JavaMethods);
        // Without a ShowMRECT call FirstOrDefault gives a default entry whose Args is null, which
        // is what the false case expects.
        Assert.Equal(isShowMrec ? new object?[] { 3 } : null, _world.Java.Calls.FirstOrDefault(c => c.Method == "ShowMRECT").Args);
        _world.Java.Calls.Clear();

        offer.Hide();
        _world.Host.RunUntil(() => offer.Visibility != Visibility.Visible, maxFrames: 5);

        Assert.Equal(atHide, _world.JavaMethods);
        _world.RunUntilGone(offer);
    }
}
