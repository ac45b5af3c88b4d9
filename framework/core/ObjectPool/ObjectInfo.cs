namespace GameFramework.ObjectPool;

/// <summary>A copy of one pooled object's state, for diagnostics.</summary>
public readonly record struct ObjectInfo(string Name, bool Locked, int Priority, DateTime LastUseTime, int SpawnCount)
{
    public bool IsInUse => SpawnCount > 0;
}
