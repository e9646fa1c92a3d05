/*
 * Exercises choosing and unlocking backgrounds in the loaded scene, checking what the picker and
 * the backdrop show against what the catalogue remembers. Each test builds a FrontEndBed, which by
 * default returns once the loading view is hidden, then opens the picker or publishes messages and
 * steps the host frame by frame. The data folder belongs to the test and not to the bed, so a
 * second bed reads what the first one saved. That works only if the first bed is disposed
 * beforehand, because its Dispose waits for pending saves to reach their files.
 */
using R3;
using Whiskball.Content.Scenes;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Screens;
using Whiskball.StandIn;

namespace Whiskball.Game.Tests.Screens;

/// <summary>The background picker popup, its unlock popup and the backdrop, in the prank-sound scene.</summary>
public sealed class BackgroundPickerTests : IDisposable
{
    /// <summary>
    /// Initialised with the test instance, so the folder is in place before a test body builds its
    /// first bed and stays until the last bed is gone.
    /// </summary>
    private readonly DataFolder _folder = new();
    /// <summary>
    /// Collects subscriptions to the process-wide message broker, which would otherwise go on
    /// receiving messages from later tests.
    /// </summary>
    private readonly CompositeDisposable _subscriptions = new();

    public void Dispose()
    {
        _subscriptions.Dispose();
        _folder.Dispose();
    }

    private static bool Marked(BackgroundCellView tile) => tile.selectedMarker!.ActiveSelf;

    private static bool Locked(BackgroundCellView tile) => tile.lockView!.ActiveSelf;

    [Fact]
    public void Selecting_an_unlocked_background_moves_the_marker_and_the_backdrop_at_once_and_both_survive_a_restart()
    {
        using (var bed = new FrontEndBed())
        {
            Assert.Same(FrontEndBed.Config(0).sprite, bed.BackdropPicture);
            var picker = bed.OpenPicker();
            Assert.True(Marked(FrontEndBed.Tile(picker, 0)));

            bed.Tap(FrontEndBed.Tile(picker, 1).mainFuncButton!);

            Assert.True(Marked(FrontEndBed.Tile(picker, 1)));
            Assert.False(Marked(FrontEndBed.Tile(picker, 0)));
            Assert.Equal(1, picker.SelectedBackgroundId);
            Assert.Same(FrontEndBed.Config(1).sprite, bed.BackdropPicture);
        }

        // The block above has disposed the first bed and so flushed its saves; selection 1 can
        // therefore only come from the data folder here, not from the picker that was tapped.
        using var again = new FrontEndBed();
        Assert.Equal(1, FrontEndBed.Catalogue.CurrentBackground);
        Assert.Same(FrontEndBed.Config(1).sprite, again.BackdropPicture);
        Assert.True(Marked(FrontEndBed.Tile(again.OpenPicker(), 1)));
    }

    [Fact]
    public void Tapping_the_selected_background_again_changes_nothing()
    {
        using var bed = new FrontEndBed();
        var picker = bed.OpenPicker();
        var refreshes = 0;
        // Subscribed after the picker has opened, so refreshes sent during loading or opening are
        // not counted against the tap.
        MessageBroker.Default.Receive<RefreshBackground>().Subscribe(_ => refreshes++).AddTo(_subscriptions);
        // Pending saves must land before the baseline is read, or a late write from loading would
        // look like one caused by the tap.
        FrontEndBed.Flush();
        var saved = _folder.FileBytes(GameConstants.BACKGROUND_FILE_PATH);
        // The write time is kept beside the bytes because saving the same selection again would
        // leave the bytes identical.
        var file = new FileInfo(_folder.PathOf(GameConstants.BACKGROUND_FILE_PATH)).LastWriteTimeUtc;

        bed.Tap(FrontEndBed.Tile(picker, 0).mainFuncButton!);

        Assert.Equal(0, refreshes);
        Assert.True(Marked(FrontEndBed.Tile(picker, 0)));
        Assert.Equal(saved, _folder.FileBytes(GameConstants.BACKGROUND_FILE_PATH));
        Assert.Equal(file, new FileInfo(_folder.PathOf(GameConstants.BACKGROUND_FILE_PATH)).LastWriteTimeUtc);
    }

