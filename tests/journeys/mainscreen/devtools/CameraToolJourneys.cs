/*
 * Exercises the developers' camera and drawing components by their geometry: a test puts one on a
 * node, drives it by positions, sliders, keys or the wheel, and compares the outcome with values
 * worked out by hand. The tests run under FrameworkOnly and never enter the game. What follows in
 * a component's own update is read after a wait, while the tuner's sliders act at once and are
 * read straight back.
 */
using module.main;

namespace Lanfan.Journeys;

/// <summary>The developers' camera and drawing components on nodes of their own.</summary>
public sealed class CameraToolJourneys
{
    /// <summary>
    /// The node is off while the component is added and filled, so that whatever runs on activation
    /// already finds the references that setUp assigns.
    /// </summary>
    private static T Placed<T>(Node node, Action<T> setUp)
        where T : Component, new()
    {
        node.SetActive(false);
        var component = node.Add<T>();
        setUp(component);
        node.SetActive(true);
        return component;
    }

    [Fact]
    public void The_circle_follows_its_node_and_radius_and_closes_on_itself() => Journey.Run<FrameworkOnly>(player =>
    {
        var node = new Node("Ring") { Position = new Vector3(10, 0, 5) };
        var circle = node.Add<DrawCirCle>();
        player.WaitFrames(1);
        var points = circle.Line.Points;
        Assert.Equal(DrawCirCle.PointCount, points.Count);
        Assert.Equal(1, circle.Line.Width);
        Assert.All(points, point => Assert.Equal(1, Vector3.Distance(point, node.Position), 0.001));
        // The last point repeats the first, which closes the ring, and the ring begins straight
        // ahead of the node.
        Assert.True(Vector3.Distance(points[0], points[^1]) < 0.001f);
        Assert.True(Vector3.Distance(node.Position + node.Forward, points[0]) < 0.001f);

        circle.SetRadius(30);
        node.Position = new Vector3(-50, 0, 0);
        player.WaitFrames(1);
        Assert.All(circle.Line.Points, point => Assert.Equal(30, Vector3.Distance(point, node.Position), 0.01));
        Assert.Equal(0, circle.Line.Points.Max(point => MathF.Abs(point.Y)));
    });

    [Fact]
    public void The_follow_camera_glides_after_its_ship_and_stops_at_the_edge_of_the_map() => Journey.Run<FrameworkOnly>(player =>
    {
        var ship = new Node("Ship") { Position = new Vector3(100, 0, 200) };
        // At a pitch of 45 degrees the camera stands as far behind the ship as above it, so for a
        // ship at Z 200 it starts at Z 200 - StartHeight.
        var follow = Placed<CameraTest>(new Node("Camera") { EulerAngles = new Vector3(45, 0, 0) }, camera => camera.Player = ship);
        var camera = follow.Node;
        Assert.Equal(CameraTest.StartHeight, follow.distanceAway, 0.1);
        Assert.True(Vector3.Distance(new Vector3(100, CameraTest.StartHeight, 200 - CameraTest.StartHeight), camera.Position) < 0.1f);

        // The ship goes past the limits on both axes, so the camera rests at MaxX and MinZ instead
        // of behind it.
        ship.Position = new Vector3(5000, 0, -9000);
        player.Wait(5);
        Assert.Equal(CameraTest.MaxX, camera.Position.X, 1.0);
        Assert.Equal(CameraTest.MinZ, camera.Position.Z, 1.0);
        Assert.Equal(CameraTest.StartHeight, camera.Position.Y, 0.1);

        // The wheel moves the camera along its view, and the distances follow.
        ship.Position = new Vector3(0, 0, 0);
        // The glide has to settle before the height is noted, or its remainder would mix with the
        // wheel's movement.
        player.Wait(8);
        var before = camera.Position;
        player.WheelAt(new Vector2(10, 10), 1);
        player.WaitFrames(1);
        Assert.True(camera.Position.Y < before.Y);
        Assert.Equal(camera.Position.Y, follow.distanceUp, 1.0);
    });

