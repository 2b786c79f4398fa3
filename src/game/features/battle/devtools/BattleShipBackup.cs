namespace module.battle;

/// <summary>
/// A ship view that does all that <see cref="BattleShip"/> does, and can also fire a volley: one shell from every gun
/// of its firing side at once.
/// </summary>
public sealed class BattleShipBackup : BattleShip
{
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
