/*
 * Tests timed battle effects by starting each one, waiting a known time through the player, and
 * comparing positions, colours and callback counts with what that moment should show. Placed sets
 * up components on a node that is switched off; Rig uses it for the camera script, and the
 * floating text test uses it for its layer. Slack moves a reading just before or just after an
 * expected change, because frames do not fall exactly on it. Each test calls EnterGame before it
 * reads the main camera, the canvases or the assets.
 */
using managers;
using module.battle;
using module.ui;

namespace Lanfan.Journeys;

/// <summary>
/// The battle's camera rig, floating texts in the world, skill cut-ins and the taunt marker, each played through.
/// </summary>
public sealed class CameraRigJourneys
{
    /// <summary>A frame and a little.</summary>
    private const double Slack = 0.05;

    /// <summary>
    /// The start is above and behind the focus, so looking at the focus means tilting down: the
    /// direction is (0, -60, 222) before it is normalized.
    /// </summary>
    private static readonly Vector3 Start = new(0, 60, -212);
    private static readonly Vector3 Focus = new(0, 0, 10);

    /// <summary>
    /// Adds a component to a switched-off node, as a scene would have it, and then switches the node on.
    /// </summary>
    private static T Placed<T>(Node node, Action<T> setUp)
        where T : Component, new()
    {
        // With the node off, setUp can fill in the fields before the component goes live. On an
        // active node it could start without them.
        node.SetActive(false);
        var component = node.Add<T>();
        setUp(component);
        node.SetActive(true);
        return component;
    }

