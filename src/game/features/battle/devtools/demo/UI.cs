/*
 * Plays short tween sequences on nodes that are reused, not cloned, so the start values are set
 * again for a new show. The damage methods go through Number, which gets the glyphs from
 * DamageText, places the label with BuffUI's screen helpers and picks the motion by kind. Taunt
 * and Anger borrow the overlay's picture and chain through callbacks. OnCreate has to run before a
 * number is placed, because it measures the half screen.
 */
using System.Globalization;
using System.Text;
using module.battle;

namespace BattleTest;

/// <summary>
/// The HUD of the early demo: the battle-begins banner, one damage label that every new number takes over, and the
/// taunt and anger pictures of the overlay. Nothing here follows the replay's interval multiplier.
/// </summary>
public sealed class UI : Component
{
    /// <summary>
    /// The kind is also the leading digit of the glyph index in DamageText, so renumbering one
    /// changes which sprites its digits use.
    /// </summary>
    public const int NormalKind = 0;
    public const int ShieldKind = 1;
    public const int CriticalKind = 2;
    public const int HealKind = 3;
    public const int MissKind = 4;
    public const int NumberSize = 50;
    public const float MissSlide = 100;
    public const float MissSlideSeconds = 1;

    /// <summary>The HUD of the running scene.</summary>
    public static UI? instance;

    [Setting]
    public SpeciaSkill_UI? speciaSkill_UI;

    /// <summary>The figure of a skill cut-in; unused.</summary>
    [Setting]
    public string SkeletonData = "";

    /// <summary>The banner, with a fading group and the child image "BattleText".</summary>
    [Setting]
    public Image? BattleBeginsIcon;

    [Setting]
    public Self_Txt_UI? Damage_text;

    /// <summary>
    /// Half the screen, taken once in OnCreate. Subtracting it turns pixels from the bottom left
    /// into pixels from the middle: on a screen 1920 wide, x 960 becomes 0.
    /// </summary>
    public float Width;
    public float Height;

    private static readonly Color Unseen = new(1, 1, 1, 0);

    /// <summary>Does nothing.</summary>
    public void DemoPlay()
    {
    }

    /// <summary>The banner swells in, holds, swells a little more and fades.</summary>
    public void BattleBegins()
    {
        if (BattleBeginsIcon is not { } banner || banner.Node.Find("BattleText")?.Get<Image>() is not { } text)
        {
            Log.Error("开战横幅未设置");
            return;
        }

        var node = banner.Node;
        var group = node.GetOrAdd<OpacityGroup>();
        // A banner sequence still running would reach its closing call and switch the node off
        // during the new show.
        node.KillTweens();
        text.Node.KillTweens();
        node.SetActive(true);
        group.Alpha = 0;
        text.Node.LocalScale = new Vector3(1.5f);
        text.Color = new Color(1, 1, 1, 0.4f);

        // Joined tweens run beside the last appended one, so the steps last 0.2, 0.66, 0.33 and
        // 0.33 seconds and the banner goes off after about 1.52.
        var sequence = Tween.Sequence(node);
        sequence.Append(group.TweenAlpha(1, 0.1f));
        sequence.Join(text.TweenAlpha(1, 0.2f));
        sequence.Join(text.Node.TweenScale(1, 0.2f));
        sequence.AppendPause(0.66f);
        sequence.Append(text.Node.TweenScale(1.2f, 0.33f));
        sequence.Append(text.TweenAlpha(0, 0.33f));
        sequence.Join(group.TweenAlpha(0, 0.33f));
        sequence.AppendCall(() => node.SetActive(false));
    }

    /// <summary>The glyphs of a number, at a font size: the kind's signs, then one glyph a digit.</summary>
    /// <param name="type">0 normal, 1 shield, 2 critical, 3 recovery, 4 miss.</param>
    /// <param name="demage">The amount; below 0, no digits.</param>
    public static string DamageText(int type, long demage, int size)
    {
        var text = new StringBuilder("<size=").Append(size).Append('>');
        text.Append(type switch
        {
            NormalKind => "<sprite=50><sprite=51>",
            ShieldKind => "<sprite=52><sprite=53>",
            CriticalKind => "<sprite=54><sprite=55>",
            HealKind => "<sprite=56><sprite=57>",
            MissKind => "<sprite=58>",
            _ => "",
        });
        // Zero still draws one digit, while the -1 of a miss leaves the sign alone. Kind 2 with
        // 105 appends sprites 21, 20 and 25 after its signs.
        if (demage >= 0)
        {
            var kind = type.ToString(CultureInfo.InvariantCulture);
            foreach (var digit in demage.ToString(CultureInfo.InvariantCulture))
                text.Append("<sprite=").Append(kind).Append(digit).Append('>');
        }

        return text.ToString();
    }

    /// <summary>Writes a number into the damage label at a font size.</summary>
    public void SetDamageText(int type, int demage, int size)
    {
        if (Damage_text is not { } label)
            return;

        label.Text = DamageText(type, demage, size);
        label.FontSize = size;
    }

    public void NormalDamage(int damage, Node post) => Number(NormalKind, damage, post);

    public void CriticalHit(int damage, Node post) => Number(CriticalKind, damage, post);

    public void Recover(int damage, Node post) => Number(HealKind, damage, post);

    public void Miss(Node post) => Number(MissKind, -1, post);

