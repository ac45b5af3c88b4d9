/*
 * Checks that an enabled AtlasLoader answers the engine's SpriteAtlasService from the archives. A
 * request names an atlas, the loader fetches it through the asset-bundle module, and the callback
 * gets the atlas or null once frames have run, or at once when it is cached.
 */
using Easel.Diagnostics;
using Easel.Scenes;
using Easel.UI;
using GameFramework.Resources;
using static GameFramework.Tests.Resources.ArchiveFixture;

namespace GameFramework.Tests.Resources;

public sealed class AtlasLoaderTests : IDisposable
{
    /// <summary>
    /// Initialisers run in text order, so the engine host exists before the scene object below is
    /// made.
    /// </summary>
    private readonly ArchiveFixture _archives = new();
    private readonly SceneObject _holder = new("atlases");

    public AtlasLoaderTests()
    {
        _holder.AddComponent<AtlasLoader>();
        _archives.Write("uiatlas/improvepopui.spriteatlas.varek3d",
            Atlas("uiatlas/improvepopui.spriteatlas", Gradient(4, 4), ("kanshipintishitubiao", 0, 0, 2, 2)));
    }

    public void Dispose() => _archives.Dispose();

    [Fact]
    public void A_request_is_answered_from_the_archives_and_a_second_one_before_it_returns()
    {
        SpriteAtlas? first = null;
        Assert.True(SpriteAtlasService.Request("ImprovePopUI", atlas => first = atlas));
        Assert.True(_archives.RunUntil(() => first is not null));

        SpriteAtlas? second = null;
        // No frame runs before the check, so the callback must have been called inside Request.
        SpriteAtlasService.Request("ImprovePopUI", atlas => second = atlas);
        Assert.Same(first, second);
        Assert.NotNull(first!.GetSprite("kanshipintishitubiao"));
    }

    [Fact]
    public void A_disabled_loader_answers_nothing()
    {
        // With its only loader disabled, the service returns false and drops the request.
        _holder.GetComponent<AtlasLoader>()!.Enabled = false;

        Assert.False(SpriteAtlasService.Request("ImprovePopUI", _ => Assert.Fail("answered while disabled")));
    }

    [Fact]
    public void An_atlas_without_an_archive_is_answered_with_nothing_and_an_error_each_time()
    {
        int answers = 0;
        // A null answer adds 1 and an atlas adds 100, so a sum of exactly 2 means two empty
        // answers.
        for (int i = 0; i < 2; i++)
            SpriteAtlasService.Request("Missing", atlas => answers += atlas is null ? 1 : 100);
        Assert.True(_archives.RunUntil(() => answers >= 2));

        Assert.Equal(2, answers);
        Assert.Equal(2, _archives.Log.Lines.Count(l => l.Level == LogLevel.Error
            && l.Text == "加载资源失败:uiatlas/missing.spriteatlas.varek3d  AssName:Missing"));
    }
}
