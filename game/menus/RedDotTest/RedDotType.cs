namespace DUVuvo;

/// <summary>The red-dot types of the framework's test set, shown only under the test game name.</summary>
public enum RedDotType
{
    None = 0,
    Text_test1 = 1,
    Text_test2 = 2,
}
