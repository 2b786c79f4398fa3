namespace module.battle;

/// <summary>
/// A ship view that does all that <see cref="BattleShip"/> does, keeps a row of combo-magazine pictures over its top,
/// and can also fire a volley: one shell from every gun of its firing side at once.
/// </summary>
public sealed class BattleShipBackup : BattleShip
{
    public const string ComboAmmo = "VFX_连珠弹匣";
    public const string ComboAmmoLabel = "连击弹";
    public const float ComboAmmoGap = 10;
    private const int TopPoint = 3;

    /// <summary>Keeps that many pictures in a row along the top's z axis, centred on it; the step then goes on.</summary>
    public void SetComboAmmo(int number)
    {
        var top = Point.Count > TopPoint ? Point[TopPoint] : Node;
        var z = (number - 1) * ComboAmmoGap / 2;
        foreach (var shown in top.Children.Where(child => child.Name == ComboAmmo + "(Clone)").ToList())
        {
            if (--number < 0)
            {
                shown.Destroy();
                continue;
            }

            shown.LocalPosition = new Vector3(0, 0, z);
            z -= ComboAmmoGap;
        }

        for (var i = 0; i < number; i++)
        {
            var at = z - (i * ComboAmmoGap);
            LoadUnder(ComboAmmo, top, copy => copy?.LocalPosition = new Vector3(0, 0, at));
        }

        Proxies.battle.EndRoundCallback?.Invoke(ComboAmmoLabel);
    }

    /// <summary>Fires every gun at the target; the callback comes once, when the last shell has landed.</summary>
    public void Volley(Action? callback, int fireshow, int bulletshow, int hitshow)
    {
        RecoilAnimation();
        Init_Attack(ref fireshow, ref bulletshow, ref hitshow);
        var target = Target;
        var left = Artillery.Count;
        var done = Once(callback);
        for (var gun = 0; gun < Artillery.Count; gun++)
        {
            FiringEffect(fireshow, gun);
            var aim = target is null ? Artillery[gun].Position : AimPoint(target);
            Launch(Artillery[gun].Position, aim, bulletshow, hitshow, () =>
            {
                if (target?.Get<BattleShipBase>() is { IsRunning: true } victim)
                    victim.BeHit();

                if (--left == 0)
                    done();
            });
        }
    }
}
