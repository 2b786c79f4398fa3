/*
 * Turns the ids of skills, effects, buffs, ships and fleets into config rows, and some of those
 * rows into icons, pictures or names. Queries with a nullable result pass a missing row on as
 * null, and the shorter ones built on them use ?. to carry that null or a default onward. The
 * skill queries and GetVFX_Name have no such path, so their ids must exist.
 */
using cfg;

namespace processData;

/// <summary>Resolves the ids of a fight record to config rows and names, for the replay.</summary>
public sealed class BattleData : ProcessData
{
    /// <summary>
    /// Replaces a firing effect of 0 when the preload list is built. GetFightEffect_Fireshow does
    /// not apply it.
    /// </summary>
    private const int DefaultFireEffect = 1000001;

    public static FightSkill GetFightSkillByRealid(int realid) => tables.VxFightSkill.Get(realid);

    public static string GetFightSkill_NameByRealid(int realid) => GetFightSkillByRealid(realid).Name;

    public static FightEffect? GetFightEffect(int id) => FindOrLog(tables.VxFightEffect, id);

    /// <summary>
    /// A result of 0 can mean either that the effect has no row or that its row holds 0.
    /// </summary>
    public static int GetFightEffect_Fireshow(int id) => GetFightEffect(id)?.Fireshow ?? 0;

    public static FightEffectType? GetFightEffectType(int id) => FindOrLog(tables.VxFightEffectType, id);

    public static FightBuff? GetFightBuff(int id) => FindOrLog(tables.VxFightBuff, id);

    public static string? GetFightBuffIcon(int id) => GetFightBuff(id)?.Icon;

    /// <summary>
    /// Null for a missing row matters to the preload list, where OfType drops the nulls: an effect
    /// id without a row is left out instead of stopping the rest.
    /// </summary>
    public static Special? GetVFXData(int id) => tables.VxSpecial.GetOrDefault(id);

    public static string GetVFX_Name(int id) => tables.VxSpecial.Get(id).Name;

    /// <summary>The resource names of all firing effects by id, in the order of first use, for preloading.</summary>
    public static Dictionary<int, string> GetAllFireVFX_Name() =>
        tables.VxFightEffect.DataList
            .Select(effect => effect.Fireshow == 0 ? DefaultFireEffect : effect.Fireshow)
            .Distinct()
            .Select(GetVFXData)
            .OfType<Special>()
            .ToDictionary(special => special.Id, special => special.Name);

    public static ShipMake? GetShipmake(int id) => FindOrLog(tables.VxShipMake, id);

    public static SingleShip? GetSingleship(int id) => FindOrLog(tables.VxSingleShip, id);

    public static Team? GetTeam(int id) => FindOrLog(tables.VxTeam, id);

    public static ShipModel? GetShipModel(int id) => FindOrLog(tables.VxShipModel, id);

    public static string? GetShipIcon(int id) => GetShipModel(id)?.Icon;

    public static string? GetShipPic(int id) => GetShipModel(id)?.Pic;

    public static bool WhetherShipModelData(int id) => GetShipModel(id) != null;

    public static List<int> GetAllShipId() => [.. tables.VxShipModel.DataList.Select(model => model.Id)];

    /// <summary>
    /// Builds the name from the number alone, so 12 gives NPC12 whether or not any table has that
    /// id.
    /// </summary>
    public static string GetRoleIcon(int id) => $"NPC{id}";
}
