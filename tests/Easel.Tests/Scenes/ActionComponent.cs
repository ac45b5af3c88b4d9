using Easel.Scenes;

namespace Easel.Tests.Scenes;

/// <summary>Runs a test's code in its update.</summary>
internal sealed class ActionComponent : Component
{
    public Action? OnUpdate { get; set; }

    protected override void Update() => OnUpdate?.Invoke();
}