    [Fact]
    public void A_locked_background_is_unlocked_by_the_stand_ins_video_its_lock_gone_one_frame_after_the_answer_and_the_selection_kept()
    {
        using (var bed = new FrontEndBed())
        {
            var picker = bed.OpenPicker();
            Assert.True(Locked(FrontEndBed.Tile(picker, 2)));

            bed.Tap(FrontEndBed.Tile(picker, 2).mainFuncButton!);
            var offer = bed.Popup(GameConstants.UNLOCK_BACKGROUND_POPUP);
            Assert.NotNull(offer);
            // The popup object already exists after the tap but may still be animating in, so the
            // test waits until it is fully visible before using its button.
            bed.StepUntil(() => offer.IsVisible, 1f, "the unlock popup did not show");
            var unlock = offer.SceneObject.GetComponent<UnlockBackgroundPopup>()!;
            Assert.Equal(2, unlock.BgId);
            Assert.Same(FrontEndBed.Config(2).UISprite, unlock.bgImage!.Sprite);
            Assert.Equal(new System.Numerics.Vector2(270, 480), unlock.bgImage.Rect.SizeDelta);

            bed.Tap(unlock.unlockButton!);

            Assert.Equal(StandInAd.RewardedVideo, bed.Phone.Ads.ShowingAd);
            Assert.Equal(201, bed.Phone.Ads.AdRequestCode);
            // The offer has already left the Visible state when the video is up, although its
            // object is only required to be gone by the time the answer arrives.
            Assert.NotEqual(Visibility.Visible, offer.Visibility);
            // Minus one stands for no answer yet; the handler replaces it with the current frame
            // number, which is what ends the wait below.
            long unlockedIn = -1;
            MessageBroker.Default.Receive<OnBackgroundUnlocked>().Subscribe(e =>
            {
                Assert.Equal(2, e.bgId);
                unlockedIn = Time.FrameCount;
            }).AddTo(_subscriptions);
            bed.StepUntil(() => unlockedIn >= 0, StandInAds.VideoLength + 1f, "the video was not answered");
            Assert.False(offer.IsAlive());
            Assert.True(FrontEndBed.Catalogue.IsBackgroundUnlocked(2));
            // The stepping stops at the frame that delivered the message. The catalogue already
            // counts background 2 as unlocked there, while the tile still draws its lock; exactly
            // one more step has to bring the tile up to date.
            Assert.True(Locked(FrontEndBed.Tile(picker, 2)));

            bed.Host.Step();

            Assert.False(Locked(FrontEndBed.Tile(picker, 2)));
            // Unlocking does not select: the marker and the saved selection both stay on
            // background 0, which is also why the restarted bed below shows picture 0 with tile 2
            // unlocked.
            Assert.True(Marked(FrontEndBed.Tile(picker, 0)));
            Assert.False(Marked(FrontEndBed.Tile(picker, 2)));
            Assert.Equal(0, FrontEndBed.Catalogue.CurrentBackground);
        }

        using var again = new FrontEndBed();
        Assert.True(FrontEndBed.Catalogue.IsBackgroundUnlocked(2));
        Assert.False(Locked(FrontEndBed.Tile(again.OpenPicker(), 2)));
        Assert.Same(FrontEndBed.Config(0).sprite, again.BackdropPicture);
    }

    [Fact]
    public void Without_an_available_video_the_offer_closes_and_a_message_says_so()
    {
        // The replacement has to be installed before the scene is built, under the class name the
        // game calls, and it wraps the phone so that loading still gets its usual answers.
        using var bed = new FrontEndBed(beforeLoad: phone => JavaClasses.Install(NativeLibraryStandIn.ClassName, new NoVideo(phone)));
        var picker = bed.OpenPicker();
        bed.Tap(FrontEndBed.Tile(picker, 3).mainFuncButton!);
        var offer = bed.Popup(GameConstants.UNLOCK_BACKGROUND_POPUP)!;
        bed.StepUntil(() => offer.IsVisible, 1f, "the unlock popup did not show");

        bed.Tap(offer.SceneObject.GetComponent<UnlockBackgroundPopup>()!.unlockButton!);

        Assert.Equal(StandInAd.None, bed.Phone.Ads.ShowingAd);
        // The message is expected straight after the tap, whereas the offer may take up to a
        // second to disappear, so only the latter is waited for.
        Assert.NotNull(bed.Popup(GameConstants.COMMON_POPUP_NAME));
        bed.StepUntil(() => !offer.IsAlive(), 1f, "the unlock popup stayed");
        Assert.False(FrontEndBed.Catalogue.IsBackgroundUnlocked(3));
    }

    private sealed class NoVideo(NativeLibraryStandIn phone) : IJavaClassImplementation
    {
        /// <summary>
        /// Overrides the availability question alone and forwards the other calls, so the bed's
        /// phone still records ads and the check for no showing ad stays meaningful.
        /// </summary>
        public object? CallStatic(string methodName, object?[] args) =>
            methodName == "IsRewardedVideoAvailable" ? false : phone.CallStatic(methodName, args);
    }

