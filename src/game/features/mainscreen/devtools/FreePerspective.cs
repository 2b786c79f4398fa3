namespace module.main;

/// <summary>
/// A free camera for looking round a scene: arrow keys or WASD move it in its own axes, Q and E lower and raise it
/// faster the longer they are held, dragging turns it, and the wheel narrows or widens its view.
/// </summary>
public sealed class FreePerspective : Component
{
    public float moveSpeed = 1;
    public Vector3 moveDirection;
    public float upDistance;
    public float upSpeed = 0.2f;
    public float rotateX;
    public float rotateY;
    public float sensitivity = 0.5f;
    public float minAngle = -90;
    public float maxAngle = 90;
    public Vector3 currentRotation;
    public Vector3 lastPosition;
    public float zoomSpeed = 10;
    public float zoomDistance;

    [Setting]
    public Camera? Maincamera;

    /// <summary>The input along an axis: -1, 0 or 1, from two pairs of keys.</summary>
    public static float Axis(Key negative, Key positive, Key negative2, Key positive2) =>
        (Input.IsKeyDown(positive) || Input.IsKeyDown(positive2) ? 1 : 0)
        - (Input.IsKeyDown(negative) || Input.IsKeyDown(negative2) ? 1 : 0);

    protected override void OnCreate()
    {
        currentRotation = Node.EulerAngles;
        lastPosition = Node.Position;
        Maincamera ??= Node.Get<Camera>() ?? Camera.Main;
    }

    protected override void OnUpdate()
    {
        var dt = Time.Delta;
        var horizontal = Axis(Key.Left, Key.Right, Key.A, Key.D);
        var vertical = Axis(Key.Down, Key.Up, Key.S, Key.W);
        moveDirection = new Vector3(horizontal, 0, vertical) * moveSpeed * dt;
        Node.Translate(moveDirection);

        if (Input.IsKeyDown(Key.Q))
        {
            upDistance -= upSpeed * dt;
            Node.Translate(Node.Up * upDistance, Space.World);
        }
        else if (Input.IsKeyDown(Key.E))
        {
            upDistance += upSpeed * dt;
            Node.Translate(Node.Up * upDistance, Space.World);
        }
        else
        {
            upDistance = 0;
        }

        if (Input.IsPointerDown)
        {
            var delta = Input.PointerDelta;
            rotateX += delta.X * sensitivity;
            rotateY = Math.Clamp(rotateY - (delta.Y * sensitivity), minAngle, maxAngle);
            Node.EulerAngles = new Vector3(rotateY, rotateX, 0) + currentRotation;
        }

        if (Input.Wheel.Y != 0 && Maincamera is { } camera)
        {
            zoomDistance = Math.Clamp(Input.Wheel.Y * zoomSpeed, -10, 10);
            camera.FieldOfView -= zoomDistance;
        }

        lastPosition = Node.Position;
    }
}
