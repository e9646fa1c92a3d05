/*
 * Checks the recycling list view and the SmallList store. List tests call MakeList, which builds a
 * 400-unit-high list over a Rows delegate, loads it once and returns both; a test then scrolls,
 * drags or reloads and compares the rows in view with row arithmetic at 100 units a row. Rows
 * counts how often the list asks it something, and CountingRow counts how many row objects are
 * made and switched off, which is how reuse shows. A change to the delegate's count or size
 * reaches the list at the next ReloadData. The SmallList tests need no host.
 */
using Whiskball.Engine.UI;
using static Whiskball.Engine.Tests.UI.UITestKit;

namespace Whiskball.Engine.Tests.UI;

public class ListViewTests
{
    /// <summary>
    /// The counters are static because the list makes the rows itself from the template. MakeList
    /// sets them to zero, so a second list made in the same test starts the count again; tests of
    /// one class run one after another, so they don't disturb each other.
    /// </summary>
    private sealed class CountingRow : ListViewRow
    {
        public static int Made;
        public static int SwitchedOff;

        protected internal override void Awake() => Made++;

        protected internal override void OnDisable() => SwitchedOff++;
    }

    /// <summary>
    /// A delegate with one size for its rows that records the calls it gets. The fields are meant
    /// to be changed between reloads.
    /// </summary>
    private sealed class Rows : IListViewDelegate
    {
        public int Count;
        public float Size = 100f;
        public int CountAsked;
        public int SizesAsked;
        public int ViewsAsked;
        public ListViewRow Template = null!;

        public bool RowsAreUniform { get; set; }

        public int GetNumberOfRows(RecyclingListView listView)
        {
            CountAsked++;
            return Count;
        }

        public float GetRowSize(RecyclingListView listView, int rowIndex)
        {
            SizesAsked++;
            return Size;
        }

        public ListViewRow GetRowView(RecyclingListView listView, int rowIndex, int cellIndex)
        {
            ViewsAsked++;
            // GetRow may hand back a row that showed another index before, so the name is written
            // anew each time. Tests read it to see that a reused row was filled for its present
            // index.
            var row = listView.GetRow(Template);
            row.SceneObject.Name = $"Cell {rowIndex}";
            return row;
        }
    }

    /// <summary>
    /// Builds the canvas, the list and the row template, then assigns the delegate and loads it.
    /// That load counts in the returned Rows, so CountAsked is already 1 when a test begins.
    /// </summary>
    private static (RecyclingListView List, Rows Rows) MakeList(int count, bool withButtons = false, bool uniform = false,
        Action<RecyclingListView>? setUp = null)
    {
        CountingRow.Made = 0;
        CountingRow.SwitchedOff = 0;
        var canvas = RootCanvas();
        var list = Box("List", canvas.SceneObject, 0, 0, 600, 400).SceneObject.AddComponent<RecyclingListView>(l =>
        {
            // Without gliding, a drag ends exactly where the pointer left it. setUp runs
            // afterwards and can override this.
            l.Inertia = false;
            setUp?.Invoke(l);
        });
        var template = SceneObject.CreateTemplate("Row", o =>
        {
            RectTransform.Of(o);
            o.AddComponent<UIImage>();
            if (withButtons)
                o.AddComponent<UIButton>();
            o.AddComponent<CountingRow>();
        });
        var rows = new Rows { Count = count, RowsAreUniform = uniform, Template = template.GetComponent<ListViewRow>()! };
        list.Delegate = rows;
        list.ReloadData();
        return (list, rows);
    }

    /// <summary>
    /// Sorted by index, so that tests don't depend on the order in which the list keeps its rows.
    /// </summary>
    private static int[] Shown(RecyclingListView list) =>
        list.VisibleRows.Select(r => r.RowIndex).OrderBy(i => i).ToArray();

