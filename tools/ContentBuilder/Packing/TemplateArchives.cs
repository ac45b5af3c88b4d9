using Easel.Templates;
using AssetBundles;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// One archive per interface template of content/ui and effect template of content/effect, named from the content
/// folder as the game asks for it ("UI/Home/MainUI" is ui/home/mainui.json and the archive
/// "ui/home/mainui.prefab.varek3d"; "Effect/UI/ColourFinished" is effect/UI/ColourFinished.json), holding the
/// template and every template it nests (<see cref="ContentFolderArchives.TemplateEntries"/>).
/// </summary>
internal static class TemplateArchives
{
    public static IEnumerable<Bundle> Pack(string contentFolder)
    {
        var provider = new FolderTemplateProvider(contentFolder);
        foreach (string path in ContentFolderArchives.TemplateFolders.SelectMany(folder => provider.AllPaths(folder)))
            yield return new Bundle(Bundle.TemplateArchive(path), ContentFolderArchives.TemplateEntries(provider, path));
    }
}
