namespace RiduruvOzazeziz;

/// <summary>The library's category names; a name's position in the list is its <see cref="CategoryIndex"/>.</summary>
public static class CategoryTypeClass
{
    /// <summary>Library categories in index order. Subject and daily pictures have indexes but no name here: they form no category.</summary>
    public enum CategoryIndex
    {
        All = 0,
        News = 1,
        Cospa = 2,
        Animals = 3,
        Characters = 4,
        Clothings = 5,
        Flowers = 6,
        Others = 7,
        Structures = 8,
        Subject = 9,
        Daily = 10,
    }

    public static readonly IReadOnlyList<string> categoryTypeStringList =
        ["All", "News", "Cospa", "Animals", "Characters", "Clothings", "Flowers", "Others", "Structures"];

    /// <summary>The name's position in <see cref="categoryTypeStringList"/>, or -1 for a name outside the library.</summary>
    public static int IndexOf(string? name)
    {
        for (int i = 0; i < categoryTypeStringList.Count; i++)
        {
            if (string.Equals(categoryTypeStringList[i], name, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }
}

/// <summary>The tag names of library pictures; a name's position in the list is its <see cref="TagIndex"/>.</summary>
public static class TagDataTypeClass
{
    public enum TagIndex
    {
        All = 0,
        Easy = 1,
        Difficult = 2,
        Lucky = 3,
        Beauty = 4,
        Cartoons = 5,
        ChineseStyle = 6,
        Building = 7,
        Natural = 8,
        Tag = 9,
        Pet = 10,
        Princess = 11,
        New = 12,
        Lovely = 13,
    }

    public static readonly IReadOnlyList<string> tagTypeStringList =
        ["All", "Easy", "Difficult", "Lucky", "Beauty", "Cartoons", "ChineseStyle", "Building", "Natural", "Tag", "Pet", "Princess", "New", "Lovely"];
}

/// <summary>The category names of the two lists that are not library categories.</summary>
public static class LevelTypeNameHelper
{
    /// <summary>Daily pictures carry this category; their cells show a date badge.</summary>
    public const string Daily = "Daily";

    public const string Subject = "Subject";
}
