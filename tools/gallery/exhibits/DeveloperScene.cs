namespace Lanfan.Gallery;

/// <summary>
/// An exhibit set up by code, such as a view filled with sample data. Each subclass is found by reflection; a feature
/// keeps its own in <c>scenes/&lt;feature&gt;/</c>.
/// </summary>
public abstract class DeveloperScene : Exhibit
{
    public override string Name => GetType().Name;

    public sealed override string Kind => "developer scene";
}