    [Fact]
    public void Seven_backgrounds_fill_four_rows_the_last_one_with_an_empty_tile()
    {
        // Registered before the scene loads, so the catalogue is filled from this database. It has
        // ids 0 to 6, with only 0 and 1 unlocked.
        using var bed = new FrontEndBed(beforeLoad: _ => Resources.Register(GameConstants.BACKGROUND_DATABASE_FILE_PATH,
            static () => new BackgroundDatabase
            {
                data = [.. Enumerable.Range(0, 7).Select(i => new BackgroundConfig { id = i, isUnlock = i < 2 })],
            }));

        var picker = bed.OpenPicker();

        // Rows hold two tiles, so seven backgrounds need four rows: ids 0 to 5 fill three of them
        // and id 6 shares the fourth with a blank.
        Assert.Equal(4, picker.GetNumberOfRows(picker.scroller!));
        // The list exposes only the rows now in view, so names are gathered at both ends of the
        // scroll range. The set drops rows seen twice, and ordinal sorting gives a fixed order to
        // compare.
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var at in new[] { 0f, 1f })
        {
            picker.scroller!.NormalizedScrollPosition = at;
            foreach (var row in picker.scroller.VisibleRows)
                names.Add(row.SceneObject.Name);
        }
        Assert.Equal(["Cell 0 to 1", "Cell 2 to 3", "Cell 4 to 5", "Cell 6 to 7"], names);
        // The loop ended at scroll position 1, so the last row is in view and can be found by its
        // index, 3.
        var last = picker.scroller!.VisibleRows.Cast<BackgroundRowView>().Single(r => r.RowIndex == 3).rowViews;
        Assert.Equal(6, last[0].Config!.id);
        Assert.True(last[0].mainFuncButton!.SceneObject.ActiveSelf);
        Assert.Null(last[1].Config);
        Assert.False(last[1].mainFuncButton!.SceneObject.ActiveSelf);
        Assert.False(Marked(last[1]));
        Assert.True(ScreensLogged("Total: 7"));
    }

    [Fact]
    public void Without_backgrounds_the_picker_opens_on_an_empty_grid_that_does_not_scroll()
    {
        using var bed = new FrontEndBed(beforeLoad: _ => Resources.Register(GameConstants.BACKGROUND_DATABASE_FILE_PATH,
            static () => new BackgroundDatabase { data = [] }));
        // Dropping the loading log limits the checks below to lines written while the picker opens
        // and is dragged.
        EngineLog.Clear();

        var list = bed.OpenPicker().scroller!;
        var area = RectTransform.Of(list.SceneObject).ScreenBounds;
        var x = area.X + area.Width / 2f;
        // Pointer y runs opposite to the bounds' y, hence the subtraction from the screen height.
        // The press lands at 0.8 of the area's height, and adding half the height to y moves the
        // pointer to 0.8 - 0.5 = 0.3 of it, a drag long enough to scroll a list that could.
        var y = Screen.Height - (area.Y + area.Height * 0.8f);
        bed.Host.PointerDown(new System.Numerics.Vector2(x, y));
        bed.Host.Step();
        bed.Host.PointerMove(new System.Numerics.Vector2(x, y + area.Height * 0.5f));
        bed.Host.Step();
        bed.Host.PointerUp();
        // Extra frames after the release give any leftover movement time to show in the scroll
        // position.
        bed.Host.Step(30);

        Assert.Equal(0, list.RowCount);
        Assert.Empty(list.VisibleRows);
        Assert.Equal(list.PaddingTop + list.PaddingBottom, list.ContentHeight);
        Assert.Equal(0f, list.ScrollPosition);
        Assert.True(ScreensLogged("Total: 0"));
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Error);
    }

    private static bool ScreensLogged(string line) => EngineLog.Lines.Any(l => l.Text == line);

    /// <summary>
    /// Columns are the switch's answer at show, its answer at hide, the ad calls expected at show
    /// and those expected at hide. The first answer alone decides both call lists.
    /// </summary>
    public static TheoryData<bool, bool, string[], string[]> ReloadAdAnswers => new()
    {
        { true, true, ["HideBanner", "ShowMRECT 1"], ["HideMRECT", "ShowBanner"] },
        // The MREC that the show start put up comes down, whatever the answer by then.
        { true, false, ["HideBanner", "ShowMRECT 1"], ["HideMRECT", "ShowBanner"] },
        // No banner comes back that the show start never hid.
        { false, true, [], [] },
        { false, false, [], [] },
    };

    [Theory]
    [MemberData(nameof(ReloadAdAnswers))]
    public void The_picker_popup_swaps_in_its_mrec_at_show_start_and_its_hide_start_undoes_exactly_that(bool atShow,
        bool atHide, string[] shown, string[] hidden)
    {
        // Assigned by the beforeLoad callback, which runs inside the bed's constructor, so it is
        // set by the time the next statement uses it.
        ReloadAdSwitch ads = null!;
        using var bed = new FrontEndBed(beforeLoad: phone => ads = ReloadAdSwitch.Install(phone));
        ads.IsShowReloadAd = atShow;
        // Forgets the ad calls made while loading, so the list compared after opening holds the
        // popup's own calls.
        ads.AdCalls.Clear();

        var picker = bed.OpenPicker();
        Assert.Equal(shown, ads.AdCalls);
        Assert.Equal(atShow, bed.Phone.Ads.MrecShown);
        ads.AdCalls.Clear();
        // Changed only after the popup is fully shown, so the hide meets an answer that may differ
        // from the one the show acted on.
        ads.IsShowReloadAd = atHide;

        bed.Tap(picker.closeButton!);

        // Read right after the tap and before the wait for the popup to go, which ties the calls
        // to the start of hiding and not to its end.
        Assert.Equal(hidden, ads.AdCalls);
        Assert.False(bed.Phone.Ads.MrecShown);
        var popup = picker.GetComponent<UIPopup>()!;
        bed.StepUntil(() => !popup.IsAlive(), 1f, "the picker stayed");
    }

    [Fact]
    public void The_back_key_closes_the_picker_with_its_mrec_and_leaves_the_category_grid_where_it_is()
    {
        using var bed = new FrontEndBed();
        var categories = ServiceLocator.Instance.Resolve<Whiskball.Game.UI.SimpleViewController>()
            .GetView(GameConstants.SELECT_MODE_VIEW_NAME)!;
        var picker = bed.OpenPicker().GetComponent<UIPopup>()!;
        Assert.True(bed.Phone.Ads.MrecShown);
        Assert.Equal(GameConstants.MREC_RELOAD_POS, bed.Phone.Ads.MrecPosition);

        bed.Host.PressBack();
        bed.Host.Step();

        Assert.NotEqual(Visibility.Visible, picker.Visibility);
        Assert.False(bed.Phone.Ads.MrecShown);
        bed.StepUntil(() => !picker.IsAlive(), 1f, "the picker stayed");
        // The key press was used up by the popup: the category grid beneath is still fully visible
        // after the picker has gone.
        Assert.True(categories.IsVisible);
    }

    [Theory]
    [InlineData(LoadingKey.SettingData, false)]
    [InlineData(LoadingKey.GunData, false)]
    [InlineData(LoadingKey.BackgroundData, true)]
    public void The_backdrop_applies_the_selection_one_frame_after_the_background_catalogue_announces_itself(LoadingKey key,
        bool applies)
    {
        using var bed = new FrontEndBed();
        // Emptied first, so a picture found later must have been applied in response to the
        // message.
        bed.Backdrop.bgImage!.Sprite = null;
        EngineLog.Clear();

        MessageBroker.Default.Publish(new LoadingEvents(key));
        // Publishing alone changes nothing yet; the picture is looked up in the following frame,
        // and for the other two keys it stays null even then.
        Assert.Null(bed.BackdropPicture);
        bed.Host.Step();

        Assert.Equal(applies ? FrontEndBed.Config(0).sprite : null, bed.BackdropPicture);
        Assert.Equal(applies, ScreensLogged("BackgroundController"));
    }

    [Fact]
    public void The_backdrop_steps_aside_while_the_sound_player_shows_its_stage_and_comes_back_with_the_grids()
    {
        using var bed = new FrontEndBed();
        var player = ServiceLocator.Instance.Resolve<Whiskball.Game.UI.SimpleViewController>().GetView(GameConstants.GUN_VIEW_NAME)!;

        player.Show();
        // Checked before any step: the image is switched off by the call to Show itself, not when
        // the sound player has finished appearing.
        Assert.False(bed.Backdrop.bgImage!.Enabled);
        bed.StepUntil(() => player.IsVisible, 1f, "the sound player did not show");
        bed.Host.Step();
        player.Hide();

        Assert.True(bed.Backdrop.bgImage.Enabled);
        Assert.True(bed.Backdrop.IsActiveAndEnabled);
    }

    [Fact]
    public void A_saved_selection_that_matches_no_background_keeps_the_backdrops_picture()
    {
        // This bed exists only to store an id that has no config; disposing it at the end of the
        // statement flushes the value to the folder.
        using (new FrontEndBed())
            FrontEndBed.Catalogue.CurrentBackground = 42;

        using var again = new FrontEndBed();

        // The unknown id is neither reset nor replaced by 0. The backdrop simply keeps the picture
        // the scene was built with.
        Assert.Equal(42, FrontEndBed.Catalogue.CurrentBackground);
        Assert.Equal(PrankSoundScene.DefaultBackdrop, again.BackdropPicture!.RelativePath);
    }
}
