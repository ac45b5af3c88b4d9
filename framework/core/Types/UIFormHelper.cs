using Easel.Scenes;

namespace GameFramework;

/// <summary>Makes and destroys the window instances of pooled windows.</summary>
public static class UIFormHelper
{
    public static SceneObject InstantiateUIForm(SceneObject template) => GlobalVarekEngineAPI.Instantiate(template);

    /// <summary>Destroys the instance when there is one; the template is left as it is.</summary>
    public static void ReleaseUIForm(SceneObject template, SceneObject? instance) => GlobalVarekEngineAPI.Destroy(instance);
}
