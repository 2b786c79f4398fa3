/*
 * Compares the sprite tags that BattleUI.SetDamageText writes with expected strings, one row per
 * kind of number and size of value. Signs come first, then the digits, then a unit glyph if the
 * number was shortened.
 */
using module.battle;

namespace Lanfan.Game.Tests;

/// <summary>The glyphs of the damage numbers.</summary>
public sealed class DamageGlyphTests : TablesTest
{
    /// <summary>
    /// The kind is the tens digit of each sprite number: type 2 with "50" gives sprites 25 and 20.
    /// </summary>
    private static string Digits(int type, string digits) =>
        string.Concat(digits.Select(digit => $"<sprite={type}{digit}>"));

    /// <summary>
    /// 99999 is written in full, while 100000 is shortened to 10. Shortening cuts off the
    /// remainder, so 123456 becomes 12. A minus sign is dropped, a shield value of 0 has its own
    /// second glyph, and a miss shows no digits.
    /// </summary>
    public static TheoryData<int, long, string> Numbers => new()
    {
        { BattleUI.NormalKind, 123456, "<sprite=42>" + Digits(0, "12") + "<sprite=53>" },
        { BattleUI.NormalKind, 99999, "<sprite=42>" + Digits(0, "99999") },
        { BattleUI.NormalKind, 100000, "<sprite=42>" + Digits(0, "10") + "<sprite=53>" },
        { BattleUI.NormalKind, -250, "<sprite=42>" + Digits(0, "250") },
        { BattleUI.CriticalKind, 5_000_000_000, "<sprite=46><sprite=48>" + Digits(2, "50") + "<sprite=59>" },
        { BattleUI.CriticalKind, 3_000_000_000_000, "<sprite=46><sprite=48>" + Digits(2, "3") + "<sprite=63>" },
        { BattleUI.ShieldKind, 0, "<sprite=43><sprite=45>" + Digits(1, "0") },
        { BattleUI.ShieldKind, 40, "<sprite=43><sprite=44>" + Digits(1, "40") },
        { BattleUI.HealKind, 250000, "<sprite=50>" + Digits(3, "25") + "<sprite=56>" },
        { BattleUI.MissKind, -1, "<sprite=52>" },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_is_written_in_its_kinds_glyphs(int type, long value, string glyphs)
    {
        BattleUI.SetDamageText(out var text, type, value, BattleUI.GlyphSize);
        Assert.Equal("<size=50>" + glyphs, text);
    }
}
