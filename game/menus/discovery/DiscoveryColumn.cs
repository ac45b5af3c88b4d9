using Easel.Scenes;
using Easel.UI;
using RiduruvOzazeziz.UI.MainMenu;

namespace RiduruvOzazeziz;

/// <summary>
/// The discovery page's column, as the tab and the window build it: the daily block at the top, then a block per
/// main subject in the subject controller's order. It owns its blocks and lets them go together.
/// </summary>
internal sealed class DiscoveryColumn : IDisposable
{
    private readonly List<SubjectItem> _subjects = [];

    public UpdateItem? Daily { get; private set; }

    public IReadOnlyList<SubjectItem> Subjects => _subjects;

    public static DiscoveryColumn Build(SceneObject? dailyTemplate, SceneObject? subjectTemplate, RectTransform? content, IEnumerable<ISubject> subjects)
    {
        var column = new DiscoveryColumn();
        if (content is null)
            return column;
        if (dailyTemplate is not null)
        {
            column.Daily = new UpdateItem();
            column.Daily.Instantiate(dailyTemplate, content);
            column.Daily.SetData();
        }
        if (subjectTemplate is null)
            return column;
        foreach (ISubject subject in subjects)
        {
            var block = new SubjectItem();
            block.Instantiate(subjectTemplate, content);
            block.SetData(subject);
            column._subjects.Add(block);
        }
        return column;
    }

    public void Dispose()
    {
        Daily?.Dispose();
        Daily = null;
        foreach (SubjectItem block in _subjects)
            block.Dispose();
        _subjects.Clear();
    }
}
