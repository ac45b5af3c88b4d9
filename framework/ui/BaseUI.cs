using System.Collections;

namespace GameFramework;

/// <summary>
/// A window of the game. Until the window module builds windows from their templates, a window is a record of
/// its name that is ready from the frame after it was opened, as a window that has been drawn once would be.
/// </summary>
public class BaseUI(string name)
{
    public string Name { get; } = name;

    public bool IsReady { get; protected set; } = true;

    /// <summary>A routine that finishes once the window reports itself ready.</summary>
    public IEnumerator AwaitIEnumerator()
    {
        do
            yield return null;
        while (!IsReady);
    }
}
