namespace Lanfan.Gallery;

/// <summary>A ship or a prop on the sea, from near by and slowly turning.</summary>
internal sealed class ModelExhibit(string address) : Exhibit
{
    private const float SecondsForATurn = 24;

    public override string Name => address;

    public override string Kind => "model";

    public override void Show()
    {
        var model = Staging.AddTemplate(address, null);
        var bounds = model.GetAllInChildren<MeshRenderer>()
            .Select(renderer => renderer.Bounds)
            .Aggregate((all, one) => all.Including(one));
        var reach = bounds.Size.Length();

        var camera = Staging.AddBackdrop();
        camera.ClearColor = Color.Parse("#bfe0ea");
        camera.FieldOfView = 30;
        camera.Far = reach * 12;
        camera.Node.EulerAngles = new Vector3(13, 0, 0);
        camera.Node.Position = bounds.Center - camera.Node.Forward * reach * 1.7f;

        new Node("Sea").Add<Sea>().WaveSize = 8;
        model.Add<Turntable>();
    }

    private sealed class Turntable : Component
    {
        protected override void OnCreate() => Node.EulerAngles = new Vector3(0, 112, 0);

        protected override void OnUpdate() => Node.Rotate(Vector3.UnitY * 360 * Time.Delta / SecondsForATurn);
    }
}
