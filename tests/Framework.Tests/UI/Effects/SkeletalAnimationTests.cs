/*
 * Checks that a SkeletalAnimation plays the EffectAnimations of its bones as a single clip. Build
 * makes a two-bone figure from JSON, RunFor advances the host, and Pose reads the arm's angle and
 * the hand's scale to compare with values worked out by hand. Time adds up over successive RunFor
 * calls, so each expected pose depends on the waits before it in the same test.
 */
using Easel.Scenes;
using Easel.Templates;
using Easel.Testing;
using Easel.UI;

namespace GameFramework.Tests.UI.Effects;

public sealed class SkeletalAnimationTests : IDisposable
{
    private readonly TestHost _host = new();

    public SkeletalAnimationTests()
    {
        // Both calls have to come before Build, which looks up the component types named in the
        // JSON.
        InterfaceToolkit.Install(_host.Engine);
        FrameworkTemplateTypes.Register(TemplateTypeRegistry.Shared);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A skeleton of two bones: an arm turning 0→90° over 1 s, and a hand that waits 0.5 s and then grows over 1 s (the clip: 1.5 s).</summary>
    private SceneObject Build(int repeat, bool handLoops = false) =>
        new TemplateBuilder(TemplateTypeRegistry.Shared, new FolderTemplateProvider(Path.GetTempPath())).InstantiateJson($$"""
            { "name": "Figure", "components": [ { "type": "RectTransform" }, { "type": "SkeletalAnimation", "fields": { "RepeatCount": {{repeat}} } } ],
              "children": [ { "name": "Arm", "components": [ { "type": "RectTransform" }, { "type": "EffectShape" },
                                { "type": "EffectAnimation", "fields": { "RotationKeys": [[0, 0], [1, 90]] } } ],
                              "children": [ { "name": "Hand", "components": [ { "type": "RectTransform" }, { "type": "EffectShape" },
                                { "type": "EffectAnimation", "fields": { "ScaleKeys": [[0, 1], [1, 2]], "Delay": 0.5, "Loop": {{(handLoops ? "true" : "false")}} } } ] } ] } ] }
            """, "figure.json", new SceneObject("Canvas"));

    private void RunFor(float seconds) => new TestPlayer(_host).WaitSeconds(seconds);

    /// <summary>
    /// The hand is a child of the arm, hence the path. Its local scale is read, so the arm's own
    /// movement does not enter into it.
    /// </summary>
    private static (float Arm, float Hand) Pose(SceneObject figure) =>
        (figure.FindChild("Arm")!.Transform.LocalAngleZ, figure.FindChild("Arm/Hand")!.Transform.LocalScale.X);

    [Fact]
    public void The_clip_moves_every_bone_on_one_clock_plays_its_repeat_count_and_then_holds_its_last_pose()
    {
        SceneObject figure = Build(repeat: 2);
        var player = figure.GetComponent<SkeletalAnimation>()!;
        // The longest bone sets the clip: the arm needs 1 s, the hand 0.5 + 1 = 1.5 s.
        Assert.Equal(1.5f, player.ClipLength, 4);

        RunFor(0.5f);
        // At 0.5 s the arm is half way to 90, and the hand has just finished waiting and is still
        // at 1.
        Assert.Equal((45f, 1f), Pose(figure), Close);
        RunFor(0.75f);
        // At 1.25 s the arm has been done since 1 s and holds 90, while the hand is 0.75 s into
        // its growth: 1.75.
        Assert.Equal((90f, 1.75f), Pose(figure), Close);
        // The second run starts both bones over together.
        RunFor(0.5f);
        // At 1.75 s the second run is 0.25 s old: the arm is at 90 × 0.25 = 22.5 and the hand is
        // waiting again.
        Assert.Equal((22.5f, 1f), Pose(figure), Close);
        Assert.True(player.IsPlaying);

        RunFor(2f);
        Assert.False(player.IsPlaying);
        // At 3.75 s both runs, 2 × 1.5 = 3 s, are over, and the last pose stays instead of the
        // first one returning.
        Assert.Equal((90f, 2f), Pose(figure), Close);
    }

    [Fact]
    public void Stop_holds_the_pose_where_it_is_and_play_starts_the_clip_over()
    {
        SceneObject figure = Build(repeat: 0);
        var player = figure.GetComponent<SkeletalAnimation>()!;
        RunFor(0.5f);

        player.Stop();
        (float Arm, float Hand) held = Pose(figure);
        RunFor(1f);
        // Compared exactly, without the tolerance, because a stopped pose must not move at all.
        Assert.Equal(held, Pose(figure));

        player.Play();
        RunFor(0.25f);
        // A quarter of a second from the beginning gives 22.5. Going on from the held 45 would
        // give 67.5.
        Assert.Equal((22.5f, 1f), Pose(figure), Close);
        // Repeat count 0: for ever.
        RunFor(30f);
        Assert.True(player.IsPlaying);
    }

    /// <summary>
    /// A bone with its own loop is refused because repeating belongs to the clip. A null problem
    /// means the template must pass without any complaint.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "RepeatCount cannot be negative")]
    [InlineData(1, true, "the bones of a skeletal animation repeat with its clip")]
    [InlineData(3, false, null)]
    public void The_template_check_names_a_negative_repeat_count_and_bones_that_loop_on_their_own(int repeat, bool handLoops, string? problem)
    {
        List<string> problems = [.. Build(repeat, handLoops).GetComponent<SkeletalAnimation>()!.Validate()];

        if (problem is null)
            Assert.Empty(problems);
        else
            Assert.Contains(problems, p => p.StartsWith(problem, StringComparison.Ordinal));
    }

    private static readonly IEqualityComparer<(float, float)> Close = new Tolerance();

    /// <summary>
    /// At 60 frames a second the arm turns 1.5 degrees and the hand grows by about 0.017 per frame,
    /// so the limits forgive roughly one frame of difference.
    /// </summary>
    private sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1.5f && MathF.Abs(a.Item2 - b.Item2) < 0.03f;

        public int GetHashCode((float, float) value) => 0;
    }
}
