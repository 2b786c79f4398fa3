/*
 * Copies in two passes. CopyTree first builds all nodes and bare components and records each
 * source object with its counterpart; CopySettings then fills the components in. The table is
 * complete by the second pass, so a setting may point to a node anywhere in the subtree and Map
 * still finds its copy. Setting.Copy calls back into Map for the values it carries over.
 */
using System.Collections;

namespace Lanfan.Engine;

/// <summary>Makes one deep copy of a subtree, leading references into the subtree over to the copy.</summary>
internal sealed class NodeCopier
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];

    /// <summary>The copy is dormant: none of its hooks has run.</summary>
    public static Node CopyOf(Node source)
    {
        var copier = new NodeCopier();
        var copy = copier.CopyTree(source, null);
        foreach (var (from, to) in copier.components)
            copier.CopySettings(from, to);

        return copy;
    }

    public object? Map(object? value)
    {
        switch (value)
        {
            case null or string or ValueType:
                return value;
            case SceneObject or NodeRect:
                // What lies outside the subtree is not in the table, so the copy shares it with
                // the source.
                return copies.GetValueOrDefault(value, value);
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < array.Length; i++)
                    arrayCopy.SetValue(Map(array.GetValue(i)), i);

                return arrayCopy;
            case IList list:
                var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (var element in list)
                    listCopy.Add(Map(element));

                return listCopy;
            // Such a class needs a public parameterless constructor. Members that are not settings
            // keep what it gives them. A class without settings is shared, not copied.
            case not null when Setting.Of(value.GetType()).Count > 0:
                var recordCopy = Activator.CreateInstance(value.GetType())!;
                CopySettings(value, recordCopy);
                return recordCopy;
            default:
                return value;
        }
    }

    private Node CopyTree(Node source, Node? parent)
    {
        var copy = source.CopyAlone(parent);
        copies[source] = copy;
        // Tested first, because reading Rect would give the source a rectangle it lacks.
        if (source.HasRect)
            copies[source.Rect] = copy.Rect;

        foreach (var component in source.Components)
        {
            var componentCopy = copy.Add(component.GetType());
            copies[component] = componentCopy;
            components.Add((component, componentCopy));
        }

        foreach (var child in source.Children)
            CopyTree(child, copy);

        return copy;
    }

    private void CopySettings(object source, object target)
    {
        var settings = Setting.Of(source.GetType());
        for (var i = 0; i < settings.Count; i++)
            settings[i].Copy(source, target, this);
    }
}
