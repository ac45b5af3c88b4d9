/*
 * Checks how an EffectAnimation turns its keys and frames into scale, fade, rotation and sprite
 * changes. Build makes an object from a JSON template under a bare canvas object, At or a loop of
 * its own steps the host until the animation's clock reaches a moment, and the test then compares
 * the object with values worked out by hand. The constructor has to install the interface toolkit
 * and register the template types first, because the JSON names components by type.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Templates;
using Easel.Testing;
using Easel.UI;

namespace GameFramework.Tests.UI.Effects;

public sealed class EffectAnimationTests : IDisposable
{
    private readonly TestHost _host = new();

    public EffectAnimationTests()
    {
        InterfaceToolkit.Install(_host.Engine);
        FrameworkTemplateTypes.Register(TemplateTypeRegistry.Shared);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The graphic text is spliced into the component array as it stands, so it may hold several
    /// components separated by commas. The transform starts at scale 2 and angle 10 rather than at
    /// neutral values, so a test can tell keys applied on top of the template from keys that
    /// replace it.
    /// </summary>
    private SceneObject Build(string fields, string graphic = """{ "type": "EffectShape" }""")
    {
        var builder = new TemplateBuilder(TemplateTypeRegistry.Shared, new FolderTemplateProvider(Path.GetTempPath()));
        return builder.InstantiateJson($$"""
            { "name": "Spark", "components": [ { "type": "RectTransform", "fields": { "LocalScale": [2, 2, 1], "LocalAngleZ": 10 } }, {{graphic}},
                                               { "type": "EffectAnimation", "fields": {{fields}} } ] }
            """, "spark.json", new SceneObject("Canvas"));
    }

    /// <summary>Runs frames until this many game seconds have passed since the object was shown.</summary>
    private void At(EffectAnimation animation, float seconds)
    {
        // The small margin absorbs rounding in the summed frame times, which could otherwise cost
        // one extra frame.
        while (animation.Elapsed < seconds - 1e-4f)
            _host.Step();
    }

    [Fact]
    public void Keys_scale_fade_and_turn_the_object_from_its_template_values_linearly_and_hold_at_both_ends()
    {
        SceneObject spark = Build("""{ "ScaleKeys": [[0, 0], [0.5, 1], [1, 1.5]], "AlphaKeys": [[0.25, 1], [0.75, 0]], "RotationKeys": [[0, 0], [1, 90]], "Delay": 0.5 }""");
        var animation = spark.GetComponent<EffectAnimation>()!;
        var shape = spark.GetComponent<EffectShape>()!;

        // Before the first frame and through the delay the first values show.
        Assert.Equal(new Vector3(0, 0, 1), spark.Transform.LocalScale);
        At(animation, 0.5f);
        // The delay has just run out, so the key time is 0: scale 2 × 0 = 0, alpha holds 1 ahead
        // of its first key at 0.25, and the angle is 10 + 0.
        Assert.Equal((0f, 1f, 10f), (spark.Transform.LocalScale.X, shape.CanvasTint.A, spark.Transform.LocalAngleZ), Close);

        At(animation, 1f);
        // Key time is 1 - 0.5 = 0.5: scale 2 × 1 = 2, alpha is halfway between 0.25 and 0.75, and
        // the angle is 10 + 45 = 55.
        Assert.Equal((2f, 0.5f, 55f), (spark.Transform.LocalScale.X, shape.CanvasTint.A, spark.Transform.LocalAngleZ), Close);
        Assert.Equal(1f, spark.Transform.LocalScale.Z);
        Assert.False(animation.IsFinished);

        At(animation, 2f);
        // Key time 1.5 lies past the last keys, so their values hold: 2 × 1.5 = 3, alpha 0, and 10
        // + 90 = 100.
        Assert.Equal((3f, 0f, 100f), (spark.Transform.LocalScale.X, shape.CanvasTint.A, spark.Transform.LocalAngleZ), Close);
        Assert.True(animation.IsFinished);

        // Shown again, it starts over.
        spark.SetActive(false);
        spark.SetActive(true);
        // No frame has run since the object came back, so the first values are applied on
        // activation itself.
        Assert.Equal(0f, spark.Transform.LocalScale.X);
    }

    private static readonly IEqualityComparer<(float, float, float)> Close = new Tolerance();

    private sealed class Tolerance : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.02f && MathF.Abs(a.Item2 - b.Item2) < 0.02f && MathF.Abs(a.Item3 - b.Item3) < 0.5f;

        /// <summary>
        /// Values equal within a tolerance can differ in their bits, so a constant is the hash that
        /// keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode((float, float, float) value) => 0;
    }

    [Fact]
    public void Frames_step_through_the_sprites_and_a_loop_starts_again_while_a_group_takes_the_fade()
    {
        Sprite[] sprites = [.. Enumerable.Range(0, 3).Select(i => Sprite.Whole(new Texture2D(new PixelImage(2, 2)), name: "f" + i))];
        SceneObject spark = Build("""{ "FrameRate": 10, "Loop": true, "AlphaKeys": [[0, 0], [0.3, 1]] }""", """{ "type": "Image" }, { "type": "CanvasGroup" }""");
        var animation = spark.GetComponent<EffectAnimation>()!;
        animation.Frames = sprites;
        var image = spark.GetComponent<Image>()!;

        var seen = new List<string>();
        // Three sprites at 10 a second make a pass of 0.3 s, so stopping at 0.65 s lands just
        // inside the third pass, where f0 shows again.
        while (animation.Elapsed < 0.65f)
        {
            _host.Step();
            // Notes a sprite when it differs from the last one noted, so the list holds the order
            // of changes, not one entry per frame.
            if (seen.Count == 0 || seen[^1] != image.Sprite!.Name)
                seen.Add(image.Sprite!.Name);
        }

        Assert.Equal(["f0", "f1", "f2", "f0", "f1", "f2", "f0"], seen);
        Assert.Equal(0.3f, animation.Length, 4);
        Assert.False(animation.IsFinished);
        Assert.Equal(Color.White, image.CanvasTint); // the group fades, the graphic keeps its tint
        Assert.InRange(spark.GetComponent<CanvasGroup>()!.Alpha, 0f, 1f);
    }

    /// <summary>
    /// A null problem means the template must pass. The first case repeats the time 0.5, so times
    /// have to rise strictly, and the last shows that a frame rate of 0 is accepted when there are
    /// no frames.
    /// </summary>
    [Theory]
    [InlineData("""{ "ScaleKeys": [[0, 1], [0.5, 2], [0.5, 3]] }""", "ScaleKeys are (seconds, value) pairs")]
    [InlineData("""{ "RotationKeys": [[-1, 0]] }""", "RotationKeys are (seconds, value) pairs")]
    [InlineData("""{ "Delay": -1 }""", "Delay cannot be negative")]
    [InlineData("""{ "FrameRate": 0, "Frames": [] }""", null)]
    public void The_template_check_names_keys_out_of_order(string fields, string? problem)
    {
        SceneObject spark = Build(fields);
        List<string> problems = [.. spark.GetComponent<EffectAnimation>()!.Validate()];

        if (problem is null)
            Assert.Empty(problems);
        else
            Assert.Contains(problems, p => p.StartsWith(problem, StringComparison.Ordinal));
    }
}
