/*
 * Checks the static helpers behind the skill test scene: the glyph text of BattleDemoUI and the
 * parsing of enemy ids, numbers and ship scales. Unreadable or empty text yields a default instead
 * of an exception.
 */
using BattleTest;

namespace Lanfan.Game.Tests;

/// <summary>What the skill test scene's forms read from the texts typed into them, and the glyphs of its numbers.</summary>
public sealed class SkillTestFormTests
{
    private static string Digits(int type, string digits) =>
        string.Concat(digits.Select(digit => $"<sprite={type}{digit}>"));

    /// <summary>
    /// Unlike the battle's own numbers, these are not shortened. Zero is still written as a digit,
    /// but a negative amount shows only the signs of its kind, as -5 does.
    /// </summary>
    public static TheoryData<int, long, string> Numbers => new()
    {
        { BattleDemoUI.NormalKind, 1234, "<sprite=51>" + Digits(0, "1234") },
        { BattleDemoUI.NormalKind, 0, "<sprite=51>" + Digits(0, "0") },
        { BattleDemoUI.CriticalKind, 27, "<sprite=54><sprite=55>" + Digits(2, "27") },
        { BattleDemoUI.RecoverKind, 905, "<sprite=56><sprite=57>" + Digits(3, "905") },
        { 1, 40, "<sprite=52><sprite=53>" + Digits(1, "40") },
        { BattleDemoUI.MissKind, -1, "<sprite=58>" },
        { BattleDemoUI.NormalKind, -5, "<sprite=51>" },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_is_its_size_its_kinds_signs_and_a_glyph_a_digit(int type, long amount, string glyphs) =>
        Assert.Equal("<size=50>" + glyphs, BattleDemoUI.DamageString(type, amount));

    /// <summary>
    /// A fraction is cut off, so 1.9 gives 1. Four names stand for 101 to 104 and must match in
    /// case; empty or unknown text gives 0.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("7", 7)]
    [InlineData("104", 104)]
    [InlineData("1.9", 1)]
    [InlineData("GhostShip", 101)]
    [InlineData("heiqi", 102)]
    [InlineData("ShiXiangGui", 103)]
    [InlineData("SoulShip", 104)]
    [InlineData("soulship", 0)]
    [InlineData("海盗", 0)]
    public void An_enemy_id_is_a_number_or_a_bosss_name(string text, int id) => Assert.Equal(id, BattleDemoUI.EnemyId(text));

    /// <summary>
    /// Signs, fractions and exponents count as numeric, empty text does not.
    /// </summary>
    [Theory]
    [InlineData("3", true)]
    [InlineData("-2.5", true)]
    [InlineData("1e3", true)]
    [InlineData("", false)]
    [InlineData("SoulShip", false)]
    public void Numeric_text_reads_as_a_floating_point_number(string text, bool numeric) =>
        Assert.Equal(numeric, TestUIControls.IsNumeric(text));

    /// <summary>
    /// An empty field means the normal size, 1.
    /// </summary>
    [Theory]
    [InlineData("", 1f)]
    [InlineData("1.5", 1.5f)]
    [InlineData("0.8", 0.8f)]
    public void A_scale_is_the_number_typed_or_one(string text, float size) => Assert.Equal(size, ShipSizeUI.SizeOf(text));
}
