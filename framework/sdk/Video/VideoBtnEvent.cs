using Easel.UI;

namespace GameFramework.SDK;

/// <summary>A video button's event with one flag: its clicks (true when the click plays a video) and its videos' results.</summary>
public sealed class VideoBtnEvent
{
    private readonly ValueEvent<bool> _event = new();

    public void AddListener(Action<bool> listener) => _event.AddListener(listener);

    public void RemoveListener(Action<bool> listener) => _event.RemoveListener(listener);

    public void RemoveAllListeners() => _event.RemoveAllListeners();

    public void Invoke(bool value) => _event.Invoke(value);
}
