/*
 * Plays a whole sea fight on the server and returns it as one message: both fleets as they enter,
 * then an ordered list of steps, then the winner. Fight builds a Run, which fills the ships, loops
 * through rounds and gives a ship still afloat its Turn; a turn ends in a skill or a plain shot,
 * and damage from shots and burns goes through TakeDamage. The Combatant objects hold the changing
 * state, so a fight alters the sides passed in. Steps are added as things happen, and their order
 * is what the client replays.
 */
namespace Lanfan.LocalServer;

/// <summary>
/// Fights two sides out, round by round, from their ships' attributes, and writes down every step for the client to
/// replay. The same seed and sides give the same fight. Every attack names its attacker and one target.
/// </summary>
public static class FightSimulator
{
    public const int MaxRounds = 15;

    /// <summary>
    /// Skill effects must also be keys of SkillOf, because Pair looks them up there. Those keys are
    /// also the pool from which FightSides draws a role ship's two skills and the filter for an NPC
    /// ship's, so adding a key can change the skills that role ships have. A key without its own
    /// case in UseSkill ends as a plain shot.
    /// </summary>
    public const int Volley = 9001;
    public const int Fire = 9002;
    public const int Mend = 9003;
    public const int Bulwark = 9004;
    public const int Taunt = 9005;
    public const int Gather = 9006;
    /// <summary>
    /// Burn is a buff and not a skill: it is reported as a BuffId and has no entry in SkillOf.
    /// </summary>
    public const int Burn = 9101;

    /// <summary>The skills of the fight simulator, each with the skill it belongs to.</summary>
    public static readonly IReadOnlyDictionary<int, int> SkillOf = new Dictionary<int, int>
    {
        [Volley] = 900101,
        [Fire] = 900201,
        [Mend] = 900301,
        [Bulwark] = 900401,
        [Taunt] = 900501,
        [Gather] = 900601,
    };

    /// <summary>
    /// Chances and ratios are integers in ten-thousandths, so SkillChance 4500 means 45 percent and
    /// TauntResisted 2500 means 25 percent.
    /// </summary>
    private const long Whole = 10_000;
    private const int SkillChance = 4500;
    private const int TauntResisted = 2500;
    private const int VolleyShots = 3;
    private const int BurnTurns = 2;
    private const int GatherRelease = 3;

    /// <summary>
    /// Damage types of a DamageInfo: Plain for an ordinary shot, BuffDamage for a burn. Shots fired
    /// by a skill pass 1.
    /// </summary>
    private const int Plain = 0;
    private const int BuffDamage = 2;
    private const int NormalHit = 0;
    private const int CriticalHit = 1;
    private const int Missed = 2;

    /// <summary>
    /// All chance comes from one Random, so adding, dropping or reordering a draw anywhere in Run
    /// changes the fight that a given seed produces. The two sides need different ids, since a
    /// ship's side is told by its id alone.
    /// </summary>
    public static Down.Pk Fight(FightSide one, FightSide two, int seed, string fightId)
    {
        var run = new Run(new Random(seed), one, two);

        // The record carries each ship as it enters the fight, so both sides are written down before it is fought.
        run.Ready();
        var (fighter1, fighter2) = (Describe(one), Describe(two));
        run.Play();
        return new Down.Pk
        {
            Fighter1 = fighter1,
            Fighter2 = fighter2,
            Roundmax = MaxRounds,
            WinId = run.Winner,
            ActList = { run.Steps },
            FightId = fightId,
        };
    }

    /// <summary>
    /// Copies hit points and shield as they are at the time of the call, so later damage does not
    /// reach the message. A ship without a shield gets an empty Shield list, not an entry of 0.
    /// </summary>
    private static Down.Fighter Describe(FightSide side) => new()
    {
        Foo = side.Foo,
        FooId = side.FooId,
        Name = side.Name,
        Id = side.Id,
        Power = side.Power,
        Formation = { side.Ships.Select(ship => ship.ShipId) },
        ShipList = { side.Ships.Select(ship => new Down.FightShip
        {
            Foo = ship.Foo,
            FooId = ship.FooId,
            ConfigId = ship.ConfigId,
            ShipId = ship.ShipId,
            Hp = ship.Hp,
            MaxHp = ship.MaxHp,
            Shield = { ship.Shield > 0 ? [new Down.IdNum64 { Id = 1, Num = ship.Shield }] : [] },
            CaptainId = { ship.CaptainIds },
            Pos = ship.Pos,
        }) },
    };

    private sealed class Run(Random random, FightSide one, FightSide two)
    {
        public List<Down.ActInfo> Steps { get; } = [];

