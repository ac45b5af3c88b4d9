using Easel.Templates;
using AssetBundles;

namespace RiduruvOzazeziz.ContentBuilder.Packing;

/// <summary>
/// One archive per object template of content/ui (windows and items), content/effect (effects) and content/model
/// (scene objects), named from the content folder as the game asks for it ("UI/Home/MainUI" is ui/home/mainui.json and
/// the archive "ui/home/mainui.prefab.varek3d"; "Effect/UI/ColourFinished" is effect/UI/ColourFinished.json;
/// "Model/colorCanvas" is model/colorCanvas.json), holding the template and every template it nests
/// (<see cref="ContentFolderArchives.TemplateEntries"/>).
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
