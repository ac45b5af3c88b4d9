/*
 * Checks how an Image gets its picture from an atlas and sprite name, with the atlas read from an
 * archive written for the test. The constructor puts an AtlasLoader in the scene and writes an 8
 * by 8 atlas holding "Default" and "star"; Icon then builds an image naming one sprite. The first
 * request has to be waited for with RunUntil, while later ones are answered from the atlas already
 * read.
 */
using Easel.Diagnostics;
using Easel.Scenes;
using Easel.UI;
using GameFramework.Tests.Resources;
using static GameFramework.Tests.Resources.ArchiveFixture;

namespace GameFramework.Tests.UI.Windows;

public sealed class AtlasSpriteTests : IDisposable
{
    private readonly ArchiveFixture _archives = new();
    private readonly SceneObject _loader = new("atlases");

    public AtlasSpriteTests()
    {
        _loader.AddComponent<AtlasLoader>();
        _archives.Write("uiatlas/publickicon.spriteatlas.varek3d", Atlas("uiatlas/publickicon.spriteatlas", Gradient(8, 8), ("Default", 0, 0, 4, 4), ("star", 4, 4, 4, 4)));
    }

    public void Dispose() => _archives.Dispose();

    private static Image Icon(string sprite)
    {
        var holder = new SceneObject("Icon " + sprite);
        // Inactive while Atlas and Sprite are set, so the component first becomes active with both
        // names in place.
        holder.SetActive(false);
        Image image = holder.AddComponent<Image>();
        AtlasSprite named = holder.AddComponent<AtlasSprite>();
        named.Atlas = UIAtlas.PublickIcon;
        named.Sprite = sprite;
        holder.SetActive(true);
        return image;
    }

    [Fact]
    public void An_image_naming_a_sprite_of_an_atlas_not_yet_read_asks_for_it_and_is_not_drawn_until_it_comes()
    {
        Image first = Icon("star");
        Assert.False(first.Enabled);
        Assert.True(_archives.RunUntil(() => first.Sprite is not null));
        Assert.True(first.Enabled);
        Assert.Equal("star", first.Sprite!.Name);

        Image second = Icon("Default"); // the atlas was read: answered before the image is drawn once
        Assert.True(second.Enabled);
        Assert.Equal("Default", second.Sprite!.Name);
    }

    [Fact]
    public void A_sprite_the_atlas_lacks_or_an_atlas_nobody_serves_is_named_and_the_image_shows_its_colour()
    {
        Image missing = Icon("moon");
        // The wait ends on Enabled because Sprite stays null here; waiting for a sprite would run
        // out.
        Assert.True(_archives.RunUntil(() => missing.Enabled));
        Assert.Null(missing.Sprite);
        Assert.Contains(_archives.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("has no sprite 'moon'", StringComparison.Ordinal));

        // With the loader off there is nothing to wait for: the image must be enabled as soon as
        // it is activated.
        _loader.GetComponent<AtlasLoader>()!.Enabled = false;
        Image unserved = Icon("star");
        Assert.True(unserved.Enabled);
        Assert.Contains(_archives.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("No atlas loader answers for 'PublickIcon'", StringComparison.Ordinal));
    }
}