        public int Winner { get; private set; }

        /// <summary>Every ship enters the fight whole, with its full shield.</summary>
        public void Ready()
        {
            foreach (var ship in one.Ships.Concat(two.Ships))
            {
                // Only hit points and shield are set here. The burn, taunt and gather counters
                // start at 0 because the combatants are newly built for the fight; ones that had
                // fought before would carry theirs over.
                ship.Hp = ship.MaxHp;
                ship.Shield = ship.MaxShield;
            }
        }

        public void Play()
        {
            for (var round = 1; round <= MaxRounds && Afloat(one) && Afloat(two); round++)
            {
                Steps.Add(new Down.ActInfo { Type = 9, Roundnum = round });
                // The turn order is fixed at the start of the round: fastest first, then side one
                // before side two, then the lower seat.
                var order = one.Ships.Concat(two.Ships).Where(ship => ship.IsAfloat)
                    .OrderByDescending(ship => ship.Speed).ThenBy(ship => ship.Side == one.Id ? 0 : 1)
                    .ThenBy(ship => ship.Pos).ToList();
                // The filter is lazy and tests a ship only when its turn comes, so one sunk
                // earlier in the round is skipped although it is in the list.
                foreach (var ship in order.Where(ship => ship.IsAfloat))
                {
                    if (!Afloat(one) || !Afloat(two))
                        break;

                    Turn(ship);
                }
            }

            // A side left alone afloat wins. If both are afloat after the last round, the larger
            // share of remaining hit points decides and a tie goes to side one: 300 of 1000
            // against 600 of 2000 is 0.3 each, so side one wins.
            Winner = Afloat(two) && !Afloat(one) ? two.Id
                : Afloat(one) && !Afloat(two) ? one.Id
                : Share(one) >= Share(two) ? one.Id : two.Id;
        }

        private static bool Afloat(FightSide side) => side.Ships.Any(ship => ship.IsAfloat);

        /// <summary>
        /// Remaining hit points of the fleet from 0 to 1, sunk ships counted in the total. The
        /// divisor is at least 1, so an empty side gives 0.
        /// </summary>
        private static double Share(FightSide side) =>
            side.Ships.Sum(ship => (double)ship.Hp) / Math.Max(1, side.Ships.Sum(ship => (double)ship.MaxHp));

        private FightSide SideOf(Combatant ship) => ship.Side == one.Id ? one : two;

        private FightSide EnemyOf(Combatant ship) => ship.Side == one.Id ? two : one;

        /// <summary>
        /// Draws 0 to 9999, so 0 or less never succeeds and 10000 or more always does; a number is
        /// drawn in either case.
        /// </summary>
        private bool Chance(long tenThousandths) => random.Next((int)Whole) < tenThousandths;

        private void Turn(Combatant ship)
        {
            Steps.Add(new Down.ActInfo { Type = 10, Id = ship.Side, Shipid = ship.ShipId });
            // Burning comes before any action, so a ship can sink at the start of its turn and
            // then does nothing more.
            if (ship.BurnTurns > 0)
            {
                Burned(ship);
                if (!ship.IsAfloat)
                    return;
            }

            if (ship.Skills.Contains(Gather))
                Gathering(ship);

            // Gather has already run above and does not use up the turn, so it is left out of the
            // skills that compete for the action.
            var skills = ship.Skills.Where(skill => skill != Gather).ToList();
            if (skills.Count > 0 && Chance(SkillChance))
            {
                UseSkill(ship, skills[random.Next(skills.Count)]);
                return;
            }

            if (TargetOf(ship) is { } target)
                Shot(ship, target, Plain, null);
        }

        /// <summary>
        /// A taunt holds for as long as the taunter is afloat. Once it is not found among the
        /// living enemies, the mark is cleared and the target is random again. Returns null only
        /// when no enemy is afloat.
        /// </summary>
        private Combatant? TargetOf(Combatant ship)
        {
            var enemies = EnemyOf(ship).Ships.Where(enemy => enemy.IsAfloat).ToList();
            if (enemies.Count == 0)
                return null;

            if (enemies.Find(enemy => enemy.ShipId == ship.TauntedBy) is { } taunter)
                return taunter;

            ship.TauntedBy = 0;
            return enemies[random.Next(enemies.Count)];
        }

