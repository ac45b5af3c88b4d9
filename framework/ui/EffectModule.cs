namespace GameFramework;

public enum EffectType
{
    Normal = 0,
    Fly = 1,
    Line = 2,
    Scene = 3,
}

/// <summary>One effect row: its kind, template path and length in seconds.</summary>
public sealed class EffectData
{
    public int id { get; set; }

    public EffectType type { get; set; }

    public string? res { get; set; }

    public double duration { get; set; }
}

/// <summary>Creates and closes visual effects by effect id; keeps the effect table start-up hands it.</summary>
public sealed class EffectModule : SeamModule
{
    public IReadOnlyDictionary<int, EffectData> EffectTable { get; private set; } = new Dictionary<int, EffectData>();

    public override int GetPriority() => ModulePriority.EffectModule;

    public void SetEffectData(Dictionary<int, EffectData> table) => EffectTable = table;
}
