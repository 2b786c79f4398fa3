using System.IO.Enumeration;
using Lanfan.Desktop;

namespace Lanfan.Gallery;

/// <summary>Finds what can be shown: the content of the catalogue and the developer scenes.</summary>
internal static class Exhibits
{
    /// <summary>The addresses of the ships and props.</summary>
    public static IEnumerable<string> Models => Assets.Catalogue.Find("models").Select(entry => entry.Address);

    /// <summary>The exhibits that the names ask for, in their order, or all of them. A name may hold * and ?.</summary>
    /// <exception cref="StartupException">A name matches nothing.</exception>
    public static List<Exhibit> Select(IReadOnlyList<string> names)
    {
        var all = All().OrderBy(exhibit => exhibit.Name, StringComparer.OrdinalIgnoreCase).ToList();
        return names.Count == 0 ? all : [.. names.SelectMany(name => Matching(all, name)).Distinct()];
    }

    private static List<Exhibit> Matching(List<Exhibit> all, string name)
    {
        var found = all.FindAll(exhibit => FileSystemName.MatchesSimpleExpression(name, exhibit.Name));
        return found.Count > 0
            ? found
            : throw new StartupException($"Nothing is called \"{name}\". The option --list shows what there is.");
    }

    private static IEnumerable<Exhibit> All() =>
    [
        .. Assets.AddressesOf<Template>().Where(address => !Template.IsSample(address)).Select(OfTemplate),
        .. Assets.AddressesOf<Scene>().Select(address => new SceneExhibit(address)),
        .. typeof(Exhibits).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(DeveloperScene)) && !type.IsAbstract)
            .Select(type => (Exhibit)Activator.CreateInstance(type)!),
    ];

    private static Exhibit OfTemplate(string address)
    {
        var root = Assets.Get<Template>(address).Prototype;
        return root.HasRect || root.GetInChildren<Graphic>(includeInactive: true) is not null
            ? new ViewExhibit(address)
            : new ModelExhibit(address);
    }
}
