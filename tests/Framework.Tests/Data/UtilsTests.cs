using System.Numerics;
using System.Text;
using Easel.Scenes;
using Easel.Testing;
using GameFramework;

namespace Framework.Tests.Data;

public sealed class UtilsTests
{
    private sealed class Marker : Component
    {
    }

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")] // the digest of zero bytes
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("中文", "a7bac2239fcdcb3a067903d8077c4a07")]
    public void MD5_of_text_bytes_and_files_agree(string text, string expected)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        string file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(file, bytes);

            Assert.Equal(expected, MD5Utils.MD5(text));
            Assert.Equal(expected, MD5Utils.MD5ByteFile(bytes));
            Assert.Equal(expected, MD5Utils.MD5File(file, out long size));
            Assert.Equal(bytes.Length, size);
            Assert.Equal(expected, Utility.Verifier.GetMD5(bytes));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void MD5File_of_a_missing_file_is_the_platforms_error() =>
        Assert.Throws<FileNotFoundException>(() => MD5Utils.MD5File(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N")), out _));

    [Theory]
    [InlineData("level_12", "12")]
    [InlineData("plain", "plain")]
    [InlineData("ends_", "")]
    [InlineData("a_b_c", "c")]
    public void Uid_is_the_text_after_the_last_underscore(string text, string expected) => Assert.Equal(expected, Utils.Uid(text));

    [Theory]
    [InlineData(1.005, 1.0f)] // the nearest float is just below 1.005
    [InlineData(2.125, 2.12f)] // an exact half goes to even
    [InlineData("3.14159", 3.14f)]
    [InlineData(7, 7f)]
    public void Float_rounds_to_two_decimals(object value, float expected) => Assert.Equal(expected, Utils.Float(value));

    [Fact]
    public void Conversions_follow_the_platform()
    {
        Assert.Equal(12, Utils.Int("12"));
        Assert.Equal(2, Utils.Int(2.5)); // halves to even
        Assert.Equal(1700000000000L, Utils.Long("1700000000000"));
    }

    [Fact]
    public void LogForMat_logs_framework_information()
    {
        using var log = new CapturingLogSink();
        Utils.LogForMat("pool {0} has {1}", "Cards", "3");
        Assert.Contains(log.Texts, t => t.StartsWith("pool Cards has 3", StringComparison.Ordinal));
    }

    [Fact]
    public void RandomId_skips_excluded_ids_and_refuses_a_fully_excluded_range()
    {
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(2, Utils.RandomId(1, 3, [1])));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(Utils.RandomId(0, 10, null), 0, 9));

        // This used to draw again for ever.
        Assert.Throws<GameFrameworkException>(() => Utils.RandomId(1, 3, [1, 2]));
        Assert.Throws<GameFrameworkException>(() => Utils.RandomId(5, 5, [5]));
    }

    [Fact]
    public void Engine_random_ranges()
    {
        Assert.All(Enumerable.Range(0, 500), _ => Assert.InRange(Utils.Random(2, 4), 2, 3));
        Assert.All(Enumerable.Range(0, 500), _ => Assert.InRange(Utils.Random(0.5f, 1.5f), 0.5f, 1.5f));
        Assert.Equal(4, Utils.Random(4, 4));
    }

    [Fact]
    public void SetParent_resets_local_values_and_layer_when_asked()
    {
        var parent = new SceneObject("parent") { Layer = 5 };
        var kept = new SceneObject("kept");
        var reset = new SceneObject("reset");
        foreach (SceneObject child in new[] { kept, reset })
        {
            child.Transform.LocalPosition = new Vector3(1, 2, 3);
            child.Transform.LocalScale = new Vector3(2, 2, 2);
        }

        Utils.SetParent(parent, kept, reset: false);
        Utils.SetParent(parent, reset, reset: true);
        Utils.SetParent(null, kept, reset: true);

        Assert.Same(parent, kept.Parent);
        Assert.Equal(new Vector3(1, 2, 3), kept.Transform.LocalPosition);
        Assert.Equal(0, kept.Layer);
        Assert.Equal(Vector3.Zero, reset.Transform.LocalPosition);
        Assert.Equal(Vector3.One, reset.Transform.LocalScale);
        Assert.Equal(5, reset.Layer);
    }

    [Fact]
    public void Scene_object_helpers_find_make_and_clear()
    {
        var root = new SceneObject("root");
        SceneObject panel = Utils.NewSceneObject(root, "panel");
        SceneObject button = Utils.NewSceneObject(panel, "button");
        SceneObject unnamed = Utils.NewSceneObject(null, "");
        root.AddComponent<Marker>();

        Assert.Same(button, Utils.Child(root.Transform, "panel/button"));
        Assert.Same(panel, Utils.Peer(button.Transform.Parent, "panel"));
        Assert.Null(Utils.Child(null, "panel"));
        Assert.Null(unnamed.Parent);
        Assert.Same(root.GetComponent<Marker>(), Utils.FindInParents<Marker>(button));
        Assert.Null(Utils.FindInParents<Marker>(null));

        SceneObject clone = Utils.AddChildByGUI(panel, button)!;
        Assert.Same(panel, clone.Parent);
        Assert.Null(Utils.AddChildByGUI(panel, null));

        Utils.ClearChild(panel.Transform);
        Utils.ClearChild(null);
        Assert.Empty(panel.Children);
    }

    [Fact]
    public void FindInParents_prefers_the_objects_own_component()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        parent.AddComponent<Marker>();
        Marker own = child.AddComponent<Marker>();

        Assert.Same(own, Utils.FindInParents<Marker>(child));
    }

    [Fact]
    public void Visibility_is_by_scale_and_activates_the_object()
    {
        var panel = new SceneObject("panel");
        panel.SetActive(false);

        panel.SetVisible(false);

        Assert.True(panel.ActiveSelf);
        Assert.False(panel.IsVisible());
        panel.SetVisible(true);
        Assert.True(panel.IsVisible());

        panel.Transform.LocalPosition = new Vector3(4, 5, 6);
        panel.Transform.LocalScale = new Vector3(3, 3, 3);
        panel.Transform.ResetTransformation();
        Assert.Equal(Vector3.Zero, panel.Transform.Position);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    [Fact]
    public void Engine_api_clones_and_destroys_null_safely()
    {
        using var host = new TestHost();
        var original = new SceneObject("card");
        Marker marker = original.AddComponent<Marker>();

        Marker copied = GlobalVarekEngineAPI.Instantiate(marker, new Vector3(1, 2, 0), Quaternion.Identity);
        SceneObject later = GlobalVarekEngineAPI.Instantiate(original);

        Assert.NotSame(marker, copied);
        Assert.Equal(new Vector3(1, 2, 0), copied.Transform.Position);
        GlobalVarekEngineAPI.Destroy((SceneObject?)null);
        GlobalVarekEngineAPI.Destroy((Component?)null);
        GlobalVarekEngineAPI.Destroy(copied.SceneObject);
        GlobalVarekEngineAPI.Destroy(later, 0.5f);
        host.Step();

        Assert.True(copied.SceneObject.IsDestroyed);
        Assert.False(later.IsDestroyed);
        Assert.True(host.RunUntil(() => later.IsDestroyed, maxFrames: 60));
    }
}
