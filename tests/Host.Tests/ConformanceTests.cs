/*
 * Compares the host's method classes with HostRows, the bridge's table, by reflection, and then
 * checks what their identity methods return. HostMethods.Classes maps a host class name to the
 * type that stands in for it. The first test checks both directions, from row to method and from
 * method to row, so a change on one side alone fails. The fixture installs a host beforehand,
 * because the static methods invoked here answer from the installed one.
 */
using System.Net.NetworkInformation;
using System.Reflection;
using VantSDK;
using VantSDK.Runtime;

namespace HostLayer.Tests;

/// <summary>The stand-in against the bridge's table: a method for every row, nothing else, and no answer taken from the machine.</summary>
public sealed class ConformanceTests : IDisposable
{
    private readonly HostFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Public static property accessors count as methods too, so a public static helper or property
    /// added to one of these types fails the reverse check below.
    /// </summary>
    private static IEnumerable<MethodInfo> StandInMethods => HostMethods.Classes.Values.SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly));

    [Fact]
    public void Every_row_has_its_stand_in_method_with_the_exact_name_and_types_and_the_stand_in_has_no_other()
    {
        var missing = new List<string>();
        // Rows without a host method are skipped, which is what lets HostClass be used as non-null
        // inside the loop.
        foreach (HostRow row in HostRows.All.Where(r => r.HasHostMethod))
        {
            Type type = HostMethods.Classes[row.HostClass!];
            MethodInfo? method = type.GetMethod(row.Method, BindingFlags.Public | BindingFlags.Static, [.. row.ArgTypes.Select(t => t.ClrType())]);
            // GetMethod does not look at the return type, so it is compared separately. Misses are
            // collected so that one failure lists them together.
            if (method is null || method.ReturnType != row.Result.ClrType())
                missing.Add($"{type.Name}.{row.Method}({string.Join(", ", row.ArgTypes)}) -> {row.Result}");
        }
        Assert.Empty(missing);

        // The way back compares class, name and argument count only, so a method without arguments
        // ends in "/0". The argument types were looked up in the loop above.
        string[] rows = [.. HostRows.All.Where(r => r.HasHostMethod).Select(r => r.HostClass + "." + r.Method + "/" + r.Args.Count)];
        // Single also demands that a type is listed under one class name only; a second entry for
        // it would throw.
        Assert.All(StandInMethods, m => Assert.Contains(
            HostMethods.Classes.Single(c => c.Value == m.DeclaringType).Key + "." + m.Name + "/" + m.GetParameters().Length, rows));
    }

    [Fact]
    public void The_bridge_makes_each_class_through_its_constructor_without_arguments()
    {
        Assert.All(HostMethods.Classes, c =>
        {
            Assert.True(HostRuntime.IsRegistered(c.Key));
            // Finds public constructors only. A static class has none, so these types cannot be
            // made static although the methods checked here are.
            Assert.NotNull(c.Value.GetConstructor(Type.EmptyTypes));
        });
    }

    [Fact]
    public void No_answer_is_the_machines_identity()
    {
        string[] machine =
        [
            Environment.MachineName, Environment.UserName,
            .. File.Exists("/etc/machine-id") ? [File.ReadAllText("/etc/machine-id").Trim()] : Array.Empty<string>(),
            .. NetworkInterface.GetAllNetworkInterfaces().Select(n => n.GetPhysicalAddress().ToString()).Where(a => a.Length > 0 && a.Trim('0').Length > 0),
        ];
        // Methods with parameters are left out because there are no arguments to invoke them with.
        // The null target works because the methods are static.
        string[] answers = [.. StandInMethods.Where(m => m.ReturnType == typeof(string) && m.GetParameters().Length == 0).Select(m => (string?)m.Invoke(null, null) ?? "")];

        // Names shorter than three characters are skipped, since something like "pc" could turn up
        // inside an answer by chance.
        Assert.All(machine.Where(m => m.Length >= 3), identity => Assert.DoesNotContain(answers, a => a.Contains(identity, StringComparison.OrdinalIgnoreCase)));
        Assert.Equal(["", "", "", "", ""], new[] { GameActHelper.getLocalMacAddress(), GameActHelper.getAndroidId(), GameActHelper.getIMEI(), GameActHelper.getIMSI(), GameActHelper.getPhoneInfo() });
    }

    [Fact]
    public void The_device_id_is_random_per_install_and_kept_across_starts()
    {
        string first = GameActHelper.getDeviceId();
        // Installing again in the same folder acts as a later start, so the id must come from what
        // the first start stored.
        _fixture.Install();

        Assert.Equal(first, GameActHelper.getDeviceId());
        Assert.Equal(first, GameActHelper.getUUID());
        Assert.Equal(32, first.Length);
        // Another folder counts as another install and must draw its own id.
        DesktopHost.Install(new HostOptions(_fixture.Folder + "-other", HostProfile.Empty, Debug: false));
        Assert.NotEqual(first, GameActHelper.getDeviceId());
        Directory.Delete(_fixture.Folder + "-other", recursive: true);
    }

    [Fact]
    public void Every_host_text_has_all_five_languages()
    {
        // Comparing counts catches a HostText value added without its texts; the checks below
        // catch a missing or blank language.
        Assert.Equal(Enum.GetValues<HostText>().Length, HostTexts.All.Count);
        Assert.All(HostTexts.All.Values, texts => Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t))));
        Assert.All(HostTexts.All.Values, texts => Assert.Equal(5, texts.Length));
    }
}
