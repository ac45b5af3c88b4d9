namespace GameFramework.ObjectPool;

/// <summary>Owns the typed object pools and releases unused objects.</summary>
public sealed class ObjectPoolManager : SeamModule
{
    public override int GetPriority() => 70;
}
