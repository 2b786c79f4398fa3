namespace Lanfan.Content;

/// <summary>Compiles one kind of content. Every step in this assembly is found by itself.</summary>
public abstract class ContentStep
{
    /// <summary>All steps, by name. None relies on the order: checks across kinds wait until all have run.</summary>
    public static IEnumerable<ContentStep> All() => typeof(ContentStep).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ContentStep)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (ContentStep)Activator.CreateInstance(type)!);

    public abstract void Run(ContentBuild build);
}
