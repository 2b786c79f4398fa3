using System.Globalization;
using System.Reflection;
using System.Text;
using cfg;

namespace processData;

/// <summary>
/// Queries of attributes: their rows, the attribute fields of any config record, and the lines that show their values.
/// A record's field belongs to the attribute whose <see cref="Attr.Variable"/> is the field's name in lower case.
/// </summary>
public sealed class AttrData : ProcessData
{
    /// <summary>The <see cref="Attr.Type"/> of plain numbers. Every other type counts ten-thousandths.</summary>
    private const int PlainNumber = 1;

    private const string Colon = "：";
    private const string WideSpace = "\u3000";

    /// <summary>The names of the record fields that are attributes.</summary>
    public static readonly IReadOnlyList<string> AttrList =
    [
        "Atk", "Def", "Hp", "Speed", "Energy", "Hit", "Dodge", "Crit", "Critresist", "Critratio", "Critratioresist",
        "Damageadd", "Damagedeepen", "Damagereduction", "Maxshield", "Shieldstrength",
        "Atkpercent", "Defpercent", "Hppercent", "Speedpercent",
        "Movespeed", "Load", "Charm", "Profitpercent", "Movespeedpercent", "Loadpercent", "Charmpercent",
        "Fortunepercent", "Seamonsterdamage", "Ghostshipdamage", "Maxbuff", "Maxdebuff", "Tradecrit", "Tradecritratio",
        "Captainpercent", "Cappercentatk", "Cappercentdef", "Cappercenthp", "Cappercentspeed", "Cappercentcharm",
        "Cappercentmovespeed", "Cappercentload",
    ];

    public static Attr GetAttrData(int id) => GetOrPrint(tables.VxAttr, id);

    public static Attr? GetAttrData(string varStr) =>
        tables.VxAttr.DataList.FirstOrDefault(attr => attr.Variable == varStr);

    /// <summary>The value of the record's field for an attribute, or null if it has none.</summary>
    public static object? GetAttrByClassType(object obj, int attrId)
    {
        var variable = GetAttrData(attrId).Variable;
        return variable == "" ? null : GetAttrByClassType(obj, char.ToUpperInvariant(variable[0]) + variable[1..]);
    }

    public static object? GetAttrByClassType(object obj, string fieldName) =>
        obj.GetType().GetField(fieldName, BindingFlags.Public | BindingFlags.Instance)?.GetValue(obj);

    /// <summary>Every attribute field of a record, in its own order, zeros included.</summary>
    public static List<(Attr? attr, long num)> GetAttrsByClassType(object obj) =>
        [.. AttributeFields(obj).Select(field => (AttrOfField(field.Name), (long)(int)field.Value))];

    public static List<(Attr? attr, long num)> GetAttrsByClassTypeMoreThanZero(object obj) =>
        [.. GetAttrsByClassType(obj).Where(pair => pair.num > 0)];

    /// <summary>The lowest and highest value that a record allows for an attribute, or two nulls.</summary>
    public static (Attr? attr, IReadOnlyList<int>? range) GetAttrByClassTypeForRange(object obj, int attrId) =>
        GetAttrByClassType(obj, attrId) is IReadOnlyList<int> { Count: > 0 } range
            ? (AttrOfField(GetAttrData(attrId).Variable), range)
            : (null, null);

    public static List<(Attr? attr, IReadOnlyList<int> range)> GetAttrsByClassTypeForRange(object obj)
    {
        var ranges = new List<(Attr?, IReadOnlyList<int>)>();
        foreach (var (name, value) in AttributeFields(obj))
        {
            if (value is IReadOnlyList<int> { Count: > 0 } range)
                ranges.Add((AttrOfField(name), range));
        }

        return ranges;
    }