        private void UseSkill(Combatant user, int effect)
        {
            switch (effect)
            {
                // The guard runs only for its own effect and picks the target once, so all shots
                // of the volley go to the same ship. They stop early if it sinks, and each rolls
                // its own hit and critical.
                case Volley when TargetOf(user) is { } target:
                    SkillStep(user, effect, target);
                    for (var shot = 0; shot < VolleyShots && target.IsAfloat; shot++)
                        Shot(user, target, 1, effect);
                    break;
                case Fire when TargetOf(user) is { } target:
                    SkillStep(user, effect, target);
                    // Only a hit that leaves the target afloat sets it on fire.
                    if (Shot(user, target, 1, effect) && target.IsAfloat)
                        Ignite(target);
                    break;
                case Mend:
                    SkillStep(user, effect, user);
                    // Heals a fifth of the maximum but not beyond it: at 900 of 1000 the ship
                    // gains 100, not 200. An undamaged ship still uses its turn and records a
                    // change of 0.
                    var healed = Math.Min(user.MaxHp - user.Hp, user.MaxHp / 5);
                    user.Hp += healed;
                    Steps.Add(HpStep(user, healed));
                    break;
                case Bulwark:
                    SkillStep(user, effect, user);
                    // A sixth of the maximum hit points, rounded down but at least 1: 1000 gives
                    // 166, added to what is left of the shield.
                    var raised = Math.Max(1, user.MaxHp / 6);
                    user.Shield += raised;
                    Steps.Add(ShieldStep(user, raised));
                    break;
                case Taunt when TargetOf(user) is { } taunted:
                    // The step is recorded whether or not the taunt takes; Succ is -1 when it was
                    // resisted, and the target's earlier taunt then stands.
                    var resisted = Chance(TauntResisted);
                    if (!resisted)
                        taunted.TauntedBy = user.ShipId;

                    Steps.Add(new Down.ActInfo
                    {
                        Type = 4,
                        EffectList =
                        {
                            new Down.EffectInfo
                            {
                                Id = taunted.Side, ShipId = taunted.ShipId, Succ = resisted ? -1 : 1,
                            },
                            new Down.EffectInfo
                            {
                                Id = user.Side, ShipId = user.ShipId, Actor = 1, EffectSkillId = { Pair(effect) },
                            },
                        },
                    });
                    break;
                default:
                    if (TargetOf(user) is { } any)
                        Shot(user, any, Plain, null);
                    break;
            }
        }

        private static Down.EffectSkillId Pair(int effect) => new() { EffectId = effect, SkillId = SkillOf[effect] };

        private void SkillStep(Combatant user, int effect, Combatant target)
        {
            Steps.Add(new Down.ActInfo
            {
                Type = 2,
                EffectList =
                {
                    new Down.EffectInfo
                    {
                        Id = user.Side, ShipId = user.ShipId, Actor = 1, EffectSkillId = { Pair(effect) },
                    },
                    new Down.EffectInfo { Id = target.Side, ShipId = target.ShipId, EffectSkillId = { Pair(effect) } },
                },
            });
        }

        /// <summary>One shot at one target. Returns whether it hit.</summary>
        private bool Shot(Combatant attacker, Combatant target, int damageType, int? effect)
        {
            // Hit against dodge, never below one half: 3000 against 1000 gives 7500, while 1000
            // against 3000 gives 2500 and is raised to 5000.
            var hitChance = Whole * attacker.Hit / Math.Max(1, attacker.Hit + target.Dodge);
            var hit = Chance(Math.Max(hitChance, Whole / 2));
            // The critical chance flattens as Crit grows: 10000 gives 10000 * 10000 / 100000 =
            // 1000, which is 10 percent. A miss makes no critical draw.
            var critical = hit && Chance(attacker.Crit * Whole / Math.Max(1, attacker.Crit + 9 * Whole));
            var damage = 0L;
            if (hit)
            {
                // Armour weighs defence against the attacker's own attack. Attack 900 on defence
                // 500 gives 5000, so damage is 900 * 10000 / 15000 = 600; a critical with
                // Critratio 5000 makes it 900. A hit does at least 1, and a critical never does
                // less than a normal hit.
                var armour = target.Def * Whole / Math.Max(1, attacker.Atk + 100);
                damage = Math.Max(1, attacker.Atk * Whole / (Whole + armour));
                if (critical)
                    damage = damage * Math.Max(Whole, Whole + attacker.Critratio) / Whole;
            }

            var victim = new Down.DamageInfo
            {
                Id = target.Side,
                ShipId = target.ShipId,
                Damage = damage,
                DamageType = damageType,
                AttackedType = !hit ? Missed : critical ? CriticalHit : NormalHit,
            };
            var shooter = new Down.DamageInfo
            {
                Id = attacker.Side,
                ShipId = attacker.ShipId,
                Actor = 1,
                DamageType = damageType,
            };
            if (effect is { } id)
            {
                shooter.EffectSkillId.Add(Pair(id));
                victim.EffectSkillId.Add(Pair(id));
            }

            // Added before the damage is applied, so the shield, hit point and sinking steps
            // follow the shot that caused them. Damage here is the full amount, before the shield.
            Steps.Add(new Down.ActInfo { Type = 3, DamageList = { shooter, victim } });
            if (hit)
                TakeDamage(target, damage);

            return hit;
        }

