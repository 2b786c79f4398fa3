/*
 * Checks rows against the attributes declared on their fields and reports what fails to the build,
 * with the place in the source. Check walks a record field by field, hands each attribute to
 * CheckDemand and then descends into nested records, so these are held to their own attributes
 * too. References are looked up in the source tables, which must be complete beforehand because
 * SourceTable.Holds remembers the numbers it has gathered.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using cfg;
using cfg.Schema;

namespace Lanfan.Content;

/// <summary>Holds rows to what the attributes on their fields demand: references, assets, counts and order.</summary>
internal sealed class FieldChecker(ContentBuild build, IReadOnlyDictionary<Type, SourceTable> tables)
{
    /// <summary>
    /// Reflection is slow and the attributes of a field don't change, so they are looked up once
    /// and shared by all checkers.
    /// </summary>
    private static readonly ConcurrentDictionary<FieldInfo, Attribute[]> Demands = new();

    public void Check(SourceRecord record)
    {
        if (record.Type == typeof(TypeIdNumBean))
            CheckAmountHasKind(record);

        foreach (var field in RecordLayout.FieldsOf(record.Type))
        {
            // The lookup relies on RowReader having given a value to fields that the source leaves
            // out.
            var value = record.Fields[field.Name];
            foreach (var demand in Demands.GetOrAdd(field, Attribute.GetCustomAttributes))
                CheckDemand(demand, record, field.Name);

            foreach (var nested in Each<SourceRecord>(value))
                Check(nested);
        }
    }

    /// <summary>The value itself, or the elements of a list.</summary>
    private static IEnumerable<T> Each<T>(SourceValue value) =>
        (value is SourceList list ? list.Elements : [value]).OfType<T>();

    /// <summary>
    /// Several asset types share one kind. A new AssetType must be added here, or the first field
    /// that uses it throws.
    /// </summary>
    private static string KindOf(AssetType type) => type switch
    {
        AssetType.Picture => AssetKinds.Sprite,
        AssetType.Sound => AssetKinds.Sound,
        AssetType.Model or AssetType.Effect or AssetType.View => AssetKinds.Template,
        AssetType.Scene => AssetKinds.Scene,
        _ => throw new UnreachableException(),
    };

    private void CheckDemand(Attribute demand, SourceRecord record, string field)
    {
        // An attribute that matches no case, or whose condition fails, demands nothing here.
        switch (demand)
        {
            case RefAttribute reference:
                foreach (var id in Each<SourceScalar>(record.Fields[field]))
                {
                    // In an optional reference, zero or less means none. A required one is looked
                    // up whatever its number, so 0 fails unless a row has it.
                    if (reference.Required || id.Number > 0)
                        CheckRowExists(id, $"{record.Type.Name}.{field}", reference.Row, reference.By);
                }

                break;
            // Equals compares boxed values, so the attribute's value must have the very type of
            // the selector field: an int 1 does not equal a long 1. Once the selector matches, 0
            // is looked up as well.
            case RefWhenAttribute reference when record.Scalar(reference.Selector).Value.Equals(reference.Value):
                CheckRowExists(record.Scalar(field), $"{record.Type.Name}.{field}", reference.Row, by: null);
                break;
            // An empty address means no asset and passes.
            case AssetAttribute asset when record.Scalar(field) is { Value: string { Length: > 0 } address } text:
                build.Require(address, KindOf(asset.Type), text.Place);
                break;
            case CountAttribute count:
                CheckCount(record.List(field), field, count);
                break;
            case ParallelToAttribute parallel:
                CheckParallel(record, field, parallel.List);
                break;
            case AscendingAttribute order:
                CheckAscending(record.List(field), field, order.By);
                break;
        }
    }

    private void CheckRowExists(SourceScalar id, string holder, Type row, string? by)
    {
        if (!tables[row].Holds(id.Number, by))
            build.Error(id.Place, $"There is no {row.Name} {id.Number}, which {holder} needs.");
    }

    private void CheckCount(SourceList list, string field, CountAttribute count)
    {
        var actual = list.Elements.Count;
        // With Min 3, Max 3 and OrEmpty, a list may have 0 or 3 entries, but not 1 or 2.
        if ((actual >= count.Min && actual <= count.Max) || (actual == 0 && count.OrEmpty))
            return;

        var wanted = count.Max switch
        {
            int.MaxValue => $"at least {count.Min}",
            _ when count.Max == count.Min => $"{count.Min}",
            _ => $"{count.Min} to {count.Max}",
        };
        build.Error(list.Place, $"{field} has {actual} entries, but needs {wanted}.");
    }

    private void CheckParallel(SourceRecord record, string field, string otherField)
    {
        var list = record.List(field);
        if (list.Elements.Count != record.List(otherField).Elements.Count)
            build.Error(list.Place, $"{field} needs one entry for each of {otherField}.");
    }

    private void CheckAscending(SourceList list, string field, string by)
    {
        // Each entry is compared only with the one before it, and equal numbers fail. In 1, 5, 3,
        // 4 only the 3 is reported. Lists of fewer than two entries form no pair and pass.
        var numbers = Each<SourceRecord>(list).Select(entry => entry.Scalar(by)).ToList();
        foreach (var (before, next) in numbers.Zip(numbers.Skip(1)))
        {
            if (next.Number <= before.Number)
                build.Error(next.Place, $"The entries of {field} must rise in {by}.");
        }
    }

    /// <summary>Without its kind an id would escape the check, and the reward would show as nothing.</summary>
    private void CheckAmountHasKind(SourceRecord amount)
    {
        var hasKind = amount.Scalar(nameof(TypeIdNumBean.Type)).Value is not ItemTypeEnum.NULL;
        // An amount with neither Type nor Id is taken as left blank and passes.
        if (!hasKind && amount.Scalar(nameof(TypeIdNumBean.Id)).Number != 0)
            build.Error(amount.Place, "This reward or cost needs a Type, such as COIN or ITEM.");
    }
}
