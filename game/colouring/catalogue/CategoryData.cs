namespace RiduruvOzazeziz;

/// <summary>One library category: its pictures' ids by tag, key 0 ("All") holding every picture and always first.</summary>
public sealed class CategoryData
{
    public CategoryData(string name)
    {
        displayName = name;
        index = Math.Max(0, CategoryTypeClass.IndexOf(name));
    }

    public int index;

    public string displayName;

    public OrderedDictionary<int, List<string>> levels = [];
}
