/*
 * Holds a fixed list of names and no logic: nothing here reads a file, checks a name or asks the
 * registry. What the tables contain does not matter to it either, so rows that TableFiles.Append
 * adds under an existing name leave the list as it is.
 */
namespace Lanfan.Driver;

/// <summary>
/// The files of the data bundle that a game server hands out, in the order in which the client loads them. The list is
/// written out rather than taken from the client's registry, so that a table added to the registry, or one that moves,
/// shows up as a difference from what the server serves.
/// </summary>
public static class ServedTables
{
    /// <summary>
    /// The position of a name counts as much as its presence, so a new one goes where the client
    /// loads it, not simply at the end or beside its prefix. A shared prefix does not make
    /// neighbours: the five tskill_vxfight* tables follow tship_vxformationunlock, while the three
    /// tskill_vxtrade* ones stand between tfunctionunlock_vxfunctionunlock and tvip_vxvip, and
    /// pulling them together would change the order. Names are bare, in lower case and without
    /// folder or extension, and each occurs once; a duplicate would compile and go unnoticed here.
    /// </summary>
    public static readonly IReadOnlyList<string> FileNames =
    [
        "tlevel_vxtradelevel",
        "tplayer_vxplayername",
        "ttext_vxtext", "ttext_vxtips", "ttext_vxloading",
        "tvar_vxvar",
        "titembag_vxitem", "titembag_vxitemuse", "titembag_vxmoney", "titembag_vxexp", "titembag_vxitemtype",
        "titembag_vxitemkind", "titembag_vxbagtype",
        "tradio_vxradio",
        "tship_vxshipmake", "tship_vxsingleship", "tship_vxteam", "tship_vxpool", "tship_vxformationunlock",
        "tskill_vxfightskill", "tskill_vxfighteffect", "tskill_vxfighteffecttype", "tskill_vxfightbuff",
        "tskill_vxfightbufftype",
        "tarts_vxshipmodel", "tarts_vxspecial", "tarts_vxnpcmodel",
        "tattr_vxattr",
        "tmail_vxmail",
        "ttask_vxchapter", "ttask_vxscript", "ttask_vxscriptnpc", "ttask_vxscripttask", "ttask_vxtalk",
        "ttask_vxtalklist", "ttask_vxreflect", "ttask_vxstage",
        "tchildplay_vxholiday", "tchildplay_vxwork",
        "ttrade_vxmap", "ttrade_vxcity", "ttrade_vxpos", "ttrade_vxgoods", "ttrade_vxgoodscard",
        "ttrade_vxindentlattice", "ttrade_vxindent",
        "tshipmaster_vxcaptain", "tshipmaster_vxcaptaincombo", "tshipmaster_vxcaptainlevelup",
        "tshipmaster_vxcaptainstage", "tshipmaster_vxorientcost", "tshipmaster_vxcaptaingift",
        "tequipdevelop_vxequip", "tequipdevelop_vxsuit", "tequipdevelop_vxentry",
        "tgm_vxgmcommand",
        "tdrop_vxdrop",
        "tpve_vxfuben", "tpve_vxbarrier", "tpve_vxendlesstype", "tpve_vxendlessbarrier",
        "trankgame_vxbattlegroup", "trankgame_vxrankings", "trankgame_vxrankingrewards", "trankgame_vxrankingtreasure",
        "tshops_vxshop", "tshops_vxtab", "tshops_vxshopgoods", "tshops_vxrecruit",
        "tcollect_vxcollection", "tcollect_vxcollectionattr", "tcollect_vxcollectiontype",
        "tseatreasures_vxhighseastage", "tseatreasures_vxfloors", "tseatreasures_vxrewards",
        "tboss_vxbosschallenge",
        "tdailytask_vxlooptask", "tdailytask_vxscorerewards",
        "tachievements_vxachievementscore", "tachievements_vxachievementmodule", "tachievements_vxachievementgroup",
        "tachievements_vxachievement", "tachievements_vxtitle",
        "tprestiges_vxprestige", "tprestiges_vxprestigegroup",
        "tjumps_vxjumps",
        "tfunctionunlock_vxfunctionunlock",
        "tskill_vxtradeskill", "tskill_vxtradeeffect", "tskill_vxtradeeffecttype",
        "tvip_vxvip",
        "tgameguide_vxguide", "tgameguide_vxguidestep",
        "tmaptreasures_vxtreasuretask", "tmaptreasures_vxtreasuremonster", "tmaptreasures_vxtreasuremap",
        "tmaze_vxmazelayers", "tmaze_vxmazetemplate", "tmaze_vxmazemonster", "tmaze_vxmazetreasure", "tmaze_vxmazeboss",
        "tmaze_vxmazewish",
        "tcore_vxcore", "tcore_vxpartrandom", "tcore_vxcorepart", "tcore_vxcorefit", "tcore_vxresonance",
    ];
}
