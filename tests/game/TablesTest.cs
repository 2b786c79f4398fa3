using System.Runtime.CompilerServices;
using cfg;

namespace Lanfan.Game.Tests;

/// <summary>The base of tests that run on the game's own tables, which are loaded once and never change.</summary>
public abstract class TablesTest : StageTest
{
    protected static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "content");

    static TablesTest() =>
        ProcessData.tables = DataBundle.LoadFile(Directory.GetFiles(Path.Combine(ContentFolder, "data"), "data_*")[0]);

    /// <summary>A record that no table holds, with only the fields of an anonymous object set.</summary>
    protected static T Row<T>(object fields)
        where T : BeanBase
    {
        var row = (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        foreach (var field in fields.GetType().GetProperties())
            typeof(T).GetField(field.Name)!.SetValue(row, field.GetValue(fields));

        return row;
    }
}
