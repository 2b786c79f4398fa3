using System.Runtime.CompilerServices;

namespace cfg.Tests;

/// <summary>Records that no table holds, with only the fields that a rule reads set.</summary>
internal static class Rows
{
    public static T Of<T>(params (string Field, object Value)[] fields)
        where T : BeanBase
    {
        var row = (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        foreach (var (field, value) in fields)
            typeof(T).GetField(field)!.SetValue(row, value);

        return row;
    }

    public static TypeIdNumBean Amount(ItemTypeEnum type, int id, int num) =>
        Of<TypeIdNumBean>(("Type", type), ("Id", id), ("Num", num));
}