    [Fact]
    public void The_camera_tuner_turns_moves_and_zooms_by_its_sliders() => Journey.Run<FrameworkOnly>(player =>
    {
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        Slider Slider(float value, float max)
        {
            var slider = new Node("Slider", canvas).Add<Slider>();
            (slider.Max, slider.Value) = (max, value);
            return slider;
        }

        var buildings = new Node("Build");
        var house = new Node("House", buildings);
        var map = new Node("Map", canvas).Add<Image>();
        map.Node.Rect.Size = new Vector2(800, 600);
        var (pitch, fov, height) = (Slider(50, 90), Slider(40, 90), Slider(0, 5000));
        var tuner = Placed<CameraMove>(new Node("Tuner") { Position = new Vector3(0, 500, 0), EulerAngles = new Vector3(30, 0, 0) }, tuner =>
        {
            (tuner.X_Slider, tuner.FovSlider, tuner.HightSlider) = (pitch, fov, height);
            (tuner.Build, tuner.Map) = (buildings, map);
        });
        Assert.Equal([house], tuner.buildList);
        Assert.Equal((400f, 300f), (tuner.Map_Width, tuner.Map_Hight));
        // The height slider holds the distance to the ground along the view, not the altitude: 500
        // / sin 30° = 1000. The tuner writes it into the slider, which began at 0.
        Assert.Equal(1000, tuner.HightSliderValue, 0.5);
        Assert.Equal(1000, height.Value, 0.5);

        pitch.Value = 60;
        Assert.Equal(60, tuner.Node.LocalEulerAngles.X, 0.01);
        Assert.Equal(-30, Normalised(house.LocalEulerAngles.X), 0.01);
        fov.Value = 25;
        Assert.Equal(25, Camera.Main!.FieldOfView, 0.01);

        // Taken after the pitch has changed, since that turned the view. Going from 1000 to 1100
        // then backs the camera off along it by the difference, 100.
        var at = tuner.Node.Position;
        var forward = tuner.Node.Forward;
        height.Value = 1100;
        Assert.True(Vector3.Distance(at - (forward * 100), tuner.Node.Position) < 0.01f);

        // The value view keeps an input and a slider in step, and a word in the input changes nothing.
        var input = new Node("Input", canvas).Add<TextField>();
        var view = Placed<SliderValueView>(new Node("View"), view => (view.slider, view.inputField) = (fov, input));
        // The test calls each direction itself: SetText copies the slider into the input,
        // SetSliderValue the input into the slider.
        view.SetText();
        Assert.Equal("25", input.Text);
        input.Text = "33";
        view.SetSliderValue();
        Assert.Equal(33, fov.Value);
        input.Text = "三十";
        view.SetSliderValue();
        Assert.Equal(33, fov.Value);
    });

    [Fact]
    public void The_free_camera_moves_rises_faster_the_longer_a_key_is_held_and_zooms() => Journey.Run<FrameworkOnly>(player =>
    {
        var camera = Camera.Main!;
        camera.Projection = Projection.Perspective;
        // A known start for the last check, where one notch of the wheel takes 40 down to 30.
        camera.FieldOfView = 40;
        var free = camera.Node.Add<FreePerspective>();
        free.moveSpeed = 10;
        var start = camera.Node.Position;

        Input.Send(new InputEvent.KeyDown(Key.W, KeyModifiers.None));
        player.Wait(1);
        Input.Send(new InputEvent.KeyUp(Key.W));
        player.WaitFrames(1);
        // One second at a speed of 10 covers 10 units, and the half unit allows for frame timing.
        Assert.True(Vector3.Distance(start + (camera.Node.Forward * 10), camera.Node.Position) < 0.5f);

        // Each frame of E adds to the rise: after a second the camera has gone up by about half of upSpeed.
        var before = camera.Node.Position.Y;
        Input.Send(new InputEvent.KeyDown(Key.E, KeyModifiers.None));
        player.Wait(1);
        Assert.True(free.upDistance > 0.15f);
        Input.Send(new InputEvent.KeyUp(Key.E));
        player.WaitFrames(2);
        // Letting go of E clears the gathered rise, so the next press builds up from nothing.
        Assert.Equal(0, free.upDistance);
        Assert.True(camera.Node.Position.Y > before);

        player.WheelAt(new Vector2(10, 10), 1).WaitFrames(1);
        Assert.Equal(30, camera.FieldOfView, 0.01);
    });

    /// <summary>
    /// Brings an angle above 180 to its negative equal, so 330 becomes -30 while 180 stays.
    /// </summary>
    private static float Normalised(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
