/*
 * Checks the atlas archives that InterfaceAtlases.Pack returns, and holds the sprites it can draw
 * against those the repository's templates ask for. The first test packs twice to compare digests,
 * then opens each archive, parses its JSON entry and measures the sprite rectangles against the
 * texture embedded in the same JSON. The second test walks the ui templates with the recursive
 * Collect, which appends to a list the test owns, and looks up each reference in
 * InterfaceAtlases.SpriteNames.
 */
using System.Text.Json;
using Easel.Archives;
using Easel.Templates;
using RiduruvOzazeziz.ContentBuilder.Packing;

namespace RiduruvOzazeziz.ContentBuilder.Tests;

public sealed class InterfaceAtlasesTests
{
    [Fact]
    public void The_shared_atlases_are_drawn_the_same_every_time_with_their_sprites_inside_their_texture()
    {
        // Each spread reads a separate Pack call to its end, so the digests compared below come
        // from two runs and not from one shared result.
        Bundle[] first = [.. InterfaceAtlases.Pack()], second = [.. InterfaceAtlases.Pack()];

        // The sequences are compared element by element, so the order of the atlases is fixed here
        // as well as their names.
        Assert.Equal(["uiatlas/publickicon.spriteatlas.varek3d", "uiatlas/publickbk.spriteatlas.varek3d", "uiatlas/itemicon.spriteatlas.varek3d", "uiatlas/loadingui.spriteatlas.varek3d", "uiatlas/settingui.spriteatlas.varek3d", "uiatlas/libraryitem.spriteatlas.varek3d", "uiatlas/gameui.spriteatlas.varek3d", "uiatlas/improvefinishui.spriteatlas.varek3d",
            "uiatlas/improveworkandplayui.spriteatlas.varek3d", "uiatlas/improvepopui.spriteatlas.varek3d", "uiatlas/version2image.spriteatlas.varek3d", "uiatlas/discovery.spriteatlas.varek3d"], first.Select(b => b.Name));
        Assert.Equal(first.Select(b => b.Md5), second.Select(b => b.Md5));
        Assert.Contains("Default", InterfaceAtlases.SpriteNames[InterfaceAtlases.PublickIcon]);
        foreach (Bundle bundle in first)
        {
            ArchiveEntry entry = Assert.Single(PackedArchive.Read(bundle.Archive, bundle.Name).Entries);
            Assert.Equal(AssetKind.Atlas, entry.Kind);
            using JsonDocument atlas = JsonDocument.Parse(entry.Data);
            var texture = Easel.Rendering.PixelImage.Decode(atlas.RootElement.GetProperty("texture").GetBytesFromBase64());
            foreach (JsonElement sprite in atlas.RootElement.GetProperty("sprites").EnumerateArray())
            {
                // The four numbers are used as x, y, width and height. A rectangle may end exactly
                // on the edge: x 48 with width 16 fits a texture 64 wide.
                int[] r = [.. sprite.GetProperty("rect").EnumerateArray().Select(v => v.GetInt32())];
                Assert.True(r[0] >= 0 && r[1] >= 0 && r[0] + r[2] <= texture.Width && r[1] + r[3] <= texture.Height, sprite.GetProperty("name").GetString());
            }
        }
    }

    [Fact]
    public void Every_atlas_sprite_a_shipped_template_names_is_drawn()
    {
        var provider = new FolderTemplateProvider(Repository.Content);
        var named = new List<(string Template, string Atlas, string Sprite)>();
        foreach (string path in provider.AllPaths("ui"))
        {
            using JsonDocument document = JsonDocument.Parse(provider.Find(path)!.Value.Json);
            Collect(path, document.RootElement, named);
        }

        // Assert.All passes on an empty list, so without this line a wrong folder or a renamed
        // component would go unnoticed.
        Assert.NotEmpty(named);
        Assert.All(named, n => Assert.True(
            InterfaceAtlases.SpriteNames.TryGetValue(n.Atlas, out string[]? sprites) && sprites.Contains(n.Sprite),
            $"{n.Template} shows '{n.Sprite}' of '{n.Atlas}', which is not drawn"));
    }

    private static void Collect(string template, JsonElement node, List<(string, string, string)> named)
    {
        // Both arrays are optional on a node, but a component without a type, or an AtlasSprite
        // without its fields, throws and fails the test.
        if (node.TryGetProperty("components", out JsonElement components))
            foreach (JsonElement component in components.EnumerateArray())
                if (component.GetProperty("type").GetString() == "AtlasSprite")
                {
                    JsonElement fields = component.GetProperty("fields");
                    named.Add((template, fields.GetProperty("Atlas").GetString()!, fields.GetProperty("Sprite").GetString()!));
                }
        if (node.TryGetProperty("children", out JsonElement children))
            foreach (JsonElement child in children.EnumerateArray())
                Collect(template, child, named);
    }
}
