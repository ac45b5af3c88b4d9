/*
 * Tests the palette inside a real colouring window, but on tiny pictures made for each case. Open
 * makes such a picture the active level, sets the palette up for it and clears the recorded sounds
 * and announcements; Colour then paints a region and reports it to the palette. The tests compare
 * which entries are shown, which colour is selected, and what was announced or played. Open
 * therefore has to come before Colour, except where the set-up itself is under test.
 */
using Easel.Rendering;
using GameFramework;
using RiduruvOzazeziz.Level;
using static RiduruvOzazeziz.Tests.Colouring.View.ViewPictures;

namespace RiduruvOzazeziz.Tests.Colouring.Screen;

/// <summary>
/// The palette of the running colouring window, set up for small made pictures (a row of square regions whose
/// colours are given), with the sounds it asks for and the selections it announces.
/// </summary>
public sealed class PaletteTests : IDisposable
{
    private readonly ColouringGame _play = new();
    private readonly List<int> _announced = [];

    /// <summary>
    /// Field initialisers run before this body, so the game has already started when the listener
    /// is added, and selections announced during start-up are not recorded.
    /// </summary>
    public PaletteTests() => MsgDispatcher.AddEventListener(GlobalEventType.UpdateColorIndex, args => _announced.Add((int)args![0]!));

    public void Dispose() => _play.Dispose();

    private ColorList Palette => _play.Palette;

    /// <summary>The palette built for a row of regions of these colours, of which <paramref name="coloured"/> are painted.</summary>
    private LevelData Open(int[] colours, params int[] coloured)
    {
        // Region i gets colours[i], and the numbers in coloured are region positions, not colours.
        // The picture must be active before Setup, which is not given it. The wait lets the
        // opening selection finish, so clearing afterwards leaves only what the test causes.
        LevelData picture = Picture(Grid(colours.Length, 1, 10, colours), coloured);
        LevelControl.I.ActiveLevelData = picture;
        Palette.Setup(0);
        _play.Player.WaitSeconds(0.3f);
        _play.Sounds.Clear();
        _announced.Clear();
        return picture;
    }

    private bool[] Shown => [.. Palette.colorListItems.Select(e => e.SceneObject.ActiveSelf)];

    /// <summary>
    /// The limit lies between the two reds: 0.70 is 178.5 of 255 and takes white, 0.71 is 181.05
    /// and takes black. Green and blue are varied to show that they do not count.
    /// </summary>
    [Theory]
    [InlineData(0.70f, 0.1f, 0.1f, true)]
    [InlineData(0.70f, 1f, 1f, true)]
    [InlineData(0.71f, 0f, 0f, false)]
    [InlineData(0.71f, 1f, 0.2f, false)]
    public void A_colour_with_red_below_180_of_255_takes_a_white_number_whatever_its_green_and_blue(float red, float green, float blue, bool white)
    {
        ColorListItem entry = Palette.colorListItems[0];
        entry.Setup(new Color(red, green, blue), 7);
        Assert.Equal((white ? Color.White : Color.Black, "7"), (entry.numberText!.Color, entry.numberText.Value));
    }

    [Fact]
    public void A_picture_whose_first_colour_is_finished_opens_on_the_lowest_unfinished_colour_with_the_change_sound()
    {
        // Set up by hand because Open would clear the very sound and announcement checked here.
        // Region 0 is the only one of colour 0, so that colour is finished and 1 is the lowest
        // left.
        LevelControl.I.ActiveLevelData = Picture(Grid(4, 1, 10, [0, 1, 1, 2]), 0);
        _play.Sounds.Clear();
        Palette.Setup(0);
        _play.Player.WaitSeconds(0.3f);

        Assert.Equal([false, true, true], Shown);
        Assert.Equal([1], _announced);
        Assert.Equal(1, Palette.SelectedColorIndex);
        Assert.Equal([1, 2], Palette.colorIndexList);
        Assert.Equal([AudioDefine.ColorFinished], _play.Sounds.Ids);
        Assert.True(Palette.colorListItems[1].selectedObj!.SceneObject.IsVisible());

        // With everything painted the first index is still 0, so only the empty list tells this
        // case from colour 0 being open.
        Open([0, 1], 0, 1);
        Assert.Equal((0, 0), (Palette.GetFisrtColorIndex(), Palette.colorIndexList.Count));
    }