    /// <summary>
    /// An insert past the end keeps its place but adds only one to the count, so it may come into
    /// view later. With 2 entries, the insert at 4 makes the count 3 and shows "cc_"; the inserts
    /// at 11 and 16 raise it to 5, which uncovers the A at index 4, while the other two stay out of
    /// reach.
    /// </summary>
    [Theory]
    [InlineData(15, new[] { 4, 11, 16 }, "cccc A cccccc A cccc A c")]
    [InlineData(14, new[] { 4, 11, 16 }, "cccc A cccccc A cccc A")]
    [InlineData(13, new[] { 4, 11, 16 }, "cccc A cccccc A ccc _")]
    [InlineData(2, new[] { 4, 11, 16 }, "cc _ _ A")]
    [InlineData(3, new[] { 4 }, "ccc _")]
    [InlineData(0, new[] { 4 }, "_")]
    [InlineData(10, new[] { 4, 10 }, "cccc A ccccc A c")]
    public void Inserts_past_the_end_store_the_entry_there_while_the_count_grows_by_one(int entries, int[] inserts, string expected)
    {
        var list = new SmallList<string>();
        for (var i = 0; i < entries; i++)
            list.Add("c");
        foreach (var p in inserts)
            list.Insert("A", p);

        var shown = string.Concat(Enumerable.Range(0, list.Count).Select(i => list[i] ?? "_"));
        Assert.Equal(expected.Replace(" ", ""), shown);
    }

    [Fact]
    public void The_store_grows_past_its_first_64_entries_and_bad_positions_are_refused()
    {
        var list = new SmallList<int>();
        for (var i = 0; i < 70; i++)
            list.Add(i);
        // The value comes first and the position second, which is easy to swap in a list of ints.
        // Position 200 is past the end, so the count becomes 71 and entry 69 does not move.
        list.Insert(-1, 200);

        Assert.Equal(71, list.Count);
        Assert.Equal(69, list[69]);
        // The index equal to the count is already outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[71]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert(0, -1));
        list.Clear();
        Assert.Equal(0, list.Count);
    }

    /// <summary>
    /// The copying list serves as the model for the one that reads its source in place. With 70
    /// entries the inserts cover three cases: 65 lands inside, 3 then moves that entry to 66, and
    /// 72 equals the count by then and appends. With 1000 entries, 1005 is past the end and leaves
    /// a hole, which Read shows as "_".
    /// </summary>
    [Theory]
    [InlineData(15, new[] { 4, 11, 15 })]
    [InlineData(15, new[] { 4, 11, 16 })]
    [InlineData(13, new[] { 4, 11, 16 })]
    [InlineData(2, new[] { 4, 11, 16 })]
    [InlineData(3, new[] { 4 })]
    [InlineData(0, new[] { 4 })]
    [InlineData(1000, new int[0])]
    [InlineData(1000, new[] { 0, 999, 1001, 1005 })]
    [InlineData(70, new[] { 65, 3, 72 })]
    public void A_list_over_a_source_reads_as_one_the_source_was_added_to_and_leaves_the_source_alone(int entries, int[] inserts)
    {
        var source = Enumerable.Range(0, entries).Select(i => "c" + i).ToList();
        var copied = new SmallList<string>();
        foreach (var entry in source)
            copied.Add(entry);
        var over = new SmallList<string>(source);

        foreach (var p in inserts)
        {
            copied.Insert("A" + p, p);
            over.Insert("A" + p, p);
        }

        Assert.Equal(Read(copied), Read(over));
        Assert.Equal(Enumerable.Range(0, entries).Select(i => "c" + i), source);
    }

    [Fact]
    public void The_part_of_a_list_read_in_place_follows_its_source_until_the_list_holds_all_its_entries()
    {
        var source = new List<string> { "a", "b", "c", "d" };
        var list = new SmallList<string>(source);
        list.Insert("A", 2);

        // The list still reads the source from index 2 on, one place later because of the insert,
        // so an entry added to the source shows up at the list's end.
        source.Add("e");
        Assert.Equal("a b A c d e", Read(list));
        // The entries before the insert are the list's own; what follows reads the source from "c" on.
        source.RemoveRange(2, 3);
        Assert.Equal("a b A", Read(list));
        // The count follows the shrunken source, so an index that was valid before is now refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[3]);
        source.AddRange(["x", "y"]);
        // Index 4 of the list is entry 3 of the source. Writing it must change the list only, so
        // the source still holds "y".
        list[4] = "Y";
        Assert.Equal("a b A x Y", Read(list));
        Assert.Equal(["a", "b", "x", "y"], source);
        // From here on the list holds its entries itself, and clearing the source takes nothing
        // from it.
        list.Add("z");
        source.Clear();

        Assert.Equal("a b A x Y z", Read(list));
        list.Clear();
        Assert.Equal(0, list.Count);
    }