        /// <summary>
        /// The shield takes damage first and the rest goes to the hull, capped at what is left.
        /// Damage 250 on shield 100 and 120 hit points: 100 absorbed, 120 lost, and the ship sinks.
        /// </summary>
        private void TakeDamage(Combatant target, long damage)
        {
            if (target.Shield > 0)
            {
                var absorbed = Math.Min(target.Shield, damage);
                target.Shield -= absorbed;
                damage -= absorbed;
                Steps.Add(ShieldStep(target, -absorbed));
            }

            if (damage <= 0)
                return;

            var lost = Math.Min(target.Hp, damage);
            target.Hp -= lost;
            Steps.Add(HpStep(target, -lost));
            if (!target.IsAfloat)
            {
                Steps.Add(new Down.ActInfo
                {
                    Type = 8,
                    ATList = { new Down.ATInfo { Id = target.Side, ShipId = target.ShipId } },
                });
            }
        }

        private Down.ActInfo HpStep(Combatant ship, long changed) => new()
        {
            Type = 5,
            HpChangedList =
            {
                new Down.HpChangedInfo
                {
                    Id = ship.Side, ShipId = ship.ShipId, Hp = ship.Hp, MaxHp = ship.MaxHp, Changed = changed,
                },
            },
        };

        private Down.ActInfo ShieldStep(Combatant ship, long changed) => new()
        {
            Type = 7,
            ShieldChangedList =
            {
                new Down.ShieldChangedInfo
                {
                    Id = ship.Side, ShipId = ship.ShipId, Changed = changed,
                    Shield = { new Down.IdNum64 { Id = 1, Num = ship.Shield } },
                },
            },
        };

        private void Ignite(Combatant target)
        {
            // Must be read before BurnTurns is reset, since a burn still running is what makes it
            // 2 instead of 1. The stack count is only reported; burn damage does not depend on it.
            var stacks = Math.Min(3, target.BurnTurns > 0 ? 2 : 1);
            // A new fire restarts the burn at two turns and does not add to the old one.
            target.BurnTurns = BurnTurns;
            Steps.Add(BuffStep(target, stacks, removed: false));
        }

        /// <summary>
        /// Sustain is read from the ship, so BurnTurns has to be updated before this is called.
        /// </summary>
        private Down.ActInfo BuffStep(Combatant ship, int stacks, bool removed) => new()
        {
            Type = 6,
            BuffChangedList =
            {
                new Down.BuffChangedInfo
                {
                    Id = ship.Side, ShipId = ship.ShipId, BuffId = Burn,
                    Superposed = removed ? 0 : stacks, Del = removed ? 1 : 0, Sustain = ship.BurnTurns,
                },
            },
        };

        private void Burned(Combatant ship)
        {
            // A twentieth of the maximum hit points, at least 1, so 1000 burns for 50 a turn. It
            // passes through TakeDamage, so a shield absorbs it.
            var damage = Math.Max(1, ship.MaxHp / 20);
            Steps.Add(new Down.ActInfo
            {
                Type = 3,
                DamageList =
                {
                    new Down.DamageInfo
                    {
                        Id = ship.Side, ShipId = ship.ShipId, Damage = damage, DamageType = BuffDamage, BuffId = Burn,
                    },
                },
            });
            TakeDamage(ship, damage);
            // Counted down on the ship's own turns. The removal step is left out for a ship that
            // the burn has just sunk.
            ship.BurnTurns--;
            if (ship.BurnTurns == 0 && ship.IsAfloat)
                Steps.Add(BuffStep(ship, 0, removed: true));
        }

        private void Gathering(Combatant ship)
        {
            // Runs 1, 2, 3 and back to 0, one step for each turn the ship takes.
            ship.Gathered = (ship.Gathered + 1) % (GatherRelease + 1);
            Steps.Add(new Down.ActInfo
            {
                Type = 11,
                Id = ship.Side,
                Shipid = ship.ShipId,
                DataNum = ship.Gathered,
                SkillId = Gather,
            });
        }
    }
}
