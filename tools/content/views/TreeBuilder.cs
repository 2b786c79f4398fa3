/*
 * Turns the YAML of one view into a tree of NodeDraft objects by laying maps over nodes, later
 * stages winning. Build makes the root and hands it to Apply, which recurses into pieces and
 * styles through ApplyNested and into child nodes through ApplyChildren and ApplyChild. Prepare
 * makes components before the styles run, but the actions it returns fill them afterwards. The
 * nesting counter and MetSamples are shared by the whole walk, so MetSamples is complete only once
 * Build has returned.
 */
namespace Lanfan.Content.Views;

/// <summary>Unfolds the YAML of a view into plain nodes: pieces, styles, repetitions and overrides.</summary>
/// <param name="withSamples">Whether the "sample" fields count, as they do in the gallery.</param>
internal sealed class TreeBuilder(ContentBuild build, Theme theme, bool withSamples)
{
    /// <summary>Whether the "sample" fields count.</summary>
    public bool WithSamples => withSamples;

    /// <summary>
    /// Pieces and styles may nest 40 deep along one branch; the next level is taken for a cycle. No
    /// names are remembered, so a longer chain without a cycle is refused too.
    /// </summary>
    private const int DeepestNesting = 40;

    private static readonly string[] ChildFields = ["repeat", "each", "if", "index", "rename"];

    private static readonly string[] NodeFields =
        ["use", "params", "slot", "style", "active", "tag", "sample", .. Placement.FieldNames];

    private int nesting;

    /// <summary>Whether any node had a sample.</summary>
    public bool MetSamples { get; private set; }

    public NodeDraft Build(string name, Yaml view)
    {
        var root = new NodeDraft(name, null);
        Apply(root, Unfold(view, new Yaml(view.Place)));
        return root;
    }

    private static bool IsChild(YamlField field) => field.Name.StartsWith('/') || field.Name.StartsWith("./");

    private static bool IsNone(Yaml value) => value is { IsText: true, Text: "none" };

    private static Yaml Without(Yaml map, IEnumerable<string> names) =>
        new(map.Place, map.Fields.Where(field => !names.Contains(field.Name)));

    private static IEnumerable<string> ParameterNames(Yaml piece) =>
        piece["params"]?.Fields.Select(field => field.Name) ?? [];

    /// <summary>A piece with the arguments of one use, or its defaults, filled in.</summary>
    private static Yaml Unfold(Yaml piece, Yaml arguments)
    {
        if (piece["params"] is not { } declared)
            return piece;

        var values = declared.Fields.ToDictionary(field => field.Name, field => arguments[field.Name] ?? field.Value);
        return new Parameters(values).Fill(Without(piece, ["params"]));
    }

    /// <summary>The values for each copy of a repeated node; null for a node that is not repeated.</summary>
    private static IEnumerable<Parameters>? Repetitions(Yaml node)
    {
        // A negative count gives no copies, and "repeat" wins where "each" is written too.
        IEnumerable<Yaml>? rows = node["repeat"] is { } count
            ? Enumerable.Repeat(new Yaml(count.Place), Math.Max(0, count.Int()))
            : node["each"]?.Items;
        return rows?.Select((row, index) =>
        {
            var values = row.IsMap
                ? row.Fields.ToDictionary(field => field.Name, field => field.Value)
                : new Dictionary<string, Yaml> { ["it"] = row };
            // Set after the row's own fields, so the counters replace an "i" or "n" of the row.
            // The third row gets i = 2 and n = 3.
            values["i"] = new Yaml(row.Place, $"{index}");
            values["n"] = new Yaml(row.Place, $"{index + 1}");
            return new Parameters(values);
        });
    }

    /// <summary>Lays one map over a node. Each stage overrides those before it, whatever the order written.</summary>
    private void Apply(NodeDraft node, Yaml layer)
    {
        if (layer["use"] is { } pieceName)
        {
            var piece = theme.Piece(pieceName);
            ApplyNested(node, Unfold(piece, layer), pieceName);
            // Arguments stand among the node's own fields, so they are taken out here; otherwise
            // they would be read again as settings of the node.
            layer = Without(layer, ParameterNames(piece));
        }

        // The components are made now, with their defaults, while their values wait. A style can
        // then change a component that the layer names, and the layer still has the last word: a
        // default size of 30, a style's 40 and a written 50 end as 50.
        var settings = new List<Action>();
        foreach (var field in layer.Fields.Where(field => !IsChild(field) && !NodeFields.Contains(field.Name)))
            build.Guard(() => settings.Add(Prepare(node, field)));

        foreach (var styleName in layer["style"]?.OneOrMany ?? [])
            build.Guard(() => ApplyNested(node, theme.Style(styleName), styleName));

        settings.ForEach(build.Guard);
        node.Placement.Apply(layer);
        node.IsActive = layer["active"]?.Bool() ?? node.IsActive;
        node.Tag = layer["tag"]?.Text ?? node.Tag;

        foreach (var field in layer.Fields.Where(IsChild))
            build.Guard(() => ApplyChildren(node, field));

        // Set after the children, which therefore still went to the slot of the piece in use. The
        // path may also name a node that this layer has just added.
        if (layer["slot"] is { } slot)
            node.Slot = node.Follow(slot.Text, slot.Place);

        if (layer["sample"] is { } sample)
            ApplySample(node, sample);
    }