    private static string Read(SmallList<string> list) =>
        string.Join(" ", Enumerable.Range(0, list.Count).Select(i => list[i] ?? "_"));

    [Fact]
    public void Only_the_rows_in_view_exist_and_rows_leaving_the_view_are_reused()
    {
        var host = Host();
        var (list, _) = MakeList(50);

        Assert.Equal(new[] { 0, 1, 2, 3 }, Shown(list));
        // The view covers 150 to 550, so rows 1 and 5 are cut but still needed: five rows instead
        // of four.
        list.ScrollPosition = 150;
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, Shown(list));
        for (var s = 0; s <= 4600; s += 37)
        {
            list.ScrollPosition = s;
            host.Step();
        }
        // 50 * 100 - 400 = 4600 is the furthest position. The loop stops at 4588, since its steps
        // of 37 don't meet the end.
        list.ScrollPosition = 4600;
        host.Step();

        Assert.Equal(new[] { 46, 47, 48, 49 }, Shown(list));
        // Fifty rows have passed through the view, so a count this low holds only if rows are
        // reused.
        Assert.InRange(CountingRow.Made, 4, 6);
        var top = list.VisibleRows.Single(r => r.RowIndex == 46);
        Assert.Equal("Cell 46", top.SceneObject.Name);
        Assert.Equal(list.Rect().ScreenBounds.Y, RectTransform.Of(top.SceneObject).ScreenBounds.Y, 2);
    }

    /// <summary>
    /// Steps of 100 keep exactly four rows in view, so the row leaving at the top can serve at the
    /// bottom within the same update, without being switched off in between. The count at the start
    /// is taken as a base because building the list may switch rows off too. With two rows left
    /// after the reload, the two spare ones stay under the content but inactive.
    /// </summary>
    [Fact]
    public void A_row_that_leaves_at_one_end_and_comes_back_at_the_other_stays_on_and_unused_rows_go_off()
    {
        var host = Host();
        var (list, rows) = MakeList(50);
        var offAtStart = CountingRow.SwitchedOff;
        for (var s = 0; s <= 1000; s += 100)
        {
            list.ScrollPosition = s;
            host.Step();
        }

        Assert.Equal(offAtStart, CountingRow.SwitchedOff);
        Assert.Equal(4, CountingRow.Made);
        rows.Count = 2;
        list.ReloadData();

        Assert.Equal(new[] { 0, 1 }, Shown(list));
        Assert.Equal(offAtStart + 2, CountingRow.SwitchedOff);
        Assert.Equal(2, list.Content.SceneObject.Children.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void A_reload_asks_the_delegate_again_and_scrolls_to_the_given_position()
    {
        _ = Host();
        var (list, rows) = MakeList(50);
        list.ScrollPosition = 1000;

        rows.Count = 3;
        list.ReloadData();
        Assert.Equal(new[] { 0, 1, 2 }, Shown(list));
        // Three rows fill 300 of the 400 units, which leaves nothing to scroll.
        Assert.Equal(0f, list.ScrollPosition);
        rows.Count = 50;
        rows.Size = 200;
        list.ReloadData(1f);

        // One call from MakeList and one for each of the two reloads here.
        Assert.Equal(3, rows.CountAsked);
        // ReloadData(1f) means the far end: 10000 units of rows less the 400 in view.
        Assert.Equal(50 * 200 - 400, list.ScrollPosition);
        Assert.Equal(new[] { 48, 49 }, Shown(list));
    }

    /// <summary>Each row in view, top first, with its offset from the content's top and its height.</summary>
    private static (int Row, float Offset, float Size)[] Placed(RecyclingListView list) =>
        list.VisibleRows.OrderBy(r => r.RowIndex)
            .Select(r => (r.RowIndex, -r.Rect().AnchoredPosition.Y, r.Rect().SizeDelta.Y)).ToArray();

    /// <summary>
    /// Builds the same list twice, once with sizes asked row by row and once with RowsAreUniform
    /// set, and uses the first as the model for the second. The cases include content shorter than
    /// the view, where the positions below all have to be held at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f, 0f)]
    [InlineData(3, 0f, 20f, 40f)]
    [InlineData(50, 12.5f, 20f, 40f)]
    [InlineData(1000, 0f, 20f, 140f)]
    [InlineData(1000, 8f, 0f, 0f)]
    public void Rows_of_one_size_sit_where_measured_rows_do_with_one_size_asked_and_only_the_rows_in_view_made(int count,
        float spacing, float top, float bottom)
    {
        var host = Host();
        void Spaced(RecyclingListView l)
        {
            l.Spacing = spacing;
            l.PaddingTop = top;
            l.PaddingBottom = bottom;
        }
        var (measured, _) = MakeList(count, setUp: Spaced);
        var (uniform, rows) = MakeList(count, uniform: true, setUp: Spaced);

        Assert.Equal(1, rows.SizesAsked);
        Assert.Equal(uniform.VisibleRows.Count, rows.ViewsAsked);
        Assert.Equal(measured.RowCount, uniform.RowCount);
        Assert.Equal(measured.ContentHeight, uniform.ContentHeight);
        // The ends, a row's end exactly at the top (that row is out), the gap after it, the middle.
        foreach (var at in new[] { 0f, top + 100f, top + 100f + spacing, top + 2 * (100f + spacing) - 1f, measured.MaxScroll / 2, measured.MaxScroll })
        {
            // The value passed on to the first list is the plain number, not what the second one
            // made of it, so both do their own limiting.
            measured.ScrollPosition = uniform.ScrollPosition = at;
            host.Step();
            Assert.Equal(measured.ScrollPosition, uniform.ScrollPosition);
            Assert.Equal(Placed(measured), Placed(uniform));
        }
        Assert.Equal(1, rows.SizesAsked);
    }

    /// <summary>
    /// The far end is 20 + 100000 + 40 - 400 = 99660. A wheel value of -10 moves the list 1200
    /// units, so about 84 rounds reach it; the limit of 200 only keeps a list that doesn't move
    /// from looping forever. At the end the lower padding is in view, so the last row stops 40
    /// above the view's bottom.
    /// </summary>
    [Fact]
    public void A_list_of_a_thousand_rows_opens_on_its_first_rows_and_the_wheel_takes_it_to_its_last()
    {
        var host = Host();
        var (list, rows) = MakeList(1000, uniform: true, setUp: l =>
        {
            l.PaddingTop = 20f;
            l.PaddingBottom = 40f;
        });
        host.Step();
        var view = list.Rect().ScreenBounds;

        Assert.Equal(new[] { 0, 1, 2, 3 }, Shown(list));
        Assert.Equal(20f + 1000 * 100f + 40f, list.ContentHeight);
        Assert.Equal(view.Y + 20f, RectTransform.Of(list.VisibleRows.Single(r => r.RowIndex == 0).SceneObject).ScreenBounds.Y, 1);
        for (var i = 0; i < 200 && list.ScrollPosition < list.MaxScroll; i++)
        {
            Pointer.Feed(At(0, 0), held: false, wheel: -10f);
            host.Step();
        }
        host.Step();

        Assert.Equal(list.MaxScroll, list.ScrollPosition);
        Assert.Equal(new[] { 996, 997, 998, 999 }, Shown(list));
        var last = list.VisibleRows.Single(r => r.RowIndex == 999);
        Assert.Equal("Cell 999", last.SceneObject.Name);
        var bounds = RectTransform.Of(last.SceneObject).ScreenBounds;
        Assert.Equal(view.Y + view.Height - 40f, bounds.Y + bounds.Height, 1);
        Assert.InRange(CountingRow.Made, 4, 6);
        Assert.Equal(1, rows.SizesAsked);
    }

    /// <summary>
    /// The old position of 50000 lies far beyond the new content of 700, so the reload must place
    /// itself by the new length: 1 gives 700 - 400 = 300. Back at 1000 rows, 0.5 gives half of
    /// 99600, which is 49800 and puts row 498 exactly at the top.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_row_count_that_shrinks_or_grows_while_the_list_is_scrolled_is_laid_out_anew_at_the_reload(bool uniform)
    {
        var host = Host();
        var (list, rows) = MakeList(1000, uniform: uniform);
        list.ScrollPosition = 50000f;
        host.Step();
        Assert.Equal(new[] { 500, 501, 502, 503 }, Shown(list));

        rows.Count = 7;
        list.ReloadData(1f);
        host.Step();
        Assert.Equal(700f, list.ContentHeight);
        Assert.Equal(300f, list.ScrollPosition);
        Assert.Equal(new[] { (3, 300f, 100f), (4, 400f, 100f), (5, 500f, 100f), (6, 600f, 100f) }, Placed(list));
        Assert.Equal(4, list.Content.SceneObject.Children.Count(c => c.ActiveSelf));
        rows.Count = 1000;
        list.ReloadData(0.5f);
        host.Step();

        Assert.Equal(100000f, list.ContentHeight);
        Assert.Equal(49800f, list.ScrollPosition);
        Assert.Equal(new[] { 498, 499, 500, 501 }, Shown(list));
        Assert.Equal(list.Rect().ScreenBounds.Y, RectTransform.Of(list.VisibleRows.Single(r => r.RowIndex == 498).SceneObject).ScreenBounds.Y, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_list_shows_no_row_and_neither_the_wheel_nor_a_drag_moves_it(bool uniform)
    {
        var host = Host();
        var (list, rows) = MakeList(0, uniform: uniform, setUp: l =>
        {
            l.PaddingTop = 20f;
            l.PaddingBottom = 40f;
        });
        host.Step();

        Pointer.Feed(At(0, 0), held: false, wheel: -3f);
        host.Step();
        host.PointerDown(At(0, 100));
        host.Step();
        host.PointerMove(At(0, -100));
        host.Step();
        host.PointerUp();
        host.Step();

        Assert.Equal(0, list.RowCount);
        Assert.Empty(list.VisibleRows);
        // The paddings count even without rows: 20 + 40.
        Assert.Equal(60f, list.ContentHeight);
        Assert.Equal(0f, list.ScrollPosition);
        // With nothing to scroll the share would be 0 / 0, and the list has to answer 0 instead.
        Assert.Equal(0f, list.NormalizedScrollPosition);
        // Even a uniform list doesn't ask for its one size when it has no rows.
        Assert.Equal(0, rows.SizesAsked + rows.ViewsAsked);
        rows.Count = 3;
        list.ReloadData();
        Assert.Equal(new[] { (0, 20f, 100f), (1, 120f, 100f), (2, 220f, 100f) }, Placed(list));
        // Going back to no rows has to switch off the three rows just shown, also when the reload
        // asks for the far end.
        rows.Count = 0;
        list.ReloadData(1f);
        host.Step();
        Assert.Empty(list.VisibleRows);
        Assert.DoesNotContain(list.Content.SceneObject.Children, c => c.ActiveSelf);
    }

    [Fact]
    public void Dragging_scrolls_the_rows_and_a_press_that_turns_into_a_drag_does_not_click()
    {
        var host = Host();
        var (list, _) = MakeList(50, withButtons: true);
        host.Step();
        var clicked = 0;
        var released = 0;
        foreach (var row in list.VisibleRows)
        {
            var button = row.GetComponent<UIButton>()!;
            button.OnClick.Add(() => clicked++);
            button.OnPointerUp.Add(() => released++);
        }

        // The list's top is 200 above the centre, so this press is 350 down, on row 3. That row is
        // still in view after 250 units of drag, and its button must see one release but no click.
        host.PointerDown(At(0, -150));
        host.Step();
        for (var i = 1; i <= 5; i++)
        {
            host.PointerMove(At(0, -150 + 50 * i));
            host.Step();
        }
        host.PointerUp();
        host.Step();

        Assert.Equal(250f, list.ScrollPosition, 1);
        Assert.Equal(0, clicked);
        Assert.Equal(1, released);
        Assert.Equal(new[] { 2, 3, 4, 5, 6 }, Shown(list));
    }

    /// <summary>
    /// A wheel value of 1 is worth 120 units. Going back by 5 would give 240 - 600 = -360, which is
    /// held at 0.
    /// </summary>
    [Fact]
    public void The_mouse_wheel_scrolls_the_list_under_the_pointer_within_its_ends()
    {
        var host = Host();
        var (list, _) = MakeList(10);

        Pointer.Feed(At(0, 0), held: false, wheel: -2f);
        host.Step();
        Assert.Equal(240f, list.ScrollPosition);
        Pointer.Feed(At(0, 0), held: false, wheel: 5f);
        host.Step();

        Assert.Equal(0f, list.ScrollPosition);
    }

    [Fact]
    public void A_released_drag_glides_on_and_comes_to_rest()
    {
        var host = Host();
        var (list, _) = MakeList(100);
        // MakeList turns gliding off, so it is turned on again here.
        list.Inertia = true;
        host.Step();

        host.PointerDown(At(0, -150));
        host.Step();
        for (var i = 1; i <= 4; i++)
        {
            host.PointerMove(At(0, -150 + 40 * i));
            host.Step();
        }
        host.PointerUp();
        host.Step();
        var released = list.ScrollPosition;
        host.StepSeconds(5f);
        var rested = list.ScrollPosition;
        host.Step(10);

        Assert.True(rested > released + 50f);
        // The ten further frames must change nothing at all: the glide has to end, not just become
        // slow.
        Assert.Equal(rested, list.ScrollPosition);
    }

    [Fact]
    public void A_delegate_that_throws_is_logged_and_the_list_stays_usable()
    {
        _ = Host();
        var (list, rows) = MakeList(5);
        list.Delegate = new Throwing();

        list.ReloadData();

        // A delegate that fails while giving its count leaves an empty list; the exception must
        // not reach the caller of ReloadData.
        Assert.Equal(0, list.RowCount);
        Assert.True(Logged("its delegate failed"));
    }

    /// <summary>
    /// The pointer stays down while its target is destroyed, so later moves still come in. The
    /// position can be read from the destroyed list and must stay at 50. The object and row counts
    /// are taken after the destruction, so any row made by a late scroll would show.
    /// </summary>
    [Fact]
    public void A_list_destroyed_during_a_drag_is_dragged_no_further()
    {
        var host = Host();
        var (list, _) = MakeList(50);
        host.Step();
        host.PointerDown(At(0, -150));
        host.Step();
        host.PointerMove(At(0, -100));
        host.Step();
        Assert.Equal(50f, list.ScrollPosition, 1);
        SceneObject.Destroy(list.SceneObject);
        host.Step();
        var objects = Scenes.AllObjects.Count;
        var made = CountingRow.Made;

        for (var i = 1; i <= 5; i++)
        {
            host.PointerMove(At(0, -100 + 100 * i));
            host.Step();
        }
        host.PointerUp();
        host.Step();

        Assert.Equal(50f, list.ScrollPosition, 1);
        Assert.Equal(objects, Scenes.AllObjects.Count);
        Assert.Equal(made, CountingRow.Made);
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The list has to notice by itself that a row it holds is gone and ask for row 1 again. The
    /// reload case also lowers the count to 9, which leaves the same four rows in view.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_row_destroyed_from_outside_leaves_no_gap_with_or_without_a_reload(bool reload)
    {
        var host = Host();
        var (list, rows) = MakeList(10);
        host.Step();
        var doomed = list.VisibleRows.Single(r => r.RowIndex == 1);

        SceneObject.Destroy(doomed.SceneObject);
        if (reload)
        {
            rows.Count = 9;
            list.ReloadData();
        }
        host.Step(2);

        Assert.Equal(new[] { 0, 1, 2, 3 }, Shown(list));
        Assert.All(list.VisibleRows, r => Assert.True(r.IsAlive() && r.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Fails at the first question of a reload, the number of rows.
    /// </summary>
    private sealed class Throwing : IListViewDelegate
    {
        public int GetNumberOfRows(RecyclingListView listView) => throw new InvalidOperationException("no rows");

        public float GetRowSize(RecyclingListView listView, int rowIndex) => 0;

        public ListViewRow GetRowView(RecyclingListView listView, int rowIndex, int cellIndex) => throw new InvalidOperationException();
    }
}

/// <summary>
/// Stands outside the test class because C# allows extension methods only in a static class that
/// isn't nested.
/// </summary>
internal static class ListViewTestExtensions
{
    public static RectTransform Rect(this Component c) => RectTransform.Of(c.SceneObject);
}
