using System.Collections;

namespace GameFramework;

/// <summary>
/// A window of the game. Until the window module builds windows from their templates, a window is a record of
/// its name that is ready as soon as it is opened.
/// </summary>
public class BaseUI(string name)
{
    public string Name { get; } = name;

    public bool IsReady { get; protected set; } = true;

    /// <summary>A routine that finishes once the window reports itself ready.</summary>
    public IEnumerator AwaitIEnumerator()
    {
        while (!IsReady)
            yield return null;
    }
}
