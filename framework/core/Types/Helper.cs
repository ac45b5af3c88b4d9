using Easel.Scenes;

namespace GameFramework;

public static class Helper
{
    /// <summary>A new scene object named after <typeparamref name="T"/> that carries one <typeparamref name="T"/>.</summary>
    public static T CreateHelper<T>() where T : Component, new() =>
        new SceneObject(typeof(T).Name).AddComponent<T>();
}