    /// <summary>A value alone: a short number, or a percentage cut to one decimal.</summary>
    public static string ToTransformAttrNum(int type, long num, bool needAddSymBol = false)
    {
        var text = type == PlainNumber
            ? NumberUtils.GetSimpleNumPro(num)
            : ((long)(num / 10f) / 10f).ToString(CultureInfo.InvariantCulture) + "%";
        return needAddSymBol ? "+" + text : text;
    }

    public static string ToTransformAttrNum(Attr attr, long num, bool needAddSymBol = false) =>
        ToTransformAttrNum(attr.Type, num, needAddSymBol);

    /// <summary>"攻击：+120". A colour applies to the value only, here and in the other lines.</summary>
    public static string TransformAttrNumForAdd(Attr? attr, long num, string? color = null) =>
        Line(attr, Colon, num, hasPlus: true, color);

    public static string TransformAttrNumForAdd(int id, long num, string? color = null) =>
        TransformAttrNumForAdd(GetAttrData(id), num, color);

    public static string TransformAttrNumForAdd(string id, long num, string? color = null) =>
        TransformAttrNumForAdd(GetAttrData(id), num, color);

    public static string TransformAttrNumForAdd_BlueColor(int id, long num) =>
        TransformAttrNumForAdd(id, num, TextStyleUtil.Blue);

    /// <summary>"攻击：120".</summary>
    public static string TransformAttrNum(Attr? attr, long num, string? color = null) =>
        Line(attr, Colon, num, hasPlus: false, color);

    public static string TransformAttrNum(int id, long num, string? color = null) =>
        TransformAttrNum(GetAttrData(id), num, color);

    public static string TransformAttrNum(string id, long num, string? color = null) =>
        TransformAttrNum(GetAttrData(id), num, color);

    public static string TransformAttrNum_BlueColor(int id, long num) => TransformAttrNum(id, num, TextStyleUtil.Blue);

    /// <summary>Name and value with a wide space between them.</summary>
    public static string TransformAttrNumNoSymBol(Attr? attr, long num, string? color = null) =>
        Line(attr, WideSpace, num, hasPlus: false, color);

    public static string TransformAttrNumNoSymBol(int id, long num, string? color = null) =>
        TransformAttrNumNoSymBol(GetAttrData(id), num, color);

    /// <summary>Deals lines out to labels in turn, and hides the labels that get none.</summary>
    public static void SetAttrG(IReadOnlyList<Self_Txt_UI> attrG, IReadOnlyList<string> addAttrList)
    {
        for (var column = 0; column < attrG.Count; column++)
        {
            var lines = addAttrList.Where((_, index) => index % attrG.Count == column).ToList();
            if (lines.Count > 0)
                attrG[column].Text = string.Join(LineBreak, lines);

            attrG[column].Node.SetActive(lines.Count > 0);
        }
    }

    /// <summary>Appends a line for each bonus of a captain combination.</summary>
    public static void GetCombAttr(ref StringBuilder text, CaptainCombo combo)
    {
        foreach (var (attr, num) in GetAttrsByClassTypeMoreThanZero(combo))
        {
            if (text.Length > 0)
                text.Append(LineBreak);

            text.Append(TransformAttrNum(attr, num));
        }
    }

    private static string Line(Attr? attr, string separator, long num, bool hasPlus, string? color)
    {
        ArgumentNullException.ThrowIfNull(attr);
        var value = ToTransformAttrNum(attr, num, hasPlus);
        return attr.Name + separator + (string.IsNullOrEmpty(color) ? value : TextStyleUtil.SetColor(value, color));
    }

    private static Attr? AttrOfField(string name) => GetAttrData(name.ToLowerInvariant());

    // Reflection promises no order, but metadata tokens rise in the order of declaration.
    private static IEnumerable<(string Name, object Value)> AttributeFields(object record) =>
        record.GetType()
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => AttrList.Contains(field.Name))
            .OrderBy(field => field.MetadataToken)
            .Select(field => (field.Name, field.GetValue(record)!));
}
