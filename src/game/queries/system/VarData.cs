/*
 * Reads tuning variables from one config table by their text keys, mostly through properties that
 * each fix a key and a reader. Nothing is cached, so every access looks the variable up again. The
 * numeric readers share Values, while GetIdNumType reads the separate Goods list. The choice of
 * reader changes the result: for 2.7, GetIntValue gives 3, but GetIntArray and GetlongValue give
 * 2. The compiler does not check the keys, so a misspelt one fails only when it is read.
 */
using System.Globalization;
using Messages.Down;

namespace processData;

/// <summary>The named variables that tune the game. A missing or empty variable raises an error.</summary>
public sealed class VarData : ProcessData
{
    public static int GetMailSaveMaxNum => GetIntValue("mail_limit");
    public static int worldchat_level => GetIntValue("worldchat_level");
    public static int chat_words_max => GetIntValue("chat_words_max");
    public static int chat_cd => GetIntValue("chat_cd");
    public static int chatlog_max => GetIntValue("chatlog_max");
    public static int GetOpRadioTime => GetIntValue("radio_last1");
    public static int GetSelfRadioTime => GetIntValue("radio_last2");

    public static int GetWordSpeed => GetIntValue("wordspeed");
    public static int GetDayWaiveindentNum => GetIntValue("waiveindent");
    public static int GetView => GetIntValue("view");
    public static int GetScriptRange => GetIntValue("scriptrange");
    public static int GetPlayerCaptain => GetIntValue("playercaptain");
    public static int GetPlayerName_TalkListId => GetIntValue("playername_talklist");
    public static long GettPlayerName_TalkId => GetlongValue("playername_talk");
    public static int GetOnePageChangeRowNum => GetIntValue("click_array_row");
    public static int GetCaptainOrientCardId => GetIntValue("orientcardid");

    // A price array is indexed by the number of purchases already made that day.
    public static int GetPvp_FreeNum => GetIntValue("ranking_free");
    public static int GetPvp_BuyNum => GetIntValue("ranking_buy");
    /// <summary>
    /// Converts the whole list on each access, so keep the result in a local variable when reading
    /// several prices.
    /// </summary>
    public static int[] GetPvp_BuyPrice => GetIntArray("ranking_price");
    public static int GetPvp_RefreshTime => GetIntValue("ranking_refresh");
    public static int GetHarpoon_FreeNum => GetIntValue("harpoon_free");
    public static int GetHarpoon_BuyNum => GetIntValue("harpoon_buy");
    public static int[] GetHarpoon_BuyPrice => GetIntArray("harpoon_price");
    public static int GetHarpoonNumForBuy => GetIntValue("harpoon_num");
    public static int GetHarpoon_UpdateFreeNum => GetIntValue("salvagerefresh_free");
    public static int GetHarpoon_UpdateBuyNum => GetIntValue("salvagerefresh_buy");
    public static int[] GetHarpoon_UpdateBuyPrice => GetIntArray("salvagerefresh_price");
    public static int GetMaze_BuyNum => GetIntValue("mazechallenge_buy");
    public static int[] GetMaze_BuyNumPrice => GetIntArray("mazechallenge_price");

    /// <summary>
    /// This and the next three queries need a variable whose Goods list is filled; its numeric
    /// values play no part.
    /// </summary>
    public static IdNumType GetTradeCost() => GetIdNumType("tradepaper");

    public static IdNumType GetShowEquipDecompose() => GetIdNumType("showequipdecompose");

    public static IdNumType GetShowEquipReset() => GetIdNumType("showequipreset");

    public static IdNumType GetTreasuremystery() => GetIdNumType("treasuremystery");

    /// <summary>What one orientation point adds to an attribute.</summary>
    public static int GetAttrNumForOrient(int attrId) => cfg.Orientation.GainOf(attrId, name => Values(name)[0]);

    /// <summary>The first value in single precision, rounded with halves going to the even neighbour.</summary>
    public static int GetIntValue(string name) => (int)MathF.Round((float)Values(name)[0]);

    /// <summary>All values, each cut toward zero.</summary>
    public static int[] GetIntArray(string name) => [.. Values(name).Select(value => (int)value)];

    /// <summary>
    /// Casts straight from double, without the step through float in GetIntValue. Float holds whole
    /// numbers exactly only up to 16777216, so 16777217 survives here but would come out as
    /// 16777216 there. Large ids therefore need this reader.
    /// </summary>
    public static long GetlongValue(string name) => (long)Values(name)[0];

    /// <summary>
    /// The invariant culture keeps the point as decimal mark on every system, so 1.5 gives "1.5"
    /// even where a comma is usual.
    /// </summary>
    public static string GetStrValue(string name) => Values(name)[0].ToString(CultureInfo.InvariantCulture);

    public static IdNumType GetIdNumType(string name)
    {
        // Only the first entry counts, and an empty list raises an error.
        var goods = tables.VxVar.Get(name).Goods[0];
        return new IdNumType { Id = goods.Id, Num = goods.Num, Type = (int)goods.Type };
    }

    /// <summary>
    /// Returns the full list. Readers that take [0] fail on an empty one, whereas GetIntArray turns
    /// it into an empty array, so code that indexes a price must check the length.
    /// </summary>
    private static IReadOnlyList<double> Values(string name) => tables.VxVar.Get(name).Value;
}