    private void ApplyNested(NodeDraft node, Yaml layer, Yaml name)
    {
        if (nesting == DeepestNesting)
            throw name.Error($"\"{name.Text}\" contains itself.");

        nesting++;
        try
        {
            Apply(node, layer);
        }
        finally
        {
            // Lowered on failure too, because a guard further up may let the walk go on with the
            // next field.
            nesting--;
        }
    }

    private void ApplySample(NodeDraft node, Yaml sample)
    {
        // Noted even when samples are off, since ViewStep reads it to decide on a second build.
        MetSamples = true;
        if (!withSamples)
            return;

        if (sample.IsMap)
            Apply(node, sample);
        else if (node.Components.Find(component => component.Main is not null) is { } component)
            component.Set(sample);
        else
            throw sample.Error("A single sample needs a label or an image on its node.");
    }

    /// <summary>Makes the component that a field names. Its values are set by the result, after the styles.</summary>
    private Action Prepare(NodeDraft node, YamlField field)
    {
        var name = NodeDraft.WithoutMark(field.Name);
        var shorthand = theme.Shorthands.GetValueOrDefault(name);
        if ((shorthand?.Type ?? ComponentTypes.Find(name, field.Place)) is not { } type)
            return () => SetLoose(node, field);

        // For "Label#2" the mark is "#2"; without one it is empty. A component is reused only if
        // its mark is the same and one class derives from the other or equals it.
        var mark = field.Name[name.Length..];
        var component = node.Components.Find(other =>
            other.Mark == mark && (other.Type.IsAssignableTo(type) || type.IsAssignableTo(other.Type)));
        if (IsNone(field.Value))
            return () => node.Components.RemoveAll(other => other == component);

        if (component is null)
        {
            component = new ComponentDraft(type, mark);
            node.Components.Add(component);
            if (shorthand?.Defaults is { } defaults)
                component.Set(defaults);
        }
        else if (type.IsSubclassOf(component.Type))
        {
            // Narrows the class in place and keeps the values set so far; a component that already
            // has the more derived class stays as it is.
            component.Type = type;
        }

        component.Main ??= shorthand?.Main;
        return () => component.Set(field.Value);
    }

    /// <summary>A setting written beside the components goes to the first of them that has it.</summary>
    private void SetLoose(NodeDraft node, YamlField field)
    {
        if (node.Components.Find(other => ComponentTypes.FindSetting(other.Type, field.Name) is not null) is { } owner)
        {
            owner.Set(field);
            return;
        }

        if (char.IsUpper(field.Name[0]))
            throw field.Unknown(ComponentTypes.Names, "component");

        var settings = node.Components.SelectMany(other => Setting.Of(other.Type)).Select(ComponentTypes.FieldName);
        throw field.Unknown([.. NodeFields, .. ChildFields, .. theme.Shorthands.Keys, .. settings]);
    }

    private void ApplyChildren(NodeDraft node, YamlField field)
    {
        if (IsNone(field.Value))
        {
            // The slash is dropped, since Follow would otherwise start at the root. The slot is
            // not tried here, so a node inside it has to be named by its full path.
            var doomed = node.Follow(field.Name.TrimStart('/'), field.Place);
            doomed.Parent?.Children.Remove(doomed);
            return;
        }

        if (Repetitions(field.Value) is not { } repetitions)
        {
            ApplyChild(node, field);
            return;
        }

        var body = Without(field.Value, ["repeat", "each"]);
        var names = new HashSet<string>();
        foreach (var (index, values) in repetitions.Index())
        {
            var name = values.Fill(field.Name);
            // Copies whose filled name repeats get a mark, or they would be laid over one node:
            // "/Star" three times gives "/Star", "/Star#2" and "/Star#3", while "/Star$n" needs no
            // marks.
            var key = names.Add(name) ? name : $"{name}#{index + 1}";
            ApplyChild(node, new YamlField(key, values.Fill(body), field.Place));
        }
    }

    /// <summary>Changes the node at a path, or adds it as the last child where its last step is new.</summary>
    private void ApplyChild(NodeDraft node, YamlField field)
    {
        var layer = field.Value;
        // A condition left empty by a parameter counts as false. Only this layer is skipped: a
        // node that exists already stays.
        if (layer["if"] is { } condition && (condition.IsEmpty || condition is { IsText: true, Text: "" or "false" }))
            return;

        var steps = field.Name.TrimStart('/').Split('/');
        // A first step that is "." or an existing child starts here; a new name goes into the
        // slot. With the slot "Body", "/Icon" lands in Body unless the node has an Icon of its
        // own, and "./Icon" stays outside.
        var start = steps[0] == "." || node.Child(steps[0]) is not null ? node : node.Slot ?? node;
        var parent = start.Follow(string.Join('/', steps[..^1]), field.Place);
        if (steps[^1].Length == 0)
            throw new ContentException(field.Place, "A node needs a name.");

        if (parent.Child(steps[^1]) is not { } child)
        {
            child = new NodeDraft(steps[^1], parent);
            parent.Children.Add(child);
        }

        if (layer["index"] is { } index)
        {
            // The child is already in the list, so with three children 0 to 2 are valid and 2
            // means last.
            if (index.Int() < 0 || index.Int() >= parent.Children.Count)
                throw index.Error($"\"{parent.Name}\" has only {parent.Children.Count} children so far.");

            parent.Children.Remove(child);
            parent.Children.Insert(index.Int(), child);
        }

        child.Name = layer["rename"]?.Text ?? child.Name;
        Apply(child, Without(layer, ChildFields));
    }
}
