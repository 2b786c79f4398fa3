/*
 * Compares names fixed in code, found by reflection or enumeration, with the rows of the loaded
 * tables, so that a constant added without its row fails here. The tables come from the TablesTest
 * base and are read through the query classes or ProcessData.tables. No test changes them.
 */
using System.Reflection;
using Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>The base tables hold every row that the code names.</summary>
public sealed class BaseDataTests : TablesTest
{
    [Fact]
    public void Every_variable_that_the_client_names_has_a_value()
    {
        // A method with parameters cannot be invoked without arguments, so only parameterless ones
        // are taken; property getters count among them.
        var getters = typeof(VarData)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.GetParameters().Length == 0)
            .ToList();

        // Assert.All passes on an empty list, so a filter that matched nothing would go unnoticed
        // without this line.
        Assert.NotEmpty(getters);
        Assert.All(getters, getter => Assert.False(getter.Invoke(null, null) is null or int[] { Length: 0 }));
        Assert.All(Constants(typeof(AttrType)), id => Assert.True(VarData.GetAttrNumForOrient(id) > 0));
        Assert.True(VarData.GetIntValue("transferrange") > 0);
    }

    [Fact]
    public void Every_named_currency_category_kind_and_attribute_has_its_row()
    {
        Assert.All(Constants(typeof(MoneyData)), id => Assert.NotNull(MoneyData.GetMoneyData(id)));
        Assert.All(Constants(typeof(ItemCigType)), id => Assert.NotNull(ItemData.GetItemTypeById(id)));
        Assert.All(Constants(typeof(itemKindType)), id => Assert.NotNull(ItemData.GetItemKindById(id)));
        Assert.All(AttrData.AttrList, name => Assert.NotNull(AttrData.GetAttrData(name.ToLowerInvariant())));
        // Beyond having a row, each field's value must equal the Id of the row found by its
        // lower-cased name.
        Assert.All(typeof(AttrType).GetFields(), field =>
            Assert.Equal(field.GetValue(null), AttrData.GetAttrData(field.Name.ToLowerInvariant())?.Id));
    }

    /// <summary>
    /// A category on two tabs appears twice and one on no tab is missing, so either breaks the
    /// equality. Only the tab side is sorted, so the table's own rows must already ascend by Id.
    /// </summary>
    [Fact]
    public void Every_item_category_is_on_exactly_one_bag_tab() =>
        Assert.Equal(
            ProcessData.tables.VxItemType.DataList.Select(type => type.Id),
            ItemData.GetBagTabList().SelectMany(tab => tab.Itemtype).Order());

    [Fact]
    public void Every_function_has_a_name_and_an_icon()
    {
        var catalogue = File.ReadAllText(Path.Combine(ContentFolder, "catalogue.tsv"));

        Assert.All(Enum.GetValues<FuncType>().Except([FuncType.NULL]), function =>
        {
            Assert.NotEmpty(FunctionLockData.GetFuncBtnName(function));
            Assert.Contains($"主界面图标[{FunctionLockData.GetFuncIconRes(function)}]", catalogue);
        });
    }

    [Fact]
    public void Every_mail_template_asks_only_for_the_arguments_that_its_id_supplies() =>
        Assert.All(ProcessData.tables.VxMail.DataList, template =>
        {
            // Each template gets two numbers and one string; a brace left in the result means that
            // a placeholder was not filled.
            var mail = new MailInfo { ConfigId = template.Id, Text = template.Text, IntArgs = { 1, 2 } };
            mail.Args.Add("甲");
            Assert.DoesNotContain("{", MailData.GetDes(mail));
        });

    /// <summary>
    /// The cast unboxes, so a constant of another type, such as long or string, would throw here
    /// instead of being skipped.
    /// </summary>
    private static IEnumerable<int> Constants(Type type) =>
        type.GetFields().Where(field => field.IsLiteral).Select(field => (int)field.GetValue(null)!);
}
