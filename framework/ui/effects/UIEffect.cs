using System.Numerics;
using Easel.Scenes;

namespace GameFramework;

/// <summary>An effect on the interface: placed under the UI effect root (or the parent given) and played as any effect.</summary>
public class UIEffect(EffectData config, Vector3 position, Vector3 rotation, Transform? parent)
    : BaseEffect(config, position, rotation, parent);
