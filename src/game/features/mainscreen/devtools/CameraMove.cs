namespace module.main;

/// <summary>
/// Tunes a map camera by hand: sliders for its pitch (the buildings turn to face it), its field of view and its
/// distance, and dragging to move it over the map within the map picture's bounds.
/// </summary>
public sealed class CameraMove : Component
{
    public const string ResetScene = "map1";

    public float sensitivityFix = 50;

    [Setting]
    public Slider? sensitivitySlider;

    [Setting]
    public Slider? X_Slider;

    [Setting]
    public Slider? FovSlider;

    [Setting]
    public Slider? HightSlider;

    public List<Node> buildList = [];

    [Setting]
    public Node? Build;

    [Setting]
    public Image? Map;

    public float HightSliderValue;
    public float Map_Hight;
    public float Map_Width;

    /// <summary>The pitch of the camera: its local angle about x.</summary>
    public void SetCameraX()
    {
        if (X_Slider is null)
            return;

        var pitch = X_Slider.Value;
        var angles = Node.LocalEulerAngles;
        Node.LocalEulerAngles = angles with { X = pitch };
        foreach (var build in buildList)
            build.LocalEulerAngles = build.LocalEulerAngles with { X = pitch - 90 };
    }

    public void SetFov()
    {
        if (FovSlider is not null && Camera.Main is { } camera)
            camera.FieldOfView = FovSlider.Value;
    }

    /// <summary>Moves the camera back along its view by as much as the slider has moved.</summary>
    public void Sethight()
    {
        if (HightSlider is null)
            return;

        var change = HightSlider.Value - HightSliderValue;
        HightSliderValue = HightSlider.Value;
        Node.Position -= Node.Forward * change;
    }

    /// <summary>Moves the camera against the pointer's movement, within the map.</summary>
    public void MoveCamare()
    {
        var delta = Input.PointerDelta;
        var factor = sensitivityFix * (sensitivitySlider?.Value ?? 1) * Time.Delta;
        var at = Node.LocalPosition;
        Node.LocalPosition = new Vector3(
            Math.Clamp(at.X - (delta.X * factor), -Map_Width, Map_Width),
            at.Y,
            Math.Clamp(at.Z - (delta.Y * factor), -Map_Hight, Map_Hight));
    }

    public void ResetScenes() => AABUtils.LoadScene(ResetScene);

    protected override void OnCreate()
    {
        if (Build is not null)
            buildList.AddRange(Build.Children);

        var pitch = float.DegreesToRadians(Node.EulerAngles.X);
        HightSliderValue = Node.Position.Y / MathF.Cos(float.DegreesToRadians(90) - pitch);
        HightSlider?.SetSilently(HightSliderValue);
        if (Map is not null)
        {
            var size = Map.Node.Rect.Size;
            (Map_Width, Map_Hight) = (size.X / 2, size.Y / 2);
        }

        X_Slider?.Changed += _ => SetCameraX();
        FovSlider?.Changed += _ => SetFov();
        HightSlider?.Changed += _ => Sethight();
    }

    protected override void OnUpdate()
    {
        if (Input.IsPointerDown && Input.PointerDelta != Vector2.Zero)
            MoveCamare();
    }
}
