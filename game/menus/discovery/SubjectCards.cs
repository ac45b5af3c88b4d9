using Easel.Scenes;
using Easel.UI;
using RiduruvOzazeziz.UI.MainMenu;

namespace RiduruvOzazeziz;

/// <summary>The cards of a main subject's sub-subjects, one per id it lists, made from the active theme's card template.</summary>
internal static class SubjectCards
{
    public static List<MainSubjectItem> Fill(ISubject subject, SceneObject? template, RectTransform? container)
    {
        var cards = new List<MainSubjectItem>();
        if (template is null || container is null)
            return cards;
        foreach (int id in subject.containArray ?? [])
        {
            var card = new MainSubjectItem();
            card.Instantiate(template, container);
            card.SetData(id);
            cards.Add(card);
        }
        return cards;
    }
}
