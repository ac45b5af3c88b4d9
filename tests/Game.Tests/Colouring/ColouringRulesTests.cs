using System.Numerics;
using Easel.Scenes;
using Easel.Testing;
using GameFramework;
using RiduruvOzazeziz.Level;
using static RiduruvOzazeziz.Tests.Colouring.HitTestTests;
using static RiduruvOzazeziz.Tests.Colouring.PictureTables;

namespace RiduruvOzazeziz.Tests.Colouring;

public sealed class ColouringRulesTests : IDisposable
{
    private readonly PictureTables _tables = new();
    private readonly CapturingLogSink _log = new();
    private readonly List<string> _events = [];
    private readonly LevelData _picture;

    public ColouringRulesTests()
    {
        Library(Row("pic", 1));
        _tables.Build();
        LevelControl.I.GetLevelDataById("pic", out _picture);
        // Region 0 (colour 1) and region 1 (colour 0) overlap once widened; region 2 needs no colour; region 3 is colour 0 too.
        _picture.LevelFileData = new LevelFileData
        {
            colors = [default, default],
            regions = [Box(0, 1, 100, 100, 140, 140), Box(1, 0, 142, 100, 180, 140), Box(2, -1, 0, 0, 10, 10), Box(3, 0, 400, 400, 420, 420)],
        };
        LevelControl.I.ActiveLevelData = _picture;
        foreach (string id in new[] { "UpdateTotalProgress", "UpdateColorProgress", "LevelPlayedEvent" })
            MsgDispatcher.AddEventListener(id, args => _events.Add(id + (args is [bool all, int colour] ? $" {all} {colour}" : "")));
    }

    public void Dispose()
    {
        _log.Dispose();
        _tables.Dispose();
    }


    private int Saves => Plain(_log).Count(t => t.StartsWith("Login:存储本地数据文件=LevelManager", StringComparison.Ordinal));

    private bool Colour(int x, int y, int colour, out bool completed) => LevelControl.I.TryColorRegion(x, y, colour, out completed, out _, out _);

    [Fact]
    public void A_tap_colours_the_first_uncoloured_region_of_the_colour_in_file_order_and_announces_it_once()
    {
        LevelControl.I.Catalogue.SaveNewLevelData(_picture); // as starting the picture does
        UIAudioManager.Destroy();
        int savesBefore = Saves;

        // (141, 120) lies inside region 0's widened box and region 1's; colour 0 passes over region 0.
        Assert.True(Colour(141, 120, 0, out bool completed));
        Assert.False(completed);
        Assert.Equal([1], _picture.LevelSaveData.coloredRegions);
        Assert.Equal(["UpdateTotalProgress", "UpdateColorProgress False 0"], _events);
        Assert.NotNull(UIAudioManager.Instance.ParallelNode); // the coloured-region sound went to the interface's parallel node
        Assert.True(_picture.ProgressHasChanged);
        Assert.Equal(savesBefore + 1, Saves);

        _events.Clear();
        Assert.False(Colour(160, 120, 0, out _)); // already coloured
        Assert.False(Colour(500, 500, 0, out _)); // nothing there
        Assert.False(Colour(120, 120, 0, out _)); // another colour
        Assert.Empty(_events);

        Assert.True(Colour(120, 120, 1, out _));
        int savesAfterSecond = Saves;
        Assert.True(Colour(410, 410, 0, out completed));
        Assert.True(completed); // region 2 needs no colour
        Assert.Equal(savesAfterSecond, Saves); // later colourings wait for the next save
    }

    [Fact]
    public void The_zoom_is_the_x_scale_of_the_scroll_content_and_decides_between_box_and_triangles()
    {
        Assert.Equal(1f, LevelControl.I.Zoom);
        var content = new SceneObject(LevelControl.ScrollContentName);
        content.Transform.LocalScale = new Vector3(4, 4, 1);

        Assert.Equal(4f, LevelControl.I.Zoom);
        // At zoom 4 region 3 (20 units) spans 80 on screen: still its widened box, which reaches 399 * 0.95.
        Assert.Equal([3], LevelControl.I.GetRegionAt(381, 381, true).Select(r => r.id));
        // Region 0 (40 units, 160 on screen) is hit in its doubled triangles, beyond its box.
        Assert.Equal([0], LevelControl.I.GetRegionAt(95, 95, true).Select(r => r.id));
    }

    [Fact]
    public void Auto_colour_and_the_long_press_skip_coloured_regions_and_a_picture_without_record_gets_one()
    {
        Region first = _picture.LevelFileData!.regions![1];
        Assert.False(LevelControl.I.TryAutoColorRegion(first, 1, out _, out _, out _));
        Assert.True(LevelControl.I.TryAutoColorRegion(first, 0, out _, out _, out _));
        Assert.False(LevelControl.I.TryAutoColorRegion(first, 0, out _, out _, out _));
        Assert.Contains("LevelPlayedEvent", _events);
        Assert.Equal([1], LevelControl.I.Catalogue.GetLevelSaveData("pic").coloredRegions);

        Assert.Null(LevelControl.I.GetRegionAt(160, 120));
        Assert.Equal(0, LevelControl.I.GetRegionAt(120, 120)!.id);
        _picture.LevelSaveData.coloredRegions.Add(0);
        Assert.Null(LevelControl.I.GetRegionAt(120, 120));
    }
}
