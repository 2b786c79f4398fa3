using System.Globalization;

namespace module.map;

/// <summary>
/// The camera over the map. It follows the fleet from a fixed angle, turns a tap into a point to sail to, and zooms
/// with the wheel.
/// </summary>
public sealed class MainCameraControl : Component
{
    private const float smooth = 10;
    private const float orthographicSize_Min = 150;
    private const float orthographicSize_Max = 250;
    private const float maxFar = 1700;

    /// <summary>A far plane that ends well above the sea.</summary>
    private const float BlindFar = 10;

    private const float Pitch = 50;
    private const float Height = 850;

    public const float DefaultZoomSpeed = 10;

    private const float SailingZoom = 1.05f;
    private const float ZoomSeconds = 0.2f;
    private const string CityTag = "CityBtn";

    private cfg.Map map = null!;
    private MapBounds cameraBounds;
    private Action<Vector3>? callClickPos;

    /// <summary>Whether the view is widened for sailing.</summary>
    private bool IsMove;

    /// <summary>Whether the camera is on the fleet. Until then it neither follows nor takes taps.</summary>
    private bool initDone;

    /// <summary>The zoom that the player has chosen.</summary>
    private float oldCameraOthographicSize;

    /// <summary>
    /// Offered every tap of the world, with its screen point, before it becomes a voyage; true takes it. The name plates
    /// pick the fleet whose ship lies there, as a tap on its plate does.
    /// </summary>
    public static Func<Vector2, bool>? PickAt;

    /// <summary>What one notch of the wheel takes off the camera's size; developers may tune it.</summary>
    public float zoomSpeed = DefaultZoomSpeed;

    private static Camera View => UIWapper.MainCamera;

    /// <param name="callClick">Gets the point of the sea that a tap means.</param>
    public void InitFace(Action<Vector3> callClick)
    {
        callClickPos = callClick;
        initDone = false;
        View.OrthographicSize = oldCameraOthographicSize = orthographicSize_Max;
        View.Node.EulerAngles = new Vector3(Pitch, 0, 0);
        View.Node.Position = new Vector3(0, Height, 0);
        View.Far = maxFar;
        map = MapData.GetCurrentMapData() ?? throw new InvalidOperationException("The current map has no row.");
        cameraBounds = MapBounds.Of(map.Camerascalse);
    }

    /// <summary>Jumps to the fleet, and follows it from now on.</summary>
    public void SetPlayer()
    {
        initDone = true;
        View.Node.Position = GetCameraPosition(Proxies.map.PlayerPoint);
    }

    /// <summary>Widens the view a little for sailing.</summary>
    public void MoveView()
    {
        if (IsMove)
            return;

        IsMove = true;
        ZoomTo(oldCameraOthographicSize * SailingZoom);
    }

    public void StopView()
    {
        IsMove = false;
        ZoomTo(oldCameraOthographicSize);
    }

    /// <summary>Whether the sea is drawn. It need not be while a screen covers it.</summary>
    public void SetCameraLive(bool bl) => View.Far = bl ? maxFar : BlindFar;

    protected override void OnLateUpdate()
    {
        if (!initDone)
            return;

        if (Input.PointerWentDown && !TouchUtils.IsPressOnUIObject())
            Tap(Input.PointerPosition);

        if (Input.Wheel.Y != 0 && !TouchUtils.IsPointerOverUIObject())
            SetCameraAngleScaling(Input.Wheel.Y);

        var target = GetCameraPosition(Proxies.map.PlayerPoint);
        View.Node.Position = Vector3.Lerp(View.Node.Position, target, Math.Clamp(Time.Delta * smooth, 0, 1));
    }

    private static float Limited(float size) => Math.Clamp(size, orthographicSize_Min, orthographicSize_Max);

    /// <summary>The harbour of the city whose id stands in a node's name, as in "City_101".</summary>
    private static Vector3? HarbourOf(Node city) =>
        MapData.GetCityById(int.Parse(city.Name.Split('_')[1], CultureInfo.InvariantCulture))?.Findpos.ToWorldVec3();

    private void Tap(Vector2 screenPoint)
    {
        if (PickAt?.Invoke(screenPoint) == true)
            return;

        if (Picking.Cast(View.ScreenToRay(screenPoint)) is not { } hit)
            return;

        var target = hit.Node.Tag == CityTag ? HarbourOf(hit.Node) : MapData.GetValidPoint(map, hit.Point.X, hit.Point.Z);
        if (target is { } point)
            callClickPos?.Invoke(point);
    }

    private void SetCameraAngleScaling(float notches)
    {
        this.KillTweens();
        View.OrthographicSize = oldCameraOthographicSize = Limited(View.OrthographicSize - notches * zoomSpeed);
    }

    private void ZoomTo(float size)
    {
        this.KillTweens();
        Tween.To(() => View.OrthographicSize, value => View.OrthographicSize = value, Limited(size), ZoomSeconds).For(this);
    }

    private Vector3 GetCameraPosition(Vector3 point)
    {
        var center = cameraBounds.CenterView(point.XZ(), new Vector2(View.Aspect, 1) * View.OrthographicSize);
        var height = View.Node.Position.Y;
        return new Vector3(center.X, height, center.Y - height / MathF.Tan(float.DegreesToRadians(Pitch)));
    }
}
