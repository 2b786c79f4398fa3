using Google.Protobuf;
using Lanfan.LocalServer;
using managers;
using module.battle;

namespace Lanfan.Journeys;

/// <summary>
/// Two full fleets of five in the battle scene at every size the window allows, from the smallest window to a very
/// wide and a tall one: every ship, the bar above it and the numbers that rise from it stay inside the window and off
/// the turn bar and the buttons beside it.
/// </summary>
public sealed class BattleFitJourneys
{
    /// <summary>The smallest window, the usual ones, the widest and a window taller than it is wide.</summary>
    private static readonly (int Width, int Height)[] Sizes =
        [(640, 320), (1280, 720), (1440, 720), (2560, 1080), (2560, 640), (720, 1080)];

    private const int Galleon = 1051;
    private const int Flagship = 1081;
    private const int FleetSize = 5;

    /// <summary>A frame at which the critical hits are shown and still at their largest.</summary>
    private const int NumbersShownFrame = 8;

    /// <summary>How far a number may stand beside its ship's centre, either way.</summary>
    private const float NumberSpread = 50;

    private static Rect Box(Node node) => UiSpace.ScreenBounds(node);

    [Fact]
    [Trait("Window", "true")]
    public void Five_ships_a_side_stay_on_the_screen_and_off_the_buttons_at_every_size() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 25).Wait(2);
        player.GiveShips(Galleon, FleetSize);
        var bytes = player.World.Server.Run(world =>
        {
            var role = world.OnlineRoles.Single();
            var rival = world.CreateRole();
            for (var seat = 0; seat < FleetSize; seat++)
                rival.Harbour.WarSeats[seat] = rival.Harbour.Add(world.Tables.VxShipMake.Get(Flagship)).Id;

            return FightArchive.Fight(world, FightSides.SideOf(role), FightSides.SideOf(rival)).ToByteArray();
        });
        var record = Messages.Down.Pk.Parser.ParseFrom(bytes);
        Assert.Equal(FleetSize, record.Fighter1.ShipList.Count);
        Assert.Equal(FleetSize, record.Fighter2.ShipList.Count);

        foreach (var (mode, name) in new[] { (PkType.PVE, "dungeon"), (PkType.PVE_Endless, "endless"), (PkType.PVP, "rank") })
        {
            Journey.Stage(name, () =>
            {
                Proxies.battle.ShowPk(mode, record);
                player.WaitForBattle();
                var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;
                player.WaitUntil(() => controls.StepsEnded >= 1 && !controls.UI.BannerShown, 120);
                foreach (var (width, height) in Sizes)
                {
                    Journey.Stage($"{name} at {width}×{height}", () =>
                    {
                        player.Resize(width, height).Wait(0.5).Screenshot($"{name}-{width}x{height}");
                        FleetsInView(player, controls, width, height, $"{name}-{width}x{height}-numbers");
                    });
                }

                player.Resize(1440, 720).Wait(0.3);
                controls.ExitBtn();
                Proxies.battle.ScenesTimeScale = 1;
                player.LeaveResult().WaitBackOnMap(60);
            });
        }
    });

    /// <summary>The battle scene's own view, which a fight whose fleets fit it keeps.</summary>
    private const float SceneView = 44;

    private const float ScenePitch = 15;

    [Fact]
    [Trait("Window", "true")]
    public void A_fight_that_fits_the_scene_keeps_its_view_at_the_usual_sizes() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 25).Wait(2);
        var bytes = player.World.Server.Run(world =>
        {
            var (one, two) = (world.CreateRole(), world.CreateRole());
            one.Harbour.WarSeats[0] = one.Harbour.Add(world.Tables.VxShipMake.Get(Galleon)).Id;
            two.Harbour.WarSeats[0] = two.Harbour.Add(world.Tables.VxShipMake.Get(Flagship)).Id;
            return FightArchive.Fight(world, FightSides.SideOf(one), FightSides.SideOf(two)).ToByteArray();
        });
        Proxies.battle.ShowPk(PkType.PVP, Messages.Down.Pk.Parser.ParseFrom(bytes));
        player.WaitForBattle();
        var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;
        player.WaitUntil(() => controls.StepsEnded >= 1 && !controls.UI.BannerShown, 120);
        var scene = Quaternion.CreateFromYawPitchRoll(0, float.DegreesToRadians(ScenePitch), 0);
        foreach (var (width, height) in new[] { (1440, 720), (2160, 1080) })
        {
            player.Resize(width, height).Wait(0.5).Screenshot($"one-a-side-{width}x{height}");
            var camera = Camera.Main!;
            Assert.True(
                MathF.Abs(camera.FieldOfView - SceneView) < 0.01f && MathF.Abs(Quaternion.Dot(camera.Node.Rotation, scene)) > 0.999999f,
                $"At {width}×{height} one ship a side is seen at {camera.FieldOfView}° turned {camera.Node.Rotation}.");
        }

        player.Resize(1440, 720).Wait(0.3);
        controls.ExitBtn();
        player.LeaveResult().WaitBackOnMap(60);
    });

    /// <summary>
    /// Every ship's hull and rig, every enemy's bar, and the largest numbers that a hit or a repair shows on every ship
    /// from their start to their end, lie inside the window and clear of the turn bar and the two buttons.
    /// </summary>
    private static void FleetsInView(Player player, BattleControls controls, int width, int height, string shot)
    {
        var ui = controls.UI;
        var screen = new Rect(0, 0, width, height);
        var bar = TurnBar(ui);
        var buttons = new[] { "BattleExitBtn", "BattleFFBtn" }
            .Select(button => (button, Box(ui.AreaOf("Right")!.Find(button + "(Clone)") ?? ui.AreaOf("Right")!.Find(button)!)))
            .Append(("turn bar", bar)).ToList();

        void Clear(string what, Rect box)
        {
            Assert.True(
                box.X >= screen.X - 1 && box.Right <= screen.Right + 1 && box.Y >= screen.Y - 1 && box.Top <= screen.Top + 1,
                $"At {width}×{height} {what} at {box} leaves the window.");
            foreach (var (obstacle, area) in buttons)
                Assert.False(box.Overlaps(area), $"At {width}×{height} {what} at {box} lies under the {obstacle} at {area}.");
        }

        var ships = controls.PlayerList.Select(pair => ("own ship " + pair.Key, pair.Value))
            .Concat(controls.EnemyList.Select(pair => ("enemy ship " + pair.Key, pair.Value))).ToList();
        Assert.Equal(2 * FleetSize, ships.Count);
        foreach (var (what, ship) in ships)
            Clear(what, ShipBox(ship));

        foreach (var enemyBar in ui.ActCanvas!.GetAllInChildren<EnemyStatusBar>(includeInactive: true))
        {
            enemyBar.Follow();
            Clear("the bar of " + enemyBar.Ship?.Name, Box(enemyBar.Node));
        }

        // The framing keeps room for the widest critical hit as it comes in, and for no wider one: room beyond it only
        // shrinks the ships.
        var (widestHit, widestRepair) = (Widest(ui, BattleUI.CriticalKind), Widest(ui, BattleUI.HealKind));
        var needed = NumberSpread + (widestHit.Width * NumberMotion.StartScale(BattleUI.CriticalKind) / 2);
        Assert.InRange(FleetFraming.NumberHalfWidth, needed, needed + 1);

        // The widest hit and repair on every ship at once, watched until the last has faded.
        foreach (var (_, ship) in ships)
        {
            ui.CriticalHit(widestHit.Value, ship.GetHpPosition());
            ui.Recover(widestRepair.Value, ship.GetHpPosition());
        }

        var heads = Box(ui.AreaOf("Top")!);
        var numbers = ui.ActCanvas!.GetAllInChildren<Self_Txt_UI>().Where(label => label.Node.Parent?.Name == "DamageTextPool");
        var seen = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            foreach (var label in numbers.Where(label => label.Node.IsActive && label.Color.A > 0.05f).ToList())
            {
                seen++;
                Clear("a number", Drawn(label));
                // Fully shown, a number stands where it holds: under the heads, which only its fading rise may cross.
                Assert.False(
                    label.Color.A > 0.99f && Drawn(label).Overlaps(heads),
                    $"At {width}×{height} a number at {Drawn(label)} holds under the heads at {heads}.");
            }

            if (frame == NumbersShownFrame)
                player.Screenshot(shot);

            player.WaitFrames(1);
        }

        Assert.True(seen > 0, $"At {width}×{height} no number was seen.");
    }

    /// <summary>
    /// The value whose number of a kind is drawn widest, as the battle's own label draws it, and that width: five of
    /// one digit, whichever digit is widest. A hit or a repair never reaches the hundred thousand from which a number
    /// takes a unit: the strongest blueprint hits 6400 and crits at 1.9 times its hit, far from it with all that
    /// captains and gear add, and mends a fifth of its 51,200.
    /// </summary>
    private static (long Value, float Width) Widest(BattleUI ui, int kind)
    {
        var probe = ui.DamageText!.Node.Clone(ui.DamageText.Node.Parent).Require<Self_Txt_UI>();
        probe.Color = new Color(1, 1, 1, 0);
        var widest = Enumerable.Range(1, 9).Select(digit => 11_111L * digit).Select(value =>
        {
            BattleUI.SetDamageText(out var text, kind, value, BattleUI.GlyphSize);
            probe.Text = text;
            return (value, probe.PreferredWidth);
        }).MaxBy(measured => measured.PreferredWidth);

        // Put away, not destroyed: the fight's canvas goes with the fight, and the numbers are read among its labels.
        probe.Node.SetActive(false);
        return widest;
    }

    /// <summary>The box of what a label's text covers, which is narrower than its node.</summary>
    private static Rect Drawn(Label label)
    {
        var box = Box(label.Node);
        var perUnit = box.Width / label.Node.Rect.Width;
        var size = new Vector2(label.PreferredWidth, label.PreferredHeight) * perUnit;
        return Rect.FromCorners(box.Center - (size / 2), box.Center + (size / 2));
    }

    /// <summary>What the turn bar draws: its cells, inside the clip of their area.</summary>
    private static Rect TurnBar(BattleUI ui)
    {
        var area = ui.AreaOf("Left")!;
        var cells = ui.Action_UI!.Icons.Where(icon => icon.Node.IsActive).Select(icon => Box(icon.Node)).ToList();
        Assert.NotEmpty(cells);
        var drawn = cells.Aggregate(Around);
        var clip = Box(area);
        var padding = area.Require<Clip>().Padding;
        var perUnit = clip.Height / area.Rect.Height;
        var top = clip.Top - padding.Top * perUnit;
        return Rect.FromCorners(
            new Vector2(drawn.X, MathF.Max(drawn.Y, clip.Y)), new Vector2(drawn.Right, MathF.Min(drawn.Top, top)));
    }

    private static Rect Around(Rect one, Rect two) => Rect.FromCorners(Vector2.Min(one.Min, two.Min), Vector2.Max(one.Max, two.Max));

    /// <summary>Where a ship's hull, masts and sails show on the screen, its wake and spray left out.</summary>
    private static Rect ShipBox(BattleShipBase ship)
    {
        var camera = Camera.Main!;
        var corners = ship.Node.GetAllInChildren<MeshRenderer>().Where(mesh => mesh.Node.IsActive)
            .SelectMany(mesh => Corners(mesh.Bounds))
            .Select(corner => camera.WorldToScreen(corner)).Select(point => new Vector2(point.X, point.Y)).ToList();
        Assert.NotEmpty(corners);
        return Rect.FromCorners(
            corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static IEnumerable<Vector3> Corners(Box box)
    {
        for (var i = 0; i < 8; i++)
            yield return new Vector3(
                (i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
    }
}
