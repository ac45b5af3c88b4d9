/*
 * Checks the static helpers of Utilities, from arithmetic and text to file searches, grid layout,
 * camera lookup and pointer polling. The plain helpers are called directly with literal values.
 * The grid, camera and pointer tests first open a TestHost, which supplies the scene and input
 * they work on and is disposed at the end of the test. The tests share no fields, so they can run
 * in any order.
 */
using System.Numerics;
using Easel.Input;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;

namespace RiduruvOzazeziz.Tests.Colouring;

public sealed class UtilitiesTests
{
    /// <summary>
    /// An argument below 2 gives 1, so (0, 5) yields 1 and not the 5 of the usual definition. The
    /// last row has 2147483646 = 2 * 1073741823, which covers values near the top of int.
    /// </summary>
    [Theory]
    [InlineData(12, 18, 6)]
    [InlineData(7, 13, 1)]
    [InlineData(0, 5, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(-4, 8, 1)]
    [InlineData(2147483646, 1073741823, 1073741823)]
    public void GCD_is_the_greatest_common_divisor_from_2_up_and_1_otherwise(int a, int b, int expected) =>
        Assert.Equal(expected, Utilities.GCD(a, b));

    /// <summary>
    /// The fraction is cut off, not rounded: 125.7 counts as 125 seconds, 2 * 60 + 5, and 59.9
    /// stays below a minute. There is no hours field, so 3600 seconds run on to 60 minutes.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "02:05")]
    [InlineData(3600f, "60:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(60f, "01:00")]
    public void FormatTimer_writes_whole_minutes_and_seconds(float seconds, string expected) =>
        Assert.Equal(expected, Utilities.FormatTimer(seconds));

    /// <summary>
    /// '[' comes directly after 'Z' in the character table and guards the upper bound; 'É' shows
    /// that letters outside ASCII are left as they are.
    /// </summary>
    [Theory]
    [InlineData('A', 'a')]
    [InlineData('Z', 'z')]
    [InlineData('a', 'a')]
    [InlineData('É', 'É')]
    [InlineData('[', '[')]
    public void CharToLower_changes_only_the_capitals_A_to_Z(char c, char expected) =>
        Assert.Equal(expected, Utilities.CharToLower(c));

    [Fact]
    public void CompareLists_ignores_order_counts_repeats_and_consumes_both_lists()
    {
        List<int> a = [1, 2, 2], b = [2, 1, 2];
        List<int> c = [1, 2], d = [1, 3];

        // Comparing removes matched items from the lists passed in, which is why both are empty
        // afterwards. A caller that still needs its lists has to pass copies.
        Assert.True(Utilities.CompareLists(a, b));
        Assert.Empty(a);
        Assert.Empty(b);
        Assert.False(Utilities.CompareLists(c, d));
        // Both lists have three items and the same distinct values, so only counting the repeats
        // tells them apart.
        Assert.False(Utilities.CompareLists([1, 1, 2], [1, 2, 2]));
        Assert.False(Utilities.CompareLists([1], [1, 1]));
    }

    [Fact]
    public void Filter_removes_in_place_and_Map_keeps_order_and_SwapValue_swaps()
    {
        List<int> numbers = [1, 2, 3, 4];
        // The predicate picks what is removed, not what is kept: the even numbers go and [1, 3]
        // stays, so the Map below sees just two items.
        Utilities.Filter(numbers, n => n % 2 == 0);
        List<string> texts = Utilities.Map(numbers, n => "#" + n);
        float x = 1, y = 2;
        Utilities.SwapValue(ref x, ref y);

        Assert.Equal([1, 3], numbers);
        Assert.Equal(["#1", "#3"], texts);
        Assert.Equal((2f, 1f), (x, y));
    }

    [Fact]
    public void ConvertToJsonString_writes_nested_values_escapes_texts_and_writes_null()
    {
        // The expected text lists the keys in the order they are added here, with a quoted key, a
        // backslash and a newline to escape, and a char that is written as a one-letter string.
        var data = new Dictionary<string, object?>
        {
            ["n"] = new List<object> { 1, true, new List<object>() },
            ["say \"hi\""] = "a\\b\n",
            ["c"] = 'x',
            ["none"] = null,
            ["f"] = 1.5,
        };

        Assert.Equal("[1,true,[]]", Utilities.ConvertToJsonString(new List<object> { 1, true, new List<object>() }, false));
        Assert.Equal("{\"n\":[1,true,[]],\"say \\\"hi\\\"\":\"a\\\\b\\n\",\"c\":\"x\",\"none\":null,\"f\":1.5}", Utilities.ConvertToJsonString(data, false));
        // With true as the second argument the quotes of the result carry a backslash themselves,
        // so the text can be placed inside another string literal.
        Assert.Equal("{\\\"k\\\":\\\"v\\\"}", Utilities.ConvertToJsonString(new Dictionary<string, string> { ["k"] = "v" }, true));
    }

    [Fact]
    public void Texts_digests_and_rows()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Utilities.CalculateMD5Hash("abc"));
        // Applying the same key a second time restores the text, so one method serves both
        // directions.
        Assert.Equal("héllo", Utilities.EncryptDecrypt(Utilities.EncryptDecrypt("héllo", 0x1234567), 0x1234567));
        Assert.NotEqual("héllo", Utilities.EncryptDecrypt("héllo", 0x1234567));
        // Rows are split at the line feed alone, so the carriage return stays in "b\r", and the
        // final line feed adds a last row with one empty field.
        List<string[]> rows = Utilities.ParseCSVFile("a,b\r\n,c\n", ',');
        Assert.Equal([["a", "b\r"], ["", "c"], [""]], rows);
        // The values match cubic curves: 1 - 0.5^3 = 0.875 for easing out and 0.5^3 = 0.125 for
        // easing in.
        Assert.Equal(0.875f, Utilities.EaseOut(0.5f), 5);
        Assert.Equal(0.125f, Utilities.EaseIn(0.5f), 5);
        // A positive angle in degrees turns counterclockwise with y up, taking (1, 0) to (0, 1).
        // The comparison is rounded because the float result need not be exact.
        Vector2 turned = Utilities.Rotate(new Vector2(1, 0), 90);
        Assert.Equal(0f, turned.X, 5);
        Assert.Equal(1f, turned.Y, 5);
    }

    [Fact]
    public void File_searches_go_depth_first_by_name_and_breadth_first_by_pattern()
    {
        DirectoryInfo root = Directory.CreateTempSubdirectory("utilities-");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "a", "deep"));
            File.WriteAllText(Path.Combine(root.FullName, "top.txt"), "");
            File.WriteAllText(Path.Combine(root.FullName, "a", "deep", "level.bytes"), "");
            File.WriteAllText(Path.Combine(root.FullName, "a", "mid.txt"), "");

