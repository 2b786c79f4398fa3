using module.battle;

namespace BattleTest;

// The display of the skill test scene: pooled damage numbers, taunt pictures and effects on the screen.
public sealed partial class BattleDemoUI
{
    private const int RunsOfShake = 6;

    /// <summary>
    /// The numbers move as the battle's do, but a critical hit and a repair stand here for 0.25 where the battle's
    /// stand for 0.5, and a repair fades in 0.125 where the battle's takes 0.15. Unlike the battle's, they start at
    /// fixed heights over the ship, with no spread and no stacking.
    /// </summary>
    private static readonly NumberMotion Motion = new(0.25f, 0.25f, 0.125f);

    /// <summary>The pool of number labels; the template itself is the first one used.</summary>
    public void InitDamage(Node node)
    {
        DamageText = node.Require<Self_Txt_UI>();
        DamageTextPool = new ObjectPool<Self_Txt_UI>(
            CreateDamageTextPool, GetDamageTextPool, ReleaseDamageTextPool, DestroyDamageTextPool, MostIdle);
        DamageTextPool.Release(DamageText);
    }

    public Self_Txt_UI CreateDamageTextPool()
    {
        var template = DamageText!.Node;
        var copy = template.Clone(template.Parent).Require<Self_Txt_UI>();
        copy.Node.SetActive(true);
        return copy;
    }

    public void GetDamageTextPool(Self_Txt_UI label)
    {
        label.KillTweens();
        label.Node.KillTweens();
        label.Node.SetActive(true);
    }

    public void ReleaseDamageTextPool(Self_Txt_UI label)
    {
        if (!label.IsDestroyed)
            label.Node.SetActive(false);
    }

    public void DestroyDamageTextPool(Self_Txt_UI label) => label.Node.Destroy();

    public void NormalDamage(long damage, Node post, Action? action = null) =>
        Number(NormalKind, damage, post, action);

    public void CriticalHit(long damage, Node post, Action? action = null) =>
        Number(CriticalKind, damage, post, action);

    public void Recover(int damage, Node post, Action? action = null) => Number(RecoverKind, damage, post, action);

    public void Miss(Node post, Action? action = null) => Number(MissKind, -1, post, action);

    private void Number(int type, long amount, Node post, Action? action)
    {
        if (DamageTextPool is not { } pool)
        {
            action?.Invoke();
            return;
        }

        var label = pool.Take();
        var node = label.Node;
        node.SetActive(true);
        label.Color = new Color(1, 1, 1, 0);
        label.Text = DamageString(type, amount);
        var offset = type switch
        {
            NormalKind => new Vector3(0, 100, 0),
            MissKind => new Vector3(-50, 120, 0),
            _ => new Vector3(0, 150, 0),
        };
        var at = BattleUI.ToActCanvas(post.Position, offset);
        node.LocalPosition = new Vector3(at.X, at.Y, 0);
        node.LocalScale = new Vector3(NumberMotion.StartScale(type));
        var sequence = Motion.Play(label, label, type, Proxies.battle.UITimeScale);

        // A label whose scene has gone is not handed back.
        sequence.OnComplete(() =>
        {
            action?.Invoke();
            pool.Release(label);
        });
    }

    /// <summary>The taunt picture shakes over the attacker while it fades in, then fades out.</summary>
    public void Taunt(Node attacker, string icon, Action? callBack) =>
        Shake(attacker, icon, grow: false, 0.125f, callBack);

    /// <summary>The taunt picture pulses over the taunted ship while it fades in, then fades out.</summary>
    public void Taunt_Success(Node target, string icon, Action? callBack) =>
        Shake(target, icon, grow: true, 0.25f, callBack);

    private void Shake(Node over, string icon, bool grow, float fadeOut, Action? callBack)
    {
        if (BuffUI is null)
        {
            callBack?.Invoke();
            return;
        }

        BuffUI.ShowBuffImage(icon, over.Position, picture =>
        {
            var node = picture.Node;
            var s = Proxies.battle.UITimeScale;
            var (position, rotation, scale) = (node.LocalPosition, node.LocalRotation, node.LocalScale);
            picture.Alpha = 0;

            var first = Tween.Sequence(node);
            var second = Tween.Sequence(node);
            for (var run = 0; run < RunsOfShake; run++)
            {
                var there = run % 2 == 0;
                first.Append(grow
                    ? node.TweenScale(there ? 1.2f : scale.X, 0.125f * s)
                    : node.TweenLocalPosition(Axis.Y, there ? position.Y - 20 : position.Y, 0.125f * s));
                second.Append(node.TweenLocalRotation(there ? Rotations.FromEuler(0, 0, 20) : rotation, 0.125f * s));
            }

            Tween.Sequence(node)
                .Append(first)
                .Join(second)
                .Join(picture.TweenAlpha(1, 0.25f * s))
                .Append(picture.TweenAlpha(0, fadeOut * s))
                .OnComplete(() =>
                {
                    (node.LocalPosition, node.LocalRotation, node.LocalScale) = (position, rotation, scale);
                    picture.Alpha = 0;
                    callBack?.Invoke();
                });
        });
    }

    /// <summary>An effect on the screen, on the display's layer, gone after its time unless offsets are manual.</summary>
    public void ShowEffect(cfg.Special special)
    {
        var factor = special.Scale / 10000f;
        var offset = OffsetOf(special);
        LoadOnScreen(special, copy =>
        {
            copy.LocalScale *= factor;
            copy.Rect.AnchoredPosition = offset.XY();
            copy.LocalPosition = copy.LocalPosition with { Z = offset.Z };
            RemoveLater(copy, special);
        });
    }

    /// <summary>An effect on the screen over a point of the world; a 3D effect without its interface renderer is refused.</summary>
    public void ShowEffect(cfg.Special special, Vector3 localPosition)
    {
        var factor = special.Scale / 10000f * PlayerUIScale[1];
        var at = BattleUI.ToActCanvas(localPosition, OffsetOf(special));
        LoadOnScreen(special, copy =>
        {
            copy.LocalPosition = new Vector3(at.X, at.Y, 0);
            if (copy.GetInChildren<ParticleEmitter>(includeInactive: true) is not null)
            {
                if (copy.GetInChildren<UiParticles>(includeInactive: true) is not { } particles)
                {
                    Log.Error(special.Name + ParticleError);
                    return;
                }

                particles.Scale *= factor;
            }
            else
            {
                copy.LocalScale *= factor;
            }

            RemoveLater(copy, special);
        });
    }

    private Vector3 OffsetOf(cfg.Special special) => ManualOffsetValue
        ? OffsetValue_VFX
        : new Vector3(special.Deviation[0], special.Deviation[1], special.Deviation[2]);

    private void LoadOnScreen(cfg.Special special, Action<Node> placed)
    {
        if (ActCanvas is null || string.IsNullOrEmpty(special.Name))
            return;

        if (!Assets.Exists<Template>(special.Name))
        {
            Log.Warning("没有资源：" + special.Name);
            return;
        }

        AABLoaderTest._ins.LoadNode(special.Name, ActCanvas, copy =>
        {
            if (copy is not null)
                placed(copy);
        });
    }

    // A lasting effect (a negative time) stays until the scene ends, as one placed by hand does.
    private void RemoveLater(Node copy, cfg.Special special)
    {
        if (ManualOffsetValue || special.Sustain < 0)
            return;

        Tween.After(special.Sustain / 1000f, copy.Destroy).For(copy);
    }
}