    /// <summary>The taunt picture shakes over the attacker; then the anger picture shows over its target.</summary>
    public void Taunt(Node attacker, Node target) =>
        BuffUI.instance?.ShowBuffImage("taunt", attacker.Position, picture => Anger(target, picture));

    /// <summary>
    /// Shakes and fades the given picture for 1.75 seconds, then asks the overlay for the anger
    /// sprite. The target's position is read only then, so the picture appears where the target is
    /// by that time.
    /// </summary>
    public void Anger(Node target, Image BuffImage)
    {
        var node = BuffImage.Node;
        var shake = Tween.Sequence(node);
        shake.Append(node.TweenLocalPosition(Axis.Y, node.LocalPosition.Y - 20, 0.25f).Looped(6, yoyo: true));
        shake.Join(node.TweenLocalEulerAngles(new Vector3(0, 0, 20), 0.25f).Looped(6, yoyo: true));
        shake.Join(BuffImage.TweenAlpha(1, 0.5f));
        shake.Append(BuffImage.TweenAlpha(0, 0.25f));
        // Kept holds the finished sequence so that it can still be rewound. The rewind restores
        // the picture's tilt, which ShowBuffImage does not reset, and Kill then lets the sequence
        // go.
        shake.Kept().OnComplete(() =>
        {
            shake.Rewind();
            shake.Kill();
            BuffUI.instance?.ShowBuffImage("anger", target.Position, ShowAnger);
        });
    }

    protected override void OnCreate()
    {
        instance = this;
        (Width, Height) = BuffUI.HalfScreen();
    }

    protected override void OnDestroy()
    {
        // A newer HUD may already have taken the field, and its entry must stay.
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// Expects the picture active at alpha 0, as ShowBuffImage leaves it, and switches it off after
    /// 1.5 seconds.
    /// </summary>
    private static void ShowAnger(Image picture)
    {
        var sequence = Tween.Sequence(picture.Node);
        sequence.Append(picture.TweenAlpha(1, 0.5f));
        sequence.AppendPause(0.5f);
        sequence.Append(picture.TweenAlpha(0, 0.5f));
        sequence.AppendCall(() => picture.Node.SetActive(false));
    }

    private void Number(int type, int value, Node post)
    {
        if (Damage_text is not { } label)
            return;

        // The one label: a new number cuts short the one before.
        var node = label.Node;
        // The old sequence would otherwise switch the label off under the new number, and a miss's
        // slide, which runs outside its sequence, would go on dragging it sideways.
        node.KillTweens();
        label.KillTweens();
        node.SetActive(true);
        label.Color = Unseen;
        SetDamageText(type, value, NumberSize);

        var (offset, startScale) = type switch
        {
            NormalKind => (Vector2.Zero, 0.5f),
            CriticalKind => (new Vector2(0, 120), 1.5f),
            HealKind => (new Vector2(0, 120), 0.5f),
            _ => (new Vector2(-50, 120), 1f),
        };
        // With no main camera the point is zero, which puts the label at the bottom left corner
        // plus the offset.
        var p = BuffUI.ScreenPoint(post.Position);
        node.LocalPosition = new Vector3(p.X - Width + offset.X, p.Y - Height + offset.Y, 0);
        node.LocalScale = new Vector3(startScale);

        // Read after the placement, since the heights below are absolute targets: a normal hit
        // rises to y + 150 and settles at y + 120.
        var y = node.LocalPosition.Y;
        var sequence = Tween.Sequence(node);
        switch (type)
        {
            case NormalKind:
                sequence.Append(label.TweenAlpha(1, 0.3f));
                sequence.Join(node.TweenLocalPosition(Axis.Y, y + 150, 0.3f));
                sequence.Join(node.TweenScale(1, 0.3f));
                sequence.Append(node.TweenLocalPosition(Axis.Y, y + 120, 0.1f));
                sequence.AppendPause(0.5f);
                sequence.Append(label.TweenAlpha(0, 0.3f));
                break;
            case CriticalKind:
                sequence.Append(label.TweenAlpha(1, 0.3f));
                sequence.Join(node.TweenScale(1, 0.3f));
                sequence.AppendPause(0.5f);
                sequence.Append(label.TweenAlpha(0, 0.3f));
                break;
            case HealKind:
                sequence.Append(label.TweenAlpha(1, 0.5f));
                sequence.Join(node.TweenLocalPosition(Axis.Y, y + 100, 0.5f));
                sequence.Join(node.TweenScale(1.2f, 0.5f));
                sequence.Append(node.TweenScale(1, 0.1f));
                sequence.AppendPause(0.5f);
                sequence.Append(node.TweenLocalPosition(Axis.Y, y + 200, 0.3f));
                sequence.Join(label.TweenAlpha(0, 0.3f));
                break;
            default:
                sequence.Append(label.TweenAlpha(1, 0.33f));
                sequence.AppendPause(0.33f);
                sequence.Append(label.TweenAlpha(0, 0.33f));
                // Runs beside the sequence, not in it: the slide takes 1 second and the fades
                // 0.99, so the label goes off just before it ends. It starts 50 pixels left of the
                // ship and heads for 50 right.
                node.TweenLocalPosition(Axis.X, node.LocalPosition.X + MissSlide, MissSlideSeconds);
                break;
        }

        sequence.AppendCall(() => node.SetActive(false));
    }
}