    /// <summary>
    /// The node has its position before the script is added, because the script's initialPosition
    /// is expected to equal it.
    /// </summary>
    private static CameraScript Rig() =>
        Placed<CameraScript>(new Node("Rig") { Position = Start }, rig => rig.focus = Focus);

    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.05f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"Expected {expected}, was {actual}.");

    /// <summary>
    /// Compares two directions of length 1, so a distance of 0.01 allows roughly half a degree of
    /// error.
    /// </summary>
    private static void AssertLooksAtFocus(CameraScript rig) =>
        AssertNear(Vector3.Normalize(Focus - rig.Node.Position), rig.Node.Forward, 0.01f);

    /// <summary>
    /// Brings an angle into the range from 0 up to 360. The remainder in C# keeps the sign, hence
    /// the added 360: -30 becomes 330, and 725 becomes 5.
    /// </summary>
    private static float Turn(float degrees) => ((degrees % 360) + 360) % 360;

    [Fact]
    public void The_rig_glides_to_both_sides_and_back_to_where_it_began() => Journey.Run(player =>
    {
        player.EnterGame();
        var camera = Camera.Main!;
        // Set by hand, so that reading 44 again after the move to the enemy's side proves the move
        // left it alone.
        camera.FieldOfView = 44;
        var rig = Rig();
        Assert.Same(rig, CameraScript.instance);
        Assert.Equal(Start, rig.initialPosition);
        Assert.True(rig.IsLookAt);
        AssertLooksAtFocus(rig);

        // The enemy's side keeps the field of view; the player's narrows it. Both leave the look at the focus.
        var arrived = 0;
        rig.ToCamera(DataType.Team.Enemy, () => arrived++);
        // The look at the focus must go off at the call itself, before any frame passes, or it
        // would fight the turn to the side's own angles.
        Assert.False(rig.IsLookAt);
        player.Wait(CameraScript.MoveSeconds + Slack);
        Assert.Equal(1, arrived);
        AssertNear(CameraScript.EnemySidePosition, rig.Node.Position);
        var angles = rig.Node.LocalEulerAngles;
        // Only Y is brought into range before the comparison; X and Z must match as they are read.
        AssertNear(CameraScript.EnemySideAngles, angles with { Y = Turn(angles.Y) }, 0.1f);
        Assert.Equal(44, camera.FieldOfView, 0.01);

        rig.ToCamera(DataType.Team.Player, () => arrived++);
        player.Wait(CameraScript.MoveSeconds + Slack);
        // A total of 2 also shows that the first move's callback did not run again.
        Assert.Equal(2, arrived);
        AssertNear(CameraScript.PlayerSidePosition, rig.Node.Position);
        Assert.Equal(CameraScript.PlayerSideFieldOfView, camera.FieldOfView, 0.01);

        // Back waits a second, then moves and turns back, and only then looks at the focus again.
        rig.BackInitialPosition();
        player.Wait(CameraScript.MoveSeconds - Slack);
        // One Slack short of the end of the delay, the rig must not have left the player's side.
        AssertNear(CameraScript.PlayerSidePosition, rig.Node.Position);
        player.Wait(CameraScript.MoveSeconds / 2);
        Assert.False(rig.IsLookAt);
        // The three waits add up to two MoveSeconds plus one Slack: the first MoveSeconds covers
        // the delay, the second the way back.
        player.Wait((CameraScript.MoveSeconds / 2) + (2 * Slack));
        AssertNear(Start, rig.Node.Position);
        Assert.Equal(CameraScript.RestingFieldOfView, camera.FieldOfView, 0.01);
        Assert.True(rig.IsLookAt);
        AssertLooksAtFocus(rig);
    });

    [Fact]
    public void A_close_up_keeps_looking_at_the_focus_on_its_way_there_and_back() => Journey.Run(player =>
    {
        player.EnterGame();
        var camera = Camera.Main!;
        var rig = Rig();
        var ship = new Node("Ship") { Position = new Vector3(26, 0, 44) };

        var done = 0;
        rig.AttackPerspective(ship, () => done++);
        player.Wait(CameraScript.MoveSeconds / 2);
        // Unlike ToCamera, the close-up leaves the look switched on, so the direction is checked
        // halfway as well as at the end.
        Assert.True(rig.IsLookAt);
        AssertLooksAtFocus(rig);
        player.Wait((CameraScript.MoveSeconds / 2) + Slack);
        Assert.Equal(1, done);
        // For the ship at (26, 0, 44) the expected spot is (-15, 15, 10) away from it.
        AssertNear(new Vector3(11, 15, 54), rig.Node.Position);
        Assert.Equal(CameraScript.AttackFieldOfView, camera.FieldOfView, 0.01);

        rig.BackInitialPosition();
        // Twice the move time, because the way back starts with a delay as long as the move.
        player.Wait((2 * CameraScript.MoveSeconds) + Slack);
        AssertNear(Start, rig.Node.Position);
        Assert.Equal(CameraScript.RestingFieldOfView, camera.FieldOfView, 0.01);
        AssertLooksAtFocus(rig);

        rig.TeamPerspective(ship, () => done++);
        player.Wait(CameraScript.MoveSeconds + Slack);
        Assert.Equal(2, done);
        // This view ends (-70, 45, 0) away from the same ship.
        AssertNear(new Vector3(-44, 45, 44), rig.Node.Position);
    });

    [Fact]
    public void Floating_texts_each_live_two_seconds_on_their_own_label_and_the_layer_then_hides() =>
        Journey.Run(player =>
        {
            player.EnterGame();
            var layerNode = Assets.Get<Template>("BattleFloatText").Instantiate(null);
            var layer = Placed<BuffText>(
                layerNode,
                texts => texts.textTemplate = layerNode.Child(0).Require<Self_Txt_UI>());
            var gold = Color.Parse("#f3cf74");
            var ship = new Node("Ship", new Node("Battle")) { Position = new Vector3(20, 0, 30) }.Add<Counting>();
            var mast = new Node("Mast") { Position = new Vector3(-40, 0, 10) };

            // A last argument of 3 must add no label at all.
            layer.SetText("不显示", gold, mast, 3);
            Assert.Empty(layer.TextPools);

            layer.SetMiddleText("士气高昂", gold, [ship]);
            var first = layer.TextPools.Single();
            // The label appears 5 to the left of the ship, x 20 becoming 15, at a fixed height and
            // fully transparent.
            AssertNear(new Vector3(15, BuffText.MiddleHeight, 30), first.Node.Position);
            Assert.Equal(0, first.Color.A);
            // Puts the second text half a second behind the first, so that their ends can be told
            // apart.
            player.Wait(0.5);
            layer.SetTopText("嘲讽", gold, mast);
            var second = layer.TextPools[1];
            Assert.NotSame(first, second);
            AssertNear(new Vector3(-45, BuffText.TopHeight, 10), second.Node.Position);

            // The first has risen and taken the colour; it stays, fades and is gone at two seconds.
            AssertNear(new Vector3(15, BuffText.MiddleHeight + BuffText.Rise, 30), first.Node.Position);
            Assert.Equal(1, first.Color.A, 0.01);
            // The first text is now 1.95 s old and still there. The next wait takes it to 2.05 s,
            // past its end, while the second is only about 1.55 s old.
            player.Wait(1.5 - Slack);
            Assert.Equal(2, layer.TextPools.Count);
            player.Wait(2 * Slack);
            Assert.Equal([second], layer.TextPools);
            Assert.True(first.IsDestroyed);
            player.Wait(0.5);
            Assert.Empty(layer.TextPools);
            // The layer hides after its last label has gone, so it gets one more frame before the
            // check.
            player.WaitFrames(1);
            Assert.False(layerNode.IsActiveSelf);

            // A new text switches the layer on again.
            layer.SetTopText("再来", gold, [mast]);
            Assert.True(layerNode.IsActiveSelf);
        });

    [Fact]
    public void A_cut_in_waits_until_shown_plays_through_once_and_plays_again_from_its_start() => Journey.Run(player =>
    {
        player.EnterGame();
        var canvas = UIWapper.uiCanvas.node;
        var view = Assets.Get<Template>("SpeciaSkillUI").Instantiate(canvas);
        // Read before the component is added, because adding it turns the band transparent. The
        // colour is needed later as the one the cut-in must reach.
        var bandColor = view.Need("BG").Require<Image>().Color;
        var demo = view.Add<SpeciaSkill_UI>();
        var band = demo.BG.Node;
        Assert.False(band.IsActiveSelf);
        Assert.Equal(new Color(0, 0, 0, 0), demo.BG.Color);
        Assert.Equal(-400, demo.RoleName.Node.LocalPosition.X);

        demo.Init("captain_lin", "林海", "连环炮");
        Assert.Equal(("林海", "连环炮"), (demo.RoleName.Text, demo.Skill.Text));
        // The portrait is not there straight after Init, so the test waits until its sprite is set
        // and its node is on.
        player.WaitUntil(() => demo.Role.Node.IsActiveSelf && demo.Role.Sprite is not null);
        Assert.False(demo.skeletonGraphic.Node.IsActiveSelf);

        var ends = 0;
        float? nameAt = null;
        for (var round = 0; round < 2; round++)
        {
            demo.Show(() => ends++);
            Assert.True(band.IsActiveSelf);
            player.Wait(0.3);
            var sliding = demo.RoleName.Node.LocalPosition.X;
            player.Wait(1.2);
            // The first round records where the name comes to rest, and the second must stop at
            // the same place. A slide that began from the old end instead of -400 would also fail
            // the range check below.
            nameAt ??= demo.RoleName.Node.LocalPosition.X;
            Assert.InRange(sliding, -400 + 1, nameAt.Value - 50);
            Assert.Equal(nameAt.Value, demo.RoleName.Node.LocalPosition.X, 0.5);
            Assert.Equal(bandColor, demo.BG.Color);
            // With the 1.5 s already spent, this stops 0.1 s before the end, where the callback of
            // this round must not have run yet.
            player.Wait(SkillCutIn.Seconds - 1.5 - 0.1);
            Assert.Equal(round, ends);
            player.Wait(0.1 + Slack);
            Assert.Equal(round + 1, ends);
            Assert.False(band.IsActiveSelf);
            // Everything must be back at its resting state, or the next Show could not play from
            // the start.
            Assert.Equal(-400, demo.RoleName.Node.LocalPosition.X, 0.5);
            Assert.Equal(new Color(0, 0, 0, 0), demo.BG.Color);
        }

        // The battle's own is half as long, times the interval multiplier when it is built.
        Proxies.battle.UITimeScale = 2;
        // Built only after UITimeScale is set, because the multiplier is taken at construction.
        var battle = new RoleSkillUI(Assets.Get<Template>("RoleSkillUI").Instantiate(canvas));
        Assert.False(battle.BG.Node.IsActiveSelf);
        battle.Show(() => ends++);
        // A UITimeScale of 2 gives an interval multiplier of 0.5, the last factor here.
        player.Wait((SkillCutIn.Seconds * RoleSkillUI.Factor * 0.5) + Slack);
        Assert.Equal(3, ends);
        Assert.False(battle.BG.Node.IsActiveSelf);
    });

    [Fact]
    public void The_taunt_marker_stands_over_its_ship_for_a_moment_and_a_half() => Journey.Run(player =>
    {
        player.EnterGame();
        var marker = new Node("Taunt", UIWapper.uiCanvas.node);
        marker.SetActive(false);
        var ship = new Vector3(30, 0, 20);
        var called = 0;
        BattleSkillShow.TauntShow(marker, ship, () => called++);
        Assert.True(marker.IsActiveSelf);
        var at = ship.WorldToScreenPoint();
        // The screen point's depth is dropped: the marker's local position takes X and Y and a Z
        // of 0.
        Assert.Equal(new Vector3(at.X, at.Y, 0), marker.LocalPosition);
        player.Wait(BattleSkillShow.TauntSeconds - Slack);
        Assert.Equal(0, called);
        player.Wait(2 * Slack);
        Assert.Equal(1, called);
        // The marker is destroyed at the end, not just hidden, so a caller cannot show the same
        // node again.
        Assert.False(marker.IsAlive());
    });

    [Fact]
    public void A_volley_fires_every_gun_at_once_and_reports_once() => Journey.Run(player =>
    {
        player.EnterGame();
        var own = Assets.Get<Template>("Sloop").Instantiate(new Node("Battle")).Add<BattleShipBackup>();
        var enemy = new Node("Foe", new Node("Battle")) { Position = new Vector3(0, 0, 80) }.Add<Counting>();
        own.InitData(DataType.Team.Player, 10000, 0);
        own.Target = enemy.Node;
        // With a single gun, one report and one hit would not show that a volley is reported once
        // as a whole.
        Assert.True(own.Artillery.Count > 1);

        var reports = 0;
        own.Volley(() => reports++, 0, 0, 0);
        player.Wait(3);
        Assert.Equal(1, reports);
        // Each gun must land exactly one hit, while the callback above still ran only once.
        Assert.Equal(own.Artillery.Count, enemy.Hits);
    });

    /// <summary>
    /// A target that only counts. BeHit does not call the base method, so a hit sets off none of
    /// the base's own reactions.
    /// </summary>
    private sealed class Counting : BattleShipBase
    {
        public int Hits;

        public override void BeHit() => Hits++;
    }
}
