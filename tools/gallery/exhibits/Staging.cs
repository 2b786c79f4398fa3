namespace Lanfan.Gallery;

/// <summary>Puts content on the stage without the game's logic, which expects a running game behind it.</summary>
public static class Staging
{
    /// <summary>A middle tone, on which both parchment and navy show their edges.</summary>
    private static readonly Color BackdropColor = Color.Parse("#3d6675");

    public static Camera AddBackdrop()
    {
        var camera = new Node("Backdrop") { Tag = Camera.MainTag }.Add<Camera>();
        camera.ClearColor = BackdropColor;
        return camera;
    }

    /// <summary>Shows a view on a canvas of its own, with its samples if it has any, and returns its root.</summary>
    public static Node AddView(string address)
    {
        var sample = Template.SampleOf(address);
        return AddTemplate(Assets.Exists<Template>(sample) ? sample : address, new Node("Canvas").Add<Canvas>().Node);
    }

    /// <summary>Shows a copy of a template, even one whose root starts switched off.</summary>
    public static Node AddTemplate(string address, Node? parent)
    {
        var copy = Assets.Get<Template>(address).Instantiate(Node.CreateDormant("Wings"));
        RemoveLogic(copy);
        copy.SetActive(true);
        copy.SetParent(parent);
        return copy;
    }

    public static void EnterScene(string address) => Assets.Get<Scene>(address).Enter(RemoveLogic);

    private static void RemoveLogic(Node dormant)
    {
        foreach (var component in dormant.GetAllInChildren<Component>(includeInactive: true))
        {
            if (!IsFromEngine(component.GetType()))
                component.DestroyNow();
        }
    }

    /// <summary>The game's subclasses of pictures, buttons and the like count too: they are part of the look.</summary>
    private static bool IsFromEngine(Type type) =>
        type != typeof(Component) && (type.Assembly == typeof(Component).Assembly || IsFromEngine(type.BaseType!));
}
