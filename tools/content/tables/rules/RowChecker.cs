using cfg;

namespace Lanfan.Content;

/// <summary>Lets a rule look at the loaded tables as the game does, and blames a breach on its source line.</summary>
internal sealed class RowChecker(
    Tables tables,
    ServerTables serverTables,
    IReadOnlyDictionary<Type, SourceTable> sources,
    ContentBuild build)
{
    private const int FightSkillType = 1;

    public Tables Tables { get; } = tables;

    /// <summary>The local server's own tables, which may name rows of the client's.</summary>
    public ServerTables ServerTables { get; } = serverTables;

    /// <summary>The maps that have a file, for rules about places.</summary>
    public Atlas Atlas => Atlas.Of(build);

    /// <summary>The trees of the compiled views and scenes, complete only once every step has run.</summary>
    public Views.ViewTrees Views => Lanfan.Content.Views.ViewTrees.Of(build);

    /// <summary>Runs a rule that needs other kinds of content once every step has run.</summary>
    public void AtEnd(Action<RowChecker> rule) => build.AtEnd(() => rule(this));

    /// <summary>Reports the message at that field of the row unless the condition holds.</summary>
    public void Require(bool condition, BeanBase row, string field, string message)
    {
        if (condition)
            return;

        var type = row.GetType();
        var table = sources[type];
        var key = type.GetField(table.Info.KeyField)!.GetValue(row)!;
        build.Error(table[key].Fields[field].Place, $"{type.Name} {key}: {message}");
    }

    /// <summary>Requires that a skill is none, or a row of the table that its skill type picks.</summary>
    public void RequireSkill(int skillType, int skill, BeanBase row, string field)
    {
        var (table, exists) = skillType == FightSkillType
            ? (nameof(FightSkill), Tables.VxFightSkill.DataMap.ContainsKey(skill))
            : (nameof(TradeSkill), Tables.VxTradeSkill.DataMap.ContainsKey(skill));

        Require(skill < 1 || exists, row, field, $"there is no {table} {skill}.");
    }

    /// <summary>Requires that a skill is none, a battle skill or a trade skill.</summary>
    public void RequireSkill(int skill, BeanBase row, string field)
    {
        var exists = Tables.VxFightSkill.DataMap.ContainsKey(skill) || Tables.VxTradeSkill.DataMap.ContainsKey(skill);
        Require(skill < 1 || exists, row, field, $"there is no FightSkill or TradeSkill {skill}.");
    }
}