            // The search goes down two folders and accepts the name without its extension, but it
            // is case-sensitive, as the null for "Level" shows.
            Assert.Equal(Path.Combine(root.FullName, "a", "deep", "level.bytes"), Utilities.FindFile("level", root.FullName));
            Assert.Null(Utilities.FindFile("Level", root.FullName));
            // A folder's own matches come before those of its subfolders, hence top.txt first. A
            // missing folder gives an empty result instead of an exception.
            Assert.Equal(["top.txt", "mid.txt"], Utilities.GetFilesRecursively(root.FullName, "*.txt").Select(Path.GetFileName));
            Assert.Empty(Utilities.GetFilesRecursively(Path.Combine(root.FullName, "missing"), "*"));
        }
        finally
        {
            // Runs even when an assertion throws, so no temporary folder is left behind.
            root.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Padding and the gaps between cells are taken off before dividing. Three columns give (720 -
    /// 20 - 20 - 2 * 10) / 3 = 220, and four rows give (420 - 30 - 10 - 3 * 20) / 4 = 80.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, 220f)]
    [InlineData(GridConstraint.FixedRowCount, 4, 80f)]
    public void SetGridCellSize_makes_square_cells_filling_the_fixed_direction(GridConstraint constraint, int count, float expected)
    {
        using var host = new TestHost();
        var grid = new SceneObject("Grid").AddComponent<GridLayoutGroup>();
        grid.RectTransform.SizeDelta = new Vector2(720, 420);
        grid.Padding = new RectOffset { Left = 20, Right = 20, Top = 30, Bottom = 10 };
        grid.Spacing = new Vector2(10, 20);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;

        Utilities.SetGridCellSize(grid);

        Assert.Equal(new Vector2(expected), grid.CellSize);
    }

    [Fact]
    public void The_canvas_camera_is_none_on_an_overlay_canvas_and_the_canvas_camera_otherwise()
    {
        using var host = new TestHost();
        var root = new SceneObject("Canvas");
        Canvas canvas = root.AddComponent<Canvas>();
        var child = new SceneObject("Child", new SceneObject("Middle", root));
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        canvas.WorldCamera = camera;

        // The canvas is still in its default overlay mode, so the camera assigned to it is
        // ignored. The lookup climbs past "Middle", which has no canvas, and returns null when no
        // ancestor has one.
        Assert.Null(Utilities.GetCanvasCamera(child.Transform));
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        Assert.Same(camera, Utilities.GetCanvasCamera(child.Transform));
        Assert.Null(Utilities.GetCanvasCamera(new SceneObject("Loose").Transform));
    }

    [Fact]
    public void Pointer_polling_reads_the_mouse_as_the_first_touch()
    {
        using var host = new TestHost();
        var player = new TestPlayer(host);

        // The event is only queued here; the step delivers it. The four values are read before the
        // release because polling reports the current state, and after it the position falls back
        // to zero.
        host.Input.Enqueue(new PointerEvent(PointerPhase.Down, 0, new Vector2(30, 40)));
        host.Step();
        (bool down, bool up, bool none, Vector2 at) pressed = (Utilities.MouseDown(), Utilities.MouseUp(), Utilities.MouseNone(), Utilities.MousePosition());
        player.Release(new Vector2(30, 40));

        Assert.Equal((true, false, false, new Vector2(30, 40)), pressed);
        Assert.Equal((false, true, true, Vector2.Zero), (Utilities.MouseDown(), Utilities.MouseUp(), Utilities.MouseNone(), Utilities.MousePosition()));
    }

    [Fact]
    public void A_solid_texture_has_every_pixel_in_its_colour()
    {
        Texture2D texture = Utilities.CreateTexture(3, 2, new Color(1, 0, 0, 0.5f));

        Assert.Equal((3, 2, TextureFilter.Nearest), (texture.Width, texture.Height, texture.Filter));
        // The index i covers the 3 by 2 pixels as column i % 3 and row i / 3. Both colours are
        // compared as 8-bit values, since an alpha of 0.5 has no exact one.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(new Color(1, 0, 0, 0.5f).ToRgba32(), texture.Image.GetPixel(i % 3, i / 3).ToRgba32()));
    }
}