    [Fact]
    public void Picking_the_selected_colour_again_only_clicks_and_announcing_it_changes_nothing()
    {
        Open([0, 1, 2]);
        _play.TapColour(0);
        _play.Player.WaitSeconds(0.3f);
        Assert.Equal([AudioDefine.BtnClick], _play.Sounds.Ids);

        _play.Sounds.Clear();
        MsgDispatcher.SendMessage(GlobalEventType.UpdateColorIndex, 0);
        _play.Player.WaitSeconds(0.3f);
        Assert.Empty(_play.Sounds.Ids);
        Assert.Equal(0, Palette.SelectedColorIndex);

        _play.TapColour(2);
        Assert.Equal(2, Palette.SelectedColorIndex);
        Assert.True(Palette.colorListItems[2].bgImage!.SceneObject.IsVisible());
        Assert.False(Palette.colorListItems[0].bgImage!.SceneObject.IsVisible());
    }

    [Fact]
    public void With_the_change_of_colour_on_a_finished_colour_leaves_and_the_lowest_unfinished_one_is_selected_unless_none_is_left()
    {
        AudioSaveControl.I.SetAutoColorState(true);
        LevelData picture = Open([0, 1, 2, 1]);
        Colour(picture, 0);
        Assert.Equal([false, true, true], Shown);
        Assert.Equal(1, Palette.SelectedColorIndex);
        Assert.Equal([1], _announced);

        // Colour 1 has two regions, 1 and 3, so it is finished only by the second call; the
        // selection then moves to 2. Once 2 is finished nothing is left and the selection stays
        // there.
        Colour(picture, 1);
        Colour(picture, 3);
        Assert.Equal(2, Palette.SelectedColorIndex);
        Colour(picture, 2);
        Assert.Equal([false, false, false], Shown);
        Assert.Equal(2, Palette.SelectedColorIndex);
    }

    [Fact]
    public void With_the_change_of_colour_off_a_colour_finished_by_a_tap_only_leaves_and_one_finished_by_the_tool_walks_the_shown_colours()
    {
        AudioSaveControl.I.SetAutoColorState(false);
        LevelData picture = Open([0, 1, 2, 3]);
        // Finished as if by a tap, colour 0 loses its entry but stays selected, and nothing is
        // announced.
        Colour(picture, 0);
        Assert.Equal([false, true, true, true], Shown);
        Assert.Equal((0, 0), (Palette.SelectedColorIndex, _announced.Count));

        Colour(picture, 1, isAuto: true);
        // The walk covers as many entries as the unfinished list holds, 4: with the change off it keeps colour 0.
        Assert.Equal([2, 3], _announced);
        Assert.Equal(3, Palette.SelectedColorIndex);
    }

    [Fact]
    public void The_next_colour_walk_selects_every_shown_colour_in_turn_and_the_last_stays()
    {
        // Each region has its own colour here, so the five painted positions are finished colours
        // and 2, 5 and 7 remain. One call goes through all three, announcing 2 again although the
        // picture opened on it.
        Open([0, 1, 2, 3, 4, 5, 6, 7], 0, 1, 3, 4, 6);
        Assert.Equal([false, false, true, false, false, true, false, true], Shown);

        Palette.SetNextSelectedColor();

        Assert.Equal([2, 5, 7], _announced);
        Assert.Equal(7, Palette.SelectedColorIndex);
    }

    [Fact]
    public void The_fill_is_the_painted_share_of_the_colour_and_a_colour_without_regions_shows_none()
    {
        // Colour 0 has four regions with one painted, a fill of 0.25. No region uses colour 1, yet
        // it has an entry because indexes run up to 2; its share of nothing must be 0.
        LevelData picture = Open([0, 0, 0, 0, 2], 1);

        Palette.UpdateProgress(false, 0);
        Assert.Equal(0.25f, Palette.colorListItems[0].bgImage!.FillAmount);

        Palette.UpdateProgress(true, 0);
        Assert.Equal([0.25f, 0f, 0f], Palette.colorListItems.Select(e => e.bgImage!.FillAmount));
        Assert.Same(picture, LevelControl.I.ActiveLevelData);
    }

    /// <summary>Paints one region by the rules and tells the palette, as the screen does.</summary>
    private void Colour(LevelData picture, int region, bool isAuto = false)
    {
        // The picture must be the one Open made active. The palette is told after each region,
        // finished colour or not, and decides itself whether the colour is complete.
        Region painted = picture.LevelFileData!.regions![region];
        Assert.True(LevelControl.I.TryAutoColorRegion(painted, painted.colorIndex, out _, out _, out _));
        Palette.SetCompleted(painted.colorIndex, isAuto);
    }
}
