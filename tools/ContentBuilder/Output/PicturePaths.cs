using RiduruvOzazeziz.ContentBuilder.Recipes;

namespace RiduruvOzazeziz.ContentBuilder.Output;

/// <summary>
/// Where a picture's files go, named as the game asks for them: the level text and bytes under the
/// picture's resource path, the main picture (line drawing) and the line overlay with the line flag
/// "_0" in place of the id's last colour flag "_1", the colour picture under the id itself.
/// </summary>
internal sealed record PicturePaths(string ResPath, string LevelText, string LevelBytes, string MainPicture, string ColourPicture, string LineOverlay)
{
    /// <summary>The folder under the build folder that holds every picture file.</summary>
    public const string Folder = "pictures";

    public static PicturePaths For(PictureRecipe recipe)
    {
        string resPath = "levels/" + recipe.Id;
        string lineId = LineId(recipe.Id);
        return new PicturePaths(resPath, resPath + ".txt", resPath + "_bytes.bytes",
            $"pictureline/{recipe.Category}/{lineId}.png",
            $"picture/{recipe.Category}/{recipe.Id}.png",
            $"linegameobject/{recipe.Category}/{lineId}.png");
    }

    private static string LineId(string id)
    {
        int flag = id.LastIndexOf("_1", StringComparison.Ordinal);
        return id[..flag] + "_0" + id[(flag + 2)..];
    }

    public IEnumerable<string> All => [LevelText, LevelBytes, MainPicture, ColourPicture, LineOverlay];
}
